/*
 * While allowpinchZoom is set by the pointer callbacks, Update turns a two-finger pinch into a
 * scale for the sun. Reaching maxZoom sets isCompleted, which stops the zooming, and Melt plays
 * the two fills before SadEnding.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>Spread two fingers on the sun to make it huge: the ice cream melts.</summary>
public sealed class GGIcreamMelting : GigglePrank
{
    public RectTransform? sun;
    public Image? iceCream;
    public Image? meltedIcream;
    public bool allowpinchZoom;
    public float currentZoom = 1f;
    public float minZoom = 1f;
    public float maxZoom = 5f;
    public float zoomSpeed = 0.5f;

    protected override bool DecoyReleaseAfterWin => false;

    public void PointerOnSun() => allowpinchZoom = true;

    public void PointerNotOnSun() => allowpinchZoom = false;

    protected override void Update()
    {
        if (!allowpinchZoom || isCompleted || sun is null) return;
        var input = World.Input;
        if (input.touchCount != 2) return;
        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        var now = Vector2.Distance(a.position, b.position);
        // Taking away each finger's delta gives the previous spread. Fingers going from 100 to 104
        // apart add 4 * 0.5 = 2, so a zoom of 1 becomes 3; closing them shrinks the sun, down to
        // minZoom.
        var before = Vector2.Distance(a.position - a.deltaPosition, b.position - b.deltaPosition);
        currentZoom = Math.Clamp(currentZoom + (now - before) * zoomSpeed, minZoom, maxZoom);
        sun.localScale = new Vector3(currentZoom, currentZoom, 1);
        if (currentZoom < maxZoom) return;
        isCompleted = true;
        StartCoroutine(Melt());
    }

    private IEnumerator Melt()
    {
        // Not waited for, so the ice cream empties during the same second in which the melted one
        // fills.
        if (iceCream is not null) Animate.Fill(iceCream, 0f, 1f);
        if (meltedIcream is not null) yield return Animate.Fill(meltedIcream, 1f, 1f).Wait();
        yield return SadEnding();
    }
}
