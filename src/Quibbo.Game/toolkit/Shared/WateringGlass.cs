using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Shared;

/// <summary>
/// The glass of the flower levels: it settles at the tap and fills, or settles over the flower,
/// tips, pours with a splash and goes back upright to where it stood. The level keeps its own
/// flags; the routines call back when the glass is full and when it has poured.
/// </summary>
public static class WateringGlass
{
    /// <summary>Moves the glass to <paramref name="spot"/> (local or world) and fills it.</summary>
    public static IEnumerator Fill(RectTransform glass, Vector3 spot, bool local, Image? fill, Action filled)
    {
        yield return Settle(glass, spot, local).Wait();
        if (fill is not null) yield return Animate.Fill(fill, 1f, 1f).Wait();
        filled();
    }

    /// <summary>Moves the glass to <paramref name="spot"/>, tips it by <paramref name="rotation"/> degrees,
    /// empties it with the splash showing, then rights it and takes it back to <paramref name="home"/>.</summary>
    public static IEnumerator Pour(RectTransform glass, Vector3 spot, bool local, float rotation, GameObject? splash,
        Image? fill, Vector3 home, Action poured)
    {
        Settle(glass, spot, local);
        var e = glass.localEulerAngles;
        yield return Animate.Rotate(glass, new Vector3(e.X, e.Y, rotation), 0.3f).Wait();
        splash?.SetActive(true);
        if (fill is not null) yield return Animate.Fill(fill, 0f, 1f).Wait();
        splash?.SetActive(false);
        poured();
        yield return Animate.RotateZ(glass, 0f, 0.3f).Wait();
        Animate.LocalMove(glass, home, 0.5f);
    }

    private static ValueAnimation Settle(RectTransform glass, Vector3 spot, bool local) =>
        local ? Animate.LocalMove(glass, spot, 0.5f) : Animate.Move(glass, spot, 0.5f);
}
