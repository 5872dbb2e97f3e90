namespace Quibbo.Desktop.Typography;

/// <summary>
/// Where text sits in its box: one horizontal flag (Left, Center, Right) combined with one
/// vertical flag (Top, Middle, Bottom). Left and Top are zero, so <c>Center</c> alone means
/// centred at the top. Alignment is literal: Left stays left for right-to-left paragraphs too.
/// </summary>
[Flags]
public enum TextAlign
{
    Left = 0,
    Center = 1,
    Right = 2,
    Top = 0,
    Middle = 4,
    Bottom = 8,

    TopLeft = Top | Left,
    TopCenter = Top | Center,
    TopRight = Top | Right,
    MiddleLeft = Middle | Left,
    MiddleCenter = Middle | Center,
    MiddleRight = Middle | Right,
    BottomLeft = Bottom | Left,
    BottomCenter = Bottom | Center,
    BottomRight = Bottom | Right,
}
