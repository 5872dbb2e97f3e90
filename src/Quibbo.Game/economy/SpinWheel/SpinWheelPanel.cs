/*
 * Builds the spin wheel pop-up as a detached template and wires it to the SpinWheelManager on its
 * root. Template creates the manager first, because the buttons bind to it, then fills its fields
 * as the parts appear. The manager later turns Circle, swaps the video icon for the spin count and
 * opens the panel made by ClaimPanel. The drawn segments must agree with the manager's stop
 * angles, since it pays by angle and not by what is painted under the pointer.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Economy.SpinWheel;

/// <summary>
/// Builds the spin wheel's template: a card with the heading, the wheel of four segments under a
/// pointer, the spin button (a video, or the spins bought), no thanks, and the prize panel.
/// The wheel stops at −90° or −270°: the one-bulb segment is drawn on the left, the two-bulb
/// segment on the right, so either comes under the pointer at the top.
/// </summary>
public static class SpinWheelPanel
{
    private const float Wheel = 760f;

    public static GameObject Template(World world)
    {
        var root = GameObject.CreateDetached("SpinPanel", world);
        UiKit.Stretch(root);
        UiKit.Shape(root, UiPalette.Dim, ShapeKind.Rectangle);
        // The manager's Awake uses Circle and NoThanksButton and skips a null one without an
        // error, so the fields set below must be in place before the pop-up wakes.
        var m = root.AddComponent<SpinWheelManager>();
        var card = UiKit.Panel(root, "Card", new Vector2(1040, 1680), Vector2.Zero, UiPalette.Cream, radius: 72);
        card.AddComponent<SimplePopupAnimation>().playOnAwake = true;
        var lift = new Vector2(0, UiKit.Lift);

        var heading = UiKit.Label(card, "HeadingText", "", 84, UiPalette.Orange, new Vector2(940, 130), lift + new Vector2(0, 730), bold: true);
        ScreenText.Localize(heading, "spin.heading");
        m.HeadingText = heading.gameObject;

        var rim = UiKit.Box(card, "Rim", new Vector2(Wheel + 60, Wheel + 60), lift + new Vector2(0, 170));
        UiKit.Shape(rim, UiPalette.Darker(UiPalette.Orange), ShapeKind.Circle, takesHits: false);
        // Only this object turns. Slices and prizes are its children and go round with it, while
        // rim, hub and pointer belong to the card and stay still.
        var circle = UiKit.Box(card, "Circle", new Vector2(Wheel, Wheel), lift + new Vector2(0, 170));
        m.Circle = circle;
        // Segments centred on 0° (right), 90° (top), 180° (left) and 270° (bottom).
        (float centre, Color color, string text)[] segments =
        [
            (0, UiPalette.Yellow, "+2"), (90, UiPalette.Blue, "+1"), (180, UiPalette.Green, "+1"), (270, UiPalette.Purple, "+1"),
        ];
        // The amounts are only labels; the manager decides the prize. Its stop at -1890° leaves
        // -90°, bringing the segment at 180° to the top (180 - 90 = 90), and -1710° leaves -270°,
        // which brings up the one at 0°.
        foreach (var (centre, color, text) in segments)
        {
            var slice = UiKit.Box(circle, "Slice" + (int)centre, new Vector2(Wheel, Wheel), Vector2.Zero);
            var img = UiKit.Shape(slice, color, ShapeKind.Circle, takesHits: false);
            img.type = ImageType.Filled;
            img.fillMethod = FillMethod.Radial360;
            img.fillAmount = 0.25f;
            img.fillClockwise = false;
            img.fillOrigin = 0;
            // The quarter fill starts at the bottom (270°) and runs anticlockwise, so this turn
            // moves its start to centre - 45. For centre 180 the turn is -135°, and the slice
            // covers 135° to 225°.
            slice.transform.localEulerAngles = new Vector3(0, 0, centre - 45 - 270);
            var a = centre * MathF.PI / 180f;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Wheel * 0.3f;
            var label = UiKit.Box(circle, "Prize" + (int)centre, new Vector2(220, 220), at);
            // Turned so that the prize reads upright once its segment is at the top: "+2" has -90°
            // here, and the wheel's -270° makes a full turn of it.
            label.transform.localEulerAngles = new Vector3(0, 0, centre - 90);
            UiKit.Icon(label, "Bulb", "ui/bulb", 120, new Vector2(0, 40));
            UiKit.Label(label, "Amount", text, 70, UiPalette.White, new Vector2(200, 90), new Vector2(0, -60), bold: true);
        }
        var hub = UiKit.Box(card, "Hub", new Vector2(150, 150), lift + new Vector2(0, 170));
        UiKit.Shape(hub, UiPalette.Cream, ShapeKind.Circle, takesHits: false);
        UiKit.Icon(hub, "Star", "symbols/star", 100, Vector2.Zero);
        // Centred 20 above the wheel's edge; being 150 tall, its tip reaches over the segments.
        UiKit.Icon(card, "Pointer", "body/point_down", 150, lift + new Vector2(0, 170 + Wheel / 2f + 20));

        var spin = UiKit.Button(card, "SpinButton", new Vector2(560, 180), lift + new Vector2(0, -420), UiPalette.Green, "", null, 84);
        // The button must have a child named "Caption" with a Text, even though its caption is
        // empty, or this line throws.
        ScreenText.Localize(spin.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "spin.spin");
        spin.onClick.AddBinding(EventBinding.Create(m, nameof(SpinWheelManager.OnClick_SpinButton)));
        m.spinButton = spin.gameObject;
        // More than decoration: OnClick_SpinButton asks for a video while this icon is active and
        // spends a spin only when it is not.
        m.vidIcon = UiKit.Icon(spin.gameObject, "VidIcon", "ui/play", 90, new Vector2(230, 100)).gameObject;
        var count = UiKit.Badge(spin.gameObject, "SpinCount", 100, new Vector2(230, 100), UiPalette.Orange, "0");
        m.SpinCountTxt = count;
        // The badge call returns its text, so the parent is what gets switched; hiding the text
        // alone would leave the badge's shape. It shares the video icon's place and starts hidden,
        // so only one of the two shows.
        m.SpinCountObject = count.gameObject.parent;
        m.SpinCountObject!.SetActive(false);

        var no = UiKit.Button(card, "NoThanksButton", new Vector2(420, 130), lift + new Vector2(0, -640), UiPalette.Paper, "", null, 56);
        ScreenText.Localize(no.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "common.noThanks");
        no.onClick.AddBinding(EventBinding.Create(m, nameof(SpinWheelManager.OnClick_NoThanks)));
        m.NoThanksButton = no.gameObject;

        // Added last so that it lies over the spin and no-thanks buttons: it spans y = -760 to
        // -140 on the card.
        var (claim, rewardText, bulb) = ClaimPanel(card, m, nameof(SpinWheelManager.OnClickClaimBtn));
        m.ClaimPanel = claim;
        m.RewardTxt = rewardText;
        m.rewardBulb = bulb;
        return root;
    }

    /// <summary>The prize panel over the lower part of a card: "You won + n", the bulb, Claim.</summary>
    public static (GameObject panel, Text reward, RectTransform bulb) ClaimPanel(GameObject card, Component target, string handler)
    {
        var panel = UiKit.Panel(card, "ClaimPanel", new Vector2(900, 620), new Vector2(0, -450), UiPalette.Paper, radius: 60, lift: 8);
        var lift = new Vector2(0, 8);
        var text = UiKit.Label(panel, "RewardTxt", "", 90, UiPalette.Orange, new Vector2(820, 130), lift + new Vector2(0, 200), bold: true);
        // The manager clears this text when a turn starts and refills its argument 0 with the
        // prize when the turn ends.
        ScreenText.Localize(text, "reward.youGot");
        var glow = UiKit.Box(panel, "Glow", new Vector2(230, 230), lift + new Vector2(0, 20));
        UiKit.Shape(glow, UiPalette.Yellow.WithAlpha(0.35f), ShapeKind.Circle, takesHits: false);
        var bulb = UiKit.Icon(panel, "RewardBulb", "ui/bulb", 180, lift + new Vector2(0, 20));
        var claim = UiKit.Button(panel, "ClaimBtn", new Vector2(480, 160), lift + new Vector2(0, -200), UiPalette.Green, "", null, 80);
        ScreenText.Localize(claim.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "reward.claim");
        // Bound by method name, so the handler must be a method of the target; passing it with
        // nameof makes a rename fail at compile time.
        claim.onClick.AddBinding(EventBinding.Create(target, handler));
        panel.SetActive(false);
        // The bulb is returned on its own because claiming flies it to the counter, while the glow
        // behind it stays in the panel.
        return (panel, text, bulb.transform);
    }
}
