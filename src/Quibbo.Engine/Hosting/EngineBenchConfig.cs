namespace Quibbo.Engine.Hosting;

/// <summary>The size of an engine benchmark run.</summary>
public sealed record EngineBenchConfig
{
    /// <summary>Objects in the scene, the canvas included.</summary>
    public int SceneObjects { get; init; } = 2000;

    /// <summary>Looping value animations running on the scene's objects.</summary>
    public int Animations { get; init; } = 300;

    /// <summary>Every n-th object carries a component with a per-frame call.</summary>
    public int UpdateEvery { get; init; } = 10;

    public int WarmupFrames { get; init; } = 120;
    public int Frames { get; init; } = 600;

    /// <summary>Objects in the template that is copied.</summary>
    public int TemplateObjects { get; init; } = 200;

    public int Copies { get; init; } = 100;

    /// <summary>The figures the game is judged by.</summary>
    public static EngineBenchConfig Default { get; } = new();

    /// <summary>Just enough to prove the benchmark runs.</summary>
    public static EngineBenchConfig Tiny { get; } = new()
    {
        SceneObjects = 60, Animations = 12, WarmupFrames = 3, Frames = 10, TemplateObjects = 12, Copies = 3,
    };
}
