/*
 * Builds the rank screen in code and returns the RankManager wired to its parts. Build lays out
 * the summary, then the masked scrolling list, and hands the manager the ladder data, the
 * summary's images and texts, the list's container and a template rung. NodeTemplate makes that
 * rung detached from the screen, with IQSpawner holding its lines, box, icon and texts and
 * RankButton taking the taps. CellHeight ties the pieces together: grid cell, rung and ladder line
 * use the same value.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Economy.Ranks;

/// <summary>
/// Fills the rank screen's card: the summary on top (the current rank, big, and the next one
/// with the levels still to beat), then the ladder in a scrolling list, rank 0 at the bottom.
/// </summary>
public static class RanksPanel
{
    public const float CellHeight = 260f;
    private const float SummaryHeight = 380f;

    public static RankManager Build(GameObject screen, GameObject card)
    {
        var data = RankingData.Default;
        var summary = UiKit.Panel(card, "Summary", new Vector2(980, SummaryHeight - 40), Vector2.Zero, UiPalette.Cream, radius: 48,
            anchor: UiKit.Top, lift: 8);
        summary.transform.anchoredPosition = new Vector2(0, -SummaryHeight / 2f - 10);
        // Matches the panel's lift of 8, so the contents sit centred on its raised face; change
        // the two together. The "Next" plate does the same with 6.
        var face = new Vector2(0, 8);
        var disc = UiKit.Box(summary, "CurrentDisc", new Vector2(250, 250), face + new Vector2(-330, 0));
        UiKit.Shape(disc, UiPalette.Yellow.WithAlpha(0.3f), ShapeKind.Circle, takesHits: false);
        var current = UiKit.Icon(summary, "CurrentIQImage", data.ExpIcons[0], 190, face + new Vector2(-330, 0));
        var caption = UiKit.Label(summary, "CurrentCaption", "", 46, UiPalette.InkSoft, new Vector2(560, 70), face + new Vector2(120, 95));
        ScreenText.Localize(caption, "ranks.current");
        var currentText = UiKit.Label(summary, "CurrentIQText", "", 84, UiPalette.Ink, new Vector2(560, 110), face + new Vector2(120, 15), bold: true);
        var nextPlate = UiKit.Panel(summary, "Next", new Vector2(560, 110), face + new Vector2(120, -100), UiPalette.Paper, radius: 55, lift: 6);
        // Reading index 1 means the ladder must have at least two ranks; a shorter one would throw
        // here.
        var next = UiKit.Icon(nextPlate, "NextIQImage", data.ExpIcons[1], 80, new Vector2(-225, 6));
        var nextText = UiKit.Label(nextPlate, "NextIQText", "", 50, UiPalette.Orange, new Vector2(440, 90), new Vector2(40, 6), bold: true);

        // The inset of SummaryHeight + 10 keeps the list clear of the summary, so rungs are
        // clipped before they scroll under it.
        var viewport = UiKit.Stretch(new GameObject("Viewport", card), 12, 12, SummaryHeight + 10, 22);
        UiKit.Shape(viewport, Color.clear, ShapeKind.Rectangle);
        viewport.AddComponent<Mask>().showMaskGraphic = false;
        var content = new GameObject("RankContent", viewport);
        var ct = content.transform;
        // Anchored across the viewport's top edge with the pivot there too: the list takes the
        // full width and grows downwards. The height starts at zero and is left to the grid's
        // fitHeight; 22 rungs of 260 plus the padding make 5760.
        ct.anchorMin = new Vector2(0, 1);
        ct.anchorMax = new Vector2(1, 1);
        ct.pivot = new Vector2(0.5f, 1);
        ct.sizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(1000, CellHeight);
        // No gap between cells, because each rung draws only its own piece of the ladder line and
        // the pieces must meet.
        grid.spacing = Vector2.Zero;
        grid.constraintCount = 1;
        grid.fitHeight = true;
        grid.paddingTop = 20;
        grid.paddingBottom = 20;
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.viewport = viewport.transform;
        scroll.content = ct;
        var select = screen.AddComponent<ScrollToSelection>();
        select.gridLayoutGroup = grid;
        select.scrollRect = scroll;
        select.numberOfItems = data.Count;

        // The fields are filled only after AddComponent returns, so nothing RankManager runs
        // during the add can count on them.
        var manager = content.AddComponent<RankManager>();
        manager.exp_ = data;
        manager.rankTemplate = NodeTemplate(screen.World ?? World.Current!, manager);
        manager.container = ct;
        manager.currentIQImage = current;
        manager.currentIQText = currentText;
        manager.nextIQImage = next;
        manager.nextIQText = nextText;
        return manager;
    }

    // One rung: the ladder line behind, the icon disc on it, the title, and the level count on the right.
    private static GameObject NodeTemplate(World world, RankManager manager)
    {
        var node = GameObject.CreateDetached("RankNode", world);
        node.transform.sizeDelta = new Vector2(1000, CellHeight);
        var s = node.AddComponent<IQSpawner>();
        s.whiteLine = Line(node, "WhiteLine", UiPalette.Darker(UiPalette.Cream, 0.9f));
        // Same place and size as the line before it and added later, so it covers that line
        // wherever it is shown.
        s.greenLine = Line(node, "GreenLine", UiPalette.Green);
        var box = UiKit.Box(node, "GreenBox", new Vector2(960, CellHeight - 24), Vector2.Zero);
        s.greenBox = UiKit.Shape(box, UiPalette.Green.WithAlpha(0.16f), radius: 56, takesHits: false);
        // 40 wider than the disc added over it, so at full scale only a ring 20 wide shows. Scale
        // zero hides it until the pulse animation grows it.
        var glow = UiKit.Box(node, "Glow", new Vector2(230, 230), new Vector2(-340, 0));
        UiKit.Shape(glow, UiPalette.Yellow.WithAlpha(0.4f), ShapeKind.Circle, takesHits: false);
        glow.transform.localScale = Vector3.Zero;
        var disc = UiKit.Box(node, "Disc", new Vector2(190, 190), new Vector2(-340, 0));
        UiKit.Shape(disc, UiPalette.Cream, ShapeKind.Circle, takesHits: false);
        // Columns across the 1000 wide rung: the disc ends at x = -245, the title runs from -225
        // to 205 and the level plate starts at 245. A wider title would run into the plate.
        s.iQIcon = UiKit.Icon(node, "Icon", "nature/seedling", 140, new Vector2(-340, 0));
        s.iQText = UiKit.Label(node, "Title", "", 64, UiPalette.Ink, new Vector2(430, 120), new Vector2(-10, 0), bold: true,
            align: TextAnchor.MiddleLeft);
        // Icon and title are those of rank 0; a copy left unfilled would show that rank.
        ScreenText.Localize(s.iQText, RankingData.TitleKey(0));
        var plate = UiKit.Box(node, "LevelPlate", new Vector2(220, 150), new Vector2(355, 0));
        UiKit.Shape(plate, UiPalette.Paper, radius: 40, takesHits: false);
        s.levelNumber = UiKit.Label(plate, "LevelNumber", "", 44, UiPalette.InkSoft, new Vector2(200, 130), Vector2.Zero, bold: true);

        // A tap on a rank ahead makes its glow pulse.
        var hit = UiKit.Shape(node, Color.clear, ShapeKind.Rectangle);
        // The shape is transparent but spans the whole rung, so a tap anywhere on it counts, not
        // just on the icon.
        hit.raycastTarget = true;
        var button = node.AddComponent<RankButton>();
        button.greenBox = s.greenBox;
        var pulse = glow.AddComponent<PoppingAnimation>();
        pulse.playOnAwake = false;
        pulse.maxScale = 1.15f;
        pulse.enabled = false;
        button.rankIconAnimator = pulse;
        button.animationObj = [glow];
        node.AddComponent<Button>().onClick.AddBinding(Quibbo.Engine.Binding.EventBinding.Create(button, nameof(RankButton.OnClickRankBtn)));
        return node;
    }

    private static Image Line(GameObject node, string name, Color color)
    {
        var line = UiKit.Box(node, name, new Vector2(26, CellHeight), new Vector2(-340, 0));
        return UiKit.Shape(line, color, ShapeKind.Rectangle, takesHits: false);
    }
}
