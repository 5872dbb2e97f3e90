using Quibbo.Game.Services;

namespace Quibbo.Game.Core.Scenes;

/// <summary>
/// Creates the managers that outlive scenes (sound, settings, analytics, ads) when none lives yet,
/// so that either scene can be started on its own.
/// </summary>
public static class StandInManagers
{
    public static void EnsureSpawned(World world)
    {
        AudioSources.EnsureSpawned(world);
        Settings.Ensure(world);
        if (OrvyAnalysisManager.Instance is null) new GameObject(nameof(OrvyAnalysisManager)).AddComponent<OrvyAnalysisManager>();
        if (AdController.instance is null) new GameObject(nameof(AdController)).AddComponent<AdController>();
    }
}
