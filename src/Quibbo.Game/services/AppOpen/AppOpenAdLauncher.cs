using Quibbo.Game.Platform;
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Services.Ads;

namespace Quibbo.Game.Services.AppOpen;

/// <summary>
/// Forwards the game's returns to the foreground to the app-open ads. The launch counts as the
/// first return (and is skipped, as is a return from another full-screen ad of this game); the
/// first ad is loaded when the launcher starts, so an early return can already show one.
/// </summary>
public sealed class AppOpenAdLauncher : Singleton<AppOpenAdLauncher>
{
    private AppFocus? _focus;

    protected override void Start()
    {
        if (!IsInstance) return;
        _focus = AppFocus.Of(World);
        _focus.ApplicationPause += OnApplicationPause;
        // The launch: the foreground event a phone sends when the game opens.
        OnApplicationPause(false);
        // The first ad is asked for once the network is up, so the player's first return can show it.
        var network = AdNetwork.Of(World);
        if (network.IsInitialized) PreloadFirst();
        else network.Initialized += PreloadFirst;
    }

    private void PreloadFirst()
    {
        AdNetwork.Of(World).Initialized -= PreloadFirst;
        if (!IsDestroyed && AdConstants.shouldDisplayAds()) AwakeOpen();
    }

    protected override void OnDestroy()
    {
        if (_focus is not null) _focus.ApplicationPause -= OnApplicationPause;
        base.OnDestroy();
    }

    public void AwakeOpen() => AppOpenAdManager.Instance.LoadAd();

    public void OnApplicationPause(bool pause)
    {
        if (pause) return;
        if (!AppOpenAdManager.ResumeFromAds) AppOpenAdManager.Instance.ShowAdIfAvailable();
        AppOpenAdManager.ResumeFromAds = false;
    }
}
