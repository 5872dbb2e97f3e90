using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Give the baby its eyes: the eyes dragged near their place settle there and the baby smiles.
/// The other pictures can be dragged too, and go back where they started when let go.
/// </summary>
public sealed class BTGooglyEyes : BaseStage
{
    public RectTransform? Eyes, eyesEndPos;
    public GameObject? sadbaby;
    public RectTransform? happybaby;
    public RectTransform[] wrongs = [];
    public float distanceOffset = 100f;
    public bool isCompleted;
    private bool _settling;
    private Vector3[] _homes = [];

    public override void PrepareView() { }

    protected override void Start() => _homes = wrongs.Select(w => w.position).ToArray();

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted || _settling) return;
        DragRule.FreeMove(e);
        if (Eyes is null || eyesEndPos is null || DragRule.Distance2D(Eyes.localPosition, eyesEndPos.localPosition) > distanceOffset) return;
        _settling = true;
        StartCoroutine(Settle());
    }

    private IEnumerator Settle()
    {
        yield return Animate.Move(Eyes!, eyesEndPos!.position, 0.5f).Wait();
        isCompleted = true;
        sadbaby?.SetActive(false);
        happybaby?.gameObject.SetActive(true);
        AnswerRight(StageRestart.Local(happybaby));
    }

    public void OnDragFalseItem(PointerEventData e) => DragRule.FreeMove(e);

    public void OnFalseDragEnd(int index)
    {
        if (index < 0 || index >= wrongs.Length || index >= _homes.Length) return;
        Animate.Move(wrongs[index], _homes[index], 0.5f);
    }
}
