using Quibbo.Engine.Diagnostics;

namespace Quibbo.Engine.Storage;

/// <summary>
/// A preference store kept in one human-readable file. Every save writes a new file next to
/// the old one, forces it to disk and renames it over the old one, so a crash at any moment
/// leaves either the previous or the new file, never a mix. The file being replaced becomes
/// the backup (<c>.bak</c>). A damaged file is moved aside (<c>.damaged-N</c>), never deleted
/// and never allowed to become the backup, and the store falls back to the backup or, failing
/// that, starts empty; either case writes one log line naming the file.
/// </summary>
public sealed class FilePreferenceStore : TablePreferenceStore
{
    /// <summary>File name used inside <see cref="DefaultDirectory"/>.</summary>
    public const string DefaultFileName = "prefs.json";


    // The main file's bytes as this store last read or wrote them, so a save can tell cheaply
    // that the file it is about to turn into the backup is still the good one.
    private byte[]? _knownGoodBytes;
    private bool _saveFailing;

    private FilePreferenceStore(string filePath)
    {
        FilePath = filePath;
    }

    /// <summary>Full path of the main file.</summary>
    public string FilePath { get; }

    /// <summary>Full path of the previous good file.</summary>
    public string BackupPath => FilePath + ".bak";

    internal string TempPath => FilePath + ".tmp";

    /// <summary>What opening the store found on disk.</summary>
    public PreferenceLoadOutcome LoadOutcome { get; private set; }

    /// <summary>The user's data folder for the game (see <see cref="DataFolder"/>).</summary>
    public static string DefaultDirectory() => DataFolder.Resolve();

    /// <summary>Opens <see cref="DefaultFileName"/> in <see cref="DefaultDirectory"/>.</summary>
    public static FilePreferenceStore OpenDefault() => Open(Path.Combine(DefaultDirectory(), DefaultFileName));

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/>, recovering from damage as described
    /// on the type. Never throws for anything found on disk; the folder is created on first save.
    /// </summary>
    public static FilePreferenceStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var store = new FilePreferenceStore(Path.GetFullPath(filePath));
        store.Load();
        return store;
    }


    /// <summary>
    /// Writes the store to disk when dirty. A failure (disk full, no permission) is logged once
    /// per run of failures and leaves the store dirty, so the next save tries again.
    /// </summary>
    public override void Save()
    {
        if (!Table.IsDirty) return;
        try
        {
            byte[] bytes = PreferenceFileFormat.Write(Table);
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            WriteDurably(TempPath, bytes);

            if (File.Exists(FilePath) && MainFileIsGood())
            {
                File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                if (File.Exists(FilePath))
                {
                    string? aside = PreferenceFileSet.MoveAside(FilePath);
                    EngineLog.Warning($"Preferences file \"{FilePath}\" was damaged on disk before saving{PreferenceFileSet.Kept(aside)}");
                }
                File.Move(TempPath, FilePath, overwrite: true);
            }

            _knownGoodBytes = bytes;
            Table.MarkClean();
            if (_saveFailing) EngineLog.Info($"Preferences saved to \"{FilePath}\" again");
            _saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing) EngineLog.Error($"Could not save preferences to \"{FilePath}\" ({e.Message}); will try again");
            _saveFailing = true;
        }
    }

    private void Load()
    {
        var main = PreferenceFileSet.Read(FilePath);
        if (main.IsGood)
        {
            Table = main.Table!;
            _knownGoodBytes = main.Bytes;
            LoadOutcome = PreferenceLoadOutcome.Loaded;
            return;
        }

        var backup = PreferenceFileSet.Read(BackupPath);
        if (main.IsMissing && backup.IsMissing)
        {
            LoadOutcome = PreferenceLoadOutcome.Fresh;
            return;
        }

        string mainState = main.IsMissing
            ? $"Preferences file \"{FilePath}\" is missing"
            : $"Preferences file \"{FilePath}\" {main.Problem}{PreferenceFileSet.Kept(PreferenceFileSet.MoveAside(FilePath))}";

        if (backup.IsGood)
        {
            Table = backup.Table!;
            // Write a fresh main file at the next save instead of recovering again next start.
            Table.MarkDirty();
            LoadOutcome = PreferenceLoadOutcome.RecoveredFromBackup;
            EngineLog.Warning($"{mainState}; recovered from backup \"{BackupPath}\"");
            return;
        }

        string backupState = backup.IsMissing
            ? "there is no backup"
            : $"backup \"{BackupPath}\" {backup.Problem}{PreferenceFileSet.Kept(PreferenceFileSet.MoveAside(BackupPath))}";
        LoadOutcome = PreferenceLoadOutcome.ResetToDefaults;
        EngineLog.Error($"{mainState}, and {backupState}; starting from defaults");
    }

    private bool MainFileIsGood() => PreferenceFileSet.IsGood(FilePath, _knownGoodBytes);

    private static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
