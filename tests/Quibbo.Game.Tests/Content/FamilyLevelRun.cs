using Quibbo.Maker.Solver;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;

namespace Quibbo.Game.Tests.Content;

/// <summary>
/// Plays the levels on disk for the family tables: a level alone on the gameplay screen at a
/// chosen frame rate, steps written as in a template's solution block, and what the screen shows.
/// </summary>
public abstract class FamilyLevelRun : IDisposable
{
    protected static readonly Lazy<LevelCatalog> Catalog = Quibbo.Game.Tests.Content.RepoLevels.Catalog;

    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());
    public void Dispose() => _prefs.Dispose();

    protected static IReadOnlyList<SolutionStep> Steps(string yaml)
    {
        var r = TemplateLoader.LoadText("template: Steps\nroot:\n  name: Level\nsolution:\n" + yaml, "Steps.yaml");
        Assert.True(r.Ok, string.Join("\n", r.Faults));
        return r.Solution;
    }

    protected static HeadlessHost Start(string template, double frameSeconds = 1.0 / 60.0)
    {
        GameStatics.ResetForNewRun();
        var host = new HeadlessHost(LevelSolver.ScreenWidth, LevelSolver.ScreenHeight, frameSeconds: frameSeconds);
        host.World.Services.Set<ILevelSource>(Catalog.Value.Single(template));
        GameScenes.Register(host.World);
        host.World.Scenes.LoadSceneNow("GamePlay");
        host.Step(3);
        return host;
    }

    protected static GameObject Level => LevelManager._Instance!.levelObj!;

    protected static void Play(HeadlessHost host, string yaml) => Player(host).Play(Steps(yaml));

    protected static void PlaySolution(HeadlessHost host, string template) =>
        Player(host).Play(Catalog.Value.Library.Get(template)!.Solution);

    private static SolutionPlayer Player(HeadlessHost host) => new(host, () => LevelManager._Instance?.levelObj);

    protected static int Crosses() =>
        UIPanelManager._Insance!._PanelParent!.gameObject.children.Count(c => c.name.Contains("Cross"));

    protected static bool Won(HeadlessHost host, double seconds = 5) =>
        host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, seconds);

    protected static IEnumerable<object[]> TemplatesOf(string family) =>
        Catalog.Value.Library.Names
            .Where(n => Catalog.Value.Library.Get(n)!.Family == family)
            .OrderBy(n => n, StringComparer.Ordinal)
            .Select(n => new object[] { n });

    /// <summary>
    /// The common table test: the wrong steps give their crosses, never the win; after the
    /// <paramref name="settle"/> steps (putting the phone back, say) the recorded solution still wins.
    /// </summary>
    protected static void WrongThenWin(string template, string wrong, int crosses, string? settle)
    {
        var host = Start(template);
        Play(host, wrong);
        Assert.Equal(crosses, Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear, template + " was won by the wrong move");
        host.RunFor(1.2);
        if (settle is not null) Play(host, settle);
        PlaySolution(host, template);
        Assert.True(Won(host), template + " could not be won after the wrong move");
    }

    /// <summary>The recorded solution wins on a slow and on a fast machine alike.</summary>
    protected static void WinsAt30And240(string template)
    {
        foreach (var fps in new[] { 30, 240 })
        {
            var host = Start(template, 1.0 / fps);
            PlaySolution(host, template);
            Assert.True(Won(host, 8), $"{template} at {fps} fps");
        }
    }
}
