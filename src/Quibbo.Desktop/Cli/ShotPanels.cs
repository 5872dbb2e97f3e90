using Quibbo.Engine.Core;
using Quibbo.Game.Core.LevelFlow;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Core.Progress;
using Quibbo.Game.Core.SettingsScreen;
using Quibbo.Game.Core.Startup;

namespace Quibbo.Desktop.Cli;

/// <summary>The panels <c>quibbo shot --panel NAME</c> opens, each as the player would find it.</summary>
public static class ShotPanels
{
    private const int PastSplash = 400, IntoLevel = 40;

    private static readonly List<ShotPanel> All =
    [
        new("Ranks", GameScenes.MainMenu, PastSplash, w => InMenu(w, () => MainMenu_UI.instance?.OnClick_RankSelection(true))),
    ];

    // A fresh install opens the language panel over the menu first; the player has chosen by now.
    private static void InMenu(World world, Action open)
    {
        Constant_s.ShowLanguagePanelOnInstall = false;
        Settings.instance?.LanguagePanel?.SetActive(false);
        open();
    }

    public static IEnumerable<string> Names => All.Select(p => p.Name);

    public static ShotPanel? Find(string name) => All.FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Adds a panel (the game's other screens register theirs the same way).</summary>
    public static void Add(ShotPanel panel) => All.Add(panel);
}
