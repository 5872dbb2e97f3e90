using Quibbo.Engine.Storage;

namespace Quibbo.Game.Core.Progress;

/// <summary>
/// Every value the game keeps on the device, as a typed property over the preference store.
/// Nothing is cached: each read goes to the store and each write goes straight to it, so every
/// part of the game sees the last write. Booleans are stored as 0/1 and any non-zero reads true.
/// The keys are what saved games hold; they are spelled as they were first shipped.
/// </summary>
public static class Constant_s
{
    private static int GetI(string key, int def) => Prefs.GetInt(key, def);
    private static void SetI(string key, int value) => Prefs.SetInt(key, value);
    private static bool GetB(string key, bool def) => Prefs.GetInt(key, def ? 1 : 0) != 0;
    private static void SetB(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    // ----- Level progress (normal mode) -----

    public static int CurrentLevel { get => GetI("CurrentLevel", 0); set => SetI("CurrentLevel", value); }
    public static int TextLevel { get => GetI("TextLevel", 1); set => SetI("TextLevel", value); }
    public static int ReachecMaxLevel { get => GetI("ReachecMaxLevel", 0); set => SetI("ReachecMaxLevel", value); }
    public static int CompletedLevel { get => GetI("CompletedLevel", 0); set => SetI("CompletedLevel", value); }
    public static bool isCompletedLevels { get => GetB("isCompletedLevels", false); set => SetB("isCompletedLevels", value); }
    public static bool isReachedMax { get => GetB("isReachedMax", false); set => SetB("isReachedMax", value); }

    // ----- Currency, experience and ranks -----

    public static int Bulbs { get => GetI("Bulbs", 2); set => SetI("Bulbs", value); }
    public static int ExperienceLevel { get => GetI("ExperienceLevel", 0); set => SetI("ExperienceLevel", value); }
    public static int ExperienceIcon { get => GetI("ExperienceIcon", 0); set => SetI("ExperienceIcon", value); }

    /// <summary>Number of ranks of the ladder, set by the rank list when it is built (not stored).</summary>
    public static int RankCounts;

    public static bool[] RanksArray
    {
        get => ReadArray("RanksArray").Select(v => v != 0).ToArray();
        set => WriteArray("RanksArray", value.Select(b => b ? 1 : 0).ToArray());
    }

    public static int[] LevelNoArray
    {
        get => ReadArray("LevelNoArray");
        set => WriteArray("LevelNoArray", value);
    }

    public static bool GetRanksArrayElement(int index) => GetElement("RanksArray", index) != 0;
    public static void SetRanksArrayElement(int index, bool value) => SetElement("RanksArray", index, value ? 1 : 0);
    public static int GetLevelNoArrayElement(int index) => GetElement("LevelNoArray", index);
    public static void SetLevelNoArrayElement(int index, int value) => SetElement("LevelNoArray", index, value);

    // ----- Daily puzzle -----

    public static int DailyPuzzleIndex { get => GetI("DailyPuzzleIndex", 0); set => SetI("DailyPuzzleIndex", value); }
    public static int DailyPuzzleRewardIndex { get => GetI("DailyPuzzleRewardIndex", 0); set => SetI("DailyPuzzleRewardIndex", value); }
    public static bool DailyPuzzleLevelHasReward { get => GetB("DailyPuzzleLevelHasReward", false); set => SetB("DailyPuzzleLevelHasReward", value); }
    public static string FisrttPlayedDate { get => Prefs.GetString("FisrttPlayedDate", ""); set => Prefs.SetString("FisrttPlayedDate", value); }

    // ----- Hints and the win panel -----

    public static bool HintPanelOpenOnLevel { get => GetB("HintPanelOpenOnLevel", true); set => SetB("HintPanelOpenOnLevel", value); }
    public static bool isSecondTipWatched { get => GetB("isSecondTipWatched", false); set => SetB("isSecondTipWatched", value); }
    public static bool ShowCounterTextOnWin { get => GetB("ShowCounterTextOnWin", false); set => SetB("ShowCounterTextOnWin", value); }
    public static bool isGameLinkShared { get => GetB("isGameLinkShared", false); set => SetB("isGameLinkShared", value); }

    // ----- Settings and one-time prompts -----

    public static bool IsSound { get => GetB("IsSound", true); set => SetB("IsSound", value); }
    public static bool IsMusic { get => GetB("IsMusic", true); set => SetB("IsMusic", value); }
    public static bool IsVibration { get => GetB("IsVibration", true); set => SetB("IsVibration", value); }
    public static bool IsRemovedADS { get => GetB("IsRemovedADS", false); set => SetB("IsRemovedADS", value); }
    public static bool IsShowRateUS { get => GetB("IsShowRateUS", true); set => SetB("IsShowRateUS", value); }
    public static bool ShowLanguagePanelOnInstall { get => GetB("ShowLanguagePanelOnInstall", true); set => SetB("ShowLanguagePanelOnInstall", value); }
    public static bool ShowTutorialOnInstall { get => GetB("ShowTutorialOnInstall", true); set => SetB("ShowTutorialOnInstall", value); }
    public static bool isApplicationOpen { get => GetB("isApplicationOpen", false); set => SetB("isApplicationOpen", value); }
    public static bool isAppFirstInstall { get => GetB("isAppFirstInstall", true); set => SetB("isAppFirstInstall", value); }
    public static bool isConcentReceived { get => GetB("isConcentReceived", false); set => SetB("isConcentReceived", value); }
    public static bool ConcentReponse { get => GetB("ConcentReponse", false); set => SetB("ConcentReponse", value); }

    /// <summary>Stored under "isNotificationSended", with a lower-case i.</summary>
    public static bool IsNotificationSended { get => GetB("isNotificationSended", false); set => SetB("isNotificationSended", value); }

    // ----- Remote-configurable values and the developer switch -----

    public static int RC_LevelSequenceIndex { get => GetI("RC_LevelSequenceIndex", 1); set => SetI("RC_LevelSequenceIndex", value); }
    public static int RC_Banner_Type { get => GetI("RC_Banner_Type", 0); set => SetI("RC_Banner_Type", value); }
    public static bool RC_is_show_tutorial { get => GetB("RC_is_show_tutorial", false); set => SetB("RC_is_show_tutorial", value); }
    public static bool isDebugMode { get => GetB("isDebugMode", false); set => SetB("isDebugMode", value); }

    // ----- Keys written directly by their owners -----

    /// <summary>Keys that carry a number: "PuzzleLevelPlayed" + 7 is "PuzzleLevelPlayed7".</summary>
    public static string Key(string prefix, int number) => prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // ----- Array encoding: name + "_Length", then name + "_" + i -----

    private static int[] ReadArray(string name)
    {
        var count = Math.Max(0, Prefs.GetInt(name + "_Length", 0));
        var values = new int[count];
        for (var i = 0; i < count; i++) values[i] = Prefs.GetInt(Key(name + "_", i), 0);
        return values;
    }

    /// <summary>Writes the count and every element; elements past a shorter new count stay in the store.</summary>
    private static void WriteArray(string name, int[] values)
    {
        Prefs.SetInt(name + "_Length", values.Length);
        for (var i = 0; i < values.Length; i++) Prefs.SetInt(Key(name + "_", i), values[i]);
    }

    private static int[] Grown(string name, int index)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index), index, "array index must not be negative");
        var values = ReadArray(name);
        if (index < values.Length) return values;
        Array.Resize(ref values, index + 1);
        WriteArray(name, values);
        return values;
    }

    private static int GetElement(string name, int index) => Grown(name, index)[index];

    private static void SetElement(string name, int index, int value)
    {
        var values = Grown(name, index);
        values[index] = value;
        WriteArray(name, values);
    }
}
