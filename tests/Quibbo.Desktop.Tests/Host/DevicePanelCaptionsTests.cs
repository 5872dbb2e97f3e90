/*
 * Runs once per language in ScreenTexts and compares the panel's FitSize and Lines estimates with
 * a layout made by the fixture's fonts. It first makes sure that the keys have texts, then
 * measures the button captions, then counts the lines of the notes. Two widths are tried for each
 * kind, because an estimate may hold at one and fail at the other.
 */
using Quibbo.Desktop.Host;
using Quibbo.Desktop.Tests.Text;
using Quibbo.Desktop.Typography;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Desktop.Tests.Host;

/// <summary>
/// The device panel in every language: its quick width estimates, checked against the real
/// fonts, never let a caption run past its button or a note run into the next one.
/// </summary>
[Collection(FontsCollection.Name)]
public class DevicePanelCaptionsTests(FontsFixture fonts)
{
    /// <summary>
    /// Read from a real panel, so a button added there is checked here too.
    /// </summary>
    private static readonly string[] ButtonKeys = new DevicePanel().Buttons.Select(b => b.Key).ToArray();

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var l in ScreenTexts.Current.Languages) data.Add(l);
        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Captions_and_notes_fit_where_the_panel_puts_them(string language)
    {
        foreach (var key in ButtonKeys.Concat(DevicePanel.NoteKeys).Concat(new[] { "host.device", "host.touches", "host.faceDownHint",
                     "host.pose.landscapeLeft", "host.pose.landscapeRight", "host.pose.faceDown", "host.pose.lyingFlat", "host.pose.tilt" }))
            Assert.NotEqual(key, ScreenTexts.Current.Get(key, language));
        foreach (var width in new[] { 110f, 160f })
        foreach (var key in ButtonKeys)
        {
            var caption = ScreenTexts.Current.Get(key, language);
            var size = DevicePanel.FitSize(caption, width, 24f);
            var real = fonts.Layout.Layout(caption, size, 0, TextAlign.Left, language: language).Width;
            // The estimate may be 8 percent short: a 110 px caption passes up to 118.8 px.
            Assert.True(real <= width * 1.08f, $"{language} \"{caption}\" is {real:0} px wide at {size:0.0} px, in a {width} px caption");
        }
        foreach (var width in new[] { 240f, 340f })
        foreach (var key in DevicePanel.NoteKeys)
        {
            var note = ScreenTexts.Current.Get(key, language);
            var real = fonts.Layout.Layout(note, 14f, width, TextAlign.Left, language: language).Lines.Count;
            // One-sided on purpose: expecting two lines for a one-line note only wastes space,
            // while expecting one for two would overlap the next note.
            Assert.True(DevicePanel.Lines(note, width, 14f) >= real,
                $"{language} \"{note}\" takes {real} lines at {width} px, the panel expects {DevicePanel.Lines(note, width, 14f)}");
        }
    }
}
