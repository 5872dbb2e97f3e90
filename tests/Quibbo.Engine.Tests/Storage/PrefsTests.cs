/*
 * Checks that the static Prefs facade forwards to whichever store is current, and that disposing
 * the scope returned by Use puts the earlier store back.
 */
using Quibbo.Engine.Storage;

namespace Quibbo.Engine.Tests.Storage;

public class PrefsTests
{
    [Fact]
    public void Use_routes_calls_to_the_given_store_and_restores_the_previous_one()
    {
        var before = Prefs.Store;
        var store = new MemoryPreferenceStore();
        using (Prefs.Use(store))
        {
            Prefs.SetInt("Bulbs", 5);
            Prefs.SetString("FisrttPlayedDate", "then");
            Assert.True(Prefs.IsDirty);
            Prefs.Save();
        }

        // The values are read from the store itself, since Prefs no longer points to it.
        Assert.Same(before, Prefs.Store);
        Assert.Equal(5, store.GetInt("Bulbs"));
        Assert.Equal("then", store.GetString("FisrttPlayedDate"));
        Assert.Equal(1, store.SaveCount);
        Assert.Throws<ArgumentNullException>(() => Prefs.Store = null!);
    }
}
