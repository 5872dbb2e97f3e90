using Quibbo.Desktop.Typography;
using Quibbo.Desktop.Wiring;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Localization;
using Quibbo.Engine.Storage;
using Quibbo.Engine.UI;
using UIText = Quibbo.Engine.UI.Text;
using Quibbo.Game.Core.Gameplay;
using Quibbo.Game.Widgets;

namespace Quibbo.Desktop.Tests.Text;

/// <summary>
/// Every text of the screens, in every language, laid out with the real fonts in its real box
/// at the size the renderer would draw it: the menu with its panels, the gameplay screen with
/// its header, win, hint, reward and settings panels, and the question line with every level's
/// question. A text fails when it only fits below the readable floor, or overflows its box even
/// there (or only fits by cutting a word in two). It builds the game's scenes, whose managers
/// are process-wide, so it runs alone (in the collection that runs nothing beside it).
/// </summary>
[Collection("Graphics device")]
public class ScreenTextSizeTests
{
    private static readonly Lazy<FontsFixture> Shared = new(() => new FontsFixture());
    private readonly FontsFixture fonts = Shared.Value;

    // Placeholders are filled with wide samples: a long level number, two-digit counts.
    private static string Sample(string format) =>
        TextFormat.Fill(format, false, 999, 99, 99, 99);

    public static TheoryData<string> AllLanguages()
    {
        var data = new TheoryData<string>();
        foreach (var language in LocalizationSettings.Available) data.Add(language);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_screen_text_fits_its_box_at_a_readable_size(string language)
    {
        var faults = new List<string>();
        var levels = GameWiring.Levels;
        var level = levels.Library.Names.Order(StringComparer.Ordinal).First();
        foreach (var scene in new[] { "MainMenu", "GamePlay" })
        {
            using var prefs = Prefs.Use(new MemoryPreferenceStore());
            var setup = GameWiring.Create(persistent: false);
            setup.Configure.Add(w => w.Services.Set(levels.Single(level)));
            var world = setup.CreateWorld(new ManualClock(1.0 / 60.0), 720, 1280, scene, language);
            world.Frame();
            world.Frame();
            World.Current = world;
            foreach (var text in world.FindObjectsOfType<UIText>(includeInactive: true))
            {
                if (text.GetComponent<DynamicTextLocalization>() is not { } loc) continue;
                for (var i = 0; i < loc.textCounts; i++)
                    Check(text, Sample(loc.GetTranslatedText(i)), language, faults);
            }
            if (scene == "GamePlay" && UIPanelManager._Insance?.LevelDescription_txt is { } question)
            {
                // The question line holds every level's question in turn.
                foreach (var name in levels.Library.Names)
                {
                    if (levels.Library.Template(name)?.GetComponent<LevelLanguageBase>() is not { } texts) continue;
                    var index = GameLanguage.IndexIn(texts.Languages, language);
                    if (GameLanguage.Entry(texts.Description, index) is { } q) Check(question, q, language, faults, name);
                }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} texts in {language} do not fit:\n" + string.Join("\n", faults.Distinct()));
    }

    private void Check(UIText widget, string text, string language, List<string> faults, string? what = null)
    {
        if (text.Trim().Length == 0) return;
        var box = widget.transform.rect;
        var bold = widget.fontStyle == FontStyle.Bold;
        var name = $"{Path(widget.gameObject)}{(what is null ? "" : $" ({what})")}: \"{text.Replace("\n", "\\n")}\"";
        if (box.width <= 0 || box.height <= 0) return;   // a box its owner sizes later
        var size = widget.fontSize;
        if (widget.bestFit)
            size = fonts.Layout.FitFontSize(text, box.width, box.height, widget.fontSize, Math.Min(widget.minSize, widget.fontSize),
                widget.wrap, bold, language);
        var at = fonts.Layout.Layout(text, size, widget.wrap ? box.width : 0, TextAlign.Left, bold, language);
        if (size < UiKit.ReadableFloor - 0.01f)
            faults.Add($"{name}: {size:0} below the floor {UiKit.ReadableFloor}");
        else if (at.Width > box.width + 0.5f || at.Height > box.height + 0.5f)
            faults.Add($"{name}: {at.Width:0}x{at.Height:0} at {size:0} overflows {box.width:0}x{box.height:0}");
        else if (at.ForcedBreaks > 0)
            faults.Add($"{name}: a word is cut in two at {size:0}");
    }

    private static string Path(GameObject go) => go.transform.parent is { } p ? Path(p.gameObject) + "/" + go.name : go.name;
}
