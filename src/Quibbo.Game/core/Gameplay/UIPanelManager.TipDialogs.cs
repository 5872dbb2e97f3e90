using System.Globalization;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Core.Gameplay;

// The level's tip dialogs, built by the level's texts in a fixed order. Each dialog is named by
// its tip number ("Tip1", "Tip2", …, the blank one "TipBlank"), the number its unlock key uses.
public partial class UIPanelManager
{
    /// <summary>Where the tip dialogs are placed.</summary>
    public RectTransform? TipsListParent;

    /// <summary>Templates of a tip dialog and of the blank last one; a plain object stands in when unset.</summary>
    public GameObject? TipDialogTemplate, BlankTipDialogTemplate;

    public void ClearTipDialogsList()
    {
        foreach (var tip in TipsList)
            if (tip is { IsDestroyed: false }) Destroy(tip);
        TipsList.Clear();
    }

    /// <summary>A text tip numbered <paramref name="index"/> (from 1).</summary>
    public void SetTipDialogs(string text, int index)
    {
        if (NewDialog(TipDialogTemplate, TipName(index)) is not { } dialog) return;
        if (dialog.GetComponentInChildren<Text>(includeInactive: true) is { } t) Texts.RightToLeftShaping.Write(t, text);
    }

    /// <summary>A picture tip numbered <paramref name="index"/>.</summary>
    public void SetTipDialogs(Image image, int index)
    {
        if (NewDialog(TipDialogTemplate, TipName(index)) is not { } dialog) return;
        if (dialog.GetComponentInChildren<Image>(includeInactive: true) is { } target && target != dialog.GetComponent<Image>())
            target.sprite = image.sprite;
    }

    /// <summary>A tip shown as a small scene: the dialog holds a copy of <paramref name="hintObj"/>.</summary>
    public void SetTipDialogs(GameObject hintObj, int index)
    {
        if (NewDialog(TipDialogTemplate, TipName(index)) is not { } dialog) return;
        var copy = Instantiate(hintObj, dialog);
        copy.SetActive(true);
    }

    /// <summary>The blank dialog that always closes the list.</summary>
    public void SetTipDialogs() => NewDialog(BlankTipDialogTemplate, "TipBlank");

    private static string TipName(int index) => "Tip" + index.ToString(CultureInfo.InvariantCulture);

    private GameObject? NewDialog(GameObject? template, string name)
    {
        if (TipsListParent is not { } parent) return null;
        var dialog = template is null ? new GameObject(name, parent.gameObject) : Instantiate(template, parent.gameObject);
        dialog.name = name;
        TipsList.Add(dialog);
        return dialog;
    }
}
