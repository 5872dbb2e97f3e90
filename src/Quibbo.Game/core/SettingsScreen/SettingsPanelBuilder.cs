/*
 * Builds the settings card from top to bottom: three switch rows, the language button, then a
 * two-column grid. Controls are tied to methods of Settings by name through the PanelKit, so no
 * click logic lives here. Build leaves the state images and the remove-ads button on kit.Settings
 * and returns the panel, which SettingsPanels.Build stores before it calls RefreshAll.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.SettingsScreen;

/// <summary>The settings panel: three switches, the language, and six buttons for the outside world.</summary>
internal static class SettingsPanelBuilder
{
    /// <summary>
    /// Overlay, Title and Close all receive this same height, so a change here reaches all three;
    /// the row positions below are fixed numbers and do not follow it.
    /// </summary>
    private const float Height = 1660f;

    public static GameObject Build(PanelKit kit)
    {
        var s = kit.Settings;
        var (panel, card) = kit.Overlay("SettingsPanel", Height);
        kit.Title(card, "Title", "settings.title", Height);
        kit.Close(card, Height, nameof(Settings.ActivateSettingsPanel), false);

        s.sound_onoffImage = Switch(kit, card, "SoundBtn", "ui/speaker", "settings.sound", 540, nameof(Settings.OnClick_SoundButton));
        // Switch returns only the state image, so the row is reached through its parent; the name
        // must match the "Icon" child made in Switch, or sound_icon becomes null.
        s.sound_icon = s.sound_onoffImage.transform.parent!.gameObject.FindChild("Icon")?.GetComponent<Image>();
        s.music_onoffImage = Switch(kit, card, "MusicBtn", "symbols/music_note", "settings.music", 360, nameof(Settings.OnClick_MusicButton));
        s.vibration_onoffImage = Switch(kit, card, "VibrationBtn", "objects/phone", "settings.vibration", 180, nameof(Settings.OnClick_VibrationButton));

        kit.Button(card, "LanguageBtn", new Vector2(900, 150), new Vector2(0, -10), UiPalette.Purple, "settings.language",
            "stationery/open_book", 64, nameof(Settings.OnClick_Languages), true);

        (string name, string key, string icon, Color face, string handler)[] grid =
        [
            ("RateBtn", "settings.rate", "symbols/star", UiPalette.Yellow, nameof(Settings.OnClick_RateUs)),
            ("ShareBtn", "settings.share", "objects/envelope", UiPalette.Blue, nameof(Settings.OnClick_Sharing)),
            ("PrivacyBtn", "settings.privacy", "objects/lock", UiPalette.Green, nameof(Settings.OnClick_Privacy)),
            ("MoreGamesBtn", "settings.moreGames", "toys/puzzle", UiPalette.Orange, nameof(Settings.OnClick_MoreGames)),
            ("RemoveAdsBtn", "settings.removeAds", "symbols/prohibited", UiPalette.Coral, nameof(Settings.OnClick_RemoveAds)),
            ("RestoreBtn", "settings.restore", "ui/restart", UiPalette.Blue, nameof(Settings.OnClick_RestorePurchase)),
        ];
        var removeAds = new List<GameObject?>();
        // Even indexes go left and odd ones right, while the integer division i / 2 picks the row:
        // index 3 lands at (242, -440) and index 4 at (-242, -640).
        for (var i = 0; i < grid.Length; i++)
        {
            var (name, key, icon, face, handler) = grid[i];
            // Room for two lines of caption: a long one ("Käufe wiederherstellen") wraps before it shrinks.
            var at = new Vector2(i % 2 == 0 ? -242 : 242, -240 - i / 2 * 200);
            var b = kit.Button(card, name, new Vector2(468, 180), at, face, key, icon, 50, handler);
            // Matched by the name in the grid above; renaming that entry alone would leave this
            // list empty.
            if (name == "RemoveAdsBtn") removeAds.Add(b.gameObject);
        }
        // Settings may already hold buttons from elsewhere, so live ones are kept, null or
        // destroyed ones dropped, and the new one added.
        s.removeAds_Btns = [.. s.removeAds_Btns.Where(b => b is { IsDestroyed: false }), .. removeAds];
        return panel;
    }

    // A whole row toggles its switch; the icon at its end shows the stored state.
    private static Image Switch(PanelKit kit, GameObject card, string name, string icon, string key, float y, string handler)
    {
        var row = UiKit.Panel(card, name, new Vector2(900, 150), new Vector2(0, y), UiPalette.Paper, radius: 52, lift: 8);
        // Equals the lift given to the row, and moves its icon, caption and state image up
        // together.
        var lift = new Vector2(0, 8);
        UiKit.Icon(row, "Icon", icon, 100, new Vector2(-370, 0) + lift);
        var caption = UiKit.Label(row, "Caption", "", 64, UiPalette.Ink, new Vector2(540, 120), new Vector2(-30, 0) + lift, bold: true,
            align: TextAnchor.MiddleLeft);
        kit.Localize(caption, key);
        var state = UiKit.Icon(row, "OnOff", "symbols/check_button", 110, new Vector2(370, 0) + lift);
        kit.Bind(row.AddComponent<Button>(), handler);
        return state;
    }
}
