using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>An egg of a <see cref="TouchsBrokes"/> level: how often it has been tapped, and how it breaks.</summary>
public sealed class Egg : Component
{
    public int _click;
    public int _id;
    public Image? eggImage;
    [SpriteKey] public string? brokenSpr1;
    [SpriteKey] public string? brokenSpr2;

    public void Show(string? sprite)
    {
        if (eggImage is null || sprite is null) return;
        eggImage.sprite = sprite;
        eggImage.SetNativeSize();
    }
}
