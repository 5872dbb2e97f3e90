/*
 * Checks the arguments before any window opens, points the process at the chosen X display, and
 * runs the game on the calling thread while a second thread plays random gestures. One XMonkeyRun
 * is shared by all sides: it is fed by the frame updates, the log sink, quit requests and an
 * exception that ends the window, and its report decides between exit codes 0 and 1.
 */
using System.Text.RegularExpressions;
using Quibbo.Desktop.Host;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Localization;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// Random play in the real window on an X display (an Xvfb on a build machine), through the X
/// server's pointer and keyboard: the window's event stream, the device panel, the renderer and
/// the sound path all take part, as they do for a player. Exit code 0 when no error line was logged and no
/// exception escaped, 1 otherwise, 3 when xdotool is missing.
/// </summary>
public sealed partial class XMonkeyVerb(HostSetup setup, Func<string?>? findXdotool = null) : IVerb
{
    public string Name => "xmonkey";
    public string Summary => "random play in the real window through the X server (XTest): errors and escaped exceptions";

    public IReadOnlyList<VerbOption> Options { get; } = new[]
    {
        new VerbOption("seconds", null, true, "wall-clock seconds to play (default 60)", "N"),
        new VerbOption("seed", null, true, "seed of the gestures (default 1)", "N"),
        new VerbOption("lang", null, true, "the language to play in (default English)", "LANGUAGE"),
        new VerbOption("scene", null, true, "the scene to start in (default the menu; GamePlay starts in the levels)", "NAME"),
        new VerbOption("display", null, true, "the X display to open the window on (default $DISPLAY)", ":N"),
    };

    /// <summary>
    /// Stands in for the world's lifetime service, so that a quit in the game is counted and the
    /// window lives on until the time is up.
    /// </summary>
    private sealed class KeptOpen(XMonkeyRun run) : Quibbo.Game.Platform.IAppLifetime
    {
        public void Quit() => run.AskedToQuit();
    }

    /// <summary>
    /// Takes ":99" or "host:0.1"; refuses "99", which has no colon, and names with spaces.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9.\-]*:\d{1,5}(\.\d{1,3})?$")]
    private static partial Regex DisplayName();

    public int Run(CliArgs args)
    {
        // From one second up to 172800, which is two days.
        var seconds = args.GetInt("seconds", 60, 1, 48 * 3600);
        // Repeats the sequence of random numbers, not the whole run: which object a number picks
        // depends on what is on screen at that moment.
        var seed = args.GetInt("seed", 1, int.MinValue, int.MaxValue);
        var language = args.Get("lang") ?? "English (United States)";
        if (!LocalizationSettings.Available.Contains(language))
            throw new CliException($"no language \"{language}\"; one of: {string.Join(", ", LocalizationSettings.Available)}");
        var scene = args.Get("scene");
        if (scene is not null && !setup.HasScene(scene)) throw new CliException($"no scene named \"{scene}\"");
        var display = args.Get("display") ?? Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) throw new CliException("no X display: set DISPLAY or give --display (for example :99 of an Xvfb)");
        if (!DisplayName().IsMatch(display)) throw new CliException($"\"{display}\" is no X display name (such as :99)");
        if ((findXdotool ?? XTestPointer.Find)() is not { } xdotool)
        {
            Console.Error.WriteLine("quibbo xmonkey: xdotool is not on the PATH (Debian: apt-get install xdotool); nothing was played");
            return XDragVerb.NoTool;
        }
        // Set before the game is built, because SDL reads its driver settings when it starts up.
        // The dummy audio driver spares the machine a sound device.
        Startup.SetNative("DISPLAY", display);
        Startup.SetNative("SDL_VIDEODRIVER", "x11");
        Startup.SetNative("SDL_AUDIODRIVER", "dummy");
        Startup.SetNative("ALSOFT_DRIVERS", "null");

        var run = new XMonkeyRun(seconds, seed);
        var pointer = new XTestPointer(xdotool, display);
        // Added before the game is built and removed only when Run returns, so errors logged while
        // the window starts or closes count too.
        using var sink = EngineLog.AddSink(run.OnLog);
        var open = true;
        using (var game = new QuibboGame(setup, scene, language))
        {
            var lifetimeSet = false;
            game.Updated += g =>
            {
                // The session may not exist at the first updates. The service is replaced once, at
                // the first update that has one, ahead of that update's OnFrame.
                if (!lifetimeSet && g.Session is { } s)
                {
                    lifetimeSet = true;
                    s.World.Services.Set<Quibbo.Game.Platform.IAppLifetime>(new KeptOpen(run));
                }
                run.OnFrame(g);
            };
            // A background thread, so a stuck pointer call cannot keep the process alive. The open
            // flag is a local shared by two threads, hence the Volatile reads and writes.
            var driver = new Thread(() => run.Drive(pointer, () => Volatile.Read(ref open))) { IsBackground = true, Name = "xmonkey pointer" };
            driver.Start();
            // An exception that ends the window is recorded as an error, so the report is still
            // printed and the exit code becomes 1.
            try { game.Run(); }
            catch (Exception e) { run.Escaped(e); }
            // Lowered before the Join: Drive checks it between gestures and stops after the
            // current one, for which up to 15 s are allowed.
            Volatile.Write(ref open, false);
            driver.Join(TimeSpan.FromSeconds(15));
        }
        return run.Report(Console.Out, language) ? 0 : 1;
    }
}
