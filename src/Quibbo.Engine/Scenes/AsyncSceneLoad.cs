namespace Quibbo.Engine.Scenes;

/// <summary>A scene load in the background: poll <see cref="progress"/> once per frame.</summary>
public sealed class AsyncSceneLoad
{
    internal AsyncSceneLoad(SceneDefinition definition) => Definition = definition;

    internal SceneDefinition Definition { get; }
    internal int FramesRun;

    /// <summary>0 to 0.9 while loading, 0.9 while waiting for activation, 1 when done.</summary>
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }

    /// <summary>When false the load stops at 0.9 until it is set true.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncSceneLoad>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
