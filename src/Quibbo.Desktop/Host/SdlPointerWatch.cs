using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quibbo.Desktop.Host;

/// <summary>
/// Takes the window's mouse presses, releases and moves from SDL's event stream as SDL receives
/// them, into a <see cref="PointerQueue"/>. SDL calls the watch from the thread that pumps events
/// (the main thread, inside MonoGame's event loop), before the frame that reads the queue.
/// </summary>
/// <remarks>
/// The watch exists because MonoGame's mouse state cannot be used for drags: its position is SDL's
/// global mouse position minus the window's, and under X11 that global position is a cache
/// refreshed only by raw pointer motion, which does not come while a button is held. Read once a
/// frame it also drops a click that starts and ends between two frames.
/// </remarks>
public sealed unsafe class SdlPointerWatch : IDisposable
{
    // sizeof(SDL_Event) in SDL 2: a union padded to 56 bytes.
    internal const int EventSize = 56;

    private readonly PointerQueue _queue;
    private readonly uint _windowId;
    private GCHandle _self;

    private SdlPointerWatch(PointerQueue queue, uint windowId)
    {
        _queue = queue;
        _windowId = windowId;
        _self = GCHandle.Alloc(this);
        SdlNative.AddEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
    }

    /// <summary>Installs a watch for one SDL window, or says why it cannot: no SDL library, a video
    /// driver without a mouse (offscreen, dummy), or no such window.</summary>
    public static SdlPointerWatch? TryInstall(IntPtr sdlWindow, PointerQueue queue, out string reason)
    {
        try
        {
            var driver = SdlNative.CurrentVideoDriver();
            if (driver is null or "offscreen" or "dummy" or "evdev")
            {
                reason = $"video driver \"{driver ?? "none"}\" has no window mouse";
                return null;
            }
            var id = sdlWindow == IntPtr.Zero ? 0 : SdlNative.WindowId(sdlWindow);
            if (id == 0)
            {
                reason = "no SDL window";
                return null;
            }
            reason = $"SDL events ({driver})";
            return new SdlPointerWatch(queue, id);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = $"no SDL library ({e.GetType().Name})";
            return null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        // Nothing may be thrown back into SDL.
        try
        {
            if (GCHandle.FromIntPtr(userdata).Target is SdlPointerWatch watch) Take(new ReadOnlySpan<byte>((void*)sdlEvent, EventSize), watch._windowId, watch._queue);
        }
        catch (Exception) { }
        return 1;
    }

    /// <summary>Reads one SDL event into the queue when it is the mouse of window <paramref name="windowId"/>.
    /// Layout (SDL 2): type, timestamp, windowID, which as 32-bit words, then for motion: state, x, y;
    /// for buttons: button, state, clicks, padding bytes, x, y.</summary>
    internal static void Take(ReadOnlySpan<byte> e, uint windowId, PointerQueue queue)
    {
        var type = Word(e, 0);
        if (type is not (SdlNative.MouseMotion or SdlNative.MouseButtonDown or SdlNative.MouseButtonUp)) return;
        if (Word(e, 8) != windowId) return;
        var at = new Vector2((int)Word(e, 20), (int)Word(e, 24));
        if (type == SdlNative.MouseMotion) { queue.Move(at); return; }
        var button = e[16];
        if (button is SdlNative.ButtonLeft or SdlNative.ButtonRight)
            queue.Button(button == SdlNative.ButtonLeft, type == SdlNative.MouseButtonDown, at);
        else queue.Move(at);
    }

    // SDL's events are in the machine's own byte order.
    private static uint Word(ReadOnlySpan<byte> e, int at) => MemoryMarshal.Read<uint>(e[at..]);

    public void Dispose()
    {
        if (!_self.IsAllocated) return;
        try { SdlNative.DelEventWatch(&OnEvent, GCHandle.ToIntPtr(_self)); }
        catch (Exception) { /* SDL already gone at shutdown */ }
        _self.Free();
    }
}
