/*
 * Checks PointerQueue, which gathers mouse changes between frames, and SdlPointerWatch.Take, which
 * fills it from raw SDL events. The tests add moves and button changes, drain them into samples
 * and compare position and button state. One test drains while another thread writes, as the queue
 * must lose no click then. The last one checks that the SDL library can be loaded by SdlNative.
 */
using System.Buffers.Binary;
using System.Numerics;
using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Tests.Host;

public class PointerQueueTests
{
    private static List<PointerSample> Drain(PointerQueue q, float scale = 1)
    {
        var list = new List<PointerSample>();
        q.Drain(list, new Vector2(scale));
        return list;
    }

    [Fact]
    public void Changes_come_out_in_order_with_moves_in_a_row_collapsed_but_never_a_press_position()
    {
        var q = new PointerQueue();
        q.Move(new Vector2(1, 1));
        q.Move(new Vector2(2, 2));
        q.Button(left: true, down: true, new Vector2(3, 3));
        q.Move(new Vector2(4, 4));
        q.Move(new Vector2(5, 5));
        q.Button(left: false, down: true, new Vector2(6, 6));
        q.Button(left: true, down: false, new Vector2(7, 7));
        q.Button(left: false, down: false, new Vector2(7, 7));

        // Eight calls give six samples: (1, 1) gives way to (2, 2) and (4, 4) to (5, 5), but the
        // press at (3, 3) stays because a move after a button change starts its own entry. Each
        // sample holds the state of both buttons, so the right press at (6, 6) still shows the
        // left one down.
        Assert.Equal(new[]
        {
            new PointerSample(new Vector2(2, 2), false, false),
            new PointerSample(new Vector2(3, 3), true, false),
            new PointerSample(new Vector2(5, 5), true, false),
            new PointerSample(new Vector2(6, 6), true, true),
            new PointerSample(new Vector2(7, 7), false, true),
            new PointerSample(new Vector2(7, 7), false, false),
        }, Drain(q));
        // Received counts the calls, including the moves that were collapsed.
        Assert.Equal(8, q.Received);
        Assert.Empty(Drain(q));
        // A move after a drain starts a new entry instead of rewriting one already taken.
        q.Move(new Vector2(9, 9));
        // The scale applies only to what is drained: (9, 9) comes out as (18, 18), while Current
        // keeps the unscaled point.
        Assert.Equal(new[] { new PointerSample(new Vector2(18, 18), false, false) }, Drain(q, scale: 2));
        Assert.Equal(new Vector2(9, 9), q.Current.Position);
    }

    [Fact]
    public void Clicks_added_from_another_thread_while_frames_drain_are_all_taken()
    {
        var q = new PointerQueue();
        const int clicks = 20_000;
        var done = false;
        var writer = new Thread(() =>
        {
            for (var i = 0; i < clicks; i++)
            {
                q.Move(new Vector2(i, 0));
                q.Button(left: true, down: true, new Vector2(i, 1));
                q.Button(left: true, down: false, new Vector2(i, 2));
            }
            Volatile.Write(ref done, true);
        });
        writer.Start();
        var presses = 0;
        var releases = 0;
        // Kept across drains, so a click whose press and release fall into different drains is
        // still counted once.
        var was = false;
        var list = new List<PointerSample>();
        bool finished;
        do
        {
            // Read before draining: if the writer had finished by then, this drain takes all that
            // is left. Read afterwards, it could end the loop with clicks still queued.
            finished = Volatile.Read(ref done);
            // The list is reused without being cleared here, so the counts rely on Drain replacing
            // its contents.
            q.Drain(list, Vector2.One);
            foreach (var s in list)
            {
                if (s.Left && !was) presses++;
                if (!s.Left && was) releases++;
                was = s.Left;
            }
        } while (!finished);
        writer.Join();
        Assert.Equal((clicks, clicks), (presses, releases));
    }

    /// <summary>An SDL 2 mouse event as SDL lays it out.</summary>
    private static byte[] SdlEvent(uint type, uint window, int x, int y, byte button = 0)
    {
        var e = new byte[SdlPointerWatch.EventSize];
        BinaryPrimitives.WriteUInt32LittleEndian(e, type);
        BinaryPrimitives.WriteUInt32LittleEndian(e.AsSpan(8), window);
        // Byte 16 is the button and byte 17 is 1 for a press and 0 for a release; a motion event
        // leaves them zero.
        if (type != SdlNative.MouseMotion) { e[16] = button; e[17] = (byte)(type == SdlNative.MouseButtonDown ? 1 : 0); e[18] = 1; }
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), x);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(24), y);
        return e;
    }

    [SkippableFact]
    public void Sdl_mouse_events_of_the_window_are_read_and_others_ignored()
    {
        // SDL writes events in the machine's byte order, and SdlEvent builds them little-endian.
        Skip.IfNot(BitConverter.IsLittleEndian);
        var q = new PointerQueue();
        void Take(byte[] e) => SdlPointerWatch.Take(e, 7, q);
        Take(SdlEvent(SdlNative.MouseMotion, 7, 10, 20));
        Take(SdlEvent(SdlNative.MouseButtonDown, 7, 11, 21, SdlNative.ButtonLeft));
        Take(SdlEvent(SdlNative.MouseMotion, 8, 500, 500));              // another window
        Take(SdlEvent(0x300, 7, 600, 600));                              // a key, not the mouse
        Take(SdlEvent(SdlNative.MouseMotion, 7, -40, 30));               // dragged out of the window
        // It lands on the same point as the move before it and collapses with it, so (-40, 30)
        // appears once below.
        Take(SdlEvent(SdlNative.MouseButtonDown, 7, -40, 30, 2));         // the middle button only moves
        Take(SdlEvent(SdlNative.MouseButtonDown, 7, -41, 31, SdlNative.ButtonRight));
        Take(SdlEvent(SdlNative.MouseButtonUp, 7, -42, 32, SdlNative.ButtonLeft));
        Assert.Equal(new[]
        {
            new PointerSample(new Vector2(10, 20), false, false),
            new PointerSample(new Vector2(11, 21), true, false),
            new PointerSample(new Vector2(-40, 30), true, false),
            new PointerSample(new Vector2(-41, 31), true, true),
            new PointerSample(new Vector2(-42, 32), false, true),
        }, Drain(q));
    }

    [Fact]
    public void The_bundled_sdl_library_is_found_under_its_plain_name()
    {
        // Without the resolver the runtime looks for "SDL2" and misses MonoGame's file.
        Assert.Contains(SdlNative.Candidates(), File.Exists);
        // The result for a null window doesn't matter; a library that can't be found would throw
        // here.
        var ex = Record.Exception(() => SdlNative.WindowId(IntPtr.Zero));
        Assert.Null(ex);
    }
}
