namespace Quibbo.Engine.Storage;

/// <summary>
/// The game's key-value preference store. It keeps two kinds of value, 32-bit integers and
/// strings, under case-sensitive keys. A key holds one kind at a time: reading it as the other
/// kind returns the default, and writing the other kind replaces it.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Whether <paramref name="key"/> holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is missing or holds a string. Never creates the key.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an integer under <paramref name="key"/>, replacing whatever it held.</summary>
    void SetInt(string key, int value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is missing or holds an integer. Never creates the key.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string under <paramref name="key"/>, replacing whatever it held.</summary>
    void SetString(string key, string value);

    /// <summary>Removes <paramref name="key"/>; nothing happens when it is missing.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Every key currently held, in ordinal order (a snapshot).</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>True when a change has been made since the last successful <see cref="Save"/>.</summary>
    bool IsDirty { get; }

    /// <summary>Persists the store. Does nothing when it is not dirty.</summary>
    void Save();
}
