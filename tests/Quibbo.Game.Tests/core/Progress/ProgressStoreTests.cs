/*
 * Pins down how Constant_s maps its properties to stored keys: defaults, booleans kept as
 * integers, arrays spread over numbered keys, and the spelling of those keys. Each test gets an
 * empty memory store through Prefs.Use, so it can plant raw values or inspect what the properties
 * wrote. Changing a key or default here would change how existing saves are read.
 */
using Quibbo.Engine.Storage;

namespace Quibbo.Game.Tests.Core.Progress;

public class ProgressStoreTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly IDisposable _use;

    /// <summary>
    /// Installs the store before each test body; Dispose ends its use, so no values carry over to
    /// other tests.
    /// </summary>
    public ProgressStoreTests() => _use = Prefs.Use(_store);
    public void Dispose() => _use.Dispose();

    [Fact]
    public void A_fresh_install_reads_the_defaults_and_creates_no_keys()
    {
        Assert.Equal(2, Constant_s.Bulbs);
        Assert.Equal(1, Constant_s.TextLevel);
        Assert.Equal(0, Constant_s.CurrentLevel);
        Assert.Equal(0, Constant_s.ReachecMaxLevel);
        Assert.Equal(0, Constant_s.CompletedLevel);
        Assert.True(Constant_s.IsSound && Constant_s.IsMusic && Constant_s.IsVibration);
        Assert.True(Constant_s.ShowLanguagePanelOnInstall && Constant_s.ShowTutorialOnInstall);
        Assert.True(Constant_s.IsShowRateUS && Constant_s.HintPanelOpenOnLevel && Constant_s.isAppFirstInstall);
        Assert.Equal(1, Constant_s.RC_LevelSequenceIndex);
        Assert.Equal(0, Constant_s.RC_Banner_Type);
        Assert.False(Constant_s.isCompletedLevels || Constant_s.isReachedMax || Constant_s.IsRemovedADS
                     || Constant_s.isApplicationOpen || Constant_s.isConcentReceived || Constant_s.ConcentReponse
                     || Constant_s.IsNotificationSended || Constant_s.RC_is_show_tutorial || Constant_s.isDebugMode
                     || Constant_s.DailyPuzzleLevelHasReward || Constant_s.isSecondTipWatched
                     || Constant_s.ShowCounterTextOnWin || Constant_s.isGameLinkShared);
        Assert.Equal("", Constant_s.FisrttPlayedDate);
        // Has to follow the reads above: it shows that returning a default doesn't write it to the
        // store.
        Assert.Empty(_store.Keys);
    }

    [Theory]
    [InlineData("IsSound", 2, true)]
    [InlineData("IsSound", -1, true)]
    [InlineData("IsSound", 0, false)]
    [InlineData("isNotificationSended", 1, true)]
    [InlineData("IsNotificationSended", 1, false)] // the property reads the lower-case key only
    public void Booleans_read_any_non_zero_as_true_under_their_exact_key(string key, int stored, bool expected)
    {
        _store.SetInt(key, stored);
        // Both spellings of the notification key lead to the same property, so the upper-case row
        // shows that a value under the wrong case is ignored.
        var actual = key.EndsWith("Sended") ? Constant_s.IsNotificationSended : Constant_s.IsSound;
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Arrays_grow_on_an_out_of_range_element_and_keep_stale_tails()
    {
        // Unlike the plain properties, reading an array element writes: asking for index 5 of an
        // empty array stores length 6 and the elements 0 to 5.
        Assert.False(Constant_s.GetRanksArrayElement(5));
        Assert.Equal(6, _store.GetInt("RanksArray_Length"));
        for (var i = 0; i <= 5; i++) Assert.True(_store.HasKey("RanksArray_" + i));

        Constant_s.SetLevelNoArrayElement(2, 40);
        Assert.Equal([0, 0, 40], Constant_s.LevelNoArray);
        Assert.Equal(3, _store.GetInt("LevelNoArray_Length"));

        // Assigning a shorter array lowers the stored length to 1 but deletes nothing. Readers
        // must go by the length, since element 2 still holds 40.
        Constant_s.LevelNoArray = [7];
        Assert.Equal([7], Constant_s.LevelNoArray);
        Assert.Equal(40, _store.GetInt("LevelNoArray_2")); // left behind, as the encoding says
        // Growth works only upwards; a negative index throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => Constant_s.GetLevelNoArrayElement(-1));
    }

    [Fact]
    public void Numbered_keys_use_plain_decimal_digits()
    {
        Assert.Equal("PuzzleLevelPlayed7", Constant_s.Key("PuzzleLevelPlayed", 7));
        Assert.Equal("Level12Tip", Constant_s.Key("Level", 12) + "Tip");
    }
}
