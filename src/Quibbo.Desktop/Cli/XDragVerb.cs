using System.Text.RegularExpressions;
using Quibbo.Desktop.Demo;
using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// Opens the real window on an X display (an Xvfb in CI) and drags the demo's picture with the X
/// server's own pointer through XTest, to prove that a drag follows the pointer while the button
/// is held. Exit code 0 when it does, 1 when it does not, 3 when xdotool is missing.
/// </summary>
public sealed partial class XDragVerb(HostSetup setup, Func<string?>? findXdotool = null) : IVerb
{
    public const int NoTool = 3;

    public string Name => "xdrag";
    public string Summary => "drag a picture in the real window through the X server (XTest) and check it followed";

    public IReadOnlyList<VerbOption> Options { get; } = new[]
    {
        new VerbOption("display", null, true, "the X display to open the window on (default $DISPLAY)", ":N"),
        new VerbOption("shot", "o", true, "save a screenshot of the X screen taken while the button is held", "FILE.png"),
        new VerbOption("mouse-state", null, false, "read the mouse once a frame from MonoGame's state instead of SDL's events (fails under X11: shows why the events are needed)"),
    };

    [GeneratedRegex(@"^[A-Za-z0-9.\-]*:\d{1,5}(\.\d{1,3})?$")]
    private static partial Regex DisplayName();

    public int Run(CliArgs args)
    {
        var display = args.Get("display") ?? Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) throw new CliException("no X display: set DISPLAY or give --display (for example :99 of an Xvfb)");
        if (!DisplayName().IsMatch(display)) throw new CliException($"\"{display}\" is no X display name (such as :99)");
        var shot = args.Get("shot") is { } s ? Path.GetFullPath(s) : null;
        if ((findXdotool ?? XTestPointer.Find)() is not { } xdotool)
        {
            Console.Error.WriteLine("quibbo xdrag: xdotool is not on the PATH (Debian: apt-get install xdotool); nothing was checked");
            return NoTool;
        }
        // The window must open on that X display even where tests set the offscreen driver.
        Startup.SetNative("DISPLAY", display);
        Startup.SetNative("SDL_VIDEODRIVER", "x11");
        Startup.SetNative("SDL_AUDIODRIVER", "dummy");
        Startup.SetNative("ALSOFT_DRIVERS", "null");

        var check = new XDragCheck("Draggable");
        using (var game = new QuibboGame(setup, DemoScene.Name))
        {
            game.MouseEvents = !args.Has("mouse-state");
            game.Updated += check.OnFrame;
            var driver = new Thread(() => check.Drive(new XTestPointer(xdotool, display), shot)) { IsBackground = true, Name = "xdrag pointer" };
            driver.Start();
            game.Run();
            driver.Join(TimeSpan.FromSeconds(5));
        }
        return check.Report(Console.Out) ? 0 : 1;
    }
}
