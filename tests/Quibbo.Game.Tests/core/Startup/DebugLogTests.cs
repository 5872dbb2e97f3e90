/*
 * Checks that DebugQZ stays silent until the developer switch is stored, then sends each message
 * both to the engine log and to a file, and that StateFolder picks the right folder for such
 * state. The constructor points three shared things at the test: the preference store, a log sink
 * that fills _lines, and the static log path. Dispose undoes all of them, since they would
 * otherwise carry over into later tests.
 */
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Storage;
using Quibbo.Game.Core.Startup;

namespace Quibbo.Game.Tests.Core.Startup;

public class DebugLogTests : IDisposable
{
    /// <summary>
    /// An empty in-memory store, so a test begins with the developer switch unset and turns it on
    /// by itself.
    /// </summary>
    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());
    private readonly List<(LogLevel level, string text)> _lines = new();
    private readonly IDisposable _sink;
    /// <summary>
    /// Only the name is made here, not the folder; its existence later shows that something was
    /// written. The GUID keeps runs apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quibbo-debuglog-" + Guid.NewGuid().ToString("N"));

    public DebugLogTests()
    {
        _sink = EngineLog.AddSink((level, text) => _lines.Add((level, text)));
        DebugQZ.LogFilePath = Path.Combine(_folder, "state", "quibbo2", DebugQZ.FileName);
    }

    public void Dispose()
    {
        // The path is cleared before the folder is deleted, so no later log call aims at it.
        DebugQZ.LogFilePath = null;
        _sink.Dispose();
        _prefs.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static void LogOneOfEach()
    {
        DebugQZ.Log("spawned Ads");
        DebugQZ.Log(42);
        DebugQZ.LogWarning("slow frame");
        DebugQZ.LogWarning(-7);
        DebugQZ.LogError("no banner");
        DebugQZ.LogError(3);
    }

    [Fact]
    public void Without_the_developer_switch_nothing_is_logged_or_written()
    {
        LogOneOfEach();
        Assert.Empty(_lines);
        Assert.False(Directory.Exists(_folder));
    }

    [Fact]
    public void With_the_switch_stored_every_line_reaches_the_log_at_its_level_and_the_file()
    {
        Constant_s.isDebugMode = true;
        LogOneOfEach();

        // Numbers go through the same path as text and arrive as their string form, in call order.
        Assert.Equal([
            (LogLevel.Info, "spawned Ads"), (LogLevel.Info, "42"),
            (LogLevel.Warning, "slow frame"), (LogLevel.Warning, "-7"),
            (LogLevel.Error, "no banner"), (LogLevel.Error, "3"),
        ], _lines);
        var file = File.ReadAllLines(DebugQZ.LogFilePath);
        Assert.Equal(6, file.Length);
        // Only the end of the line is compared, which leaves room for a prefix in front of the
        // level.
        Assert.EndsWith("[Info] spawned Ads", file[0]);
        Assert.EndsWith("[Warning] -7", file[3]);
        Assert.EndsWith("[Error] 3", file[5]);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_costs_one_warning_and_never_throws()
    {
        Constant_s.isDebugMode = true;
        Directory.CreateDirectory(_folder);
        // A plain file stands where a folder is needed, so creating a path beneath it must fail on
        // each platform.
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        DebugQZ.LogFilePath = Path.Combine(blocker, DebugQZ.FileName);

        DebugQZ.Log("one");
        DebugQZ.LogError("two");

        Assert.Equal((LogLevel.Info, "one"), _lines[0]);
        // Two messages hit the same failure, yet only one warning may appear; both messages
        // themselves must still reach the log.
        Assert.Single(_lines, l => l.level == LogLevel.Warning && l.text.Contains("cannot be written"));
        Assert.Equal((LogLevel.Error, "two"), _lines[^1]);
    }

    /// <summary>
    /// Only an absolute XDG path is used, with quibbo2 appended. Null, empty and relative values
    /// all give .local/state under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/srv/state", "/home/ann", "/srv/state/quibbo2")]
    [InlineData(null, "/home/ann", "/home/ann/.local/state/quibbo2")]
    [InlineData("", "/home/ann", "/home/ann/.local/state/quibbo2")]
    [InlineData("relative/state", "/home/ann", "/home/ann/.local/state/quibbo2")]
    public void The_state_folder_follows_XDG_STATE_HOME_and_falls_back_to_the_home_folder(string? xdg, string home, string expected)
    {
        // On Windows the test passes without checking anything, as the expected paths are in Unix
        // form.
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(expected, StateFolder.ForXdg(xdg, home));
    }
}
