using System.Diagnostics;
using System.Reflection;
using Quibbo.Engine.Storage;

namespace Quibbo.Engine.Tests.Storage;

/// <summary>
/// Kills a process that saves in a loop at many moments and checks after each kill that the
/// file reads back whole: one consistent generation, never older than the last save the child
/// reported finished, and never a fallback to the backup or to defaults.
/// </summary>
public sealed class PreferenceCrashTests : IDisposable
{
    private const int Kills = 25;
    private const int KeysPerGeneration = 150;

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_killed_writer_always_leaves_a_whole_file()
    {
        string path = _folder.File("prefs.json");
        var random = new Random(20251222);
        int lastGeneration = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            int reported = RunAndKill(path, killAfterMs: random.Next(0, 40));

            var store = FilePreferenceStore.Open(path);
            Assert.Equal(PreferenceLoadOutcome.Loaded, store.LoadOutcome);
            int generation = AssertWholeGeneration(store);
            Assert.True(generation >= reported, $"kill {kill}: file holds generation {generation}, child had finished saving {reported}");
            Assert.True(generation >= lastGeneration, $"kill {kill}: generation went back from {lastGeneration} to {generation}");
            lastGeneration = generation;

            // The backup must be whole as well, since it is what the next damage would fall back to.
            if (File.Exists(store.BackupPath))
            {
                string copy = _folder.File($"backup-check-{kill}.json");
                File.Copy(store.BackupPath, copy);
                var backup = FilePreferenceStore.Open(copy);
                Assert.Equal(PreferenceLoadOutcome.Loaded, backup.LoadOutcome);
                Assert.True(AssertWholeGeneration(backup) <= generation);
                File.Delete(copy);
            }
        }

        Assert.DoesNotContain(_folder.Names(), n => n.Contains("damaged", StringComparison.Ordinal));
        Assert.Empty(_log.Mentioning(_folder.Path));
        Assert.True(lastGeneration > Kills, $"only {lastGeneration} generations were saved across {Kills} runs");
    }

    private static int AssertWholeGeneration(FilePreferenceStore store)
    {
        int generation = store.GetInt("gen", -1);
        Assert.True(generation > 0);
        Assert.Equal(2 * KeysPerGeneration + 1, store.Keys.Count);
        for (int k = 0; k < KeysPerGeneration; k++)
        {
            Assert.Equal(generation * 1000 + k, store.GetInt($"i{k}"));
            Assert.Equal($"g{generation}/k{k}/" + new string('x', generation % 37), store.GetString($"s{k}"));
        }
        return generation;
    }

    /// <summary>Starts the child, lets it finish at least one save, kills it; returns the last save it reported.</summary>
    private static int RunAndKill(string path, int killAfterMs)
    {
        var start = new ProcessStartInfo(HostPath())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ChildAssembly());
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(KeysPerGeneration.ToString());

        int reported = 0;
        string? failure = null;
        using var firstSave = new ManualResetEventSlim();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            if (e.Data.StartsWith("saved ", StringComparison.Ordinal))
            {
                Volatile.Write(ref reported, int.Parse(e.Data.AsSpan(6)));
                firstSave.Set();
            }
            else
            {
                failure ??= e.Data;
                firstSave.Set();
            }
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            failure ??= e.Data;
            firstSave.Set();
        };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        try
        {
            // A guard against a hung child, not a timing assertion.
            Assert.True(firstSave.Wait(TimeSpan.FromSeconds(60)), "the child never reported a save");
            Assert.Null(failure);
            Thread.Sleep(killAfterMs);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        return Volatile.Read(ref reported);
    }

    private static string ChildAssembly()
    {
        string? path = typeof(PreferenceCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "CrashChildAssembly")?.Value;
        Assert.False(string.IsNullOrEmpty(path), "the test project did not record where the crash child was built");
        Assert.True(File.Exists(path), $"crash child not built at {path}");
        return path!;
    }

    // The same host that runs the tests, so the child gets the same runtime.
    private static string HostPath() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
