/*
 * Runs the kill soak from the command line and turns its rounds into console lines and an exit
 * code. Run reads the options, hands KillSoak the path of this assembly to start as the game, and
 * counts the rounds that were not kept. One such round is enough for exit code 1.
 */
using System.Globalization;

namespace Quibbo.Desktop.Cli;

/// <summary>Kills the game with SIGKILL at random moments, N times on one data folder, and checks that nothing is ever lost.</summary>
public sealed class KillSoakVerb : IVerb
{
    public string Name => "killsoak";
    public string Summary => "kill the playing game N times on one data folder; the saves must never lose or mix anything";

    public IReadOnlyList<VerbOption> Options { get; } = new[]
    {
        new VerbOption("kills", null, true, "how many kills (default 1000)", "N"),
        new VerbOption("seed", null, true, "seed of the kill moments and of the monkeys (default 1)", "N"),
        new VerbOption("data", null, true, "data folder to play on (default: a new temporary one)", "DIR"),
        new VerbOption("play", null, true, "at most this many seconds of play after the first save before a kill (default 2)", "S"),
    };

    public int Run(CliArgs args)
    {
        var kills = args.GetInt("kills", 1000, 1, 1_000_000);
        var seed = args.GetInt("seed", 1, 0, int.MaxValue);
        // Eight hex digits of a new GUID give each run its own folder; with --data the rounds go
        // on from whatever file is already there.
        var data = args.Get("data") ?? Path.Combine(Path.GetTempPath(), "quibbo-killsoak-" + Guid.NewGuid().ToString("N")[..8]);
        var play = double.Parse(args.Get("play") ?? "2", CultureInfo.InvariantCulture);
        var dll = typeof(KillSoakVerb).Assembly.Location;
        var soak = new KillSoak(dll, data, seed) { MaxPlaySeconds = play };
        Console.WriteLine($"killing the game {kills} times on {soak.DataFile}");
        var lost = 0;
        // The callback runs inside the soak after each round, so lost is final once Run returns.
        // With 120 kills it prints rounds 50, 100 and 120, plus each lost one.
        var rounds = soak.Run(kills, r =>
        {
            if (!r.Kept) lost++;
            if (!r.Kept || r.Number % 50 == 0 || r.Number == kills)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"kill {r.Number}: {(r.Kept ? "kept" : "LOST")} ({r.Why}); {r.Saves} saves told, level {r.Level}, bulbs {r.Bulbs}"));
        });
        // KillSoak marks recovered and reset files as not kept, so those rounds count in lost as
        // well.
        var recovered = rounds.Count(r => r.Outcome is not (Engine.Storage.PreferenceLoadOutcome.Loaded or Engine.Storage.PreferenceLoadOutcome.Fresh));
        Console.WriteLine($"{rounds.Count} kills: {rounds.Count - lost} kept, {lost} lost, {recovered} needed recovery; " +
                          $"{rounds.Sum(r => r.Saves)} saves told; level reached {rounds[^1].Level}");
        return lost > 0 ? 1 : 0;
    }
}
