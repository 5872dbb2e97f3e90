/*
 * Rewrites the Text on its own object from World.Input on each Update and keeps no state; the
 * object must have a Text, or the update throws.
 */
using System.Globalization;
using Quibbo.Engine.Scenes;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Demo;

/// <summary>Prints the sensors as the game reads them, so the device panel's effect shows.</summary>
public sealed class SensorLabel : Component
{
    protected override void Update()
    {
        var input = World.Input;
        var a = input.acceleration;
        var q = input.gyroAttitude;
        // The invariant culture keeps the decimal point whatever the system's language, so a half
        // prints as 0.50, not 0,50.
        var inv = CultureInfo.InvariantCulture;
        GetComponent<Text>()!.text = string.Format(inv,
            "acceleration {0:0.00} {1:0.00} {2:0.00}{3}\norientation {4}\nattitude {5:0.00} {6:0.00} {7:0.00} {8:0.00}\ntouches {9}  mouse {10:0} {11:0}",
            a.X, a.Y, a.Z, input.IsShaking ? "  (shaking)" : "", input.deviceOrientation, q.X, q.Y, q.Z, q.W,
            input.touchCount, input.mousePosition.X, input.mousePosition.Y);
    }
}
