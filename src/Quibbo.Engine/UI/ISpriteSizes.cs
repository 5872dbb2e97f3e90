using System.Numerics;

namespace Quibbo.Engine.UI;

/// <summary>Native sizes of sprites by key (canvas units); the host sets one from the art catalog.</summary>
public interface ISpriteSizes
{
    bool TryGetSize(string key, out Vector2 size);
}
