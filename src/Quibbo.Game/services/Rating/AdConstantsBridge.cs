using System.Reflection;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Services.Rating;

/// <summary>
/// The two things the rate dialog tells the ad layer's constants (the review sheet's return is
/// no fresh resume; the player has rated, so no more prompts and no banner). The ad layer is
/// looked up by name, so the dialog works in a build without it and starts telling it the day it exists.
/// </summary>
internal static class AdConstantsBridge
{
    private const string TypeName = "Quibbo.Game.Services.Ads.AdConstants";

    private static Type? Constants => typeof(AdConstantsBridge).Assembly.GetType(TypeName);

    public static void MarkAdWasShowing()
    {
        if (Constants?.GetField("IsAdWasShowing", BindingFlags.Public | BindingFlags.Static) is { } f) f.SetValue(null, true);
        else Skipped("IsAdWasShowing");
    }

    public static void UserHasRatedApp()
    {
        if (Constants?.GetMethod("userHasRatedApp", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes) is { } m) m.Invoke(null, null);
        else Skipped("userHasRatedApp");
    }

    private static void Skipped(string what) =>
        EngineLog.Once("AdConstantsBridge." + what, LogLevel.Info, $"No ad constants ({what}) in this build; skipped");
}
