/*
 * Checks that SingletonManager spawns its templates one after another, once each, however often
 * the menu loads or onAwake is called. MenuWith builds a menu scene holding the manager, Template
 * makes the detached objects it copies, and each copy's Probe writes its name and wake time to a
 * static list that the tests compare. The constructor empties that list, as it is shared by all
 * tests in the class.
 */
using Quibbo.Engine.Storage;
using Quibbo.Game.Core.Startup;

namespace Quibbo.Game.Tests.Core.Startup;

public class SpawnTests : IDisposable
{
    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());

    public SpawnTests() => Probe.Awakes.Clear();

    public void Dispose() => _prefs.Dispose();

    /// <summary>A stand-in manager: keeps itself alive and notes when each copy woke. It has no
    /// duplicate guard of its own, so a second spawn would show.</summary>
    private sealed class Probe : Component
    {
        public static readonly List<(string name, float at)> Awakes = new();

        protected override void Awake()
        {
            Awakes.Add((name, World.Time.time));
            DontDestroyOnLoad(gameObject);
        }
    }

    /// <summary>
    /// The position is deliberately off centre, so a spawned copy at zero shows that the manager
    /// resets it. With purchaser set, the copy also carries a PurchaserDDOL, which registers
    /// itself.
    /// </summary>
    private static GameObject Template(World world, string name, bool purchaser = false)
    {
        var t = GameObject.CreateDetached(name, world);
        if (purchaser) t.AddComponent<PurchaserDDOL>();
        t.AddComponent<Probe>();
        t.transform.anchoredPosition = new System.Numerics.Vector2(300, 40);
        return t;
    }

    /// <summary>
    /// The templates come from a function because they need the world, which does not exist until
    /// the scene is built.
    /// </summary>
    private static Action<World> MenuWith(Func<World, List<GameObject?>> templates, bool spawnOnStart = true) => w =>
    {
        var m = new GameObject("Singletons").AddComponent<SingletonManager>();
        m.values = templates(w);
        m.spawnOnStart = spawnOnStart;
    };

    [Fact]
    public void Four_managers_appear_three_quarters_of_a_second_apart()
    {
        List<GameObject?>? list = null;
        var h = StartupScenes.Create(MenuWith(w => list ??=
            [Template(w, "Ads"), Template(w, "Rewards"), Template(w, "Settings"), Template(w, "Sound")]), frameSeconds: 0.25);
        h.RunFor(3);

        // The first spawn falls on the first 0.25 s frame, and the others follow at 0.75 s steps:
        // 1, 1.75 and 2.5.
        Assert.Equal([("Ads", 0.25f), ("Rewards", 1f), ("Settings", 1.75f), ("Sound", 2.5f)], Probe.Awakes);
        var ads = h.World.Scenes.persistentScene.rootObjects.Single(r => r.name == "Ads");
        Assert.Equal(System.Numerics.Vector3.Zero, ads.transform.localPosition);
    }

    [Fact]
    public void Each_manager_is_spawned_once_across_two_menu_loads_and_missing_templates_are_skipped()
    {
        // Filled on the first menu load and reused on the second, so both managers receive the
        // very same template objects, as they would with shared assets.
        List<GameObject?>? list = null;
        var h = StartupScenes.Create(MenuWith(w => list ??=
            [Template(w, "Ads"), null, Template(w, "Purchaser", purchaser: true), Template(w, "Sound")]));
        // Long enough for four slots 0.75 s apart, so no spawn is still pending when the scene
        // changes.
        h.RunFor(3.5);
        var purchaser = PurchaserDDOL.instance;

        StartupScenes.Load(h, SceneLoading.GamePlayBuildIndex);
        h.RunFor(1);
        StartupScenes.Load(h, SceneLoading.MainMenuBuildIndex);
        h.RunFor(3.5);

        // Probe has no guard against duplicates, so a second round of spawning would appear here
        // as repeated names.
        Assert.Equal(["Ads", "Purchaser", "Sound"], Probe.Awakes.Select(a => a.name));
        foreach (var name in new[] { "Ads", "Purchaser", "Sound" })
            Assert.Equal(1, StartupScenes.CountNamed(h.World, name));
        Assert.NotNull(purchaser);
        Assert.Same(purchaser, PurchaserDDOL.instance);
    }

    [Fact]
    public void With_spawning_left_to_the_consent_step_nothing_spawns_until_onAwake_and_a_second_call_adds_nothing()
    {
        List<GameObject?>? list = null;
        var h = StartupScenes.Create(MenuWith(w => list ??= [Template(w, "Ads"), Template(w, "Sound")], spawnOnStart: false));
        h.RunFor(2);
        Assert.Empty(Probe.Awakes);

        var manager = h.World.FindObjectOfType<SingletonManager>()!;
        // Two calls in a row, then a third at 0.5 s, before the second template's turn: neither a
        // repeat nor a call in mid-sequence may start another round.
        manager.onAwake();
        manager.onAwake();
        h.RunFor(0.5);
        manager.onAwake();
        h.RunFor(2);

        Assert.Equal(["Ads", "Sound"], Probe.Awakes.Select(a => a.name));
    }
}
