using System.Diagnostics;
using System.Globalization;
using Quibbo.Engine.Storage;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// Kills the game hard, again and again, on one data folder. Each round starts the game with the
/// monkey playing on the real preferences file and telling every save ("saving D", "saved D"),
/// lets it play a random moment, and kills it (SIGKILL). Then the file must open without any
/// recovery and hold exactly what the last finished save wrote, or what the save under way
/// was writing: nothing older, nothing mixed.
/// </summary>
public sealed class KillSoak(string gameDll, string dataFolder, int seed)
{
    public sealed record Round(int Number, PreferenceLoadOutcome Outcome, bool Kept, int Saves, int Level, int Bulbs, string Why);

    public string DataFile => Path.Combine(dataFolder, FilePreferenceStore.DefaultFileName);

    /// <summary>Wall seconds each round plays before the kill: from the first save, a random moment up to this.</summary>
    public double MaxPlaySeconds { get; init; } = 2.0;

    /// <summary>Share of rounds killed a moment after the start, likely before the first save.</summary>
    public double EarlyKills { get; init; } = 0.1;

    /// <summary>Runs <paramref name="kills"/> rounds; <paramref name="report"/> hears each one.</summary>
    public List<Round> Run(int kills, Action<Round>? report = null)
    {
        Directory.CreateDirectory(dataFolder);
        var rng = new Random(seed);
        var rounds = new List<Round>();
        for (var i = 1; i <= kills; i++)
        {
            var round = OneRound(i, rng);
            rounds.Add(round);
            report?.Invoke(round);
        }
        return rounds;
    }

    private Round OneRound(int number, Random rng)
    {
        string? saved = null, saving = null;
        var saves = 0;
        var firstSave = new ManualResetEventSlim();
        var gate = new object();
        var start = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
                 {
                     gameDll, "monkey", "--data", DataFile, "--save-log", "--seconds", "86400",
                     "--seed", (seed * 7919 + number).ToString(CultureInfo.InvariantCulture),
                 })
            start.ArgumentList.Add(a);
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["SDL_AUDIODRIVER"] = "dummy";
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        child.ErrorDataReceived += (_, _) => { };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            lock (gate)
            {
                if (line.StartsWith("saving ", StringComparison.Ordinal)) saving = line[7..];
                else if (line.StartsWith("saved ", StringComparison.Ordinal))
                {
                    saved = line[6..];
                    saving = null;
                    saves++;
                    firstSave.Set();
                }
            }
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        // Some rounds die before their first save, most while saving now and then.
        firstSave.Wait(TimeSpan.FromSeconds(rng.NextDouble() < EarlyKills ? 0.3 : 30));
        Thread.Sleep(TimeSpan.FromSeconds(rng.NextDouble() * MaxPlaySeconds));
        try { child.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        child.WaitForExit();

        string? lastSaved, pending;
        int told;
        lock (gate) { lastSaved = saved; pending = saving; told = saves; }
        var store = FilePreferenceStore.Open(DataFile);
        var digest = store.Digest();
        var outcome = store.LoadOutcome;
        var level = store.GetInt("ReachecMaxLevel");
        var bulbs = store.GetInt("Bulbs", 2);
        string why;
        bool kept;
        if (outcome is PreferenceLoadOutcome.RecoveredFromBackup or PreferenceLoadOutcome.ResetToDefaults)
            (kept, why) = (false, $"the file needed recovery ({outcome})");
        else if (lastSaved is null && pending is null)
            (kept, why) = (true, "killed before its first save");
        else if (digest == lastSaved || digest == pending)
            (kept, why) = (true, digest == lastSaved ? "the last save" : "the save under way");
        else if (lastSaved is null && outcome == PreferenceLoadOutcome.Fresh)
            (kept, why) = (true, "killed during its first save, before the file was replaced");
        else
            (kept, why) = (false, $"holds {digest}, not the last save {lastSaved} nor the one under way {pending ?? "-"}");
        return new Round(number, outcome, kept, told, level, bulbs, why);
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
