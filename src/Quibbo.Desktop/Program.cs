using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Host;

namespace Quibbo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Startup.MarkMain();
        // The SVG library's one-time set-up takes a while; pay it off the main thread.
        ThreadPool.QueueUserWorkItem(static _ => Art.SvgRasterizer.WarmUp());
        // Playing keeps the player's progress; every other verb, and trying out one level, starts from a fresh install.
        var playing = (args.Length == 0 || args[0] == PlayVerb.VerbName || args[0].StartsWith('-') && args[0] is not ("--help" or "-h"))
            && !args.Contains("--" + PlayVerb.LevelOption);
        var setup = Wiring.GameWiring.Create(persistent: playing);
        return Verbs.Create(setup).Dispatch(args, Console.Out, Console.Error);
    }
}
