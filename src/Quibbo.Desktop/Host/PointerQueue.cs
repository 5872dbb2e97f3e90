using System.Numerics;

namespace Quibbo.Desktop.Host;

/// <summary>
/// The mouse's presses, releases and moves in the order the window received them, kept until the
/// next frame takes them. The window system may add from another thread than the one that takes,
/// so every access holds the lock. Moves in a row with the same buttons down collapse into the
/// last one (the frame sees only where the mouse ended), so the queue grows only with clicks.
/// </summary>
public sealed class PointerQueue
{
    private readonly object _gate = new();
    private readonly List<PointerSample> _pending = new();
    private PointerSample _current;
    private bool _lastIsMove;

    /// <summary>The mouse as of the last change received (window points).</summary>
    public PointerSample Current { get { lock (_gate) return _current; } }

    /// <summary>Every change received so far, collapsed or not (for checks and the overlay).</summary>
    public long Received { get { lock (_gate) return _received; } }
    private long _received;

    /// <summary>Where the mouse is before any change arrives.</summary>
    public void Seed(Vector2 position)
    {
        lock (_gate) _current = _current with { Position = position };
    }

    public void Move(Vector2 position)
    {
        lock (_gate)
        {
            _received++;
            var next = _current with { Position = position };
            if (_lastIsMove) _pending[^1] = next;
            else _pending.Add(next);
            _lastIsMove = true;
            _current = next;
        }
    }

    /// <summary>The left (else the right) button went down or up at a position.</summary>
    public void Button(bool left, bool down, Vector2 position)
    {
        lock (_gate)
        {
            _received++;
            var next = new PointerSample(position, left ? down : _current.Left, left ? _current.Right : down);
            _pending.Add(next);
            _lastIsMove = false;
            _current = next;
        }
    }

    /// <summary>Moves every change since the last call into <paramref name="into"/> (cleared first), in
    /// order, scaled from window points to back-buffer pixels.</summary>
    public void Drain(List<PointerSample> into, Vector2 scale)
    {
        into.Clear();
        lock (_gate)
        {
            foreach (var s in _pending) into.Add(s.Scaled(scale));
            _pending.Clear();
            _lastIsMove = false;
        }
    }
}
