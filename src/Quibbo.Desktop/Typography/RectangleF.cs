namespace Quibbo.Desktop.Typography;

/// <summary>A rectangle in screen pixels with float edges (the framework's own is integer only).</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public float CenterX => X + Width / 2f;
    public float CenterY => Y + Height / 2f;
}
