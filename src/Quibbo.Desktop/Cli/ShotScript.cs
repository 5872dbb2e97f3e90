/*
 * Builds the callback that SceneShot runs on a world after its first frame. The order is fixed:
 * the balance is set, then the solution played, then the panel opened, so the panel lies over the
 * solved level.
 */
using Quibbo.Engine.Core;
using Quibbo.Engine.Hosting;
using Quibbo.Maker.Solver;

namespace Quibbo.Desktop.Cli;

/// <summary>What `shot` does to the level before the picture: a balance, the recorded solution, a panel.</summary>
internal static class ShotScript
{
    public static Action<World, ManualClock> For(string? level, string? panel, bool solve, int? bulbs) => (world, clock) =>
    {
        // The game's code is reached through statics, so this world is made current for the script
        // and the previous one restored even when a step throws.
        var previous = World.Current;
        World.Current = world;
        try
        {
            if (bulbs is { } n)
            {
                Constant_s.Bulbs = n;
                UIPanelManager._Insance?.UpdateTips();
            }
            if (solve && level is not null) Solve(world, clock, level);
            if (panel is not null) PreviewPanels.Open(world, panel);
        }
        finally { World.Current = previous; }
    };

    private static void Solve(World world, ManualClock clock, string level)
    {
        // An unknown level and one without a recording both end as an empty list.
        var steps = Wiring.GameWiring.Levels.Library.Get(level)?.Solution ?? [];
        if (steps.Count == 0) throw new CliException($"level \"{level}\" has no recorded solution");
        var host = new HeadlessHost(world, clock);
        try
        {
            new SolutionPlayer(host, () => LevelManager._Instance?.levelObj).Play(steps);
        }
        catch (SolutionStepException e)
        {
            throw new CliException($"the solution of \"{level}\" stopped: {e.Message}");
        }
        // Only a warning: the picture is still taken and shows where the level stopped.
        if (!host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, 8))
            Console.Error.WriteLine($"The solution of \"{level}\" did not open the win panel");
    }
}
