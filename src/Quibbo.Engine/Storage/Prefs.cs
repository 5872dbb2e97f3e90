namespace Quibbo.Engine.Storage;

/// <summary>
/// The ambient preference store for code that is static by design (the game's progress
/// properties). Start-up puts the real store in <see cref="Store"/>; until then, and in tests,
/// it is an empty <see cref="MemoryPreferenceStore"/>. Main thread only, like the store.
/// </summary>
public static class Prefs
{
    // Deliberately not thread-static: a store visible on one thread only would make writes from
    // a test's continuation or a loader thread vanish silently.
    private static IPreferenceStore _store = new MemoryPreferenceStore();

    /// <summary>The store every call below goes to.</summary>
    public static IPreferenceStore Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Makes <paramref name="store"/> the ambient store until the returned handle is disposed.</summary>
    public static IDisposable Use(IPreferenceStore store)
    {
        var previous = _store;
        Store = store;
        return new Restore(previous);
    }

    public static bool HasKey(string key) => _store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => _store.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => _store.SetString(key, value);
    public static void DeleteKey(string key) => _store.DeleteKey(key);
    public static void DeleteAll() => _store.DeleteAll();
    public static IReadOnlyCollection<string> Keys => _store.Keys;
    public static bool IsDirty => _store.IsDirty;
    public static void Save() => _store.Save();

    private sealed class Restore(IPreferenceStore previous) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            _store = previous;
        }
    }
}
