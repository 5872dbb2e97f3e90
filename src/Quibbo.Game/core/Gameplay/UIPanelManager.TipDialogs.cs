using System.Globalization;
using Quibbo.Engine.UI;
using Quibbo.Game.Economy;

namespace Quibbo.Game.Core.Gameplay;

// The level's tip dialogs, built by the level's texts in a fixed order: text tips, the picture
// tip, the scene tip, then one blank dialog that always closes the list. Each dialog is named by
// its tip number ("Tip1", "Tip2", …, the blank one "TipBlank"), the number its unlock key uses.
public partial class UIPanelManager
{
    /// <summary>Where the tip dialogs are placed (the hint panel's list).</summary>
    public RectTransform? TipsListParent;

    /// <summary>Templates of a tip dialog (with its <see cref="TipDialogManager"/>) and of the blank last one.</summary>
    public GameObject? TipDialogTemplate, BlankTipDialogTemplate;

    public void ClearTipDialogsList()
    {
        foreach (var tip in TipsList)
            if (tip is { IsDestroyed: false })
            {
                // Out of the list at once, so the rebuilt list lays out without the old rows.
                tip.SetActive(false);
                Destroy(tip);
            }
        TipsList.Clear();
    }

    /// <summary>A text tip numbered <paramref name="index"/> (from 1).</summary>
    public void SetTipDialogs(string text, int index)
    {
        if (NewTip(index) is not { } tip) return;
        tip.InitializeText(text);
        CheckForAvailableTips(tip.gameObject, index);
    }

    /// <summary>A picture tip numbered <paramref name="index"/>.</summary>
    public void SetTipDialogs(Image image, int index)
    {
        if (NewTip(index) is not { } tip) return;
        tip.InitializeImage(image);
        CheckForAvailableTips(tip.gameObject, index);
    }

    /// <summary>A tip shown as a small scene: the dialog holds a copy of <paramref name="hintObj"/>.</summary>
    public void SetTipDialogs(GameObject hintObj, int index)
    {
        if (NewTip(index) is not { } tip) return;
        tip.InitializePicture(hintObj);
        CheckForAvailableTips(tip.gameObject, index);
    }

    /// <summary>The blank dialog that always closes the list.</summary>
    public void SetTipDialogs() => NewDialog(BlankTipDialogTemplate, "TipBlank");

    /// <summary>Opens the tip at once when it was unlocked before.</summary>
    public void CheckForAvailableTips(GameObject dialog, int index) =>
        dialog.GetComponent<TipDialogManager>()?.CheckForReward(index);

    private static string TipName(int index) => "Tip" + index.ToString(CultureInfo.InvariantCulture);

    private TipDialogManager? NewTip(int index)
    {
        if (NewDialog(TipDialogTemplate, TipName(index)) is not { } dialog) return null;
        if (dialog.GetComponent<TipDialogManager>() is not { } tip)
        {
            // A plain template: its first text and picture carry the tip.
            tip = dialog.AddComponent<TipDialogManager>();
            tip.tipText = dialog.GetComponentInChildren<Text>(includeInactive: true);
            tip.tipImage = dialog.GetComponentsInChildren<Image>(includeInactive: true).FirstOrDefault(i => i.gameObject != dialog);
        }
        // The locked face names the tip by its number.
        if (tip.AskrewardText?.FindChild("Caption")?.GetComponent<Text>() is { } caption)
            caption.text = TextFormat.Screen("hint.tip", index);
        return tip;
    }

    private GameObject? NewDialog(GameObject? template, string name)
    {
        if (TipsListParent is not { } parent) return null;
        var dialog = template is null ? new GameObject(name, parent.gameObject) : Instantiate(template, parent.gameObject);
        dialog.name = name;
        dialog.SetActive(true);
        TipsList.Add(dialog);
        return dialog;
    }
}
