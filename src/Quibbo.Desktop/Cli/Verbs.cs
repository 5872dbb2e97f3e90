/*
 * Keeps the command-line verbs in the order they were added and turns an argument array into a run
 * of one of them. Create fills the registry; Dispatch picks a verb by the first argument, parses
 * the rest against that verb's options and returns an exit code: the verb's own, 0 for help, or 2
 * for wrong usage. The general help walks the same list, so the order of adding is the order
 * shown.
 */
using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// The verbs of the quibbo executable and the dispatch to them. No arguments (or only options)
/// plays; "quibbo VERB --help" explains a verb; "quibbo help" lists them. New verbs are added to
/// <see cref="Create"/>.
/// </summary>
public sealed class Verbs
{
    private readonly List<IVerb> _verbs = new();

    public IReadOnlyList<IVerb> All => _verbs;

    public void Add(IVerb verb)
    {
        // Names compare exactly, case included. Find returns the first match, so a second verb of
        // the same name could not be reached.
        if (_verbs.Any(v => v.Name == verb.Name)) throw new InvalidOperationException($"verb {verb.Name} is there already");
        _verbs.Add(verb);
    }

    public IVerb? Find(string name) => _verbs.FirstOrDefault(v => v.Name == name);

    /// <summary>The registry the executable runs with.</summary>
    public static Verbs Create(HostSetup setup)
    {
        var verbs = new Verbs();
        // Dispatch falls back on this verb without a null check, so it has to stay registered.
        verbs.Add(new PlayVerb(setup));
        verbs.Add(new ShotVerb(setup));
        verbs.Add(new BenchVerb(setup));
        verbs.Add(new ValidateVerb());
        verbs.Add(new SolveVerb());
        verbs.Add(new SheetVerb(setup));
        verbs.Add(new TextsVerb());
        verbs.Add(new MonkeyVerb());
        verbs.Add(new KillSoakVerb());
        verbs.Add(new XDragVerb(setup));
        verbs.Add(new XMonkeyVerb(setup));
        verbs.Add(new AnalyticsVerb());
        return verbs;
    }

    public int Dispatch(string[] args, TextWriter output, TextWriter errors)
    {
        IVerb verb;
        string[] rest;
        // The && binds tighter than the ||: this is "no arguments, or a leading option other than
        // help". Such an option belongs to play, so the whole array is passed on, not args[1..].
        if (args.Length == 0 || args[0].StartsWith('-') && args[0] is not ("--help" or "-h"))
        {
            verb = Find(PlayVerb.VerbName)!;
            rest = args;
        }
        else if (args[0] is "help" or "--help" or "-h")
        {
            // "help solve" explains solve; "help" with an unknown name falls through to the full
            // list and still returns 0.
            if (args.Length > 1 && Find(args[1]) is { } v) { WriteHelp(v, output); return 0; }
            WriteList(output);
            return 0;
        }
        else if (Find(args[0]) is { } found)
        {
            verb = found;
            rest = args[1..];
        }
        else
        {
            errors.WriteLine($"quibbo: no verb \"{args[0]}\"");
            WriteList(errors);
            return 2;
        }
        try
        {
            var parsed = CliArgs.Parse(rest, verb.Options);
            // Tested before Run, so asking for help starts nothing.
            if (parsed.Has("help")) { WriteHelp(verb, output); return 0; }
            return verb.Run(parsed);
        }
        catch (CliException e)
        {
            // Only a CliException, from the parsing or from a verb's own checks, ends here as code
            // 2; other exceptions go on to the caller.
            errors.WriteLine($"quibbo {verb.Name}: {e.Message}");
            errors.WriteLine($"See: quibbo {verb.Name} --help");
            return 2;
        }
    }

    public void WriteList(TextWriter w)
    {
        w.WriteLine("Usage: quibbo [VERB] [OPTIONS]   (no verb: play)");
        w.WriteLine();
        foreach (var v in _verbs) w.WriteLine($"  {v.Name,-10} {v.Summary}");
        w.WriteLine();
        w.WriteLine("quibbo VERB --help tells more.");
    }

    public static void WriteHelp(IVerb verb, TextWriter w)
    {
        w.WriteLine($"quibbo {verb.Name}: {verb.Summary}");
        w.WriteLine();
        foreach (var o in verb.Options)
        {
            // Alias "o", name "shot" and value name "FILE.png" give "-o, --shot FILE.png".
            var names = (o.Alias is null ? "" : $"-{o.Alias}, ") + $"--{o.Name}" + (o.TakesValue ? $" {o.ValueName ?? "VALUE"}" : "");
            w.WriteLine($"  {names,-26} {o.Help}");
        }
        w.WriteLine($"  {"-h, --help",-26} this text");
    }
}
