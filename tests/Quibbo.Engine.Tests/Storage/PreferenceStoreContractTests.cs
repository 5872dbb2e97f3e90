/*
 * Runs the same expectations against the in-memory and the file-backed store, so code written for
 * the interface can use either. Create turns the kind name supplied by Kinds into a store, and the
 * tests with a kind parameter then work only through IPreferenceStore. The last two tests use the
 * memory store directly, to check SaveIfDirty by its save counter and to check how booleans map to
 * integers.
 */
using Quibbo.Engine.Storage;

namespace Quibbo.Engine.Tests.Storage;

/// <summary>The behaviour every store kind must share, run against each kind.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> Kinds => new() { "memory", "file" };

    /// <summary>
    /// Any name other than "memory" gives a file store. Its folder belongs to the test instance, so
    /// it starts with no saved values.
    /// </summary>
    private IPreferenceStore Create(string kind) => kind == "memory"
        ? new MemoryPreferenceStore()
        : FilePreferenceStore.Open(_folder.File("prefs.json"));

    public void Dispose() => _folder.Dispose();

    [Theory, MemberData(nameof(Kinds))]
    public void Ints_and_strings_are_distinct_kinds(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 42);
        store.SetString("b", "42");

        Assert.Equal(42, store.GetInt("a", -1));
        // A read of the wrong kind gives the default. 42 is not converted to text, nor "42" to a
        // number.
        Assert.Equal("fallback", store.GetString("a", "fallback"));
        Assert.Equal("42", store.GetString("b"));
        Assert.Equal(-1, store.GetInt("b", -1));

        // Writing the other kind replaces the value rather than keeping both.
        store.SetString("a", "now text");
        Assert.Equal(7, store.GetInt("a", 7));
        Assert.Equal("now text", store.GetString("a"));
        Assert.Equal(new[] { "a", "b" }, store.Keys);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_get_on_a_missing_key_returns_the_default_and_creates_nothing(string kind)
    {
        var store = Create(kind);
        Assert.Equal(2, store.GetInt("Bulbs", 2));
        Assert.Equal("", store.GetString("FisrttPlayedDate"));
        Assert.Equal(0, store.GetInt("CurrentLevel"));

        Assert.False(store.HasKey("Bulbs"));
        Assert.False(store.HasKey("FisrttPlayedDate"));
        Assert.Empty(store.Keys);
        // Reads must leave the store clean, or merely asking for a setting would cause a later
        // write to disk.
        Assert.False(store.IsDirty);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Keys_are_case_sensitive(string kind)
    {
        var store = Create(kind);
        store.SetInt("isNotificationSended", 1);
        Assert.False(store.HasKey("IsNotificationSended"));
        Assert.Equal(0, store.GetInt("IsNotificationSended"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Only_real_changes_make_the_store_dirty(string kind)
    {
        var store = Create(kind);
        store.SetInt("HintPanelOpenOnLevel", 1);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        // Writing the value already held and deleting an absent key both change nothing, so
        // neither calls for a save.
        store.SetInt("HintPanelOpenOnLevel", 1);
        store.DeleteKey("never-written");
        Assert.False(store.IsDirty);

        // The integer 1 and the text "1" are different values, so changing only the kind counts as
        // a change.
        store.SetString("HintPanelOpenOnLevel", "1");
        Assert.True(store.IsDirty);
        store.Save();

        store.DeleteKey("HintPanelOpenOnLevel");
        Assert.True(store.IsDirty);
        Assert.False(store.HasKey("HintPanelOpenOnLevel"));
        store.Save();

        // The only key was deleted and saved above, so DeleteAll finds nothing to remove and the
        // store stays clean.
        store.DeleteAll();
        Assert.False(store.IsDirty);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void DeleteAll_removes_every_key(string kind)
    {
        var store = Create(kind);
        store.SetInt("x", 1);
        store.SetString("y", "z");
        // Saving first clears the dirty flag, so the flag checked below can only come from
        // DeleteAll.
        store.Save();
        store.DeleteAll();
        Assert.True(store.IsDirty);
        Assert.Empty(store.Keys);
        Assert.False(store.HasKey("x"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Text_that_could_not_be_read_back_is_refused_when_written(string kind)
    {
        var store = Create(kind);
        // A high surrogate with no low one after it, and below a low one with no high one before
        // it, are not valid Unicode and have no UTF-8 form. Keys and values are both checked.
        Assert.Throws<ArgumentException>(() => store.SetInt("lone\uD800", 1));
        Assert.Throws<ArgumentException>(() => store.SetString("k", "tail\uDC00"));
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
        // The refused writes must leave no trace, not even a dirty flag.
        Assert.False(store.IsDirty);

        // Paired surrogates are ordinary text.
        store.SetString("emoji \U0001F600", "\U0001F9E9");
        Assert.Equal("\U0001F9E9", store.GetString("emoji \U0001F600"));
    }

    [Fact]
    public void SaveIfDirty_saves_only_when_needed()
    {
        var store = new MemoryPreferenceStore();
        // The return value tells whether a save took place, so a clean store gives false.
        Assert.False(store.SaveIfDirty());
        store.SetInt("ADS_KEY", 0);
        Assert.True(store.SaveIfDirty());
        Assert.False(store.SaveIfDirty());
        Assert.Equal(1, store.SaveCount);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    [InlineData(-1, false, true)]
    public void Booleans_are_integers_where_any_non_zero_is_true(int? stored, bool defaultValue, bool expected)
    {
        var store = new MemoryPreferenceStore();
        // Null stands for a key that was never written, the only case in which the default decides
        // the result.
        if (stored is int v) store.SetInt("IsSound", v);
        Assert.Equal(expected, store.GetBool("IsSound", defaultValue));
        // Reading a boolean must not store the default it returned.
        Assert.Equal(stored is not null, store.HasKey("IsSound"));
    }
}
