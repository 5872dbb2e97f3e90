/*
 * Two inputs drive the puzzle: a press that lasts holdDuration shows the copy button, which brings
 * in key2, and a drag tests both keys against both locks. A key is hidden when it opens a chest,
 * so each chest uses up one key. OpenChest puts the inner chest on show, and opening that one
 * shows the result.
 */
using System.Collections;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>
/// Two chests and one key that stays in the first lock. Holding the key still for a moment offers
/// a copy; with two keys both chests open and the inner one holds the result.
/// </summary>
public sealed class CrazyModeChest : CrazyModeRingStage
{
    public RectTransform? result;
    public RectTransform? chesthole;
    public RectTransform? miniChestHole;
    public RectTransform? key1;
    public RectTransform? key2;
    public GameObject? chest;
    public GameObject? chestOpen;
    public GameObject? miniChest;
    public GameObject? miniChestOpen;
    public GameObject? Copy;
    public float offset = 120f;
    public bool pointerDown;
    public bool chest1Close = true;
    public float holdDuration = 1f;

    private Routine? _hold;

    protected override RectTransform? Result => result;

    public void OnPointerDown(PointerEventData e)
    {
        pointerDown = true;
        // Drops a hold still pending, so only the latest press can show the copy.
        StopHold();
        _hold = StartCoroutine(Hold());
    }

    public void OnPointerUp(PointerEventData e)
    {
        pointerDown = false;
        StopHold();
    }

    private IEnumerator Hold()
    {
        yield return new WaitForSeconds(holdDuration);
        if (pointerDown) Show(Copy);
    }

    private void StopHold()
    {
        if (_hold is not null) StopCoroutine(_hold);
        _hold = null;
    }

    public void OnClickCopyBtn()
    {
        Show(key2);
        Show(Copy, false);
    }

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        MoveDragged(e);
        OpenChest(key1);
        OpenChest(key2);
        OpenMiniChest(key2);
        OpenMiniChest(key1);
        if (e.delta.X >= 1 || e.delta.Y >= 1) StopHold();
    }

    private void OpenChest(RectTransform? key)
    {
        // After one key has opened the chest, chest1Close is false, so the call for the other key
        // returns here and that key stays on show.
        if (!chest1Close || !Shown(key) || Apart(key, chesthole) > offset) return;
        Show(chest, false);
        Show(chestOpen);
        Show(miniChest);
        Show(key, false);
        chest1Close = false;
    }

    private void OpenMiniChest(RectTransform? key)
    {
        // Needs the inner chest on show, and reaches 2.5 times as far as the outer lock: 300 with
        // the default offset of 120.
        if (miniChest is not { activeSelf: true } || !Shown(key) || Apart(key, miniChestHole) > 2.5f * offset) return;
        Show(miniChest, false);
        Show(miniChestOpen);
        Show(result);
        Show(key, false);
    }
}
