namespace Quibbo.Engine.Storage;

/// <summary>What <see cref="FilePreferenceStore.Open"/> found on disk.</summary>
public enum PreferenceLoadOutcome
{
    /// <summary>No file and no backup: a fresh install.</summary>
    Fresh,

    /// <summary>The main file was whole and was read.</summary>
    Loaded,

    /// <summary>The main file was missing or damaged and the backup was read instead.</summary>
    RecoveredFromBackup,

    /// <summary>Neither the main file nor the backup could be read; the store starts empty.</summary>
    ResetToDefaults,
}
