namespace Quibbo.Game.Economy;

/// <summary>
/// The reward and ad facade the screens call. This build only records the requests, so that
/// every step of the level flow runs and can be checked, until the ad layer is in place.
/// </summary>
public class MyAddManager : Component
{
    private static readonly List<string> _calls = new();

    /// <summary>Requests made so far, by operation name, oldest first.</summary>
    public static IReadOnlyList<string> Calls => _calls;

    /// <summary>What <see cref="Check_InterstitialDelay"/> answers.</summary>
    public static bool InterstitialDelayPassed = true;

    public static int CountOf(string call) => _calls.Count(c => c == call);

    /// <summary>Forgets the recorded requests and restores the default answers.</summary>
    public static void ResetRecorded()
    {
        _calls.Clear();
        InterstitialDelayPassed = true;
    }

    public static void my_RequestFor_AdaptiveBanner() => _calls.Add(nameof(my_RequestFor_AdaptiveBanner));

    /// <summary>True once the pause since the last interstitial is over.</summary>
    public static bool Check_InterstitialDelay()
    {
        _calls.Add(nameof(Check_InterstitialDelay));
        return InterstitialDelayPassed;
    }

    public static void my_RequestFor_InterstitilAd() => _calls.Add(nameof(my_RequestFor_InterstitilAd));

    public static void my_RequestFor_NativeBanner() => _calls.Add(nameof(my_RequestFor_NativeBanner));

    public static void my_RequestFor_HideNativeBanner() => _calls.Add(nameof(my_RequestFor_HideNativeBanner));

    public static void my_RequestFor_NativeRateUs() => _calls.Add(nameof(my_RequestFor_NativeRateUs));

    public static void my_RequestFor_RemoveADS() => _calls.Add(nameof(my_RequestFor_RemoveADS));
}
