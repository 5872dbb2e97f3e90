namespace Quibbo.Engine.Animation;

/// <summary>The property a value animation drives. Values travel as four floats: x, y, z, w
/// (a colour as r, g, b, a; a single number in x).</summary>
internal enum AnimatedProperty
{
    AnchoredPosition,
    AnchoredPositionX,
    AnchoredPositionY,
    LocalPosition,
    LocalPositionX,
    LocalPositionY,
    WorldPosition,
    WorldPositionX,
    WorldPositionY,
    Scale,
    ScaleX,
    ScaleY,
    RotationZ,
    EulerAngles,
    FillAmount,
    GraphicColor,
    GraphicAlpha,
    GroupAlpha,
    Custom,
}
