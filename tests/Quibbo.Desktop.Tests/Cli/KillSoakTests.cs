using Quibbo.Desktop.Cli;

namespace Quibbo.Desktop.Tests.Cli;

/// <summary>The short form of the kill soak: the real game process, killed hard while it plays and saves.</summary>
public class KillSoakTests
{
    [Fact]
    public void A_game_killed_while_it_plays_keeps_exactly_its_last_save()
    {
        var data = Path.Combine(Path.GetTempPath(), "quibbo-killsoak-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var soak = new KillSoak(typeof(KillSoakVerb).Assembly.Location, data, seed: 3) { MaxPlaySeconds = 0.8, EarlyKills = 0 };
            var rounds = soak.Run(4);
            Assert.All(rounds, r => Assert.True(r.Kept, $"kill {r.Number}: {r.Why}"));
            Assert.Contains(rounds, r => r.Saves > 0);
            // The install goes on from kill to kill: progress is never reset.
            Assert.True(rounds[^1].Level >= rounds.Where(r => r.Saves > 0).Min(r => r.Level));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
