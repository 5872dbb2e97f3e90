using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>An ice cream of a <see cref="DragDrop_ChangeSelect"/> level: it melts in the sun.</summary>
public sealed class IceCreams : Component
{
    public Image? eggImage;
    [SpriteKey] public string? meltedSprite;

    public void MeltIceCream()
    {
        if (eggImage is not null) eggImage.sprite = meltedSprite;
    }
}
