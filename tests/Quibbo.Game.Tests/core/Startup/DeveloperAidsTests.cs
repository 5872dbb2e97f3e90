/*
 * Covers two helpers for developers: the manager that shows or hides test objects and stores the
 * debug flag, and the frame counter. Both are placed in scenes built by StartupScenes and observed
 * after the load or after an exact number of frames. The preference store is held in memory, so
 * the stored flag begins unset for each case.
 */
using Quibbo.Engine.Storage;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Startup;

namespace Quibbo.Game.Tests.Core.Startup;

public class DeveloperAidsTests : IDisposable
{
    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());

    public void Dispose() => _prefs.Dispose();

    [Theory]
    [InlineData(true, SceneLoading.MainMenuBuildIndex, true, true)]
    [InlineData(true, SceneLoading.GamePlayBuildIndex, true, false)]
    [InlineData(false, SceneLoading.MainMenuBuildIndex, false, false)]
    public void The_developer_switch_shows_test_objects_and_stores_the_log_flag_only_in_the_menu(
        bool isDebugging, int scene, bool testObjectShown, bool flagStored)
    {
        void Build(World _)
        {
            var tools = new GameObject("DevTools");
            // Starts in the opposite state to the expected one, so the check passes only if the
            // manager really switched it.
            tools.SetActive(!testObjectShown);
            var m = new GameObject("Debugging").AddComponent<DevelopersDebuggingManager>();
            m.isDebugging = isDebugging;
            // The null entry checks that an empty slot in the list does not stop the manager.
            m.TestingObjects = [tools, null];
        }
        var inMenu = scene == SceneLoading.MainMenuBuildIndex;
        var h = StartupScenes.Create(inMenu ? Build : null, inMenu ? null : Build);
        if (!inMenu) StartupScenes.Load(h, scene);

        Assert.Equal(testObjectShown, h.World.Scenes.activeScene!.rootObjects.Single(r => r.name == "DevTools").activeSelf);
        Assert.Equal(flagStored, Constant_s.isDebugMode);
    }

    [Fact]
    public void The_counter_shows_frames_per_real_second_each_polling_period_even_when_paused()
    {
        Text? text = null;
        var h = StartupScenes.Create(_ => text = new GameObject("Fps").AddComponent<FPS>().fpsTxt = new GameObject("Label").AddComponent<Text>(),
            frameSeconds: 1.0 / 64);
        // Stops scaled time, so the counter can only advance if it measures real time.
        h.World.Time.timeScale = 0f;

        h.Step(64); // exactly one second: not yet over the polling time
        Assert.Equal("", text!.text);
        // Frame 65 brings the time to 65/64 s, past the one-second period: 65 frames / (65/64 s) =
        // 64. The count then restarts at 0 and the extra 1/64 s is carried over.
        h.Step();
        Assert.Equal("FPS: 64", text.text);

        var fps = h.World.FindObjectOfType<FPS>()!;
        Assert.Equal(0, fps.frameCount);
        Assert.Equal(1f / 64, fps.time, 6);
    }
}
