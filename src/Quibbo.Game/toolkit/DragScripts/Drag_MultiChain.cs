/*
 * Runs a chain of two drags: the shovel reaching the mud shows the bone, and the bone reaching the
 * dog's mouth swaps the pictures and wins. Both tests run on drag events, so neither step waits
 * for a release. A drag end only deals with the decoys, using the positions recorded in Start.
 */
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Dig with the shovel to find the bone, then give the bone to the dog. Decoys let go away
/// from home go back with a cross.</summary>
public sealed class Drag_MultiChain : BaseStage
{
    public GameObject? bone;
    public GameObject? dog;
    public GameObject? boy;
    public GameObject? bone2;
    public RectTransform? shovel;
    public RectTransform? mud;
    public RectTransform? dogmouth;
    [SpriteKey] public string? mudsprite2;
    [SpriteKey] public string? dogsprite2;
    [SpriteKey] public string? boysprite2;
    public float offset;
    public List<RectTransform?> wrongs = new();
    public bool isCompleted;
    /// <summary>
    /// Recorded in Start, before the decoys are dragged. It is handed over together with wrongs, so
    /// the two lists must keep describing the same decoys.
    /// </summary>
    public List<Vector3> wrongPositions = new();

    public override void PrepareView() { }

    protected override void Start() => wrongPositions = StartPositions.Record(wrongs);

    public void OnDragItemResult1(PointerEventData e)
    {
        if (isCompleted || shovel is null || mud is null) return;
        DragRule.FreeMove(shovel, e);
        // Passes again on each further drag event in range, which does no harm: ShowBone only sets
        // the same sprite and active state once more.
        if (DragRule.Distance2D(shovel.localPosition, mud.localPosition) <= offset) ShowBone();
    }

    private void ShowBone()
    {
        SetSprite(mud?.gameObject, mudsprite2);
        bone?.SetActive(true);
    }

    public void OnDragItemResult2(PointerEventData e)
    {
        if (isCompleted || bone is null || dogmouth is null) return;
        DragRule.FreeMove(bone.transform, e);
        // The mouth accepts the bone from further away than the mud accepts the shovel: with an
        // offset of 40 the bone counts up to 60.
        if (DragRule.Distance2D(dogmouth.localPosition, bone.transform.localPosition) <= offset * 1.5f) DeclareResult();
    }

    private void DeclareResult()
    {
        SetSprite(dog, dogsprite2);
        SetSprite(boy, boysprite2);
        bone?.SetActive(false);
        bone2?.SetActive(true);
        isCompleted = true;
        this.DeclareRightSoon();
    }

    private static void SetSprite(GameObject? g, string? sprite)
    {
        // A missing object, Image or sprite key leaves the picture as it is, so a level may leave
        // out the dog or the boy.
        if (g?.GetComponent<Image>() is { } img && sprite is not null) img.sprite = sprite;
    }

    public void OnDragFalseItem(PointerEventData e) => DragRule.FreeMove(e);

    public void OnDragEnd(PointerEventData e) => CheckResult3();

    public void CheckResult3() => StartPositions.PutBackFirstMovedDecoy(this, wrongs, wrongPositions);
}
