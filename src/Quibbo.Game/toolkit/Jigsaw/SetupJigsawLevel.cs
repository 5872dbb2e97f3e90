using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Jigsaw;

/// <summary>Gives each piece its slice of the picture, at the slice's own size. Counts that differ (or are zero) change nothing.</summary>
public sealed class SetupJigsawLevel : Component
{
    public List<Image> Pieces = new();
    [SpriteKey] public List<string> slices = new();

    protected override void Start()
    {
        if (slices.Count == 0 || slices.Count != Pieces.Count) return;
        for (var i = 0; i < Pieces.Count; i++)
        {
            Pieces[i].sprite = slices[i];
            Pieces[i].SetNativeSize();
        }
    }
}
