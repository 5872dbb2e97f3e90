using System.Numerics;
using Microsoft.Xna.Framework.Input;

namespace Quibbo.Desktop.Host;

/// <summary>One frame of the window's raw input, with the mouse in back-buffer pixels.</summary>
/// <param name="KeyPresses">Keys the window reported pressed since the previous frame, if it reports them.</param>
public readonly record struct HostInput(Vector2 Mouse, bool Left, bool Right, int WheelDelta, KeyboardState Keys,
    IReadOnlyList<Keys>? KeyPresses = null)
{
    public static HostInput None => new(new Vector2(-1, -1), false, false, 0, default);
}
