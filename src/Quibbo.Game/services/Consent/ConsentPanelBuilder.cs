/*
 * Lays out the consent dialog in code and joins it to a ConcentAgreement component on the same
 * canvas, which runs the step afterwards. Build makes that component first, because the buttons
 * bind to its methods, and hands it the finished panel last. Labels and captions start empty and
 * get their words by text key through Localized.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Services.Consent;

/// <summary>
/// Builds the consent step into the first scene: a canvas of its own above the splash and the
/// menu, with the dialog (why ads, the question, agree, no thanks, the privacy policy) hidden until
/// the step opens it.
/// </summary>
public static class ConsentPanelBuilder
{
    /// <summary>Above the menu and its panels, below the ads and the toasts.</summary>
    public const int SortingOrder = 800;

    public static ConcentAgreement Build(SingletonManager spawner)
    {
        var canvas = Canvas.Create("ConsentCanvas", SortingOrder);
        var step = canvas.AddComponent<ConcentAgreement>();
        step.singletonManager = spawner;
        // The step takes over the spawn: its StartTheGame calls the spawner's onAwake, after a new
        // or stored answer has gone to the ad network.
        spawner.spawnOnStart = false;

        var panel = UiKit.Fill(canvas, "ConcentPanel");
        UiKit.Shape(panel, UiPalette.Dim, ShapeKind.Rectangle);
        var card = UiKit.Panel(panel, "Card", new Vector2(1040, 1280), Vector2.Zero, UiPalette.Cream, radius: 72);
        // Anchored to both side edges, the card takes its width from its parent: 1080 units wide
        // gives 1080 - 140 = 940, replacing the 1040 above.
        card.transform.anchorMin = new Vector2(0, 0.5f);
        card.transform.anchorMax = new Vector2(1, 0.5f);
        card.transform.sizeDelta = new Vector2(-140, 1280);
        // ShowConcentPanel looks this up among the panel's children and plays it on opening.
        card.AddComponent<SimplePopupAnimation>();

        var disc = UiKit.Box(card, "Disc", new Vector2(300, 300), new Vector2(0, 430));
        UiKit.Shape(disc, UiPalette.Blue.WithAlpha(0.2f), ShapeKind.Circle, takesHits: false);
        UiKit.Icon(card, "Icon", "objects/lock", 200, new Vector2(0, 435));
        Localized(UiKit.Label(card, "Title", "", 96, UiPalette.Ink, new Vector2(900, 130), new Vector2(0, 200), bold: true), "consent.title");
        var message = UiKit.Label(card, "Message", "", 58, UiPalette.InkSoft, new Vector2(880, 380), new Vector2(0, -40));
        Localized(message, "consent.message");

        var agree = UiKit.Button(card, "AgreeBtn", new Vector2(640, 170), new Vector2(0, -330), UiPalette.Green, "", null, 80);
        Bind(agree, step, nameof(ConcentAgreement.OnClick_ConcentAgree), "consent.agree");
        var disagree = UiKit.Button(card, "DisagreeBtn", new Vector2(520, 130), new Vector2(-200, -520), UiPalette.Paper, "", null, 56);
        Bind(disagree, step, nameof(ConcentAgreement.OnClick_ConcentDisagree), "consent.disagree");
        var privacy = UiKit.Button(card, "PrivacyBtn", new Vector2(360, 130), new Vector2(260, -520), UiPalette.Paper, "", null, 50);
        Bind(privacy, step, nameof(ConcentAgreement.OnClick_PrivacyPolicy), "settings.privacy");

        panel.SetActive(false);
        // Without this reference ShowConcentPanel returns at once and the dialog never opens.
        step.concentPanel = panel;
        return step;
    }

    /// <summary>
    /// Binds by method name, so the handler must be a method of ConcentAgreement. The button needs
    /// a child named "Caption" with a Text, or this throws.
    /// </summary>
    private static void Bind(Button button, ConcentAgreement step, string handler, string caption)
    {
        button.onClick.AddBinding(EventBinding.Create(step, handler));
        Localized(button.gameObject.FindChild("Caption")!.GetComponent<Text>()!, caption);
    }

    private static void Localized(Text text, string key) => ScreenText.Localize(text, key);
}
