using System.Numerics;
using Microsoft.Xna.Framework.Input;

namespace Quibbo.Desktop.Host;

/// <summary>One frame of the window's raw input, with the mouse in back-buffer pixels.</summary>
/// <param name="Mouse">Where the mouse is now; <paramref name="Left"/> and <paramref name="Right"/>: its buttons now.</param>
/// <param name="KeyPresses">Keys the window reported pressed since the previous frame, if it reports them.</param>
/// <param name="MouseChanges">Every press, release and move since the previous frame in order, when the
/// window reports them; null when the mouse is read once a frame.</param>
public readonly record struct HostInput(Vector2 Mouse, bool Left, bool Right, int WheelDelta, KeyboardState Keys,
    IReadOnlyList<Keys>? KeyPresses = null, IReadOnlyList<PointerSample>? MouseChanges = null)
{
    public static HostInput None => new(new Vector2(-1, -1), false, false, 0, default);

    public PointerSample Pointer => new(Mouse, Left, Right);
}
