using System.Text;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Host;
using Quibbo.Desktop.Wiring;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Desktop.Tests.Host;

/// <summary>
/// Steady play makes no garbage: levels with a changing text (a counting timer, a clock, a typed
/// question), bodies, drags and the win flow's waiting routines, each updated and drawn as the
/// window does, allocate 0 bytes per frame on the main thread once what they show has been shown
/// once (the level's second play, the same frames again: strings and layouts are made the first
/// time a value shows, never again). Allocation is deterministic, so this is a fair test; time is
/// never asserted. Runs on the host tests' one device.
/// </summary>
public static class SteadyAllocationTests
{
    // A counting timer, a bomb's clock, a typed question (in Arabic: numbers isolated, right to
    // left), a stopwatch, bodies resting on each other, an answer entry watching the keyboard.
    private static readonly (string Level, string Language)[] Levels =
    [
        ("TM_SaveTheEarth", "English (United States)"),
        ("DR_DefuseBomb", "English (United States)"),
        ("WHOIS_19", "Arabic"),
        ("TM_StopTheClock", "English (United States)"),
        ("BO_DuckDinner", "English (United States)"),
        ("EN_HalfOfThirty", "English (United States)"),
        // A check in Update that can win (its closure), and triggers resting in each other.
        ("Stage021_MakeItNight", "English (United States)"),
        ("BT_CatchApples", "English (United States)"),
    ];

    // Steady: from three seconds into the level (its opening is over: pop-ins, the typed question,
    // the banner) for a second; the second play repeats the first one's frames.
    private const int Opening = 180, Measured = 60;

    internal static void SteadyLevelsAllocateNothing(GraphicsDevice device)
    {
        var faults = new StringBuilder();
        foreach (var (level, language) in Levels)
        {
            var template = GameWiring.Levels.Library.Get(level)?.Root ?? throw new InvalidOperationException($"no level {level}");
            var source = new BenchLevelSource(template);
            var setup = GameWiring.Create(persistent: false);
            setup.CreateAudio = () => throw new DllNotFoundException("no sound in this test");
            setup.Configure.Add(w => w.Services.Set<ILevelSource>(source));
            using var session = new HostSession(device, setup, "GamePlay", language);
            // First play: the pictures come in, the opening runs, then the frames to be measured run once.
            var f = 0;
            for (; f < 600 && (f < Opening || session.Sprites.Pending > 0); f++) Frame(session);
            for (var i = 0; i < Measured; i++) Frame(session);
            // Second play, as the replay button asks for it: the same frames again, counted.
            UIPanelManager._Insance!.OnClick_Replay();
            for (f = 0; f < Opening; f++) Frame(session);
            var calls = new FrameAllocations { Counting = true };
            session.World.Allocations = calls;
            long worst = 0, total = 0;
            for (var i = 0; i < Measured; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Frame(session);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                worst = Math.Max(worst, bytes);
                total += bytes;
            }
            session.World.Allocations = null;
            if (total == 0) continue;
            faults.Append($"{level} ({language}): {total} B over {Measured} frames, at most {worst} B in one; by call: ");
            faults.AppendLine(string.Join(", ", calls.Top(6).Select(c => $"{c.Site} {c.Bytes} B in {c.Times}")));
        }
        Assert.True(faults.Length == 0, "steady frames allocated:\n" + faults);
    }

    // Drawn as the window draws, into a small window: what allocates does not depend on the pixels.
    private static void Frame(HostSession session)
    {
        session.Update(1 / 60.0, HostInput.None, 320, 240);
        session.Draw();
    }
}
