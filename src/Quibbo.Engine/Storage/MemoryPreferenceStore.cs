namespace Quibbo.Engine.Storage;

/// <summary>
/// A preference store that lives only in memory: the default behind <see cref="Prefs"/> and
/// the store tests use. <see cref="Save"/> only clears the dirty flag and counts.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable _table = new();

    /// <summary>How many saves found something to persist; lets tests see that a writer flushed.</summary>
    public int SaveCount { get; private set; }

    public bool HasKey(string key) => _table.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => _table.SetInt(key, value);
    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);
    public void SetString(string key, string value) => _table.SetString(key, value);
    public void DeleteKey(string key) => _table.DeleteKey(key);
    public void DeleteAll() => _table.DeleteAll();
    public IReadOnlyCollection<string> Keys => _table.Keys;
    public bool IsDirty => _table.IsDirty;

    public void Save()
    {
        if (!_table.IsDirty) return;
        _table.MarkClean();
        SaveCount++;
    }
}
