/*
 * Builds two overlay cards and returns their panels to SettingsPanels.Build, which stores them on
 * Settings. The store panel is then passed to StorePanel.Fill, so it has to exist first.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.SettingsScreen;

/// <summary>The store's frame (its offers are added by the store) and the panel shown when no video can be offered.</summary>
internal static class SmallPanelsBuilder
{
    /// <summary>
    /// Each height also places content: the coin sits at 1800 / 2 - 250 = 650, the OK button at
    /// -980 / 2 + 140 = -350.
    /// </summary>
    private const float StoreHeight = 1800f, NoRewardHeight = 980f;

    public static GameObject Store(PanelKit kit)
    {
        var (panel, card) = kit.Overlay("StorePanel", StoreHeight);
        kit.Title(card, "Title", "store.title", StoreHeight);
        kit.Close(card, StoreHeight, nameof(Settings.ActivateStorePanel), false);
        UiKit.Icon(card, "Coins", "objects/coin", 200, new Vector2(0, StoreHeight / 2f - 250));
        // The store fills this area with its offers.
        var content = UiKit.StretchedPanel(card, "Content", UiPalette.Paper, 50, 50, 400, 60, radius: 48, lift: 8);
        // Added to the position the stretched insets produced; a plain assignment would discard
        // that offset.
        content.transform.anchoredPosition += new Vector2(0, UiKit.Lift);
        return panel;
    }

    public static GameObject NoReward(PanelKit kit)
    {
        var (panel, card) = kit.Overlay("NoRewardPanel", NoRewardHeight);
        kit.Title(card, "Title", "noReward.title", NoRewardHeight);
        kit.Close(card, NoRewardHeight, nameof(Settings.Show_NoReward_Panel), false);
        UiKit.Icon(card, "Icon", "objects/hourglass", 220, new Vector2(0, 200));
        // Created empty because Localize is given the text key two steps later.
        var message = UiKit.Label(card, "Message", "", 60, UiPalette.Ink, new Vector2(840, 260), new Vector2(0, -70));
        message.wrap = true;
        kit.Localize(message, "noReward.message");
        // Uses the same handler and false argument as the close button, so both ways out stay
        // alike.
        kit.Button(card, "OkBtn", new Vector2(460, 160), new Vector2(0, -NoRewardHeight / 2f + 140), UiPalette.Green, "common.ok", null, 80,
            nameof(Settings.Show_NoReward_Panel), false);
        return panel;
    }
}
