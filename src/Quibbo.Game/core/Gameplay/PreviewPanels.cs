using Quibbo.Engine.UI;
using Quibbo.Game.Economy;

namespace Quibbo.Game.Core.Gameplay;

/// <summary>
/// Panels a tool can open by name over the gameplay screen, to look at them (`quibbo shot
/// --panel NAME`). Each opens its panel the way the game does, so the picture shows the real
/// thing. Owners of other panels register theirs.
/// </summary>
public static class PreviewPanels
{
    private static readonly Dictionary<string, (string About, Action<World> Open)> _panels = new(StringComparer.OrdinalIgnoreCase);

    static PreviewPanels()
    {
        Register("Hint", "the hint panel, its tips locked", _ => UIPanelManager._Insance?.OnClickTipBtn(true));
        Register("HintOpen", "the hint panel with its first tip unlocked (it costs a bulb when the balance has one)", _ =>
        {
            if (UIPanelManager._Insance is not { } ui) return;
            ui.OnClickTipBtn(true);
            ui.TipDialogs().FirstOrDefault()?.OnClickAskForReward();
        });
        Register("Win", "the win panel of the level on screen", _ =>
        {
            if (UIPanelManager._Insance is not { } ui) return;
            ui.isheaderBtnsActive = false;
            LevelManager._Instance?.HideLevel();
            ui.ShowHeaderPanel(false);
            ui.Activate_UIUnderNative(true);
            ui.Activate_WinPanel(true);
        });
        Register("NoReward", "the panel shown when no video can be offered", _ => Settings.instance?.Show_NoReward_Panel(true));
        Economy.Store.PanelPreviews.Register();
        Register("Settings", "the settings panel, opened from the gameplay screen", _ => UIPanelManager._Insance?.OnClick_Settings());
    }

    /// <summary>Adds (or replaces) a panel under <paramref name="name"/>.</summary>
    public static void Register(string name, string about, Action<World> open) => _panels[name] = (about, open);

    /// <summary>Names and what each shows, in name order.</summary>
    public static IEnumerable<(string Name, string About)> All =>
        _panels.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value.About));

    public static bool Contains(string name) => _panels.ContainsKey(name);

    /// <summary>Opens the named panel in <paramref name="world"/>; false for an unknown name.</summary>
    public static bool Open(World world, string name)
    {
        if (!_panels.TryGetValue(name, out var panel)) return false;
        var previous = World.Current;
        World.Current = world;
        try { panel.Open(world); }
        finally { World.Current = previous; }
        return true;
    }
}
