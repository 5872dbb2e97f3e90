using System.Numerics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;
using Quibbo.Maker.Solver;

namespace Quibbo.Game.Tests.Toolkit;

/// <summary>
/// A toolkit component on the gameplay screen, from a template given as data, played through real
/// pointer, key and wheel input. The phone screen is 640 x 1136 pixels, so one pixel is two canvas
/// units and drag deltas double.
/// </summary>
public sealed class StageOnScreen : IDisposable
{
    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());

    private sealed class OneTemplate(GameObject t) : ILevelSource
    {
        public LevelsContainer Build(World world) => new()
        {
            Levels = Enumerable.Repeat<GameObject?>(t, 293).ToArray(),
            Levels2 = Enumerable.Repeat<GameObject?>(t, 293).ToArray(),
            Levels3 = Enumerable.Repeat<GameObject?>(t, 293).ToArray(),
            DailyPuzzleLevels = Enumerable.Repeat<GameObject?>(t, 21).ToArray(),
        };
    }

    public StageOnScreen(string yaml, int fps = 60)
    {
        ComponentTypes.Shared.AddAssembly(typeof(BaseStage).Assembly);
        var r = TemplateLoader.LoadText(yaml, "T.yaml");
        Assert.True(r.Ok, string.Join("\n", r.Faults));
        Host = LevelSolver.StartLevel(new OneTemplate(r.Root!), 640, 1136, 1.0 / fps);
    }

    private StageOnScreen(ILevelSource source, int fps) =>
        Host = LevelSolver.StartLevel(source, frameSeconds: 1.0 / fps);

    private static readonly Lazy<LevelCatalog> Catalog = Quibbo.Game.Tests.Content.RepoLevels.Catalog;

    /// <summary>A level of the catalogue on the solver's screen, as a fresh install sees it.</summary>
    public static StageOnScreen Template(string name, int fps = 60) => new(Catalog.Value.Single(name), fps);

    /// <summary>Plays the template's recorded solution.</summary>
    public void PlaySolution(string name)
    {
        _player ??= new SolutionPlayer(Host, () => LevelManager._Instance?.levelObj);
        _player.Play(Catalog.Value.Library.Get(name)!.Solution);
    }

    /// <summary>Every template of a family at a slow and a fast frame rate.</summary>
    public static TheoryData<string, int> AtTwoRates(string family)
    {
        var d = new TheoryData<string, int>();
        foreach (var name in Family(family))
            foreach (var fps in new[] { 30, 240 }) d.Add(name, fps);
        return d;
    }

    /// <summary>Plays a wrong move, checks it shows its crosses and does not win, then wins with the solution.</summary>
    /// <remarks>With <paramref name="replay"/> the header's replay button starts the level over first.</remarks>
    public static void WrongThenSolved(string template, string steps, int crosses, bool replay = false)
    {
        using var s = Template(template);
        s.Play(steps);
        Assert.Equal(crosses, s.Crosses);
        Assert.False(s.Clear);
        s.Host.RunFor(1.2);
        if (replay) UIPanelManager._Insance!.OnClick_Replay();
        s.Host.Step(2);
        // A level that starts again after the wrong move is played from its fresh copy.
        s.PlaySolution(template);
        Assert.True(s.Won(8));
    }

    /// <summary>The templates of one family folder.</summary>
    public static IEnumerable<string> Family(string family) =>
        Catalog.Value.Library.Family(family).Select(r => r.Name!).Order();

    private SolutionPlayer? _player;

    public HeadlessHost Host { get; }
    public GameObject Level => LevelManager._Instance!.levelObj!;

    public GameObject Find(string path) => Level.FindChild(path) ?? throw new InvalidOperationException($"no {path}");
    public T Get<T>() where T : class => Level.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");
    public Vector2 At(string path) => Host.ScreenPointOf(Find(path));

    /// <summary>Plays steps written as in a template's solution block.</summary>
    public void Play(string steps)
    {
        var r = TemplateLoader.LoadText("template: Steps\nroot:\n  name: Level\nsolution:\n" + steps, "Steps.yaml");
        Assert.True(r.Ok, string.Join("\n", r.Faults));
        // One player for the whole test: a pinned finger stays pinned between calls.
        _player ??= new SolutionPlayer(Host, () => LevelManager._Instance?.levelObj);
        _player.Play(r.Solution);
    }

    public int Crosses => UIPanelManager._Insance!._PanelParent!.gameObject.children.Count(c => c.name.StartsWith("Wrong") || c.name.Contains("Cross"));
    public bool Clear => LevelManager._Instance!.isLevelClear;
    public bool Won(double seconds = 4) => Host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, seconds);

    /// <summary>True once the level has been placed again (a replay), seen as a new level object.</summary>
    public bool Restarted(GameObject before, double seconds) =>
        Host.RunUntil(() => LevelManager._Instance?.levelObj is { } l && l != before, seconds);

    public void Dispose() => _prefs.Dispose();
}
