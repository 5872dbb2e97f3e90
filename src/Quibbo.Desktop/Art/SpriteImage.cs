namespace Quibbo.Desktop.Art;

/// <summary>Pixels for a sprite request, and whether they are the placeholder.</summary>
public readonly record struct SpriteImage(RgbaImage Image, bool IsPlaceholder);
