using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Host;

namespace Quibbo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Startup.MarkMain();
        NativeHeap.Tune();
        // The SVG library's one-time set-up takes a while; pay it off the main thread.
        ThreadPool.QueueUserWorkItem(static _ => Art.SvgRasterizer.WarmUp());
        // Playing keeps the player's progress; every other verb (and trying one level) starts from a fresh install.
        var setup = Wiring.GameWiring.Create(persistent: PlayVerb.KeepsProgress(args));
        return Verbs.Create(setup).Dispatch(args, Console.Out, Console.Error);
    }
}
