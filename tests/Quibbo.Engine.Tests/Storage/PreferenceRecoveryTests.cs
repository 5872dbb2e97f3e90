/*
 * Drives the store's recovery path through a table of damage cases. WriteMainAndBackup makes a
 * good pair of files, Apply runs one Damage function on each, and Open then has to choose between
 * main file, backup and defaults. The value of Bulbs tells which source won: 2 for the main file,
 * 1 for the backup, 0 for defaults. Two further tests cover what follows a recovery: the next
 * save, and a second round of damage to the same path.
 */
using System.Text;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Storage;

namespace Quibbo.Engine.Tests.Storage;

/// <summary>
/// Opening over damaged files. Each case starts from a main file holding Bulbs = 2 whose backup
/// holds Bulbs = 1, then damages one or both, and checks what the store recovers, what the one
/// log line says, and that every damaged file is still there under another name.
/// </summary>
public sealed class PreferenceRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string MainPath => _folder.File("prefs.json");
    private string BackupPath => _folder.File("prefs.json.bak");

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Maps the good bytes of a file to the bytes that replace them. A null result means the file
    /// is deleted.
    /// </summary>
    public delegate byte[]? Damage(byte[] good);

    private static readonly Damage Keep = good => good;
    private static readonly Damage Remove = _ => null;
    private static Damage Text(string text) => _ => Encoding.UTF8.GetBytes(text);
    /// <summary>
    /// Replaces text inside an otherwise good file. The check that the text is present keeps a case
    /// from quietly testing an undamaged file if the saved format changes.
    /// </summary>
    private static Damage Edit(string from, string to) => good =>
    {
        string text = Encoding.UTF8.GetString(good);
        Assert.Contains(from, text);
        return Encoding.UTF8.GetBytes(text.Replace(from, to));
    };

    /// <summary>
    /// Each row gives a label, the damage to the main file, the damage to the backup, the expected
    /// outcome, the expected Bulbs and a fragment of the log line. Some edits are chosen to look
    /// harmless: 4294967298 is 2 to the power 32 plus 2, so cutting it to 32 bits would give back
    /// the original 2. The duplicate key repeats the same value, so only a check for repeated keys
    /// can name it. The "entries" edit moves the old object under "x" so that the file remains
    /// valid JSON.
    /// </summary>
    public static TheoryData<string, Damage, Damage, PreferenceLoadOutcome, int, string> Cases => new()
    {
        { "truncated", good => good[..(good.Length / 2)], Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "is not valid JSON" },
        { "cut before the last brace", good => good[..(Array.LastIndexOf(good, (byte)'}'))], Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "is not valid JSON" },
        { "empty", _ => [], Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "is empty" },
        { "garbage", _ => [0x00, 0xFF, 0x13, 0x37, 0x7B, 0x80], Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "is not valid JSON" },
        { "array root", Text("[1, 2]"), Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "is not a JSON object" },
        { "other json file", Text("{\"Bulbs\": 2}"), Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "wrong or missing \"format\"" },
        { "boolean value", Edit("\"Bulbs\": 2", "\"Bulbs\": true"), Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "neither a 32-bit integer" },
        { "fraction value", Edit("\"Bulbs\": 2", "\"Bulbs\": 2.5"), Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "neither a 32-bit integer" },
        { "value past 32 bits", Edit("\"Bulbs\": 2", "\"Bulbs\": 4294967298"), Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "neither a 32-bit integer" },
        { "entries not an object", Edit("\"entries\": {", "\"entries\": [], \"x\": {"), Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "no \"entries\" object" },
        { "checksum mismatch", Edit("\"Bulbs\": 2", "\"Bulbs\": 9"), Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "fails its checksum" },
        { "kind swapped", Edit("\"Bulbs\": 2", "\"Bulbs\": \"2\""), Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "fails its checksum" },
        { "duplicate key", Edit("\"Bulbs\": 2", "\"Bulbs\": 2, \"Bulbs\": 2"), Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "twice" },
        { "data after the end", good => [.. good, .. "{}"u8], Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "data after its end" },
        { "future version", Edit("\"version\": 1", "\"version\": 2"), Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "version 2" },
        { "missing main", Remove, Keep, PreferenceLoadOutcome.RecoveredFromBackup, 1, "is missing" },
        { "both damaged", good => good[..10], Text("not json"), PreferenceLoadOutcome.ResetToDefaults, 0, "starting from defaults" },
        { "damaged, no backup", Text("{"), Remove, PreferenceLoadOutcome.ResetToDefaults, 0, "there is no backup" },
        { "missing main, damaged backup", Remove, good => good[..20], PreferenceLoadOutcome.ResetToDefaults, 0, "is missing, and backup" },
        { "neither file", Remove, Remove, PreferenceLoadOutcome.Fresh, 0, "" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Damage_is_recovered_from_the_backup_or_defaults_and_logged_once(
        string name, Damage damageMain, Damage damageBackup, PreferenceLoadOutcome outcome, int expectedBulbs, string reason)
    {
        // The label only identifies the case in test output. The discard marks it as deliberately
        // unused.
        _ = name;
        byte[] goodMain = WriteMainAndBackup();
        byte[] goodBackup = File.ReadAllBytes(BackupPath);
        // Apply returns null unless it wrote changed bytes, so a non-null result below means there
        // is a damaged file to look for.
        byte[]? main = Apply(MainPath, damageMain, goodMain);
        byte[]? backup = Apply(BackupPath, damageBackup, goodBackup);

        var store = FilePreferenceStore.Open(MainPath);

        Assert.Equal(outcome, store.LoadOutcome);
        Assert.Equal(expectedBulbs, store.GetInt("Bulbs"));
        // Only the backup generation has "kept" in Note. The newer main file stored an empty
        // string and a missing key also reads as empty, so this confirms that the whole backup was
        // used, not just one value.
        Assert.Equal(expectedBulbs == 1 ? "kept" : "", store.GetString("Note"));

        var lines = _log.Mentioning(_folder.Path);
        // With neither file present this is an ordinary first run, which must not be reported as a
        // problem.
        if (outcome == PreferenceLoadOutcome.Fresh)
        {
            Assert.Empty(lines);
            return;
        }
        var line = Assert.Single(lines);
        Assert.Contains(MainPath, line.Message);
        Assert.Contains(reason, line.Message);
        // Falling back to the backup is a warning, while losing both copies is an error.
        Assert.Equal(outcome == PreferenceLoadOutcome.ResetToDefaults ? LogLevel.Error : LogLevel.Warning, line.Level);

        // Nothing damaged is lost: each damaged file sits beside the store under a new name.
        if (main is not null) Assert.Equal(main, File.ReadAllBytes(MainPath + ".damaged-1"));
        // The backup is expected under a new name only when it was damaged too, which in these
        // cases goes with a reset to defaults.
        if (backup is not null && outcome == PreferenceLoadOutcome.ResetToDefaults)
            Assert.Equal(backup, File.ReadAllBytes(BackupPath + ".damaged-1"));
    }

    [Fact]
    public void After_recovering_from_the_backup_the_next_save_writes_a_main_file_and_keeps_the_backup()
    {
        WriteMainAndBackup();
        File.WriteAllText(MainPath, "{ broken");
        byte[] goodBackup = File.ReadAllBytes(BackupPath);

        var store = FilePreferenceStore.Open(MainPath);
        // The recovered values exist only in the backup and in memory, so the store starts dirty.
        // That lets Save write a main file although no value was set.
        Assert.True(store.IsDirty);
        store.Save();

        // The broken main file was moved aside on opening, so this save has no previous main file
        // to turn into a backup and the good one stays as it was.
        Assert.Equal(goodBackup, File.ReadAllBytes(BackupPath));
        var reopened = FilePreferenceStore.Open(MainPath);
        Assert.Equal(PreferenceLoadOutcome.Loaded, reopened.LoadOutcome);
        Assert.Equal(1, reopened.GetInt("Bulbs"));
        // The one line comes from the first Open. Neither the save nor the clean reopen adds
        // another.
        Assert.Single(_log.Mentioning(_folder.Path));
    }

    [Fact]
    public void Repeated_damage_is_numbered_instead_of_overwriting_earlier_copies()
    {
        // No backup exists here, so both opens end in defaults and each one moves its damaged file
        // aside.
        File.WriteAllText(MainPath, "first");
        FilePreferenceStore.Open(MainPath);
        File.WriteAllText(MainPath, "second");
        FilePreferenceStore.Open(MainPath);

        Assert.Equal("first", File.ReadAllText(MainPath + ".damaged-1"));
        Assert.Equal("second", File.ReadAllText(MainPath + ".damaged-2"));
        // Opening does not write a new main file. That waits for a save.
        Assert.False(File.Exists(MainPath));
    }

    /// <summary>
    /// Saves twice because a backup only appears when a save replaces an existing file: the first
    /// generation (1, "kept") becomes the backup and the second (2, "") the main file. Returns the
    /// bytes of the main file.
    /// </summary>
    private byte[] WriteMainAndBackup()
    {
        var store = FilePreferenceStore.Open(MainPath);
        store.SetInt("Bulbs", 1);
        store.SetString("Note", "kept");
        store.Save();
        store.SetInt("Bulbs", 2);
        store.SetString("Note", "");
        store.Save();
        return File.ReadAllBytes(MainPath);
    }

    /// <summary>
    /// Writes the damaged bytes, or deletes the file on null. Returns the bytes only if they differ
    /// from the good ones, so both an untouched and a deleted file give null.
    /// </summary>
    private static byte[]? Apply(string path, Damage damage, byte[] good)
    {
        byte[]? damaged = damage(good);
        if (damaged is null) File.Delete(path);
        else File.WriteAllBytes(path, damaged);
        return damaged is null || damaged.AsSpan().SequenceEqual(good) ? null : damaged;
    }
}
