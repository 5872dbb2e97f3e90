using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Host;

namespace Quibbo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Startup.MarkMain();
        var setup = HostSetup.CreateDefault();
        return Verbs.Create(setup).Dispatch(args, Console.Out, Console.Error);
    }
}
