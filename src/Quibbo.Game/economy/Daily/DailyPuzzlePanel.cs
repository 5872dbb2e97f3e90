/*
 * Builds the daily screen once and leaves its contents to DailyPuzzleManager. Build makes the
 * scroll area, then hands the manager a detached node template and the grid content to fill. Each
 * time the screen is enabled, the manager clears its old nodes, copies the template per track
 * entry and picks faces through DPNodeUI. Every face therefore starts hidden, and the node holds a
 * reference to each one it must switch.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;
using static Quibbo.Game.Core.Menu.MenuKit;

namespace Quibbo.Game.Economy.Daily;

/// <summary>
/// The menu's daily screen: the header, a line saying how the track opens, and the scrolling
/// calendar of day tiles and gifts (four to a row: three days and the gift the third one pays).
/// </summary>
public static class DailyPuzzlePanel
{
    /// <summary>
    /// Follows the track's rhythm, so days 1, 2, 3 and gift 1 fill the first row, and days 4, 5, 6
    /// and gift 2 the next.
    /// </summary>
    public const int Columns = DailyTrack.DaysPerGift + 1;
    /// <summary>
    /// Four cells and three gaps of 26 take 4 * 236 + 3 * 26 = 1022 across; a change to the column
    /// count needs this width checked too.
    /// </summary>
    public static readonly Vector2 Cell = new(236, 268);
    public static readonly Color Open = UiPalette.Coral;
    public static readonly Color Cleared = UiPalette.Green;
    public static readonly Color Locked = Color.TryParseHex("#EADCCB", out var c) ? c : Color.grey;

    public static DailyPuzzleManager Build(GameObject canvas, MainMenu_UI menu)
    {
        var screen = Screen(canvas, "DailyPuzzleSelection");
        menu.DailyPuzzleSelection = screen;
        Header(screen, "menu.dailyPuzzles", UiPalette.Coral, menu, nameof(MainMenu_UI.OnClick_DailPuzzleBtn), false);
        var card = Body(screen, "DailyCard");

        var lead = UiKit.Label(card, "Subtitle", "daily.subtitle", 56, UiPalette.InkSoft, new Vector2(1040, 110), new Vector2(0, -90), anchor: UiKit.Top);
        ScreenText.Localize(lead, "daily.subtitle");

        var viewport = UiKit.Stretch(new GameObject("Viewport", card), 12, 12, 170, 22);
        UiKit.Shape(viewport, Color.clear, ShapeKind.Rectangle);
        viewport.AddComponent<Mask>().showMaskGraphic = false;
        var content = new GameObject("DailyPuzzleContent", viewport);
        var ct = content.transform;
        // Anchored along the top edge with its pivot there, the content keeps the viewport's width
        // and grows downwards as the grid fits its height to the rows.
        ct.anchorMin = new Vector2(0, 1);
        ct.anchorMax = new Vector2(1, 1);
        ct.pivot = new Vector2(0.5f, 1);
        ct.sizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = Cell;
        grid.spacing = new Vector2(26, 34);
        grid.constraintCount = Columns;
        grid.paddingTop = 20;
        grid.paddingBottom = 40;
        grid.fitHeight = true;
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.viewport = viewport.transform;
        scroll.content = ct;
        scroll.horizontal = false;

        var manager = screen.AddComponent<DailyPuzzleManager>();
        // The manager spawns nodes in OnEnable and spawns none while either of these two is null,
        // so both must be set before the screen is next opened.
        manager.DPNode = NodeTemplate(canvas.World!);
        manager.parentTrans = ct;
        return manager;
    }

    /// <summary>One node with both kinds of content hidden; the track shows the one it needs.</summary>
    public static GameObject NodeTemplate(World world)
    {
        var cell = GameObject.CreateDetached("DPNode", world);
        cell.transform.sizeDelta = Cell;
        var node = cell.AddComponent<DPNodeUI>();

        var day = UiKit.Fill(cell, "DayContent");
        UiKit.Shape(day, Color.clear, ShapeKind.Rectangle);
        // The button sits on the container shared by the day faces, so one binding serves them
        // all; DPNodeUI.isLocked decides whether a tap starts the puzzle. Gifts get no button.
        day.AddComponent<Button>().onClick.AddBinding(EventBinding.Create(node, nameof(DPNodeUI.OnClickPlayDailyPuzzleLevel)));
        node.DayContent = day;
        (node.DayLock, node.DayLockedtxt) = DayFace(day, "DayLock", Locked, "objects/lock", UiPalette.InkSoft);
        (node.DayAvailable, node.DayAvailabletxt) = DayFace(day, "DayAvailable", Open, "ui/play", UiPalette.White);
        (node.DayCleared, node.DayClearedtxt) = DayFace(day, "DayCleared", Cleared, "symbols/check", UiPalette.White);
        (node.DayMissed, _) = DayFace(day, "DayMissed", UiPalette.Darker(Locked), "symbols/cross", UiPalette.InkSoft);
        // Centred at (88, 108), the mark overhangs the cell by 16 at the right and 20 at the top.
        // The grid's gaps of 26 and 34 and its top padding of 20 leave room for that.
        var mark = UiKit.Box(day, "RewardMark", new Vector2(92, 92), new Vector2(Cell.X / 2 - 30, Cell.Y / 2 - 26));
        UiKit.Shape(mark, UiPalette.Yellow, ShapeKind.Circle, takesHits: false);
        UiKit.Icon(mark, "Gift", "objects/gift", 66, Vector2.Zero);
        // Stays hidden on ordinary days; DPNodeUI.LevelHasReward shows it on a day that pays a
        // gift.
        mark.SetActive(false);
        node.DayRewardMark = mark;
        day.SetActive(false);

        var reward = UiKit.Fill(cell, "RewardContent");
        node.RewardContent = reward;
        node.RewardLock = GiftFace(reward, "RewardLock", claimed: false);
        node.RewardAvailable = GiftFace(reward, "RewardAvailable", claimed: true);
        reward.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Makes one state of a day tile, hidden, and returns its caption so that DPNodeUI can write
    /// the day number into it when that state is shown.
    /// </summary>
    private static (GameObject face, Text caption) DayFace(GameObject day, string name, Color color, string icon, Color ink)
    {
        // The tile is 254 high and shifted down 7, so it meets the cell's bottom edge and leaves
        // 14 free at the top.
        var tile = UiKit.Panel(day, name, Cell - new Vector2(0, 14), new Vector2(0, -7), color, radius: 56, lift: 12);
        // The tile takes no hits itself, leaving taps to the clear shape on the day container that
        // carries the button.
        tile.GetComponent<Image>()!.raycastTarget = false;
        var icn = UiKit.Icon(tile, "Icon", icon, 104, new Vector2(0, 48));
        if (icon == "objects/lock") icn.color = Color.white.WithAlpha(0.85f);
        var caption = UiKit.Label(tile, "Caption", "daily.day", 50, ink, new Vector2(Cell.X - 24, 76), new Vector2(0, -70), bold: true);
        ScreenText.Localize(caption, "daily.day");
        tile.SetActive(false);
        return (tile, caption);
    }

    /// <summary>
    /// Makes a gift's locked or claimed look. The claimed one goes to RewardAvailable, which the
    /// manager shows only once the reward's claim is stored.
    /// </summary>
    private static GameObject GiftFace(GameObject reward, string name, bool claimed)
    {
        var face = UiKit.Fill(reward, name);
        var disc = UiKit.Box(face, "Disc", new Vector2(208, 208), new Vector2(0, 22));
        UiKit.Shape(disc, claimed ? UiPalette.Yellow : UiPalette.Yellow.WithAlpha(0.25f), ShapeKind.Circle, takesHits: false);
        var gift = UiKit.Icon(disc, "Gift", claimed ? "ui/bulb" : "objects/gift", 132, Vector2.Zero);
        if (!claimed) gift.color = Color.white.WithAlpha(0.7f);
        // Both looks show the same fixed amount; nothing here reads it from the reward that is
        // paid, so the two must be changed together.
        var text = UiKit.Label(face, "Amount", "+1", 50, UiPalette.Ink, new Vector2(200, 70), new Vector2(0, -112), bold: true);
        if (claimed) UiKit.Icon(face, "Check", "symbols/check", 76, new Vector2(74, 88));
        else text.color = UiPalette.InkSoft;
        // DPNodeUI turns on the face it needs, so a face left active here would show together with
        // the chosen one.
        face.SetActive(false);
        return face;
    }
}
