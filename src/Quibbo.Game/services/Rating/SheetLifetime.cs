namespace Quibbo.Game.Services.Rating;

/// <summary>Tells once when its sheet is gone, however it went (closed, or its scene unloaded).</summary>
public sealed class SheetLifetime : Component
{
    public Action? gone;

    protected override void OnDestroy()
    {
        var g = gone;
        gone = null;
        g?.Invoke();
    }
}
