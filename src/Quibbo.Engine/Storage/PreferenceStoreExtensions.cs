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

    /// <summary>A boolean kept as an integer: missing gives <paramref name="defaultValue"/>, 0 is false, any other value true.</summary>
    public static bool GetBool(this IPreferenceStore store, string key, bool defaultValue = false) =>
        store.GetInt(key, defaultValue ? 1 : 0) != 0;

    /// <summary>Stores a boolean as 1 or 0.</summary>
    public static void SetBool(this IPreferenceStore store, string key, bool value) => store.SetInt(key, value ? 1 : 0);
}
