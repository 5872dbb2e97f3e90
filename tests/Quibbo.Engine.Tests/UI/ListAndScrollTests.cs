/*
 * Checks a virtual list inside a scroll view, and a slider, through real layout steps and
 * simulated input. The list tests share a helper that builds a grid of 999 items, three to a row,
 * and steps the host once so that cells exist before anything is asserted.
 */
using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Tests.UI;

public class ListAndScrollTests
{
    private static (Hosting.HeadlessHost host, VirtualList list, ScrollView scroll) Grid999()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var view = TestWorld.Box("View", canvas, 0, 0, 900, 1500);
        view.AddComponent<Mask>();
        var content = new GameObject("Content", view);
        content.transform.sizeDelta = new Vector2(0, 0);
        var scroll = view.AddComponent<ScrollView>();
        scroll.content = content.transform;
        var cell = GameObject.CreateDetached("Cell");
        cell.transform.sizeDelta = new Vector2(200, 200);
        cell.AddComponent<Image>();
        new GameObject("Label", cell).AddComponent<Text>();
        var list = view.AddComponent<VirtualList>();
        list.scrollView = scroll;
        list.cellTemplate = cell;
        list.count = 999;
        list.cellsPerRow = 3;
        list.rowHeight = 250;
        // Labels are one-based while indexes are zero-based, so a reused cell that was not bound
        // again shows up as a wrong number.
        list.onBindCell = (go, i) => go.FindChild("Label")!.GetComponent<Text>()!.text = (i + 1).ToString();
        host.Step();
        return (host, list, scroll);
    }

    [Fact]
    public void Only_the_rows_in_view_have_cells_and_scrolling_rebinds_them()
    {
        var (host, list, scroll) = Grid999();
        // 1500 high view at 250 a row: 6 rows in view, at most one more either side.
        Assert.InRange(list.VisibleCells.Count, 18, 27);
        Assert.Contains(0, list.VisibleCells.Keys);
        // The content is sized for the full list, not just the cells made: 999 items at 3 a row
        // are 333 rows, or 83250 high.
        Assert.Equal(333 * 250f, scroll.content!.sizeDelta.Y);

        var at = host.ScreenPointOf("View");
        host.Drag(at, at + new Vector2(0, 1200), steps: 10);
        host.Step(30);
        Assert.DoesNotContain(0, list.VisibleCells.Keys);
        Assert.InRange(list.VisibleCells.Count, 18, 27);
        var created = scroll.content.childCount;
        // Counting the children after a long drag shows that cells are reused and do not pile up
        // as rows pass.
        Assert.True(created <= 30, $"{created} cells made");
        var (index, cell) = list.VisibleCells.First();
        Assert.Equal((index + 1).ToString(), cell.FindChild("Label")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Centering_puts_the_row_in_the_middle_and_the_wheel_and_clamps_hold()
    {
        var (host, list, scroll) = Grid999();
        list.CenterOnIndex(300);
        host.Step();
        // Row 100's centre (100.5 rows down) sits at half the view height.
        Assert.Equal(100.5f * 250 - 750, scroll.content!.anchoredPosition.Y, 1);
        Assert.Contains(300, list.VisibleCells.Keys);

        // Centring row 0 would need an offset of 125 - 750 = -625, which is clamped to 0.
        list.CenterOnIndex(0);
        Assert.Equal(0, scroll.content.anchoredPosition.Y);
        host.Input.SetFinger(0, host.ScreenPointOf("View"), false); // the mouse hovers over the list
        host.Input.AddScroll(new Vector2(0, 1)); // away: towards the top, already there
        host.Step();
        Assert.Equal(0, scroll.content.anchoredPosition.Y);
        host.Input.AddScroll(new Vector2(0, -3));
        host.Step();
        // Three wheel units move the content 360, so one unit is worth 120.
        Assert.Equal(360, scroll.content.anchoredPosition.Y, 1);
        list.CenterOnIndex(998);
        // Item 998 is in row 332, whose centred offset of 82375 exceeds the end of the content, so
        // it stops at 83250 - 1500 = 81750.
        Assert.Equal(333 * 250f - 1500, scroll.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_slider_clamps_rounds_and_follows_the_finger()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var go = TestWorld.Box("S", canvas, 0, 0, 1000, 100);
        var fill = new GameObject("Fill", go);
        var s = go.AddComponent<Slider>();
        s.fillRect = fill.transform;
        s.maxValue = 10; s.wholeNumbers = true;
        var seen = new List<float>();
        s.onValueChanged += seen.Add;
        s.value = 12.7f;
        Assert.Equal(10, s.value);
        s.value = 3.4f;
        Assert.Equal(3, s.value);
        // The fill's right anchor is the value's share of the range: 3 out of 10.
        Assert.Equal(0.3f, fill.transform.anchorMax.X, 3);
        host.Tap(host.ScreenPointOf(go) + new Vector2(250, 0));
        Assert.Equal(8, s.value); // three quarters of the way: 7.5 rounds to 8
        // Listeners receive the clamped and rounded values, once per change, so 12.7 is seen as
        // 10.
        Assert.Equal([10f, 3f, 8f], seen);
    }
}
