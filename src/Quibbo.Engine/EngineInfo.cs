namespace Quibbo.Engine;

/// <summary>Facts about the engine that other layers may ask for.</summary>
public static class EngineInfo
{
    /// <summary>Reference height of the canvas, in canvas units.</summary>
    public const float CanvasReferenceHeight = 2272f;
}
