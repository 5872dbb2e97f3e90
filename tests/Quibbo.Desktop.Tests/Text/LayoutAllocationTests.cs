using Quibbo.Desktop.Typography;

namespace Quibbo.Desktop.Tests.Text;

/// <summary>
/// A text that changes every frame (a clock, a counter, letters typed one by one) lays out
/// without garbage once the layout has warmed up: its lines, runs and working arrays are reused,
/// and a full cache hands its results back to be refilled.
/// </summary>
[Collection(FontsCollection.Name)]
public class LayoutAllocationTests(FontsFixture fonts)
{
    // Texts never laid out before, in the scripts and shapes the screens use: Latin, Arabic with
    // an isolated number, Chinese wrapped at a width, two paragraphs, and a best fit.
    private static string[] Texts(int from, int count) => Enumerable.Range(from, count).SelectMany(i => new[]
    {
        $"Level {i}", $"المستوى \u2066{i}\u2069", $"第{i}关，你能找到答案吗？", $"{i / 60:00}:{i % 60:00}\nTime left",
    }).ToArray();

    private static void LayOut(TextLayout layout, string[] texts)
    {
        foreach (var t in texts)
        {
            layout.Layout(t, 32, 0, TextAlign.Left);
            layout.Layout(t, 28, 120, TextAlign.Center, bold: true, language: "Chinese");
            layout.FitFontSize(t, 160, 60, 40, 10, wrap: true);
        }
    }

    [Fact]
    public void New_texts_lay_out_without_allocating_once_warm()
    {
        using var layout = new TextLayout(fonts.Chain);
        var warm = Texts(0, 600);
        var fresh = Texts(1000, 300);
        LayOut(layout, warm);
        var before = GC.GetAllocatedBytesForCurrentThread();
        LayOut(layout, fresh);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);

        // Still right: a refilled result holds the new text's glyphs, not the old one's.
        var r = layout.Layout("Level 7", 32, 0, TextAlign.Left);
        Assert.Equal("Level 7", r.Text);
        Assert.Equal(7, r.Glyphs.Count);
    }
}
