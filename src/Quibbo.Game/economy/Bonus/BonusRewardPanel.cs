/*
 * Assembles the bonus pop-up as a detached object tree and ties it to the BonusRewardManager on
 * its root, which receives the clicks and holds the references. A tap on a closed box reaches the
 * manager with that box's index. Activating the matching opened form starts its BoxOpening, whose
 * spring ends by asking BonusPackets for the claim panel. The manager is added before the card
 * because buttons and packets are bound to it as they are made.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Economy.SpinWheel;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Economy.Bonus;

/// <summary>Builds the bonus pop-up's template: the heading, three shaking gift boxes with their opened forms, no thanks and the prize panel.</summary>
public static class BonusRewardPanel
{
    /// <summary>
    /// The layout is spaced for three: a fourth box would be centred at x = 620, past the card's
    /// half width of 520.
    /// </summary>
    public const int Boxes = 3;

    public static GameObject Template(World world)
    {
        var root = GameObject.CreateDetached("BonusReward", world);
        UiKit.Stretch(root);
        UiKit.Shape(root, UiPalette.Dim, ShapeKind.Rectangle);
        var m = root.AddComponent<BonusRewardManager>();
        var card = UiKit.Panel(root, "Card", new Vector2(1040, 1500), Vector2.Zero, UiPalette.Cream, radius: 72);
        card.AddComponent<SimplePopupAnimation>().playOnAwake = true;
        var lift = new Vector2(0, UiKit.Lift);

        var heading = UiKit.Label(card, "Heading", "", 84, UiPalette.Orange, new Vector2(940, 130), lift + new Vector2(0, 610), bold: true);
        ScreenText.Localize(heading, "bonus.heading");
        var hint = UiKit.Label(card, "Hint", "", 54, UiPalette.InkSoft, new Vector2(900, 90), lift + new Vector2(0, 500));
        ScreenText.Localize(hint, "bonus.pick");

        var boxes = new GameObject?[Boxes];
        var items = new GameObject?[Boxes];
        for (var i = 0; i < Boxes; i++)
        {
            // Centres fall at x = -310, 0 and 310, leaving 50 between the 260-wide boxes; the
            // opened form takes the same spot as its box.
            var at = lift + new Vector2(-310 + i * 310, 250);
            var box = UiKit.Box(card, "Box" + i, new Vector2(260, 260), at);
            UiKit.Shape(box, Color.clear, ShapeKind.Rectangle);
            UiKit.Icon(box, "Gift", "objects/gift", 240, Vector2.Zero);
            UiKit.Icon(box, "Video", "ui/play", 70, new Vector2(95, 95));
            var shake = box.AddComponent<BonusBoxesAnimation>();
            // Delays of 0, 0.3 and 0.6 keep the boxes from shaking in step.
            shake.AnimationDelay = 0.3f * i;
            box.AddComponent<Button>().onClick.AddBinding(EventBinding.Create(m, nameof(BonusRewardManager.OnClick_RewardButton), i));
            boxes[i] = box;

            var item = UiKit.Box(card, "Opened" + i, new Vector2(260, 260), at);
            var glow = UiKit.Box(item, "Glow", new Vector2(260, 260), Vector2.Zero);
            UiKit.Shape(glow, UiPalette.Yellow.WithAlpha(0.4f), ShapeKind.Circle, takesHits: false);
            UiKit.Icon(item, "Box", "objects/box", 200, new Vector2(0, -30));
            UiKit.Icon(item, "Bulb", "ui/bulb", 140, new Vector2(0, 60));
            // BoxOpening looks for BonusPackets on its own object, so both must sit on this item.
            item.AddComponent<BonusPackets>().rewardManager = m;
            item.AddComponent<BoxOpening>();
            // BoxOpening plays from OnEnable, so the item waits inactive until its box is opened.
            item.SetActive(false);
            items[i] = item;
        }
        m.RewardBoxes = boxes;
        m.RewardItem = items;

        var no = UiKit.Button(card, "NothanksButton", new Vector2(420, 130), lift + new Vector2(0, -620), UiPalette.Paper, "", null, 56);
        // Relies on the button having a child named "Caption" with a Text; without it, building
        // the template fails here.
        ScreenText.Localize(no.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "common.noThanks");
        no.onClick.AddBinding(EventBinding.Create(m, nameof(BonusRewardManager.OnClick_NoThanks)));
        m.NothanksButton = no.gameObject;

        var (claim, text, bulb) = SpinWheelPanel.ClaimPanel(card, m, nameof(BonusRewardManager.OnClickClaimBtn));
        claim.transform.anchoredPosition = new Vector2(0, -330);
        m.ClaimPanel = claim;
        m.RewardTxt = text;
        m.rewardBulb = bulb;
        return root;
    }
}
