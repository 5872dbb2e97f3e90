/*
 * Builds the rate dialog as a detached tree and wires it to the NativeAndroidRateDialogListener on
 * its root. The listener does the work at run time: this code fills its fields and binds the
 * buttons to its methods, and the names of the star objects carry the values it reads. The
 * listener and the popup use some of those fields in Awake, so they have to be set before the tree
 * wakes.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Services.Rating;

/// <summary>Builds the rate dialog's template: the question, five stars named "0" … "4", the rate and later buttons, the thanks.</summary>
public static class RateDialog
{
    /// <summary>
    /// Lit and unlit stars share one picture by default, so this faint tint is what tells them
    /// apart, here, in the listener and on the desktop review sheet.
    /// </summary>
    public static readonly Color PassiveStar = new(0.55f, 0.5f, 0.45f, 0.35f);

    public static GameObject Template(World world)
    {
        var root = GameObject.CreateDetached("RateUs", world);
        UiKit.Stretch(root);
        UiKit.Shape(root, UiPalette.Dim, ShapeKind.Rectangle);
        var l = root.AddComponent<NativeAndroidRateDialogListener>();
        var card = UiKit.Panel(root, "Card", new Vector2(1000, 1180), Vector2.Zero, UiPalette.Cream, radius: 72);
        // UnscaledPopup does nothing in Awake when card is null, so without this the card would
        // appear with no spring.
        root.AddComponent<UnscaledPopup>().card = card.transform;
        var lift = new Vector2(0, UiKit.Lift);

        UiKit.Icon(card, "Face", "faces/love", 220, lift + new Vector2(0, 410));
        var q = UiKit.Label(card, "Question", "", 72, UiPalette.Ink, new Vector2(900, 120), lift + new Vector2(0, 240), bold: true);
        ScreenText.Localize(q, "rate.question");
        var sub = UiKit.Label(card, "Line", "", 48, UiPalette.InkSoft, new Vector2(880, 110), lift + new Vector2(0, 140));
        sub.wrap = true;
        ScreenText.Localize(sub, "rate.line");

        var stars = new Image?[5];
        for (var i = 0; i < 5; i++)
        {
            // starsClicked parses this name as the star's value and ignores a tap when it is not a
            // whole number. The x positions run from -360 to 360 in steps of 180, which centres
            // the row.
            var star = UiKit.Box(card, i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(170, 170), lift + new Vector2(-360 + i * 180, 10));
            UiKit.Shape(star, Color.clear, ShapeKind.Rectangle);
            var img = UiKit.Icon(star, "Icon", "symbols/star", 150, Vector2.Zero);
            img.color = PassiveStar;
            stars[i] = img;
            star.AddComponent<Button>().onClick.AddBinding(EventBinding.Create(l, nameof(NativeAndroidRateDialogListener.starsClicked), star));
        }
        // The order must match the names: a tap on "3" lights the entries 0 to 3.
        l.stars = stars;

        var high = UiKit.Label(card, "FinalPanel", "", 50, UiPalette.Green, new Vector2(880, 90), lift + new Vector2(0, -130), bold: true);
        ScreenText.Localize(high, "rate.high");
        // Both thanks lines share one place and start hidden; a tap shows one of them. Values 3
        // and 4 show this one, 0 to 2 the low one, so the third star (value 2) still counts as
        // low.
        high.gameObject.SetActive(false);
        l.finalPanel = high.gameObject;
        var low = UiKit.Label(card, "LowPanel", "", 50, UiPalette.InkSoft, new Vector2(880, 90), lift + new Vector2(0, -130), bold: true);
        ScreenText.Localize(low, "rate.low");
        low.gameObject.SetActive(false);
        l.lowPanel = low.gameObject;

        var rate = UiKit.Button(card, "RateBtn", new Vector2(560, 170), lift + new Vector2(0, -300), UiPalette.Green, "", null, 76);
        ScreenText.Localize(rate.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "rate.rate");
        rate.onClick.AddBinding(EventBinding.Create(l, nameof(NativeAndroidRateDialogListener.rateInStoreClicked)));
        // The listener disables this button in Awake and enables it at the first star tap.
        l.rateButton = rate;
        var later = UiKit.Button(card, "LaterBtn", new Vector2(380, 130), lift + new Vector2(0, -480), UiPalette.Paper, "", null, 56);
        ScreenText.Localize(later.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "rate.later");
        later.onClick.AddBinding(EventBinding.Create(l, nameof(NativeAndroidRateDialogListener.laterBtnClicked)));

        l.TickParent = card.transform;
        // Kept outside the dialog's tree: the listener instantiates it under TickParent when the
        // dialog closes.
        var tick = GameObject.CreateDetached("GreenTick", world);
        tick.transform.sizeDelta = new Vector2(300, 300);
        var ti = tick.AddComponent<Image>();
        ti.sprite = "symbols/check_button";
        ti.preserveAspect = true;
        ti.raycastTarget = false;
        var pop = tick.AddComponent<SimplePopupAnimation>();
        pop.playOnAwake = true;
        l.GreenTick = tick;
        return root;
    }
}
