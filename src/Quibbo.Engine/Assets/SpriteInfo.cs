using System.Numerics;

namespace Quibbo.Engine.Assets;

/// <summary>One picture the scenes can name by key.</summary>
/// <param name="Key">Stable name such as <c>animals/dog</c>.</param>
/// <param name="RelativePath">SVG path relative to the art folder, with forward slashes.</param>
/// <param name="FilePath">Full path of the SVG on this machine.</param>
/// <param name="NativeSize">Size in canvas units a sprite takes when a scene gives no size.</param>
public sealed record SpriteInfo(string Key, string RelativePath, string FilePath, Vector2 NativeSize);
