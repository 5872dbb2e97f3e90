/*
 * Switches from English to Japanese through the language panel and then searches the whole world
 * for texts still in English. The search list comes from the screen text table, so new table
 * entries are covered without touching the tests. One test switches from the menu, the other from
 * a running level.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Tests.Core.Texts;

namespace Quibbo.Game.Tests.Core.SettingsScreen;

/// <summary>Choosing a language puts it on every text of the screen at once, shown or hidden.</summary>
public class LanguageSwitchTests
{
    private const string Japanese = "Japanese";

    // English screen texts whose Japanese differs: none may be left anywhere after the switch.
    private static HashSet<string> EnglishOnly()
    {
        var table = ScreenTexts.Current;
        string[] columns = ["English (United States)", Japanese];
        var left = new HashSet<string>();
        foreach (var key in table.Keys)
        {
            if (key == "language.names") continue; // each language listed in its own script
            // The result follows the order of the columns, English first. Texts equal in both
            // languages are left out, since they can't show whether the switch happened.
            var t = table.For(key, columns);
            if (!string.IsNullOrEmpty(t[0]) && t[0] != t[1]) left.Add(t[0]);
        }
        return left;
    }

    /// <summary>
    /// Matches whole texts only, so an English phrase inside a longer text isn't found. Inactive
    /// objects are included because hidden panels must change as well.
    /// </summary>
    private static List<string> StillEnglish(World world)
    {
        var english = EnglishOnly();
        return world.FindObjectsOfType<Text>(includeInactive: true)
            .Where(t => !t.IsDestroyed && english.Contains(t.text))
            .Select(t => t.gameObject.name + ": " + t.text).ToList();
    }

    private static void ChooseJapanese(GameplayRun g)
    {
        var s = Settings.instance!;
        s.OnClick_Languages(true);
        g.Host.RunFor(0.6);
        g.Host.Tap("Canvas/LanguagePanel/Card/Lang7");
        g.Host.Tap("Canvas/LanguagePanel/Card/OkBtn");
        g.Host.RunFor(0.5);
        // Confirms that the button Lang7 really stands for Japanese, on which both tests depend.
        Assert.Equal(Japanese, GameLanguage.Current);
    }

    [Fact]
    public void From_the_menu_every_text_of_the_menu_changes_hidden_panels_included()
    {
        using var run = new MenuRun();
        Languages.Use(run.Game, "English (United States)");
        run.Start();
        // Guards the check below: if the search found nothing before the switch, an empty result
        // afterwards would prove nothing.
        Assert.NotEmpty(StillEnglish(run.World));

        ChooseJapanese(run.Game);

        Assert.Empty(StillEnglish(run.World));
        Assert.Empty(run.Game.Errors);
    }

    [Fact]
    public void From_a_level_the_header_and_the_level_change()
    {
        using var g = new GameplayRun();
        Languages.Use(g, "English (United States)");
        g.Start();
        g.Host.RunFor(2.5); // the skip offer is up
        Assert.NotEmpty(StillEnglish(g.World));
        Settings.instance!.SettingCalledFromGameplay(true);

        ChooseJapanese(g);
        // Runs on after the switch, so that texts set later by the level are checked as well.
        g.Host.RunFor(2.5);

        Assert.Empty(StillEnglish(g.World));
        Assert.Empty(g.Errors);
    }
}
