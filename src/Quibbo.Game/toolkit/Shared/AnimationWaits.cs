using Quibbo.Engine.Animation;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Toolkit.Shared;

/// <summary>Lets a waiting routine step on once a value animation has finished.</summary>
public static class AnimationWaits
{
    /// <summary>Yield this to wait until the animation is done (or was killed).</summary>
    public static WaitWhile Wait(this ValueAnimation animation) => new(() => animation.IsPlaying);
}
