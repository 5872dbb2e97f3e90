/*
 * Exercises the background scene load and its caption. The Loader component starts the
 * SceneLoading coroutine from its own Start and gathers each progress value in a list, while the
 * test steps frames of known length and watches which scene is active. Other tests cover a scene
 * name that is not registered and the rounding of the percentage.
 */
using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Core.Startup;

namespace Quibbo.Game.Tests.Core.Startup;

public class SceneLoadingTests
{
    private sealed class Loader : Component
    {
        public string Target = SceneLoading.GamePlayScene;
        /// <summary>
        /// Static, so the values can still be read once the load has replaced the scene that held
        /// the Loader; the test must clear it first.
        /// </summary>
        public static readonly List<float> Reports = new();
        protected override void Start() =>
            StartCoroutine(SceneLoading.LoadInBackground(World, Target, Reports.Add));
    }

    [Fact]
    public void A_background_load_reports_progress_each_frame_and_keeps_the_bar_up_for_a_second()
    {
        Loader.Reports.Clear();
        var h = StartupScenes.Create(_ => new GameObject("Loader").AddComponent<Loader>(), frameSeconds: 0.25);

        h.Step(4); // the scene is ready after three frames, but the bar has been up only 0.75 s
        Assert.Equal(SceneLoading.MainMenuScene, h.World.Scenes.activeScene!.name);
        h.Step();
        Assert.Equal(SceneLoading.GamePlayScene, h.World.Scenes.activeScene!.name);

        // One value per step: the load reaches 1 at the fourth, and the fifth repeats it while the
        // bar completes its second.
        Assert.Equal([0f, 1f / 3, 2f / 3, 1f, 1f], Loader.Reports, (a, b) => Math.Abs(a - b) < 1e-5f);
        Assert.Equal(["LOADING 0%", "LOADING 33%", "LOADING 67%", "LOADING 100%"],
            Loader.Reports.Take(4).Select(LoadingCaption.OfShare));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_loads()
    {
        var errors = new List<string>();
        using var sink = EngineLog.AddSink((level, text) => { if (level == LogLevel.Error) errors.Add(text); });
        // Target is assigned after AddComponent but before Start runs, so the coroutine already
        // sees the unknown name.
        var h = StartupScenes.Create(_ => new GameObject("Loader").AddComponent<Loader>().Target = "Credits");
        h.RunFor(2);

        Assert.Equal(SceneLoading.MainMenuScene, h.World.Scenes.activeScene!.name);
        Assert.Single(errors, e => e.Contains("Credits"));
    }

    /// <summary>
    /// Eighths are exact in binary, so these are true halves: 12.5 gives 12, 37.5 gives 38 and 62.5
    /// gives 62.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "LOADING 12%")]
    [InlineData(0.375f, "LOADING 38%")]
    [InlineData(0.625f, "LOADING 62%")]
    [InlineData(1f, "LOADING 100%")]
    public void The_caption_rounds_halves_to_even(float share, string expected)
    {
        // A world of its own, with no language chosen: the caption is the English one.
        _ = new Quibbo.Engine.Hosting.HeadlessHost(100, 100, 1);
        Assert.Equal(expected, LoadingCaption.OfShare(share));
    }
}
