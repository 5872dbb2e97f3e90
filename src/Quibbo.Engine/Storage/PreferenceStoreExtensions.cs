namespace Quibbo.Engine.Storage;

/// <summary>Conveniences every store gets for free.</summary>
public static class PreferenceStoreExtensions
{
    /// <summary>
    /// The end-of-frame persist step: saves when the store is dirty and reports whether it did.
    /// The frame loop calls this once per frame; an explicit flush and quitting call
    /// <see cref="IPreferenceStore.Save"/> directly.
    /// </summary>
    public static bool SaveIfDirty(this IPreferenceStore store)
    {
        if (!store.IsDirty) return false;
        store.Save();
        return true;
    }

    /// <summary>
    /// A short fingerprint of everything the store holds (keys, kinds and values, in key order), so
    /// two stores, or a store before a save and the file read back after a kill, can be compared.
    /// </summary>
    public static string Digest(this IPreferenceStore store)
    {
        const string none = "\u0000";
        var hash = 14695981039346656037UL;
        void Mix(string s)
        {
            foreach (var c in s) { hash ^= c; hash *= 1099511628211UL; }
            hash ^= 0xFF; hash *= 1099511628211UL;
        }
        foreach (var key in store.Keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            Mix(key);
            var text = store.GetString(key, none);
            Mix(text == none ? "i" + store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture) : "s" + text);
        }
        return hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A boolean kept as an integer: missing gives <paramref name="defaultValue"/>, 0 is false, any other value true.</summary>
    public static bool GetBool(this IPreferenceStore store, string key, bool defaultValue = false) =>
        store.GetInt(key, defaultValue ? 1 : 0) != 0;

    /// <summary>Stores a boolean as 1 or 0.</summary>
    public static void SetBool(this IPreferenceStore store, string key, bool value) => store.SetInt(key, value ? 1 : 0);
}
