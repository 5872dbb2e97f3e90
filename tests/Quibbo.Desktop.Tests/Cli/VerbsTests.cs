/*
 * Tests the command line from raw arguments to exit code. Verbs.Dispatch picks a verb, parses its
 * options and returns what Run returns, or 2 with a reason when the arguments are bad. Routing and
 * parsing are checked with FakeVerb, which only records what it was given, while the later tests
 * run the real verbs and look at their code and output. PlayVerb.KeepsProgress is asked directly,
 * with no verb run.
 */
using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Tests.Cli;

public class VerbsTests
{
    /// <summary>
    /// Ran stays null until Run is called, which is how the tests prove that a verb was not
    /// started. The 7 differs from the 0 of help and the 2 of a bad command line, so it can only
    /// have come from here.
    /// </summary>
    private sealed class FakeVerb(string name) : IVerb
    {
        public CliArgs? Ran;
        public string Name => name;
        public string Summary => "fake";
        public IReadOnlyList<VerbOption> Options { get; } = new[]
        {
            new VerbOption("scene", null, true, "scene"), new VerbOption("out", "o", true, "file"), new VerbOption("quiet", "q", false, "flag"),
        };
        public int Run(CliArgs args) { Ran = args; return 7; }
    }

    /// <summary>
    /// Builds new fakes for each call, so no recorded arguments carry over. One fake takes the real
    /// play verb's name because Dispatch falls back to that verb.
    /// </summary>
    private static (Verbs verbs, FakeVerb play, FakeVerb shot) Registry()
    {
        var verbs = new Verbs();
        var play = new FakeVerb(PlayVerb.VerbName);
        var shot = new FakeVerb("shot");
        verbs.Add(play);
        verbs.Add(shot);
        return (verbs, play, shot);
    }

    /// <summary>
    /// The first two cases name no verb and must go to play. The third mixes a short option with a
    /// value, the --name=value form and a short flag.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "demo" }, "play")]
    [InlineData(new string[0], "play")]
    [InlineData(new[] { "shot", "-o", "x.png", "--scene=demo", "-q" }, "shot")]
    public void Arguments_reach_the_right_verb(string[] args, string expected)
    {
        var (verbs, play, shot) = Registry();
        Assert.Equal(7, verbs.Dispatch(args, TextWriter.Null, TextWriter.Null));
        var ran = expected == "play" ? play.Ran : shot.Ran;
        Assert.NotNull(ran);
        Assert.Null((expected == "play" ? shot : play).Ran);
        if (args.Length > 0) Assert.Equal("demo", ran!.Get("scene"));
        // Options given by short name are found under the long one: -q as quiet, -o as out.
        if (expected == "shot") Assert.True(ran!.Has("quiet") && ran.Get("out") == "x.png");
    }

    [Theory]
    [InlineData(new[] { "shot", "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "shot", "--out" }, "--out needs a value")]
    [InlineData(new[] { "shot", "--quiet=1" }, "--quiet takes no value")]
    [InlineData(new[] { "nope" }, "no verb \"nope\"")]
    public void A_bad_command_line_fails_with_a_reason_and_runs_nothing(string[] args, string reason)
    {
        var (verbs, play, shot) = Registry();
        var errors = new StringWriter();
        // Both fakes must stay unrun, so the whole line has to be checked before a verb starts.
        Assert.Equal(2, verbs.Dispatch(args, TextWriter.Null, errors));
        Assert.Contains(reason, errors.ToString());
        Assert.Null(play.Ran);
        Assert.Null(shot.Ran);
    }

    [Fact]
    public void Help_lists_the_options_and_runs_nothing()
    {
        var (verbs, _, shot) = Registry();
        var output = new StringWriter();
        Assert.Equal(0, verbs.Dispatch(new[] { "shot", "--help" }, output, TextWriter.Null));
        Assert.Contains("-o, --out", output.ToString());
        Assert.Null(shot.Ran);
    }

    [Fact]
    public void A_shot_of_an_unknown_level_fails_and_names_it()
    {
        var shot = new ShotVerb(HostSetup.CreateDefault());
        // Run is called directly, not through Dispatch, so the exception itself reaches the test.
        var e = Assert.Throws<CliException>(() => shot.Run(CliArgs.Parse(new[] { "--level", "NoSuchLevel" }, shot.Options)));
        Assert.Contains("NoSuchLevel", e.Message);
    }

    /// <summary>
    /// The code tells the outcomes apart: 0 for success, 1 when a level was not solved, 2 for
    /// arguments the verb cannot use.
    /// </summary>
    [Theory]
    [InlineData(new[] { "validate" }, 0, "templates valid")]
    [InlineData(new[] { "solve", "DR_KeyUnderBox" }, 0, "1/1 solved")]
    [InlineData(new[] { "solve", "NoSuchLevel" }, 1, "0/1 solved")]
    [InlineData(new[] { "monkey", "--seconds", "3", "--level", "DR_KeyUnderBox" }, 0, "0 error lines (0 distinct), 0 escaped exceptions")]
    [InlineData(new[] { "monkey", "--scene", "Nowhere" }, 2, "See: quibbo monkey --help")]
    public void Validate_solve_and_monkey_report_their_last_line_and_exit_code(string[] args, int code, string lastLine)
    {
        var verbs = Verbs.Create(Quibbo.Desktop.Wiring.GameWiring.Create(persistent: false));
        var saved = Console.Out;
        var output = new StringWriter();
        // Console.Out is also redirected, so text written there lands in the same buffer as text
        // sent to the writers passed in. It belongs to the whole process, so the finally block
        // puts it back even when the assertion fails.
        Console.SetOut(output);
        try { Assert.Equal(code, verbs.Dispatch(args, output, output)); }
        finally { Console.SetOut(saved); }
        // Trailing line breaks are trimmed first; otherwise the last piece of the split would be
        // empty.
        Assert.Contains(lastLine, output.ToString().TrimEnd().Split('\n')[^1]);
    }

    /// <summary>
    /// A host part and a screen number are allowed, as in localhost:10.0; further text after the
    /// number, or no number at all, is refused.
    /// </summary>
    [Theory]
    [InlineData(":99", true)]
    [InlineData("localhost:10.0", true)]
    [InlineData(":1; xdotool key ctrl+alt+BackSpace", false)]
    [InlineData("$(id)", false)]
    public void The_window_checks_take_only_an_x_display_name(string display, bool accepted)
    {
        var verbs = new Verbs();
        // With no xdotool a good name gets as far as the tool check (code 3), never to a window.
        verbs.Add(new XDragVerb(HostSetup.CreateDefault(), findXdotool: () => null));
        verbs.Add(new XMonkeyVerb(HostSetup.CreateDefault(), findXdotool: () => null));
        foreach (var verb in new[] { "xdrag", "xmonkey" })
        {
            var errors = new StringWriter();
            // A refused name must give 2 although the tool is missing too, which shows that the
            // name is checked before the tool is looked for.
            Assert.Equal(accepted ? XDragVerb.NoTool : 2, verbs.Dispatch(new[] { verb, "--display", display }, TextWriter.Null, errors));
            if (!accepted) Assert.Contains("is no X display name", errors.ToString());
        }
    }

    /// <summary>
    /// Progress is kept when the verb is play, named or implied, and no level is picked. Both
    /// spellings of --level turn it off, as do another verb and --help, while --lang and --scene
    /// leave it on.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--lang", "Arabic" }, true)]
    [InlineData(new[] { "play", "--scene", "demo" }, true)]
    [InlineData(new[] { "play", "--level", "DR_KeyUnderBox" }, false)]
    [InlineData(new[] { "--level=DR_KeyUnderBox" }, false)]
    [InlineData(new[] { "shot", "--level", "DR_KeyUnderBox" }, false)]
    [InlineData(new[] { "--help" }, false)]
    public void Only_plain_play_reads_and_writes_the_players_progress(string[] args, bool keeps) =>
        Assert.Equal(keeps, PlayVerb.KeepsProgress(args));
}
