namespace Quibbo.Engine.Core;

/// <summary>When in the frame a system steps.</summary>
public enum FramePhase
{
    /// <summary>Before the per-frame calls (physics).</summary>
    BeforeUpdate,
    /// <summary>After the per-frame calls and routines (value animations).</summary>
    AfterUpdate,
}

/// <summary>A part of the engine that steps once per frame (value animations, physics, audio).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    /// <summary>Order among the systems of the same phase; lower first.</summary>
    int Order { get; }

    void Attach(World world);
    void Step();
}
