/*
 * Drives AudioOutput through its public calls, once with a factory that throws and otherwise on
 * OpenAL's null backend, which OpenNullDevice opens. Play returns a handle that the later calls
 * take, and 0 when nothing was started. The tests mostly loop their clips, so a sound ends only by
 * being stopped or replaced and IsPlaying does not depend on timing.
 */
using Microsoft.Xna.Framework.Audio;
using Quibbo.Desktop.Audio;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Desktop.Tests.Audio;

// One class, so the tests that open the (null) device never run alongside each other.
public class AudioOutputTests
{
    [Fact]
    public void Without_a_device_the_output_is_silent_and_takes_every_call()
    {
        var reports = new List<string>();
        // The throwing factory plays the part of a machine without sound hardware; the second
        // argument receives the message about it.
        using var output = AudioOutput.Create(
            () => throw new NoAudioHardwareException("OpenAL device could not be initialized"), reports.Add);

        Assert.True(output.IsSilent);
        string line = Assert.Single(reports);
        Assert.StartsWith(AudioOutput.NoDeviceMessage, line);

        output.Prepare("menuMusic");
        int handle = output.Play("menuMusic", 1f, loop: true);
        Assert.Equal(0, handle);
        Assert.Equal(0, output.Play("click", 0.5f, loop: false));
        // The handle is 0 here and 12345 was never given out; both must be ignored without an
        // exception.
        output.SetVolume(handle, 0.3f);
        Assert.False(output.IsPlaying(handle));
        output.Stop(handle);
        output.Stop(12345);
        output.StopAll();
        output.Update();
        // Still the single report from creation: the calls on a silent output add none.
        Assert.Single(reports);
    }

    [Fact]
    public void Plays_stops_and_changes_volume()
    {
        using var output = OpenNullDevice();
        int music = output.Play("menuMusic", 1f, loop: true);
        int click = output.Play("click", 0.5f, loop: false);
        Assert.NotEqual(0, music);
        Assert.NotEqual(music, click);
        Assert.True(output.IsPlaying(music));

        output.SetVolume(music, 0f);
        // Not-a-number and values above 1 must be taken without throwing or ending the sound.
        output.SetVolume(music, float.NaN);
        output.SetVolume(music, 7f);
        Assert.True(output.IsPlaying(music));

        output.Stop(music);
        Assert.False(output.IsPlaying(music));
        output.Stop(music);
        Assert.False(output.IsSilent);
    }

    [Fact]
    public void A_stale_handle_does_not_reach_the_sound_that_reused_its_voice()
    {
        using var output = OpenNullDevice();
        int first = output.Play("win", 1f, loop: true);
        output.Stop(first);
        int second = output.Play("win", 1f, loop: true);
        // Handles must differ even when the voice is used again, otherwise the calls on the first
        // one below would silence the second sound.
        Assert.NotEqual(first, second);

        output.Stop(first);
        output.SetVolume(first, 0f);
        Assert.False(output.IsPlaying(first));
        Assert.True(output.IsPlaying(second));
        output.StopAll();
        Assert.False(output.IsPlaying(second));
    }

    [Fact]
    public void When_every_voice_is_busy_the_oldest_sound_gives_way()
    {
        using var output = OpenNullDevice();
        // Takes exactly as many voices as there are, so the next Play has to displace one. The
        // list keeps the starting order, which makes handles[0] the oldest.
        var handles = Enumerable.Range(0, AudioOutput.VoiceCount)
            .Select(i => output.Play(i % 2 == 0 ? "tick" : "cross", 1f, loop: true)).ToList();
        Assert.All(handles, h => Assert.True(output.IsPlaying(h)));

        int newest = output.Play("coin", 1f, loop: true);
        Assert.True(output.IsPlaying(newest));
        Assert.False(output.IsPlaying(handles[0]));
        Assert.All(handles.Skip(1), h => Assert.True(output.IsPlaying(h)));
    }

    [Fact]
    public void An_unknown_clip_plays_nothing_and_is_reported_once()
    {
        var lines = new List<string>();
        // The sink hears the whole engine log, possibly from other threads, hence the lock and the
        // later filter on the quoted clip name.
        using var sink = EngineLog.AddSink((_, line) => { lock (lines) lines.Add(line); });
        using var output = OpenNullDevice();

        Assert.Equal(0, output.Play("trumpet", 1f, loop: false));
        Assert.Equal(0, output.Play("trumpet", 1f, loop: false));
        Assert.Equal(0, output.Play(null!, 1f, loop: false));

        lock (lines) Assert.Single(lines, l => l.Contains("\"trumpet\""));
        Assert.False(output.IsSilent);
    }

    [Fact]
    public void Steady_play_allocates_nothing()
    {
        using var output = OpenNullDevice();
        // The first rounds render the clips and create their instances.
        for (int i = 0; i < 3; i++) Round(output);

        // This counter covers the current thread only, so allocations by other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Round(output);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Being static, it cannot capture locals, so the measured loop has no closure of its own
        // to allocate.
        static void Round(AudioOutput output)
        {
            int music = output.Play("gameplayMusic", 1f, loop: true);
            int tick = output.Play("tick", 1f, loop: false);
            output.SetVolume(music, 0.4f);
            _ = output.IsPlaying(tick);
            output.Stop(tick);
            output.Stop(music);
        }
    }

    /// <summary>
    /// The caller owns the output and must dispose it. The check for silence comes first because a
    /// silent output returns 0 from Play, which would make the tests fail later with a less clear
    /// reason.
    /// </summary>
    private static AudioOutput OpenNullDevice()
    {
        var output = AudioOutput.Create();
        Assert.False(output.IsSilent, "OpenAL's null backend should open here");
        return output;
    }
}
