/*
 * Forwards reads and writes to one in-memory table, which validates keys and tracks changes,
 * leaving persistence to subclasses.
 */
namespace Quibbo.Engine.Storage;

/// <summary>A store over an in-memory table; subclasses decide what saving means.</summary>
public abstract class TablePreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Replacing the table also replaces its dirty flag, so IsDirty then reports the new table's
    /// state.
    /// </summary>
    private protected PreferenceTable Table { get; set; } = new();

    public bool HasKey(string key) => Table.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => Table.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => Table.SetInt(key, value);
    public string GetString(string key, string defaultValue = "") => Table.GetString(key, defaultValue);
    public void SetString(string key, string value) => Table.SetString(key, value);
    public void DeleteKey(string key) => Table.DeleteKey(key);
    public void DeleteAll() => Table.DeleteAll();
    public IReadOnlyCollection<string> Keys => Table.Keys;
    public bool IsDirty => Table.IsDirty;

    /// <summary>
    /// Must call MarkClean on the table after persisting, or SaveIfDirty saves again on its next
    /// call.
    /// </summary>
    public abstract void Save();
}
