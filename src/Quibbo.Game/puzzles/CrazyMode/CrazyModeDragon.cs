/*
 * Two drag handlers share the dragon's state. OnDragResult tests distances: the meat vanishes at
 * the dragon, the boy picks up the sword, and an armed boy near the dragon sets off Firing, which
 * sends him home and shows the fire sprite for a second. OnDragEraser counts strokes on the
 * dragon, and EraseStep hides picture after picture; after the last it moves the chest and clears
 * allowErase, which also ends the meat and fire tests.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>
/// The dragon is only a drawing: the boy's sword makes it breathe fire and is lost, but the eraser
/// rubs it out picture by picture, and the chest behind it comes to the front.
/// </summary>
public sealed class CrazyModeDragon : CrazyModeRingStage
{
    public RectTransform? result;
    public RectTransform? dragon;
    public Image?[] dragons = [];
    public int dragonIndex;
    public RectTransform? boy;
    public RectTransform? sword;
    public RectTransform? eraser;
    public RectTransform? meat;
    public RectTransform? chest;
    [SpriteKey] public string? dragonSprite;
    [SpriteKey] public string? fireDragonSprite;
    [SpriteKey] public string? boySwordSprite;
    [SpriteKey] public string? boySprite;
    public bool swordInHand;
    public bool swordDestroyed;
    public bool eraserOnDragon;
    public float offset = 150f;
    public float eraserOffset = 200f;
    public int eraseCount;
    public Vector3 boyPosition;
    public bool allowErase = true;

    private ValueAnimation? _bob;

    protected override RectTransform? Result => result;

    protected override void Start()
    {
        if (boy is not null) boyPosition = boy.position;
        // Loops without end, so it is kept in _bob for OnDisable to kill.
        if (dragon is not null) _bob = Animate.LocalMoveY(dragon, -4f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo);
    }

    protected override void OnDisable() => _bob?.Kill();

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        MoveDragged(e);
        if (!isCompleted && allowErase)
        {
            if (Apart(dragon, meat) <= offset) Show(meat, false);
            if (swordInHand && Apart(dragon, boy) <= offset) StartCoroutine(Firing());
        }
        // Comes after the fire test, so a boy who takes the sword beside the dragon is burned on
        // the next drag event at the earliest. swordDestroyed rules out a second pickup.
        if (Apart(boy, sword) <= offset && !swordInHand && !swordDestroyed)
        {
            Show(sword, false);
            SetSprite(boy, boySwordSprite);
            swordInHand = true;
        }
        EraserTest();
    }

    private void EraserTest() => eraserOnDragon = Apart(eraser, dragon) <= eraserOffset;

    private IEnumerator Firing()
    {
        // Cleared at once, so the fire starts once however long the dragon stays on the boy.
        swordInHand = false;
        swordDestroyed = true;
        if (boy is not null)
            Animate.Move(boy, boyPosition, 0.5f).OnComplete(() => SetSprite(boy, boySprite));
        // Held in a local because erasing can advance dragonIndex during the wait; the picture
        // that got the fire sprite is the one set back.
        var shown = dragonIndex < dragons.Length ? dragons[dragonIndex] : null;
        if (shown is not null) shown.sprite = fireDragonSprite;
        yield return new WaitForSeconds(1f);
        if (shown is not null) shown.sprite = dragonSprite;
    }

    public void OnDragEraser(PointerEventData e)
    {
        if (isCompleted) return;
        MoveDragged(e);
        EraserTest();
        if (!eraserOnDragon || (e.delta.X < 1 && e.delta.Y < 1)) return;
        eraseCount++;
        EraseStep();
    }

    private void EraseStep()
    {
        // Strokes 10 and 11 are not multiples of 3, so the first picture goes at 12 and another at
        // every third stroke after it; with three pictures the last goes at 18.
        if (eraseCount < 10 || eraseCount % 3 != 0 || !allowErase) return;
        if (dragonIndex < dragons.Length) dragons[dragonIndex]?.gameObject.SetActive(false);
        dragonIndex++;
        if (dragonIndex < dragons.Length)
        {
            dragons[dragonIndex]?.gameObject.SetActive(true);
            return;
        }
        if (chest is not null && MainContent is not null) chest.SetParent(MainContent);
        allowErase = false;
    }

    public void OnDragEnd(PointerEventData e)
    {
        if (boy is null) return;
        var p = boy.position;
        // Z is left out. A boy dropped nearer than offset to his start stays where he was let go;
        // from offset on he glides back.
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(boyPosition.X, boyPosition.Y)) >= offset)
            Animate.Move(boy, boyPosition, 0.5f);
    }

    private static void SetSprite(RectTransform? t, string? sprite)
    {
        if (t?.gameObject.GetComponent<Image>() is { } image) image.sprite = sprite;
    }
}
