/*
 * Checks how AudioBridge turns the state of a scene's audio source into calls on an output, using
 * a fake output that logs plays and stops. A test builds a headless scene with one source, then
 * runs host.Step before bridge.Step, so the bridge looks at the world as that frame left it. The
 * cases are a replay, a clip that ends by itself, and an output that throws or can't be made.
 */
using Quibbo.Desktop.Host;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Tests.Host;

public class AudioBridgeTests
{
    private sealed class RecordingOut : IAudioOut
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// IsPlaying answers from this set, so emptying it makes a clip seem to have run out.
        /// </summary>
        public readonly HashSet<int> Live = new();
        public bool Throw;
        private int _next;

        public int Play(string clipKey, float volume, bool loop)
        {
            if (Throw) throw new InvalidOperationException("device lost");
            Log.Add($"play {clipKey} {volume:0.0}");
            // Handles count up from 1, which is why the log expects "stop 1" for the first play.
            Live.Add(++_next);
            return _next;
        }

        public void Stop(int handle) { Log.Add($"stop {handle}"); Live.Remove(handle); }
        public void SetVolume(int handle, float volume) { }
        public bool IsPlaying(int handle) => Live.Contains(handle);
        public void Dispose() { }
    }

    private static (HeadlessHost host, AudioSource source) Scene()
    {
        var host = new HeadlessHost();
        // Filled by the scene's builder during LoadSceneNow, so it is set by the time Scene
        // returns it.
        AudioSource? source = null;
        host.World.Scenes.Register("A", 0, (_, _) =>
        {
            var canvas = Canvas.Create();
            source = new GameObject("Music", canvas).AddComponent<AudioSource>();
            source.clip = "tune";
        });
        host.World.Scenes.LoadSceneNow("A");
        return (host, source!);
    }

    [Fact]
    public void A_replay_restarts_the_clip_and_an_ended_clip_is_reported()
    {
        var (host, source) = Scene();
        var output = new RecordingOut();
        var bridge = new AudioBridge(output);
        source.Play();
        host.Step(); bridge.Step(host.World);
        // Handle 1 is still live here, so the replay has to stop it before it plays the clip
        // again.
        source.Play();
        host.Step(); bridge.Step(host.World);
        Assert.Equal(new[] { "play tune 1.0", "stop 1", "play tune 1.0" }, output.Log);
        output.Live.Clear(); // the clip ran out
        host.Step(); bridge.Step(host.World);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_failing_device_goes_silent_instead_of_crashing()
    {
        var (host, source) = Scene();
        var bridge = new AudioBridge(new RecordingOut { Throw = true });
        source.Play();
        host.Step();
        bridge.Step(host.World);
        Assert.True(bridge.Silent);
        Assert.True(host.World.System<AudioSystem>().MutedByHost);
        host.Step();
        bridge.Step(host.World);

        // A factory that throws and one that returns null both end in a silent output.
        Assert.IsType<SilentAudioOut>(AudioBridge.CreateSafely(() => throw new DllNotFoundException("openal")));
        Assert.IsType<SilentAudioOut>(AudioBridge.CreateSafely(() => null));
    }
}
