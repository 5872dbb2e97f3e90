/*
 * Checks when component callbacks run and when objects really go away. Recorder writes its
 * callbacks to a shared static log, and the tests compare that log after creating, disabling,
 * copying or destroying objects. Static state outlives a test, so each test that uses it resets it
 * first. Destroy works at the end of a frame, which is why a step follows before IsDestroyed is
 * checked.
 */
using Quibbo.Engine.Hosting;

namespace Quibbo.Engine.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// Id is read when a callback runs, so an entry shows whether the field was set by then.
    /// </summary>
    private sealed class Recorder : Component
    {
        public static List<string> Log = new();
        public string Id = "";
        protected override void Awake() => Log.Add(Id + ":Awake");
        protected override void OnEnable() => Log.Add(Id + ":OnEnable");
        protected override void Start() => Log.Add(Id + ":Start");
        protected internal override void Update() => Log.Add(Id + ":Update");
        protected override void OnDisable() => Log.Add(Id + ":OnDisable");
        protected override void OnDestroy() => Log.Add(Id + ":OnDestroy");
    }

    private sealed class Single : Component
    {
        public static Single? Instance;
        protected override void Awake()
        {
            // The first live instance wins and a later one destroys its own object. An instance
            // already destroyed does not count, so a new one may take its place.
            if (Instance is not null && Instance != this && !Instance.IsDestroyed) { Destroy(gameObject); return; }
            Instance = this;
        }
    }

    [Fact]
    public void Calls_come_in_order_and_a_disabled_object_gets_no_frames()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        Recorder.Log = new();
        var go = new GameObject("A", canvas);
        var r = go.AddComponent<Recorder>();
        r.Id = "A";
        // Awake ran before Id was set (it runs inside AddComponent), as with any component made in code.
        Assert.Equal([":Awake", ":OnEnable"], Recorder.Log);
        Recorder.Log.Clear();
        host.Step(2);
        Assert.Equal(["A:Start", "A:Update", "A:Update"], Recorder.Log);
        Recorder.Log.Clear();
        go.SetActive(false);
        host.Step(2);
        go.SetActive(true);
        host.Step();
        Component.Destroy(go);
        host.Step();
        // Enabling again brings neither a second Awake nor a second Start. The second Update
        // belongs to the frame in which Destroy was called, since removal waits for that frame's
        // end; OnDisable then comes before OnDestroy.
        Assert.Equal(["A:OnDisable", "A:OnEnable", "A:Update", "A:Update", "A:OnDisable", "A:OnDestroy"], Recorder.Log);
        Assert.True(go.IsDestroyed);
        Assert.Empty(canvas.children);
    }

    [Fact]
    public void A_template_sleeps_until_its_copy_is_placed_and_inactive_parents_hold_children_back()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        Recorder.Log = new();
        var template = GameObject.CreateDetached("T");
        var child = new GameObject("Child", template);
        child.AddComponent<Recorder>().Id = "C";
        // A detached template is not in the scene, so adding a component to it runs no callbacks.
        Assert.Empty(Recorder.Log);

        var hidden = new GameObject("Hidden", canvas);
        hidden.SetActive(false);
        var copy = host.World.Instantiate(template, hidden);
        // The copy is in the scene now, but its inactive parent still holds Awake back.
        Assert.Empty(Recorder.Log);
        hidden.SetActive(true);
        // The entries carry "C", so the copy had its field values before Awake ran.
        Assert.Equal(["C:Awake", "C:OnEnable"], Recorder.Log);
        Assert.NotSame(template.children[0], copy.children[0]);
    }

    [Fact]
    public void A_second_single_instance_destroys_its_own_object()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        Single.Instance = null;
        var a = new GameObject("A", canvas); a.AddComponent<Single>();
        var b = new GameObject("B", canvas); b.AddComponent<Single>();
        host.Step();
        Assert.False(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
        Assert.Same(a, Single.Instance!.gameObject);
    }

    [Fact]
    public void Timed_destroy_and_keep_alive_across_scene_loads()
    {
        // Uses a bare host because the objects are made by the scene builders, registered here by
        // name and index.
        var host = new HeadlessHost();
        host.World.Scenes.Register("One", 0, (_, _) => new GameObject("Plain"));
        host.World.Scenes.Register("Two", 1, (_, _) => new GameObject("Other"));
        host.World.Scenes.LoadSceneNow("One");
        var kept = new GameObject("Kept");
        Component.DontDestroyOnLoad(kept);
        var plain = host.World.Scenes.Find("Plain")!;
        Component.Destroy(plain, 0.5f);
        // 0.4 s is before the 0.5 s delay ends; the next 0.2 s brings the total to 0.6.
        host.RunFor(0.4);
        Assert.False(plain.IsDestroyed);
        host.RunFor(0.2);
        Assert.True(plain.IsDestroyed);

        // Loads by index, and the step lets the change of scene happen before the checks.
        host.World.Scenes.LoadScene(1);
        host.Step();
        Assert.Equal("Two", host.World.Scenes.activeScene!.name);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(host.World.Find("Kept"));
        Assert.NotNull(host.World.Find("Other"));
    }
}
