using System.Collections;
using System.Globalization;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Services.Rating;

/// <summary>
/// The five-star rate dialog. The game pauses behind it. A star lights the stars up to it and
/// lets the rate button work; above two stars the rate button asks for the review sheet and the
/// game stops asking; at two or less it only thanks the player. Either way, and with Later, a
/// tick shows and the dialog closes a second later with the game running again.
/// </summary>
public class NativeAndroidRateDialogListener : Component
{
    public string passiveStar = "symbols/star", activeStar = "symbols/star";
    public Image?[] stars = [];
    public GameObject? finalPanel, lowPanel;
    public Button? rateButton;
    public GameObject? GreenTick;
    public RectTransform? TickParent;

    /// <summary>The chosen star value (0-based position of the star tapped).</summary>
    public int index_ = 1;

    private bool _closing;

    /// <summary>The review was asked for by this dialog.</summary>
    public bool ReviewRequested { get; private set; }

    protected override void Awake()
    {
        World.Time.timeScale = 0;
        if (rateButton is not null) rateButton.interactable = false;
    }

    public void starsClicked(GameObject starIndex)
    {
        if (_closing || !int.TryParse(starIndex.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return;
        index_ = value;
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i] is not { } s) continue;
            var on = i <= index_;
            s.sprite = on ? activeStar : passiveStar;
            s.color = on ? UnityWhite : RateDialog.PassiveStar;
        }
        if (rateButton is not null) rateButton.interactable = true;
        finalPanel?.SetActive(index_ > 2);
        lowPanel?.SetActive(index_ <= 2);
    }

    private static readonly Color UnityWhite = Color.white;

    public void rateInStoreClicked()
    {
        if (_closing || rateButton is { interactable: false }) return;
        UIPanelManager._Insance?.Play_Positive_Vibrations();
        if (index_ > 2)
        {
            Constant_s.IsShowRateUS = false;
            AdConstantsBridge.MarkAdWasShowing();
            if (InappReviewManager.OnAdController() is { } review)
            {
                review.showRateMenu();
                ReviewRequested = true;
            }
            AdConstantsBridge.UserHasRatedApp();
        }
        laterBtnClicked();
    }

    public void laterBtnClicked()
    {
        if (_closing) return;
        _closing = true;
        StartCoroutine(Closing());
    }

    private IEnumerator Closing()
    {
        if (GreenTick is not null && TickParent is not null) Instantiate(GreenTick, TickParent.gameObject);
        World.Time.timeScale = 1;
        yield return new WaitForSecondsRealtime(1f);
        Destroy(gameObject);
    }

    public void TurnOffRateusPanel()
    {
        World.Time.timeScale = 1;
        Destroy(gameObject);
    }

    // A dialog that goes with its scene must not leave the game paused.
    protected override void OnDestroy()
    {
        if (World.Time.timeScale == 0) World.Time.timeScale = 1;
    }
}
