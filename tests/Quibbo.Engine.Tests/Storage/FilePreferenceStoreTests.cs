/*
 * Exercises the file-backed preference store in a real temporary folder: what a save writes, when
 * it writes, and which files stand beside the main one afterwards. Several tests save through one
 * store and open a second on the same path, so their assertions read what reached the disk, not
 * what the first store held in memory. xUnit builds a new instance of the class for each test
 * case, so cases share neither folder nor log capture.
 */
using System.Text;
using System.Text.Json;
using Quibbo.Engine.Storage;

namespace Quibbo.Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string PrefsPath => _folder.File("prefs.json");

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Keys that strain JSON escaping, encoding and length. "entries" and "checksum" are also
    /// property names at the top level of the file, so they would clash if stored keys were not
    /// kept apart from them.
    /// </summary>
    public static TheoryData<string> AwkwardKeys => new()
    {
        "",
        " ",
        "quote\"inside",
        "back\\slash",
        "new\nline\ttab\r",
        "nul\0char",
        "{\"looks\":\"like json\"}",
        "entries",
        "checksum",
        "</script>&<'+",
        "Ünïcödé ключ 鍵 مفتاح",
        "emoji \U0001F600",
        new string('k', 5000),
    };

    [Theory, MemberData(nameof(AwkwardKeys))]
    public void Any_key_and_value_survive_a_reopen(string key)
    {
        var store = FilePreferenceStore.Open(PrefsPath);
        // The value repeats the awkward key and adds a control character and a quote, so values
        // meet the same escaping problems as keys.
        store.SetString(key, key + "\u0001value\"");
        store.SetInt(key + "#int", int.MinValue);
        store.SetInt(key + "#max", int.MaxValue);
        store.Save();

        var reopened = FilePreferenceStore.Open(PrefsPath);
        Assert.Equal(PreferenceLoadOutcome.Loaded, reopened.LoadOutcome);
        Assert.Equal(key + "\u0001value\"", reopened.GetString(key));
        Assert.Equal(int.MinValue, reopened.GetInt(key + "#int"));
        Assert.Equal(int.MaxValue, reopened.GetInt(key + "#max"));
        // The key holds text, so reading it as an integer gives the supplied default, -5.
        Assert.Equal(-5, reopened.GetInt(key, -5));
        Assert.Equal(3, reopened.Keys.Count);
        Assert.False(reopened.IsDirty);
    }

    [Fact]
    public void The_file_is_readable_json_with_typed_entries()
    {
        var store = FilePreferenceStore.Open(PrefsPath);
        store.SetInt("Bulbs", 2);
        store.SetString("FisrttPlayedDate", "12/22/2025 10:00:00");
        store.SetString("tROAS1", "0");
        store.Save();

        string text = File.ReadAllText(PrefsPath, Encoding.UTF8);
        using var doc = JsonDocument.Parse(text);
        var entries = doc.RootElement.GetProperty("entries");
        Assert.Equal(JsonValueKind.Number, entries.GetProperty("Bulbs").ValueKind);
        Assert.Equal(JsonValueKind.String, entries.GetProperty("tROAS1").ValueKind);
        Assert.Equal(1, doc.RootElement.GetProperty("version").GetInt32());
        Assert.StartsWith("sha256:", doc.RootElement.GetProperty("checksum").GetString());
        // The exact spacing matters beyond this test: the recovery tests damage files by replacing
        // this very text.
        Assert.Contains("\"Bulbs\": 2", text);
        Assert.Contains('\n', text);
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup_and_leaves_no_temp_file()
    {
        var store = FilePreferenceStore.Open(PrefsPath);
        store.SetInt("CurrentLevel", 1);
        store.Save();
        // The first save had no earlier file to keep, so there is no backup yet.
        Assert.Equal(new[] { "prefs.json" }, _folder.Names());

        store.SetInt("CurrentLevel", 2);
        store.Save();
        store.SetInt("CurrentLevel", 3);
        store.Save();

        Assert.Equal(new[] { "prefs.json", "prefs.json.bak" }, _folder.Names());
        Assert.Equal(3, FilePreferenceStore.Open(PrefsPath).GetInt("CurrentLevel"));
        // Without a main file, Open has to read the backup. Getting 2 shows that it holds the save
        // just before the last, not the first one.
        File.Delete(PrefsPath);
        Assert.Equal(2, FilePreferenceStore.Open(PrefsPath).GetInt("CurrentLevel"));
    }

    [Fact]
    public void A_save_with_nothing_changed_does_not_touch_the_disk()
    {
        var store = FilePreferenceStore.Open(PrefsPath);
        store.Save();
        Assert.Empty(_folder.Names());

        store.SetInt("IsSound", 0);
        store.Save();
        var written = File.GetLastWriteTimeUtc(PrefsPath);
        // Setting the timestamp back an hour makes a rewrite show up even if the file clock is too
        // coarse to tell two quick saves apart.
        File.SetLastWriteTimeUtc(PrefsPath, written.AddHours(-1));
        store.SetInt("IsSound", 0);
        store.Save();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(PrefsPath));
        // A second real write would have turned the first file into a backup, so its absence also
        // shows that nothing was written.
        Assert.False(File.Exists(store.BackupPath));
    }

    [Fact]
    public void A_main_file_damaged_while_running_is_put_aside_instead_of_becoming_the_backup()
    {
        var store = FilePreferenceStore.Open(PrefsPath);
        store.SetInt("Bulbs", 10);
        store.Save();
        store.SetInt("Bulbs", 11);
        store.Save();
        // The main file held 11 and the backup 10. The cut-off JSON now stands where 11 was.
        File.WriteAllText(PrefsPath, "{ \"format\": \"quibbo2-preferences\", \"vers");

        store.SetInt("Bulbs", 12);
        store.Save();

        Assert.Equal(new[] { "prefs.json", "prefs.json.bak", "prefs.json.damaged-1" }, _folder.Names());
        Assert.Equal(12, FilePreferenceStore.Open(PrefsPath).GetInt("Bulbs"));
        File.Delete(PrefsPath);
        // The backup still holds 10: the save moved the damaged file aside and did not let it
        // replace the last good copy.
        Assert.Equal(10, FilePreferenceStore.Open(PrefsPath).GetInt("Bulbs"));
        Assert.Single(_log.Mentioning(PrefsPath + "\" was damaged"));
    }

    [Fact]
    public void A_failing_save_does_not_throw_stays_dirty_and_logs_once()
    {
        // A regular file where the folder should be makes every save fail, even for root.
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var store = FilePreferenceStore.Open(Path.Combine(blocker, "prefs.json"));
        store.SetInt("RATE_KEY", 0);

        store.Save();
        store.Save();

        Assert.True(store.IsDirty);
        Assert.Equal(0, store.GetInt("RATE_KEY", 1));
        // Two saves failed but only one log line names the file, so a repeated failure does not
        // flood the log.
        Assert.Single(_log.Mentioning(store.FilePath));
    }

    [Fact]
    public void A_leftover_temp_file_from_a_crash_is_ignored_and_replaced()
    {
        var store = FilePreferenceStore.Open(PrefsPath);
        store.SetInt("TextLevel", 5);
        store.Save();
        // Imitates a process that died while writing its temp file, before that file could take
        // the place of the main one.
        File.WriteAllText(PrefsPath + ".tmp", "{ half a fi");

        var reopened = FilePreferenceStore.Open(PrefsPath);
        Assert.Equal(PreferenceLoadOutcome.Loaded, reopened.LoadOutcome);
        reopened.SetInt("TextLevel", 6);
        reopened.Save();

        Assert.Equal(new[] { "prefs.json", "prefs.json.bak" }, _folder.Names());
        Assert.Equal(6, FilePreferenceStore.Open(PrefsPath).GetInt("TextLevel"));
    }
}
