using Quibbo.Game.Services.Ads;
using Quibbo.Game.Services.Analytics;

namespace Quibbo.Game.Services;

/// <summary>
/// The ad and analytics layer keeps some state in static fields, as a running app does (the
/// controller's notifications, the switchboard's flags, the app-open state). A new run in the same
/// process starts from what a fresh process has.
/// </summary>
public static class ServiceStatics
{
    public static void ResetForNewRun()
    {
        AdController.ResetStatics();
        OrvyAnalysisManager.ResetStatics();
    }
}
