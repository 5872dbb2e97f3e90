/*
 * Checks where the level grid and the rank list stand after their panels open. Each test builds a
 * small canvas by hand, with the panel hidden, sets the progress and then activates the panel,
 * which is what triggers the scroll. The level grid is measured by the position of a cell on the
 * canvas, the rank list by its normalized scroll position. Progress lives in a memory store that
 * is put in place for each test and released by Dispose.
 */
using System.Numerics;
using Quibbo.Engine.Storage;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Menu;

namespace Quibbo.Game.Tests.Core.Menu;

public class ScrollToPlaceTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the test body, so the progress each test sets goes into this
    /// memory store.
    /// </summary>
    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());

    public void Dispose() => _prefs.Dispose();

    /// <summary>A level grid in a view 1000 units high (four rows), its panel hidden until opened.</summary>
    private static (Engine.Hosting.HeadlessHost host, GameObject panel, VirtualList list, RectTransform view) Grid()
    {
        // Filled in by the callback while Create runs, hence the null-forgiving marks where they
        // are returned.
        GameObject? panel = null;
        VirtualList? list = null;
        var host = StartupScenes.Create(w =>
        {
            var canvas = Canvas.Create();
            panel = new GameObject("Panel", canvas);
            var viewport = new GameObject("Viewport", panel);
            // The height fixes the numbers in the test below: with rows of 250 units, exactly four
            // fit.
            viewport.transform.sizeDelta = new Vector2(1100, 1000);
            viewport.AddComponent<Image>();
            viewport.AddComponent<Mask>();
            var scroll = viewport.AddComponent<ScrollView>();
            scroll.viewport = viewport.transform;
            scroll.content = new GameObject("Content", viewport).transform;
            list = viewport.AddComponent<VirtualList>();
            list.scrollView = scroll;
            list.paddingTop = 36;
            list.cellTemplate = MenuLevelSelectPanel.NodeTemplate(w);
            viewport.AddComponent<LevelSelectionGrid>().list = list;
            panel.AddComponent<SetCurrentLevelScroller>().controller = list;
            // Must come last and stay off until the test has let a frame pass, so that opening the
            // panel is a separate event.
            panel.SetActive(false);
        });
        return (host, panel!, list!, list!.scrollView!.viewport!);
    }

    /// <summary>
    /// Distance from the view's top edge down to the row's, in canvas units; positive means below.
    /// The row is found through its first cell, index row * 3, which has to be in view or the
    /// lookup throws. Both edges are taken to world space first, because cell and view have
    /// different parents.
    /// </summary>
    private static float TopOfRowBelowViewTop(VirtualList list, RectTransform view, int row)
    {
        var cell = list.VisibleCells[row * 3].transform;
        var cellTop = cell.TransformPoint(new Vector2(0, cell.rect.yMax)).Y;
        var viewTop = view.TransformPoint(new Vector2(0, view.rect.yMax)).Y;
        return (viewTop - cellTop) * ScreenInfo.CanvasUnitsPerWorldUnit;
    }

    /// <summary>
    /// Row 3 begins at 36 + 3 * 250 = 786. Putting that at 500 needs a scroll of 286, which snaps
    /// to 250 and leaves the row at 536. For the last row, 83036 would need more scroll than the
    /// list has: the end is at 83286 - 1000 = 82286, so the row stays at 750.
    /// </summary>
    [Theory]
    // Row 3's top at the middle of the view (500), moved to the nearest row edge: the view opens on
    // a whole row with the list's own top margin above it, the player's row just below the middle.
    [InlineData(10, 3, 536f)]
    [InlineData(151, 50, 536f)]
    [InlineData(0, 0, 36f)]      // the list cannot scroll above its start: it stays at the top
    [InlineData(998, 332, 36f + 332 * 250f - (36f + 333 * 250f - 1000f))] // nor below its end
    public void Opening_level_select_brings_the_row_of_the_completed_count_to_the_middle(int completed, int row, float expected)
    {
        Constant_s.CompletedLevel = completed;
        var (host, panel, list, view) = Grid();
        host.Step();
        panel.SetActive(true);
        host.RunFor(0.1);
        // The scroll is delayed: after 0.1 s the list is still at its top, and it moves within the
        // next 0.1 s.
        Assert.Equal(0f, list.scrollView!.content!.anchoredPosition.Y);

        host.RunFor(0.1);
        Assert.Equal(expected, TopOfRowBelowViewTop(list, view, row), 1);
    }

    /// <summary>
    /// The expected position is the rank divided by the number of ranks, held to at most 1: 11 / 22
    /// gives 0.5, and 30 / 22 is cut to 1. With no ranks there is nothing to divide by, and the
    /// position keeps its starting value of 1, the top.
    /// </summary>
    [Theory]
    [InlineData(22, 0, 0f)]
    [InlineData(22, 11, 0.5f)]
    [InlineData(22, 30, 1f)]
    [InlineData(0, 3, 1f)] // no ranks yet: the list stays where it is (at its top), never at "no position"
    public void Opening_the_rank_list_scrolls_to_the_players_rank(int ranks, int rank, float expected)
    {
        Constant_s.ExperienceIcon = rank;
        GameObject? panel = null;
        ScrollView? scroll = null;
        var host = StartupScenes.Create(w =>
        {
            var canvas = Canvas.Create();
            panel = new GameObject("Ranks", canvas);
            var viewport = new GameObject("Viewport", panel);
            viewport.transform.sizeDelta = new Vector2(1000, 1200);
            var content = new GameObject("Content", viewport);
            // Anchored to the top edge with its pivot there, the content grows downwards as
            // fitHeight adds rows. With 22 cells of 260 it is taller than the 1200 view, so there
            // is room to scroll.
            content.transform.anchorMin = new Vector2(0, 1);
            content.transform.anchorMax = new Vector2(1, 1);
            content.transform.pivot = new Vector2(0.5f, 1);
            var grid = content.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(900, 260);
            grid.constraintCount = 1;
            grid.fitHeight = true;
            for (var i = 0; i < ranks; i++) new GameObject("Rank" + i, content);
            scroll = viewport.AddComponent<ScrollView>();
            scroll.viewport = viewport.transform;
            scroll.content = content.transform;
            var select = panel.AddComponent<ScrollToSelection>();
            select.gridLayoutGroup = grid;
            select.scrollRect = scroll;
            panel.SetActive(false);
        });
        host.Step();
        panel!.SetActive(true);
        host.RunFor(0.2);
        // The component counts the items itself, so this also confirms the divisor used for the
        // position.
        Assert.Equal(ranks, panel.GetComponent<ScrollToSelection>()!.numberOfItems);
        Assert.Equal(expected, scroll!.verticalNormalizedPosition, 3);
    }
}
