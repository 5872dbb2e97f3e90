using Quibbo.Engine.Storage;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Economy;

/// <summary>
/// One tip of the hint panel, locked behind its "ask" face until the player unlocks it: one bulb,
/// or a rewarded video when the balance is empty. An unlocked tip stays unlocked for its level,
/// through a preference key per tip.
/// </summary>
public class TipDialogManager : Component
{
    /// <summary>The locked face; hidden on unlock.</summary>
    public GameObject? AskrewardText;

    public HintType currentHintType;

    /// <summary>Backgrounds of a text, picture and scene tip; exactly one shows on unlock.</summary>
    public GameObject? BgText, BgImage, BgPicture;

    /// <summary>Shown while the balance is empty: the unlock costs a video.</summary>
    public GameObject? VidIcon;

    public Text? tipText;
    public Image? tipImage;
    public bool hasImage;

    /// <summary>The player asked to unlock this tip (or it was unlocked before).</summary>
    public bool askForReward;

    /// <summary>This tip's unlock key.</summary>
    public string prefKey = "";

    /// <summary>Parent of the copy of a scene tip.</summary>
    public RectTransform? pictureContainer;

    /// <summary>True once the tip shows.</summary>
    public bool IsRevealed { get; private set; }

    /// <summary>The unlock key of tip <paramref name="index"/> (from 1) of the level or daily puzzle being played.</summary>
    public static string KeyFor(int index)
    {
        var tip = "Tip" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return LevelManager.levelType == LevelManager.GameMode.DailyPuzzle
            ? Constant_s.Key("DailyPuzzleLevel", Constant_s.DailyPuzzleIndex) + tip
            : Constant_s.Key("Level", Constant_s.TextLevel) + tip;
    }

    public void InitializeText(string value)
    {
        currentHintType = HintType.text;
        if (tipText is null) return;
        RightToLeftShaping.Write(tipText, value);
        tipText.gameObject.SetActive(false);
    }

    public void InitializeImage(Image image)
    {
        currentHintType = HintType.Image;
        if (tipImage is not null)
        {
            tipImage.sprite = image.sprite;
            tipImage.preserveAspect = true;
        }
        tipText?.gameObject.SetActive(false);
        hasImage = true;
    }

    public void InitializePicture(GameObject hintObj)
    {
        currentHintType = HintType.Picture;
        var copy = Instantiate(hintObj, pictureContainer?.gameObject ?? gameObject);
        // A picture tip is a piece of the level: it keeps its left and right in Arabic too.
        copy.AddComponent<Quibbo.Game.Widgets.KeepLeftToRight>();
        copy.SetActive(true);
    }

    /// <summary>Names this dialog's key and opens the tip at once when it was unlocked before.</summary>
    public void CheckForReward(int index)
    {
        prefKey = KeyFor(index);
        if (!Prefs.HasKey(prefKey) || Prefs.GetInt(prefKey) != 1) return;
        askForReward = true;
        GiveReward();
    }

    /// <summary>The unlock button: one bulb, or with none left, a rewarded video.</summary>
    public void OnClickAskForReward()
    {
        // An open tip is paid for; a stray second tap must not take another bulb.
        if (IsRevealed) return;
        askForReward = true;
        if (Constant_s.Bulbs <= 0)
        {
            MyAddManager.myCurrent_Reward = MyRewards.TipReward;
            MyAddManager.my_RequestFor_RewardedAdd();
            return;
        }
        Constant_s.Bulbs -= Const_Var.TipRequiredBulb;
        UIPanelManager._Insance?.ActivateTip_VideoORFrame(Constant_s.Bulbs);
        GiveReward();
    }

    /// <summary>Reveals the tip, when its unlock was asked for.</summary>
    public void GiveReward()
    {
        if (!askForReward) return;
        AskrewardText?.SetActive(false);
        tipText?.gameObject.SetActive(true);
        BgText?.SetActive(currentHintType == HintType.text);
        BgImage?.SetActive(currentHintType == HintType.Image);
        BgPicture?.SetActive(currentHintType == HintType.Picture);
        if (currentHintType == HintType.Image) tipImage?.gameObject.SetActive(true);
        IsRevealed = true;
        if (prefKey.Length > 0) Prefs.SetInt(prefKey, 1);
        UIPanelManager._Insance?.UpdateTipRewardUI(true);
    }

    public void CheckForVidIcon() => VidIcon?.SetActive(Constant_s.Bulbs <= 0);
}
