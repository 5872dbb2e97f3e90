using Quibbo.Game.Platform;
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Services.Consent;

/// <summary>
/// The consent step of the first scene: on the first start it asks the player for consent to
/// personalised ads (once the first-start language is chosen) before the ads start, and stores the answer; on every later start it
/// hands the stored answer to the ad network. Either way it then lets the game start (the spawn
/// of the persistent managers).
/// </summary>
public sealed class ConcentAgreement : Component
{
    /// <summary>Seconds after creation before the dialog opens on a first start.</summary>
    public const float DialogDelay = 0.2f;

    /// <summary>Shown when the game starts; the menu's own splash stands in for it here, so usually unset.</summary>
    public GameObject? loadScenePanel;

    public GameObject? concentPanel;

    public SingletonManager? singletonManager;

    protected override void Start()
    {
        if (!Constant_s.isConcentReceived)
        {
            Invoke(nameof(ShowConcentPanel), DialogDelay);
            return;
        }
        SetMaxAdsConcent(Constant_s.ConcentReponse);
        StartTheGame();
    }

    public void ShowConcentPanel()
    {
        if (concentPanel is null) return;
        // On the first start the player chooses a language first: the question comes in it.
        if (Constant_s.ShowLanguagePanelOnInstall && Core.SettingsScreen.Settings.instance?.LanguagePanel is not null)
        {
            Invoke(nameof(ShowConcentPanel), DialogDelay);
            return;
        }
        concentPanel.SetActive(true);
        concentPanel.GetComponentInChildren<SimplePopupAnimation>()?.PlayAmination();
    }

    public void OnClick_ConcentAgree() => Answer(true);

    public void OnClick_ConcentDisagree() => Answer(false);

    private void Answer(bool consent)
    {
        // A second tap on the dialog while it closes must not start the game twice.
        if (Constant_s.isConcentReceived && concentPanel is { activeSelf: false }) return;
        SetMaxAdsConcent(consent);
        Constant_s.ConcentReponse = consent;
        Constant_s.isConcentReceived = true;
        StartTheGame();
    }

    /// <summary>Opens the privacy policy from the dialog.</summary>
    public void OnClick_PrivacyPolicy()
    {
        var link = GameLinks.Current.PrivacyPolicy;
        if (link.Length > 0) Device.LinkOpener(World)?.Open(link);
    }

    public void SetMaxAdsConcent(bool value)
    {
        var network = AdNetwork.Of(World);
        network.SetHasUserConsent(value);
        network.SetDoNotSell(false);
    }

    public void StartTheGame()
    {
        loadScenePanel?.SetActive(true);
        concentPanel?.SetActive(false);
        singletonManager?.onAwake();
        AdNetwork.Of(World).SetCreativeDebuggerEnabled(true);
    }
}
