using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Desktop.Host;

/// <summary>
/// The window's mouse for each frame, in back-buffer pixels: every change since the previous frame
/// in order (from SDL's event stream), and where the mouse is now. Where the event watch cannot
/// be installed (offscreen, no SDL library) it reads MonoGame's mouse state once a frame instead.
/// </summary>
public sealed class WindowPointer : IDisposable
{
    private readonly PointerQueue _queue = new();
    private readonly List<PointerSample> _changes = new();
    private SdlPointerWatch? _watch;

    /// <summary>True when changes come from the event stream; false when the mouse is read once a frame.</summary>
    public bool FromEvents => _watch is not null;

    /// <summary>Where the mouse comes from, for the log and checks.</summary>
    public string Source { get; private set; } = "not installed";

    /// <summary>Mouse changes received from the window so far (0 when read once a frame).</summary>
    public long Received => _queue.Received;

    /// <param name="sdlWindow">The SDL window whose mouse to take.</param>
    /// <param name="events">False reads MonoGame's mouse state once a frame even where events could be had
    /// (to show what the window saw without them).</param>
    public void Install(IntPtr sdlWindow, bool events = true)
    {
        _watch?.Dispose();
        var reason = "asked for";
        _watch = events ? SdlPointerWatch.TryInstall(sdlWindow, _queue, out reason) : null;
        var start = Mouse.GetState();
        _queue.Seed(new Vector2(start.X, start.Y));
        Source = _watch is null ? $"mouse state once a frame: {reason}" : reason;
        EngineLog.Info($"Mouse: {Source}");
    }

    /// <summary>This frame's mouse. <paramref name="scale"/> turns window points into back-buffer
    /// pixels; an inactive window takes no mouse (what came meanwhile is dropped).</summary>
    public (PointerSample now, IReadOnlyList<PointerSample>? changes) Read(Vector2 scale, bool active)
    {
        if (_watch is not null)
        {
            _queue.Drain(_changes, scale);
            if (!active) { _changes.Clear(); return (new PointerSample(new Vector2(-1, -1), false, false), null); }
            return (_queue.Current.Scaled(scale), _changes);
        }
        var m = Mouse.GetState();
        var state = new PointerSample(new Vector2(m.X, m.Y) * scale,
            m.LeftButton == ButtonState.Pressed, m.RightButton == ButtonState.Pressed);
        return active ? (state, null) : (new PointerSample(new Vector2(-1, -1), false, false), null);
    }

    public void Dispose()
    {
        _watch?.Dispose();
        _watch = null;
    }
}
