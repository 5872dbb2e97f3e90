/*
 * Builds the level-select screen, hidden until opened, and the node its grid repeats. Build puts a
 * header and a card on the screen, nests a clipped viewport and its content in the card, and gives
 * that viewport the scroll view, the virtual list and the grid component. The list takes its cell
 * from NodeTemplate, which makes one detached node and hands its images and label to LevelNode_UI.
 * The grid and the jump made on opening both count in rows, so they share NodesPerRow.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Widgets;
using static Quibbo.Game.Core.Menu.MenuKit;

namespace Quibbo.Game.Core.Menu;

/// <summary>Level select: a header and a card holding the scrolling grid of 999 level nodes, of
/// which only the rows in view exist.</summary>
internal static class MenuLevelSelectPanel
{
    public const int NodesPerRow = 3;
    /// <summary>
    /// Three cells of 350 make a row 1050 wide. A 296 by 204 tile in a cell 350 by 250 leaves gaps
    /// of 54 across and 46 between rows.
    /// </summary>
    public const float CellWidth = 350f, TileWidth = 296f, TileHeight = 204f, GridPadding = 36f;

    /// <summary>Face colours of a level tile that can be played, and of a locked one.</summary>
    public static readonly Color Unlocked = UiPalette.Orange;
    public static readonly Color Locked = Color.TryParseHex("#EADCCB", out var c) ? c : Color.grey;

    public static void Build(GameObject canvas, MainMenu_UI menu)
    {
        var screen = Screen(canvas, "LevelSelectionPanel");
        menu.levelSelection_panel = screen;
        // Back sends false to the same handler that the main panel's levels tile calls with true,
        // so one method both opens and closes this screen.
        var header = Header(screen, "menu.selectLevel", UiPalette.Orange, menu, nameof(MainMenu_UI.OnClick_Activate_LevelSelectionPanel), false);
        var gear = UiKit.RoundButton(header, "SettingsBtn", 130, new Vector2(-105, UiKit.Lift * 0.5f), UiPalette.Purple, "ui/gear", new Vector2(1, 0.5f));
        Bind(gear, menu, nameof(MainMenu_UI.OnClickSettingLevelSelection), true);

        var card = Body(screen, "GridCard");
        var viewport = UiKit.Stretch(new GameObject("Viewport", card), 12, 12, 12, 22);
        // Clear but hit: a drag that starts between two tiles still scrolls.
        UiKit.Shape(viewport, Color.clear, ShapeKind.Rectangle);
        // Rows are clipped to the viewport, while the mask's own graphic stays hidden so the card
        // shows behind the tiles.
        viewport.AddComponent<Mask>().showMaskGraphic = false;
        var content = new GameObject("Content", viewport);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.viewport = viewport.transform;
        scroll.content = content.transform;
        scroll.vertical = true;
        scroll.horizontal = false;
        // Tied to the row height, 250 × 0.6 = 150, so a wheel step keeps its proportion to a row
        // if that height changes.
        scroll.scrollSensitivity = Const_Var.GetCellViewSize_EnhanceController * 0.6f;

        var list = viewport.AddComponent<VirtualList>();
        list.scrollView = scroll;
        list.cellWidth = CellWidth;
        list.paddingTop = GridPadding;
        list.paddingBottom = GridPadding;
        list.cellTemplate = NodeTemplate(canvas.World!);
        var grid = viewport.AddComponent<LevelSelectionGrid>();
        grid.list = list;
        grid.numberOfCellsPerRow = NodesPerRow;
        // Enabling the screen starts this component's delayed jump. Its column count must match
        // the grid's: progress 100 at 3 per row gives row 33, and a different count would land
        // elsewhere.
        var jump = screen.AddComponent<SetCurrentLevelScroller>();
        jump.controller = list;
        jump.cellcounts_inRow = NodesPerRow;
    }

    /// <summary>One node: a rounded tile on its lip, with the number, a star once completed, a lock while
    /// locked, and a soft glowing frame around the level the player is on.</summary>
    public static GameObject NodeTemplate(World world)
    {
        var cell = GameObject.CreateDetached("LevelNode", world);
        cell.transform.sizeDelta = new Vector2(CellWidth, Const_Var.GetCellViewSize_EnhanceController);
        var node = cell.AddComponent<LevelNode_UI>();
        node.unlocked_RectImg = Unlocked;
        node.locked_RectImg = Locked;

        // The frame reaches 26 past the tile on each side. Its width of 348 fits the 350 cell, but
        // at 256 high and raised by 4 it passes the row's top edge by 7.
        var glow = UiKit.Box(cell, "CurrentFrame", new Vector2(TileWidth + 52, TileHeight + 52), new Vector2(0, 4));
        node.currFrame_Img = UiKit.Shape(glow, UiPalette.Yellow.WithAlpha(0.35f), radius: 86, takesHits: false);
        var ring = UiKit.Stretch(new GameObject("Ring", glow), 12, 12, 12, 12);
        var ringImage = UiKit.Shape(ring, Color.clear, radius: 74, takesHits: false);
        ringImage.outlineColor = UiPalette.Yellow;
        ringImage.outlineWidth = 12f;

        var tile = UiKit.Panel(cell, "Tile", new Vector2(TileWidth, TileHeight), Vector2.Zero, Unlocked, radius: 60, lift: 12);
        node.RectShadow = tile.GetComponent<Image>();
        // The face is found by position, as the panel's first child, so nothing may be inserted
        // before it.
        node.RectImg = tile.transform.GetChild(0).gameObject.GetComponent<Image>();
        var onFace = new Vector2(0, 12);
        node.levelText = UiKit.Label(tile, "Number", "", 104, UiPalette.White, new Vector2(TileWidth - 40, TileHeight - 40), onFace, bold: true);
        node.completed_Img = UiKit.Icon(tile, "Star", "symbols/star", 84, new Vector2(TileWidth / 2 - 22, TileHeight / 2 - 4));
        node.locked_Img = UiKit.Icon(tile, "Lock", "objects/lock", 112, onFace);
        node.locked_Img.color = Color.white.WithAlpha(0.9f);

        var button = tile.AddComponent<Button>();
        button.onClick.AddBinding(EventBinding.Create(node, nameof(LevelNode_UI.OnClick_PlayLevel)));
        // Comes last, once the node's images and label have been assigned.
        node.SetBack_ToLock();
        return cell;
    }
}
