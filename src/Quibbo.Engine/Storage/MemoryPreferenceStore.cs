namespace Quibbo.Engine.Storage;

/// <summary>
/// A preference store that lives only in memory: the default behind <see cref="Prefs"/> and
/// the store tests use. <see cref="Save"/> only clears the dirty flag and counts.
/// </summary>
public sealed class MemoryPreferenceStore : TablePreferenceStore
{

    /// <summary>How many saves found something to persist; lets tests see that a writer flushed.</summary>
    public int SaveCount { get; private set; }


    public override void Save()
    {
        if (!Table.IsDirty) return;
        Table.MarkClean();
        SaveCount++;
    }
}
