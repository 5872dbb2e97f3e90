namespace Quibbo.Engine.Storage;

/// <summary>
/// The in-memory contents shared by every store kind, with the change tracking that decides
/// whether a save has anything to do. Writes that leave the value as it was do not count as
/// changes, so a frame that only re-asserts settings does not touch the disk.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _entries = new(StringComparer.Ordinal);

    public bool IsDirty { get; private set; }

    public int Count => _entries.Count;

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            var keys = _entries.Keys.ToArray();
            Array.Sort(keys, StringComparer.Ordinal);
            return keys;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Number : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RequireWellFormed(value, nameof(value));
        Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_entries.Count == 0) return;
        _entries.Clear();
        IsDirty = true;
    }

    public void MarkClean() => IsDirty = false;

    public void MarkDirty() => IsDirty = true;

    /// <summary>Entries in ordinal key order, the order files and checksums use.</summary>
    public IEnumerable<KeyValuePair<string, PreferenceValue>> SortedEntries() =>
        _entries.OrderBy(e => e.Key, StringComparer.Ordinal);

    /// <summary>Adds an entry read from a file; returns false for a key seen twice.</summary>
    public bool TryAddLoaded(string key, PreferenceValue value) => _entries.TryAdd(key, value);

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireWellFormed(key, nameof(key));
        if (_entries.TryGetValue(key, out var old) && old == value) return;
        _entries[key] = value;
        IsDirty = true;
    }

    // A lone surrogate cannot be written to the file and read back; accepting one here would
    // make the whole file fail its checksum later, so it is refused where the caller can see it.
    private static void RequireWellFormed(string text, string paramName)
    {
        if (!text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF')) return;
        if (IsWellFormedUtf16(text)) return;
        throw new ArgumentException("Preference keys and values must be well-formed text (no unpaired surrogates).", paramName);
    }

    private static bool IsWellFormedUtf16(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
                i++;
            }
            else if (char.IsLowSurrogate(c))
            {
                return false;
            }
        }
        return true;
    }
}
