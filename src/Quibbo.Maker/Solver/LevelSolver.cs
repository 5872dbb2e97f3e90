using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;

namespace Quibbo.Maker.Solver;

/// <summary>The outcome of playing one level's recorded solution.</summary>
public sealed record SolveResult(string Template, bool Solved, string Detail);

/// <summary>
/// Plays recorded solutions headless, each from a fresh install: a new world, an empty
/// preference store, the gameplay scene with the one template in every slot. A level is solved
/// when it is clear and the win panel has opened.
/// </summary>
public static class LevelSolver
{
    /// <summary>Phone screen the solutions run on: not the canvas size, so the drag scaling counts.</summary>
    public const int ScreenWidth = 720, ScreenHeight = 1280;

    public static SolveResult Solve(LevelCatalog catalog, string template, int width = ScreenWidth, int height = ScreenHeight)
    {
        var result = catalog.Library.Get(template);
        if (result is null) return new SolveResult(template, false, "no such template");
        if (!result.Ok) return new SolveResult(template, false, $"template has {result.Faults.Count} faults");
        if (result.Solution.Count == 0) return new SolveResult(template, false, "no recorded solution");

        using var _ = Prefs.Use(new MemoryPreferenceStore());
        var host = StartLevel(catalog.Single(template), width, height);
        var levelRoot = () => LevelManager._Instance?.levelObj;
        if (levelRoot() is null) return new SolveResult(template, false, "the level did not load");
        try
        {
            new SolutionPlayer(host, levelRoot).Play(result.Solution);
        }
        catch (SolutionStepException e)
        {
            return new SolveResult(template, false, e.Message);
        }
        var won = host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, 8);
        if (won) return new SolveResult(template, true, "won");
        var clear = LevelManager._Instance?.isLevelClear == true;
        return new SolveResult(template, false, clear ? "answered right but the win panel did not open" : "not solved after the last step");
    }

    /// <summary>A headless gameplay screen showing the level the source serves first, one frame every
    /// <paramref name="frameSeconds"/> of game time.</summary>
    public static HeadlessHost StartLevel(ILevelSource source, int width = ScreenWidth, int height = ScreenHeight, double frameSeconds = 1.0 / 60.0)
    {
        GameStatics.ResetForNewRun();
        var host = new HeadlessHost(width, height, frameSeconds: frameSeconds);
        host.World.Services.Set(source);
        // Solutions are played on the level as made: no banner over it, no room kept for one.
        host.World.Services.Set(new BannerRoom.Setting(false));
        Prefs.SetInt(Quibbo.Game.Services.Ads.AdConstants.AdsKey, 0);
        GameScenes.Register(host.World);
        host.World.Scenes.LoadSceneNow("GamePlay");
        host.Step(3);
        return host;
    }
}
