namespace Quibbo.Engine.Animation;

/// <summary>How a looping animation begins its next round.</summary>
public enum LoopKind
{
    /// <summary>Jump back to the start value and play forward again.</summary>
    Restart,

    /// <summary>Play backward to the start value, then forward again (a ping-pong).</summary>
    Yoyo,

    /// <summary>Play forward again from where the last round ended, adding the same change each round.</summary>
    Incremental,
}
