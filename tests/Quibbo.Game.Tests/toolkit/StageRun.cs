/*
 * Builds a one-level game around a YAML fragment and gives tests short calls to tap, drag and
 * inspect it. The constructor wraps the fragment in a level root, loads it and starts it through
 * `LevelSolver`, keeping that first level object for later comparison. Lookups go through the
 * static managers at the moment of the call, so after a restart they reach the new level while
 * `FirstLevel` still holds the old one. Dispose it at the end of the test to release the
 * preference store.
 */
using Quibbo.Maker.Solver;
using System.Numerics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;

namespace Quibbo.Game.Tests.Toolkit;

/// <summary>A stage component on the gameplay screen, from a template written in the test, played
/// with real pointer input on a 640 x 1136 phone (so drag deltas double).</summary>
internal sealed class StageRun : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the in-memory store is in place
    /// when the level starts.
    /// </summary>
    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());

    /// <summary>
    /// The same template fills every slot of the four arrays, so the level index that gets opened
    /// makes no difference.
    /// </summary>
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

    /// <summary>The children and components of the level root, written as YAML under "root:".</summary>
    public StageRun(string components, string children)
    {
        ComponentTypes.Shared.AddAssembly(typeof(BaseStage).Assembly);
        var yaml = "template: T\nroot:\n  name: Level\n  rect: { stretch: true }\n  components:\n    - LevelLanguageBase\n"
                   + Indent(components, 4) + "  children:\n" + Indent(children, 4);
        // The loader collects faults instead of throwing here; the assertion prints them with the
        // generated YAML, since the test holds only fragments of it.
        var r = TemplateLoader.LoadText(yaml, "T.yaml");
        Assert.True(r.Ok, string.Join("\n", r.Faults) + "\n" + yaml);
        Host = LevelSolver.StartLevel(new OneTemplate(r.Root!), 640, 1136);
        FirstLevel = Level;
    }

    private static string Indent(string block, int n)
    {
        // Four spaces put the caller's entries at the depth of `- LevelLanguageBase`, so they
        // continue the same list. An empty block becomes one line of spaces.
        var pad = new string(' ', n);
        return string.Concat(block.Replace("\r", "").Trim('\n').Split('\n').Select(l => pad + l + "\n"));
    }

    public HeadlessHost Host { get; }
    public GameObject FirstLevel { get; }
    public GameObject Level => LevelManager._Instance!.levelObj!;
    public T Stage<T>() where T : class => Level.GetComponent<T>()!;
    public GameObject Obj(string path) => Level.FindChild(path) ?? throw new InvalidOperationException("no " + path);
    public Vector2 At(string path) => Host.ScreenPointOf(Obj(path));

    public void Tap(string path) => Host.Tap(At(path));
    public void Drag(string from, string to, int steps = 12) => Host.Drag(At(from), At(to), steps);
    /// <summary>
    /// The offset is in canvas units: at two units a pixel, a dx of 100 moves the finger 50 pixels.
    /// </summary>
    public void DragBy(string from, float dx, float dy, int steps = 12) =>
        Host.Drag(At(from), At(from) + new Vector2(dx, dy) / Host.World.Screen.CanvasPerPixel, steps);

    public RectTransform Panel => UIPanelManager._Insance!._PanelParent!;
    public List<GameObject> Crosses => Panel.gameObject.children.Where(c => c.name.Contains("Cross") && !c.IsDestroyed).ToList();
    public int CrossCount => Crosses.Count;
    public bool Clear => LevelManager._Instance!.isLevelClear;
    /// <summary>The level was loaded again (a restart).</summary>
    public bool Restarted => Level != FirstLevel;
    /// <summary>
    /// Runs the game until the win panel shows or the time is up, whereas `Clear` reads the flag
    /// without advancing a frame.
    /// </summary>
    public bool Won(double seconds = 4) => Host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, seconds);

    /// <summary>Where the last tick or cross stands, in the panel's space.</summary>
    public Vector2 LastMark(string kind)
    {
        var m = Panel.gameObject.children.Last(c => c.name.Contains(kind) && !c.IsDestroyed).transform.localPosition;
        return new Vector2(m.X, m.Y);
    }

    public void Dispose() => _prefs.Dispose();
}
