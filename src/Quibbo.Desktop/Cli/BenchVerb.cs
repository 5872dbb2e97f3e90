/*
 * Runs one of two benchmarks chosen by the command line and prints the results to the console.
 * With the levels option the whole job goes to LevelsBench; otherwise a BenchGame is opened on one
 * scene and blocks while it steps through first frame, warm-up, bare loop and full scene. The game
 * object holds the measured figures, so they are read only after its loop has ended and before it
 * is disposed. Unless switched off, the headless engine and physics benchmarks follow.
 */
using System.Globalization;
using Quibbo.Desktop.Demo;
using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Cli;

/// <summary>Performance figures, measured offscreen in one run.</summary>
public sealed class BenchVerb(HostSetup setup) : IVerb
{
    public string Name => "bench";
    public string Summary => "frame time of a scene against a bare loop, and time to the first frame";

    public IReadOnlyList<VerbOption> Options { get; } = new[]
    {
        new VerbOption("scene", null, true, $"scene to measure (default {DemoScene.Name})", "NAME"),
        new VerbOption("frames", null, true, "frames per measurement (default 600)", "N"),
        new VerbOption("size", null, true, "window size in pixels (default 1280x720)", "WxH"),
        new VerbOption("no-engine", null, false, "skip the headless engine and physics figures"),
        new VerbOption("scroll", null, false, "keep every scroll view moving (the level grid) while measuring"),
        new VerbOption("levels", null, false, "play every template of the catalogue: loads cold and warm, frame times, bytes allocated per frame"),
        new VerbOption("only", null, true, "with --levels: only the first N templates (a quick run)", "N"),
        new VerbOption("names", null, true, "with --levels: only these templates, comma-separated", "A,B"),
        new VerbOption("json", null, true, "with --levels: also write the figures to this file", "FILE"),
        new VerbOption("passes", null, true, "with --levels: passes over the templates, figures are their medians (default 3, 1 with --only)", "N"),
        new VerbOption("alloc-sites", null, false, "with --levels: sample allocations and name the call sites of the steady frames' garbage"),
    };

    /// <summary>Swings each scroll view's content up and down, a screenful every second or so, so the
    /// level grid keeps recycling and re-binding its cells.</summary>
    private static void ScrollEveryScrollView(Quibbo.Engine.Core.World world, int frame)
    {
        // The position swings between 0.05 and 0.95, so it never reaches either end. It depends on
        // the frame count, not on time: a full swing takes about 628 frames (2π / 0.01), with the
        // top near frame 157.
        foreach (var view in world.FindObjectsOfType<Quibbo.Engine.UI.ScrollView>())
            view.verticalNormalizedPosition = 0.5f + 0.45f * MathF.Sin(frame * 0.01f);
    }

    public int Run(CliArgs args)
    {
        // Leaves before the scene, frame count and size are read, so none of them is checked here
        // for a levels run.
        if (args.Has("levels")) return LevelsBench.Run(setup, args);
        var scene = args.Get("scene") ?? DemoScene.Name;
        if (!setup.HasScene(scene)) throw new CliException($"no scene named \"{scene}\"");
        var frames = args.GetInt("frames", 600, 10, 1_000_000);
        var (w, h) = CliArgs.ParseSize(args.Get("size") ?? "1280x720");
        Startup.UseOffscreenDrivers();
        using var game = new BenchGame(setup, scene, frames, w, h);
        // BenchGame calls this inside its timed update, so scrolling counts towards the scene's
        // update figure; the bare loop skips it.
        if (args.Has("scroll")) game.BeforeFrame = ScrollEveryScrollView;
        game.Run();
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "quibbo bench: scene {0}, {1} frames each, {2}x{3}, offscreen, no vsync, each frame waited for", scene, frames, game.Width, game.Height));
        Console.WriteLine(string.Format(inv, "  first frame        {0,8:0} ms after process start (Main at {1:0} ms)", game.FirstFrameMs, Startup.MainAfterStartMs));
        Console.WriteLine(string.Format(inv, "    window and graphics ready at {0:0} ms; game session made in {1:0} ms", game.SessionStartMs, game.SessionMs));
        // Frames per second is the inverse of the frame time: 0.5 ms gives 2000 fps.
        Console.WriteLine(string.Format(inv, "  bare loop          {0,8:0.000} ms/frame ({1:0} fps)", game.BareMsPerFrame, 1000 / game.BareMsPerFrame));
        // Update and draw need not add up to the frame time, which also covers presenting.
        Console.WriteLine(string.Format(inv, "  scene frame        {0,8:0.000} ms/frame ({1:0} fps): update {2:0.000}, draw {3:0.000}",
            game.SceneMsPerFrame, 1000 / game.SceneMsPerFrame, game.SceneUpdateMs, game.SceneDrawMs));
        // Both loops wait on the same one-pixel read-back, so that cost is in both sides of the
        // ratio.
        Console.WriteLine(string.Format(inv, "  ratio scene/bare   {0,8:0.00}", game.SceneMsPerFrame / game.BareMsPerFrame));
        if (!args.Has("no-engine"))
        {
            Console.WriteLine("engine, headless:");
            foreach (var line in Quibbo.Engine.Hosting.EngineBench.Run().Lines()) Console.WriteLine("  " + line);
            foreach (var line in Quibbo.Engine.Physics.PhysicsBench.Run().Lines()) Console.WriteLine("  " + line);
        }
        return 0;
    }
}
