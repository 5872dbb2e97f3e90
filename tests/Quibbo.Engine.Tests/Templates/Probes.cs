/*
 * Supplies the components and loading shortcuts that the template tests share. Types registers
 * both components, Options combines them with a fixed set of sprite names, and Load passes YAML
 * text through the loader with those options unless a test brings its own. The probes record what
 * reaches them, RevealProbe in a list of calls and Counter in a number, so a test can load a
 * template, trigger an event and inspect the result.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

// Fields are set by the loader through reflection, which the compiler cannot see.
#pragma warning disable CS0649

namespace Quibbo.Engine.Tests.Templates;

/// <summary>Components shaped like the game's level scripts, and loading helpers for the tests.</summary>
internal static class Probes
{
    public enum Mood { Calm, Angry }

    /// <summary>
    /// Has one field for each kind of value a template may fill in: object and component
    /// references, lists, arrays, numbers, an enum, colours, vectors, keys and an event. Its
    /// methods take different argument types, so event calls can be checked for each.
    /// </summary>
    public sealed class RevealProbe : Component
    {
        public GameObject? RightAnwser_Btn;
        public GameObject? resultObj1;
        public RectTransform? area;
        public Image? picture;
        public Graphic? anyGraphic;
        public List<GameObject> items = new();
        public int[] counts = [];
        public float near_distance = 1f;
        public double weight;
        public bool locked;
        public string? label;
        public Mood mood;
        public Color tint = Color.white;
        public Vector2 offset;
        public Vector3 spin;
        public List<Color> palette = new();
        [SpriteKey] public List<string> frames = new();
        [TemplateKey] public string? nextLevel;
        public GameObject? spawn;
        public UiEvent onSolved = new();
        public int Score { get; set; }
        public int ReadOnlyScore => Score;

        /// <summary>
        /// Handlers append their name and argument in the order they run, so tests can compare both
        /// order and values.
        /// </summary>
        internal readonly List<string> Calls = new();

        public void OnDragResult(PointerEventData e) => Calls.Add($"drag {e.pointerDrag?.name}");
        public void OnEndDragResult() => Calls.Add("end");
        public void TakeInt(int n) => Calls.Add($"int {n}");
        public void TakeFloat(float f) => Calls.Add($"float {f}");
        public void TakeText(string s) => Calls.Add($"text {s}");
        public void TakeFlag(bool b) => Calls.Add($"flag {b}");
        public void TakeObject(GameObject g) => Calls.Add($"object {g.Path}");
        public void TakeImage(Image i) => Calls.Add($"image {i.gameObject.Path}");
        public void Solve() => Calls.Add("solve");
    }

    public sealed class Counter : Component
    {
        internal int Clicks;
        public void Click() => Clicks++;
    }

    /// <summary>
    /// The only sprite keys that the default options accept as existing.
    /// </summary>
    public static readonly HashSet<string> Sprites = ["objects/key", "objects/box", "objects/star"];

    /// <summary>
    /// Builds a new registry on each call, so a test that registers more types does not affect
    /// another.
    /// </summary>
    public static ComponentTypes Types()
    {
        var t = new ComponentTypes();
        t.Register<RevealProbe>();
        t.Register<Counter>();
        return t;
    }

    public static TemplateLoadOptions Options(World? world = null, Func<string, GameObject?>? templates = null) => new()
    {
        World = world,
        Types = Types(),
        SpriteExists = Sprites.Contains,
        ResolveTemplate = templates,
    };

    /// <summary>
    /// Raw string literals take the line endings of their source file, so these are made uniform
    /// before parsing.
    /// </summary>
    public static TemplateLoadResult Load(string yaml, string file = "T.yaml", TemplateLoadOptions? options = null) =>
        TemplateLoader.LoadText(yaml.Replace("\r\n", "\n"), file, options ?? Options());

    public static TemplateLoadResult LoadOk(string yaml, TemplateLoadOptions? options = null)
    {
        var r = Load(yaml, "T.yaml", options);
        // The faults become the failure message, so a broken template shows its reasons and not
        // just a false result.
        Assert.True(r.Ok, string.Join("\n", r.Faults));
        return r;
    }
}
