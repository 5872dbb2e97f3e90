/*
 * Taps and drag events feed separate counters, and whichever reaches its limit first calls Reveal,
 * which shows _mum and reports the win.
 */
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Gesture;

/// <summary>Rub the belly (a stroke right or up first, then 20 strokes left or down) or tap it four times.</summary>
public sealed class Swap : BaseStage
{
    public const int TapsToWin = 4, StrokesToWin = 20;

    public GameObject? _mum;
    public int click;
    public bool isfirst = true;
    public int swapValue = 50;
    public int swipecount;

    public override void PrepareView() { }

    public void HitBelly()
    {
        click++;
        if (click >= TapsToWin) Reveal();
    }

    public void OnDragItem(PointerEventData e)
    {
        DragRule.FreeMove(e);
        var d = e.delta;
        if (isfirst)
        {
            // This event only unlocks counting and adds no stroke.
            if (d.X >= swapValue || d.Y >= swapValue) isfirst = false;
            return;
        }
        if (d.X <= -swapValue) swipecount++;
        // Tested apart from X: at swapValue 50, a delta of (-60, -60) adds 2.
        if (d.Y <= -swapValue) swipecount++;
        if (swipecount >= StrokesToWin) Reveal();
    }

    private void Reveal()
    {
        // An active _mum blocks a second win report.
        if (_mum is null || _mum.activeSelf) return;
        _mum.SetActive(true);
        AnswerRight(Vector2.Zero);
    }
}
