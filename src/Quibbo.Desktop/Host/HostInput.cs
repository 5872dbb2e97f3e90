using System.Numerics;
using Microsoft.Xna.Framework.Input;

namespace Quibbo.Desktop.Host;

/// <summary>One frame of the window's raw input, with the mouse in back-buffer pixels.</summary>
public readonly record struct HostInput(Vector2 Mouse, bool Left, bool Right, int WheelDelta, KeyboardState Keys)
{
    public static HostInput None => new(new Vector2(-1, -1), false, false, 0, default);
}
