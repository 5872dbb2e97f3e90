using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// Clean the dirty glasses: first pull the cloth out of the pocket (it unfolds to full size),
/// then rub it over the glasses. Rubbing steps are counted; from the tenth on, every third step
/// wipes one layer of dirt, and when the last is gone the fog over the reading board lifts.
/// </summary>
public sealed class GlassesSwipe : BaseStage
{
    private const float PullOut = 40f;

    public RectTransform? cloth, glass, pocket, clothPos;
    public GameObject? board;
    public GameObject?[] Glasses = [];
    public bool eraserOnGlasses;
    public bool isCompleted;
    public float eraserOffset;
    public int eraseCount;
    public int dragonIndex;
    public bool allowErase;
    private bool _unfolding;

    public override void PrepareView() { }

    private static float Apart(RectTransform a, RectTransform b) =>
        Vector2.Distance(new Vector2(a.localPosition.X, a.localPosition.Y), new Vector2(b.localPosition.X, b.localPosition.Y));

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted || allowErase || _unfolding || cloth is null || pocket is null) return;
        DragRule.FreeMove(e);
        if (Apart(cloth, pocket) < PullOut) return;
        _unfolding = true;
        if (clothPos is not null) Animate.AnchorPos(cloth, new Vector2(clothPos.localPosition.X, clothPos.localPosition.Y), 0.5f);
        Animate.Scale(cloth, 1f, 0.5f).OnComplete(() => allowErase = true);
    }

    public void OnDragEraser(PointerEventData e)
    {
        // Until the cloth is out and unfolded, its drag belongs to the pocket.
        if (isCompleted || !allowErase || cloth is null || glass is null) return;
        DragRule.FreeMove(e);
        eraserOnGlasses = Apart(cloth, glass) <= eraserOffset;
        if (!eraserOnGlasses || MathF.Abs(e.delta.X) < 2 && MathF.Abs(e.delta.Y) < 2) return;
        eraseCount++;
        if (eraseCount < 10 || eraseCount % 3 != 0) return;
        if (dragonIndex < Glasses.Length) Glasses[dragonIndex]?.SetActive(false);
        dragonIndex++;
        if (dragonIndex < Glasses.Length)
        {
            Glasses[dragonIndex]?.SetActive(true);
            if (dragonIndex < Glasses.Length - 1) return;
        }
        isCompleted = true;
        allowErase = false;
        board?.SetActive(false);
        StartCoroutine(Tick());
    }

    private IEnumerator Tick()
    {
        yield return new WaitForSeconds(0.5f);
        AnswerRight(Vector2.Zero);
    }
}
