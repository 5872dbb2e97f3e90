/*
 * Checks the objects that must outlive scene loads: the first copy registers itself and moves to
 * the persistent scene, and later copies remove themselves. One theory puts the two concrete
 * managers and a generic singleton through the same steps, with Registered mapping a kind to its
 * static instance. Further tests cover creation on demand, a lookup that comes before the
 * singleton's own Awake, and an object that always removes itself. StartCounter tells whether
 * anything else on a removed object got to run.
 */
using Quibbo.Game.Core.Startup;

namespace Quibbo.Game.Tests.Core.Startup;

public class KeepAliveTests
{
    /// <summary>
    /// Start runs later than Awake, so a count of 0 shows that the object was destroyed in between,
    /// before its other components began work.
    /// </summary>
    private sealed class StartCounter : Component
    {
        public int Starts;
        protected override void Start() => Starts++;
    }

    private sealed class TestSingleton : GenericSingletonClass<TestSingleton>
    {
        /// <summary>
        /// Reads the registered copy without side effects; Instance would create one when none
        /// exists and so hide a missing registration.
        /// </summary>
        public static TestSingleton? Registered => instance;
    }

    /// <summary>Asks for the singleton from its own Awake, before later roots have woken.</summary>
    private sealed class EarlyCaller : Component
    {
        public TestSingleton? Got;
        protected override void Awake() => Got = TestSingleton.Instance;
    }

    public static TheoryData<string> KeepAliveKinds => ["localization", "purchaser", "generic"];

    /// <summary>
    /// The last arm serves the generic kind, and any unknown string as well.
    /// </summary>
    private static Component? Registered(string kind) => kind switch
    {
        "localization" => LocalizationDDOL.instance,
        "purchaser" => PurchaserDDOL.instance,
        _ => TestSingleton.Registered,
    };

    [Theory]
    [MemberData(nameof(KeepAliveKinds))]
    public void The_first_copy_survives_scene_loads_and_a_later_copy_removes_itself_without_running(string kind)
    {
        var h = StartupScenes.Create(_ =>
        {
            // Under a scene root, as a designer may place it: only the manager may leave with the keep-alive.
            var panel = new GameObject("Panel");
            // The keeper is a child, not a root, so the test also shows which part of the
            // hierarchy is carried along.
            var keeper = new GameObject("Keeper", panel);
            switch (kind)
            {
                case "localization": keeper.AddComponent<LocalizationDDOL>(); break;
                case "purchaser": keeper.AddComponent<PurchaserDDOL>(); break;
                default: keeper.AddComponent<TestSingleton>(); break;
            }
            keeper.AddComponent<StartCounter>();
        });
        h.Step();
        var first = Registered(kind)!;
        Assert.NotNull(first);

        // The gameplay scene has no builder here and is empty, so the first copy can only be alive
        // because it was kept. Loading the menu again then builds the second Panel and Keeper.
        StartupScenes.Load(h, SceneLoading.GamePlayBuildIndex);
        Assert.True(first.gameObject.IsLive);
        StartupScenes.Load(h, SceneLoading.MainMenuBuildIndex);
        // Both references are taken now, because a destroyed keeper could no longer be looked up
        // by name after the next frames.
        var second = h.World.Scenes.activeScene!.rootObjects.Single(r => r.name == "Panel").FindChild("Keeper")!;
        var secondCounter = second.GetComponent<StartCounter>()!;
        h.Step(2);

        Assert.Same(first, Registered(kind));
        Assert.True(second.IsDestroyed);
        Assert.Equal(0, secondCounter.Starts);
        Assert.Equal(1, StartupScenes.CountNamed(h.World, "Keeper"));
        // The first panel went along with its manager; the second stayed with its scene.
        Assert.Single(h.World.Scenes.persistentScene.rootObjects, r => r.name == "Panel");
        Assert.Single(h.World.Scenes.activeScene.rootObjects, r => r.name == "Panel");
    }

    [Fact]
    public void Instance_creates_a_kept_alive_object_named_after_the_type_when_there_is_none()
    {
        var h = StartupScenes.Create(null);
        var made = TestSingleton.Instance;
        Assert.Equal("TestSingleton", made.gameObject.name);
        Assert.Same(made, TestSingleton.Instance);

        StartupScenes.Load(h, SceneLoading.GamePlayBuildIndex);
        // Still the same object after a scene change, so the one made on demand is kept alive like
        // a placed one.
        Assert.Same(made, TestSingleton.Instance);
        Assert.Equal(1, StartupScenes.CountNamed(h.World, "TestSingleton"));
    }

    [Fact]
    public void A_copy_found_by_Instance_before_its_own_Awake_stays_registered()
    {
        var h = StartupScenes.Create(_ =>
        {
            // The caller comes first so that its Awake asks for the singleton while Existing has
            // not yet woken. Existing must later recognise itself as the registered copy and not
            // as a duplicate.
            new GameObject("Caller").AddComponent<EarlyCaller>();
            new GameObject("Existing").AddComponent<TestSingleton>();
        });
        h.Step(2);

        var existing = h.World.Scenes.persistentScene.rootObjects.Single(r => r.name == "Existing");
        Assert.False(existing.IsDestroyed);
        Assert.Same(existing.GetComponent<TestSingleton>(), h.World.FindObjectOfType<EarlyCaller>()!.Got);
        Assert.Same(existing.GetComponent<TestSingleton>(), TestSingleton.Registered);
        // An object created on demand would carry the type's name, so a count of 0 shows that the
        // placed copy was found instead.
        Assert.Equal(0, StartupScenes.CountNamed(h.World, "TestSingleton"));
    }

    [Fact]
    public void The_tracking_consent_object_removes_itself_before_anything_on_it_runs()
    {
        var h = StartupScenes.Create(_ =>
        {
            var tracking = new GameObject("Tracking");
            tracking.AddComponent<appTrackingDDOL>();
            tracking.AddComponent<StartCounter>();
        });
        // The root and its counter are fetched before the first frame, since the object is gone
        // after it.
        var obj = h.World.Scenes.activeScene!.rootObjects.Single();
        var counter = obj.GetComponent<StartCounter>()!;
        h.Step();
        Assert.True(obj.IsDestroyed);
        Assert.Equal(0, counter.Starts);
    }
}
