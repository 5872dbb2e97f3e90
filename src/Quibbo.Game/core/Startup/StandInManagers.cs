using Quibbo.Engine.Audio;
using Quibbo.Game.Core.Startup;
using Quibbo.Game.Economy;
using Quibbo.Game.Services;

namespace Quibbo.Game.Core.Startup;

/// <summary>
/// The managers that outlive scenes: ads, rewards, analytics, settings, sound, localization, purchases.
/// The main menu spawns them one by one from <see cref="Templates"/>; <see cref="EnsureSpawned"/>
/// creates the missing ones at once, so the gameplay scene can also be started on its own.
/// Both name each object after its manager, so neither ever adds a second copy of the other's.
/// </summary>
public static class StandInManagers
{
    /// <summary>Templates of the persistent managers, in spawn order, outside any scene.</summary>
    public static List<GameObject?> Templates(World world)
    {
        GameObject T(string name) => GameObject.CreateDetached(name, world);
        var ads = T(nameof(AdController));
        ads.AddComponent<AdController>();
        var rewards = T(nameof(MyAddManager));
        rewards.AddComponent<MyAddManager>();
        var analytics = T(nameof(OrvyAnalysisManager));
        analytics.AddComponent<OrvyAnalysisManager>();
        var settings = T(nameof(Settings));
        settings.AddComponent<Settings>();
        var sound = T(nameof(AudioSources));
        AddSoundSources(sound);
        sound.AddComponent<AudioSources>();
        var localization = T(nameof(LocalizationDDOL));
        localization.AddComponent<LocalizationDDOL>();
        var purchases = T(nameof(PurchaserDDOL));
        purchases.AddComponent<PurchaserDDOL>();
        Economy.Store.EasyInApps_Purchaser.AddTo(purchases);
        return [ads, rewards, analytics, settings, sound, localization, purchases];
    }

    public static void EnsureSpawned(World world)
    {
        AudioSources.EnsureSpawned(world);
        Settings.Ensure(world);
        if (OrvyAnalysisManager.Instance is null) new GameObject(nameof(OrvyAnalysisManager)).AddComponent<OrvyAnalysisManager>();
        if (AdController.instance is null) new GameObject(nameof(AdController)).AddComponent<AdController>();
        MyAddManager.EnsureSpawned(world);
        if (Economy.Store.EasyInApps_Purchaser.instance is null)
        {
            // Filled while asleep, so the catalogue is in place when the purchaser wakes.
            var purchases = new GameObject(nameof(PurchaserDDOL));
            purchases.SetActive(false);
            purchases.AddComponent<PurchaserDDOL>();
            Economy.Store.EasyInApps_Purchaser.AddTo(purchases);
            purchases.SetActive(true);
        }
    }

    /// <summary>Music on source 0 (looping), effects on 1 and 2.</summary>
    internal static void AddSoundSources(GameObject go)
    {
        go.AddComponent<AudioSource>().loop = true;
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioSource>();
    }
}
