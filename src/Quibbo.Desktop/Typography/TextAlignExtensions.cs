namespace Quibbo.Desktop.Typography;

/// <summary>Turns an alignment into the fraction of free space that goes before the text.</summary>
public static class TextAlignExtensions
{
    /// <summary>0 for Left, 0.5 for Center, 1 for Right.</summary>
    public static float HorizontalFactor(this TextAlign align) =>
        (align & TextAlign.Right) != 0 ? 1f : (align & TextAlign.Center) != 0 ? 0.5f : 0f;

    /// <summary>0 for Top, 0.5 for Middle, 1 for Bottom.</summary>
    public static float VerticalFactor(this TextAlign align) =>
        (align & TextAlign.Bottom) != 0 ? 1f : (align & TextAlign.Middle) != 0 ? 0.5f : 0f;
}
