/*
 * Plays detective cases from the level catalog in a headless host and checks picks, proofs,
 * crosses, restarts and wins. A test starts a case, plays steps written in the YAML form of a
 * template's solution, advances the host's time and then reads the result from the scene. The
 * current level and the panels come from static instances, so a level that has been restarted has
 * to be held in a local to be compared with its replacement. Waits are part of the checks: several
 * assertions hold only in the interval between two timed effects.
 */
using Quibbo.Maker.Solver;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Puzzles.Detective;

namespace Quibbo.Game.Tests.Puzzles.Detective;

/// <summary>The cases on disk, played through the gameplay screen: picks, proofs, restarts and counts.</summary>
public class DetectiveLevelTests : IDisposable
{
    /// <summary>
    /// Static and lazy, so the test cases of this class share one catalog, asked for when a test
    /// first reads Value.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = Quibbo.Game.Tests.Content.RepoLevels.Catalog;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this initializer puts an
    /// empty store in place before the test body starts a level.
    /// </summary>
    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());
    public void Dispose() => _prefs.Dispose();

    private sealed class Case
    {
        public required HeadlessHost Host;
        public required SolutionPlayer Player;
        /// <summary>
        /// Looked up again on each access, so after a restart it gives the new level object. Keep
        /// the result in a local to go on inspecting the old one.
        /// </summary>
        public GameObject Level => LevelManager._Instance!.levelObj!;
        /// <summary>
        /// A missing node throws with its path as the message, which names the wrong path instead
        /// of failing later on a null.
        /// </summary>
        public GameObject Find(string path) => Level.FindChild(path) ?? throw new InvalidOperationException(path);
        public void Play(string steps) => Player.Play(Steps(steps));
        /// <summary>
        /// Advances the host until the win panel is active in the hierarchy, with 4 as the time
        /// limit. It moves the game on, so anything that must be checked at an earlier moment has
        /// to be asserted before this call.
        /// </summary>
        public bool Won() => Host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, 4);
        /// <summary>
        /// Counts the direct children of the panel parent at this moment, not the crosses shown so
        /// far; the time at which it is called matters.
        /// </summary>
        public int Crosses() => UIPanelManager._Insance!._PanelParent!.gameObject.children.Count(c => c.name.Contains("Cross"));
    }

    private static Case Start(string template)
    {
        var host = LevelSolver.StartLevel(Catalog.Value.Single(template));
        // The player gets a function rather than the level object, so steps played after a restart
        // reach the new copy of the level.
        return new Case { Host = host, Player = new SolutionPlayer(host, () => LevelManager._Instance?.levelObj) };
    }

    /// <summary>
    /// Wraps a list of steps in a minimal template so that the normal loader parses it. The text
    /// lands under "solution:", so each step needs its two-space indent and closing newline; that
    /// newline also lets callers join fragments.
    /// </summary>
    private static IReadOnlyList<SolutionStep> Steps(string yaml)
    {
        var r = TemplateLoader.LoadText("template: Steps\nroot:\n  name: Level\nsolution:\n" + yaml, "Steps.yaml");
        // A mistake in the step text stops the test here with the loader's own faults, before a
        // step is played.
        Assert.True(r.Ok, string.Join("\n", r.Faults));
        return r.Solution;
    }

    /// <summary>
    /// The winning steps stored in the template itself, used to show that a case can still be
    /// solved after whatever the test did first.
    /// </summary>
    private static IReadOnlyList<SolutionStep> Solution(string template) => Catalog.Value.Library.Get(template)!.Solution;

    /// <summary>Tempting picks made before the clue: each only asks for the proof, and the case still solves.</summary>
    [Theory]
    [InlineData("WHOIS_1", "  - tap: Suspect0\n", null)]
    [InlineData("WHOIS_2", "  - { tap: Suspect1, at: [0, 150] }\n", null)]
    [InlineData("WHOIS_3", "  - drag: { from: Bottle, to: Pour0 }\n  - wait: 1.5\n  - tap: Suspect0\n  - tap: Suspect2\n", null)]
    [InlineData("WHOIS_5", "  - tap: Leaves0\n  - tap: Leaves0\n  - tap: Leaves1\n  - tap: Suspect0\n", "  - tap: Leaves2\n  - tap: Suspect0\n")]
    [InlineData("WHOIS_9", "  - tap: Purse\n  - wait: 0.5\n  - tap: Suspect1\n", "  - tap: OpenPurse/Card\n  - tap: Suspect1\n")]
    [InlineData("WHOIS_10", "  - tap: Suspect2\n", null)]
    [InlineData("WHOIS_11", "  - tap: Mirror0\n  - tap: Mirror1\n  - tap: Suspect1\n", "  - tap: Mirror2\n  - tap: Suspect1\n")]
    [InlineData("WHOIS_14", "  - swipe: { from: Coat1, by: [0, 200] }\n  - tap: Suspect1\n", null)]
    public void A_pick_before_the_clue_shows_the_proof_and_costs_nothing(string template, string steps, string? finish)
    {
        var c = Start(template);
        c.Play(steps);
        var proof = c.Find("ShowProof");
        Assert.True(proof.activeSelf);
        // No ring has been drawn, so the pick was not taken as an accusation.
        Assert.False(c.Level.GetComponent<DetectiveAccusation>()!.isCircle);
        // Leaves time for a late cross: after a real wrong accusation, the test below already
        // finds one 0.6 after its last tap.
        c.Host.RunFor(1.5);
        Assert.Equal(0, c.Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear);

        // With the 1.5 above this makes 4 after the steps, by which time the proof must have
        // hidden itself again.
        c.Host.RunFor(2.5);
        Assert.False(proof.activeSelf);
        // Null replays the whole solution. A finish is given where the early steps already used up
        // part of the clue: in WHOIS_5 Leaves0 and Leaves1 are tapped by then, so just Leaves2 and
        // the suspect remain.
        c.Player.Play(finish is null ? Solution(template) : Steps(finish));
        Assert.True(c.Won());
    }

    /// <summary>The right clue, then the wrong suspect: a red ring, one cross, and the case starts over.</summary>
    [Theory]
    [InlineData("WHOIS_1", "  - tap: Phone\n", "Suspect2", 2)]
    [InlineData("WHOIS_5", "  - tap: Leaves0\n  - tap: Leaves1\n  - tap: Leaves2\n", "Suspect1", 1)]
    [InlineData("WHOIS_11", "  - tap: Mirror0\n  - tap: Mirror1\n  - tap: Mirror2\n", "Suspect0", 0)]
    [InlineData("WHOIS_9", "  - tap: Purse\n  - wait: 0.5\n  - tap: OpenPurse/Card\n", "Suspect2", 2)]
    public void The_wrong_suspect_turns_red_crosses_once_and_restarts(string template, string clue, string suspect, int index)
    {
        var c = Start(template);
        // Held now because Level will return a different object once the case restarts.
        var first = c.Level;
        // The clue comes first, since without it the pick would bring up the proof instead of a
        // ring.
        c.Play(clue + $"  - tap: {suspect}\n");
        var stage = first.GetComponent<DetectiveAccusation>()!;
        Assert.True(stage.isCircle);
        Assert.Equal(stage.redCircle, stage.circles[index]!.outlineColor);
        // A second pick while the cross is coming changes nothing.
        c.Play("  - tap: " + (index == 0 ? "Suspect1" : "Suspect0") + "\n");
        // The cross is checked inside its window: at 0.6 it is there and the old level still has
        // its red ring, and after another 0.6 the level has been replaced.
        c.Host.RunFor(0.6);
        Assert.Equal(1, c.Crosses());
        Assert.Equal(stage.redCircle, stage.circles[index]!.outlineColor);
        c.Host.RunFor(0.6);
        Assert.NotSame(first, c.Level);
        Assert.False(LevelManager._Instance!.isLevelClear);
        // Played from the first step, since the new copy has none of the clues found before.
        c.Player.Play(Solution(template));
        Assert.True(c.Won());
    }

    /// <summary>
    /// The wrong suspect is tapped straight after the right one, so a late pick that still counted
    /// would recolour ring 0 or bring a cross.
    /// </summary>
    [Fact]
    public void The_right_suspect_turns_green_and_a_second_tap_is_ignored()
    {
        var c = Start("WHOIS_10");
        c.Play("  - tap: Pocket\n  - tap: Suspect2\n  - tap: Suspect0\n");
        var stage = c.Level.GetComponent<WHOIS_10>()!;
        Assert.Equal(stage.greenCircle, stage.circles[2]!.outlineColor);
        // The outline colour expected of a ring nobody picked; the assertion makes sure the hex
        // text was parsed before the colour is compared.
        Assert.True(Color.TryParseHex("#BCAAA4", out var plain));
        Assert.Equal(plain, stage.circles[0]!.outlineColor);
        Assert.True(c.Won());
        Assert.Equal(0, c.Crosses());
    }

    /// <summary>
    /// Follows one pour through its two stages: the splash is visible 0.6 after the drop, and by
    /// 1.4 it is hidden and the bottle is back at its starting point.
    /// </summary>
    [Fact]
    public void Pouring_on_the_first_girls_changes_no_one_and_the_bottle_comes_back()
    {
        var c = Start("WHOIS_3");
        var bottle = c.Find("Bottle").transform;
        var start = bottle.localPosition;
        c.Play("  - drag: { from: Bottle, to: Pour1 }\n");
        c.Host.RunFor(0.6);
        Assert.True(c.Find("Splash1").activeSelf);
        c.Host.RunFor(0.8);
        Assert.False(c.Find("Splash1").activeSelf);
        Assert.Equal(start, bottle.localPosition);
        // The unchanged face and the closed allowResult together show that pouring on this suspect
        // neither revealed anything nor opened the accusation.
        Assert.Equal("people/woman_curly", c.Find("Suspect1/Face").GetComponent<Image>()!.sprite);
        Assert.False(c.Level.GetComponent<WHOIS_3>()!.allowResult);
    }

    /// <summary>
    /// Checks three moments after the drop: hands up at 1.2, one cross at 1.65 and a new level by
    /// 2.25. Changing the timing of this sequence in the game means changing these waits too.
    /// </summary>
    [Fact]
    public void Aiming_at_the_innocent_man_crosses_and_restarts()
    {
        var c = Start("WHOIS_4");
        var first = c.Level;
        c.Play("  - drag: { from: Gun, to: Aim1 }\n");
        c.Host.RunFor(1.2);
        Assert.True(first.FindChild("HandsUp1")!.activeSelf);
        c.Host.RunFor(0.45);
        Assert.Equal(1, c.Crosses());
        c.Host.RunFor(0.6);
        Assert.NotSame(first, c.Level);
        c.Player.Play(Solution("WHOIS_4"));
        Assert.True(c.Won());
    }

    /// <summary>Action cases whose tempting moves do nothing: no cross and no win.</summary>
    [Theory]
    [InlineData("WHOIS_6", "  - drag: { from: Sun, by: [0, 400] }\n  - drag: { from: Sun, by: [300, -300] }\n", null)]
    [InlineData("WHOIS_7", "  - drag: { from: Stone, by: [0, -100] }\n", null)]
    [InlineData("WHOIS_8", "  - drag: { from: Box/Ball, to: Person1 }\n", "  - drag: { from: Scene/Ball, to: BallPos }\n")]
    [InlineData("WHOIS_16", "  - tap: Hat\n  - wait: 1.5\n  - drag: { from: Cash, to: Magician }\n  - wait: 1.5\n", "  - drag: { from: Cash, to: CashEnd }\n")]
    [InlineData("WHOIS_17", "  - drag: { from: Man0, to: Tent }\n  - drag: { from: Man2, to: Tent }\n", null)]
    [InlineData("WHOIS_18", "  - tap: Bag\n  - drag: { from: Bag, by: [-200, -200] }\n", null)]
    [InlineData("WHOIS_19", "  - drag: { from: Fan, by: [-900, 0] }\n", null)]
    [InlineData("WHOIS_20", "  - drag: { from: Thing0, to: Person1 }\n  - drag: { from: Thing2, to: Person0 }\n",
        "  - drag: { from: Room/Thing0, to: Person0 }\n  - drag: { from: Thing1, to: Person1 }\n  - drag: { from: Room/Thing2, to: Person2 }\n")]
    public void A_tempting_move_in_an_action_case_does_nothing(string template, string steps, string? finish)
    {
        var c = Start(template);
        c.Play(steps);
        // Gives a delayed cross or win time to appear, so that the two checks below do not pass
        // merely by being early.
        c.Host.RunFor(1.5);
        Assert.Equal(0, c.Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear);
        // A finish must use the paths left by the tempting move. In WHOIS_20 Thing0 and Thing2
        // have been dragged and are now found under Room, while the untouched Thing1 keeps its old
        // path; in WHOIS_8 the ball has likewise gone from Box to Scene.
        c.Player.Play(finish is null ? Solution(template) : Steps(finish));
        Assert.True(c.Won());
    }

    [Fact]
    public void The_wrong_man_walks_back_from_the_tent()
    {
        var c = Start("WHOIS_17");
        var man = c.Find("Man2").transform;
        var start = man.localPosition;
        c.Play("  - drag: { from: Man2, to: Tent }\n");
        c.Host.RunFor(0.6);
        // Compared to two decimals, which allows for a small rounding difference at the end of the
        // walk.
        Assert.Equal(start.X, man.localPosition.X, 2);
        Assert.Equal(start.Y, man.localPosition.Y, 2);
        Assert.False(c.Find("Hero").activeSelf);
    }

    [Fact]
    public void Once_the_wig_is_off_the_fan_no_longer_moves()
    {
        var c = Start("WHOIS_19");
        c.Player.Play(Solution("WHOIS_19"));
        // Lets the end of the solution play out before the position is taken, so that the later
        // comparison sees just the new drag.
        c.Host.RunFor(0.4);
        var fan = c.Find("Fan").transform;
        var at = fan.localPosition;
        c.Play("  - drag: { from: Fan, by: [-300, -300] }\n");
        Assert.Equal(at, fan.localPosition);
        Assert.Equal("people/woman_bald", c.Find("Singer").GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void Each_placement_counts_once_and_the_last_one_wins()
    {
        var lines = new List<string>();
        // The count lines are read from the engine log, so debug mode is switched on and the log
        // file sent to a uniquely named temporary path before the level starts.
        Constant_s.isDebugMode = true;
        DebugQZ.LogFilePath = Path.Combine(Path.GetTempPath(), $"quibbo-det-{Guid.NewGuid():N}.log");
        using var sink = EngineLog.AddSink((level, m) => { if (m.StartsWith("Correct Count")) lines.Add(m); });
        try
        {
            var c = Start("WHOIS_20");
            var stage = c.Level.GetComponent<WHOIS_20>()!;
            // Places Thing1, lifts it 300 down and places it again. After the first drop it is
            // addressed as Room/Thing1. The count must stay at 1, not reach 2.
            c.Play("  - drag: { from: Thing1, to: Person1 }\n  - wait: 0.6\n  - drag: { from: Room/Thing1, by: [0, -300] }\n  - drag: { from: Room/Thing1, to: Person1 }\n  - wait: 0.6\n");
            Assert.Equal(1, stage.correctCount);
            Assert.True(c.Find("Sneeze1").activeSelf);
            Assert.False(LevelManager._Instance!.isLevelClear);
            c.Play("  - drag: { from: Thing0, to: Person0 }\n  - drag: { from: Thing2, to: Person2 }\n");
            Assert.True(c.Won());
            // Each line shows the count before it was raised, so three placements log 0, 1 and 2,
            // in the order 1, 0, 2 in which the things were placed. The repeated drop of Thing1
            // adds no line.
            Assert.Equal(["Correct Count: 0 Index = 1", "Correct Count: 1 Index = 0", "Correct Count: 2 Index = 2"], lines);
        }
        finally
        {
            // Runs even when an assertion fails. The file is deleted first, because the path is
            // needed for that and is cleared on the next line.
            File.Delete(DebugQZ.LogFilePath);
            DebugQZ.LogFilePath = null;
        }
    }

    /// <summary>
    /// Samples the opening at three points: almost no size at the start, full size after 0.9, and
    /// the whole line typed after 4 more.
    /// </summary>
    [Fact]
    public void The_dialog_opens_from_nothing_and_types_its_line_in_the_players_language()
    {
        var c = Start("WHOIS_6");
        var bubble = c.Find("Dialog").transform;
        var line = c.Find("Dialog/Line").GetComponent<Text>()!;
        Assert.True(bubble.localScale.X < 0.01f);
        c.Host.RunFor(0.9);
        Assert.Equal(1f, bubble.localScale.X, 2);
        c.Host.RunFor(4);
        Assert.Equal("By day they all look the same. Only the full moon shows the truth.", line.text);
    }

    /// <summary>The clue lives in the case's own lines, so each of them must exist in every language.</summary>
    [Fact]
    public void Every_case_carries_its_lines_in_every_language()
    {
        var lib = Catalog.Value.Library;
        var cases = lib.Names.Where(n => n.StartsWith("WHOIS_")).ToList();
        // Keeps the loop from passing on an empty or shortened list. Adding or removing a WHOIS_
        // template means changing this number.
        Assert.Equal(17, cases.Count);
        foreach (var name in cases)
        {
            var r = lib.Get(name)!;
            var keys = new List<string> { "question", "dialog", "tip1", "tip2" };
            // The proof text is required just of cases whose tree has a ShowProof node.
            if (r.Root!.FindChild("ShowProof") is not null) keys.Add("proof");
            foreach (var key in keys)
            {
                Assert.True(r.Texts.TryGetValue(key, out var byLanguage), $"{name}: no \"{key}\"");
                // A language with no entry gives null, which counts as blank, so a missing text
                // and an empty one fail with the same message.
                foreach (var language in LanguageColumns.Selectable())
                    Assert.False(string.IsNullOrWhiteSpace(byLanguage!.GetValueOrDefault(language)), $"{name}: \"{key}\" lacks {language}");
            }
        }
    }
}
