using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// Carry every passenger across the river, one at a time in the boat, without leaving two
/// enemies together on the bank the boat leaves. Tapping a passenger puts it in the empty boat
/// or back on the bank the boat is at; the oar sends the boat over. Leaving enemies alone shows a
/// cross on both and the level starts over, while the boat still crosses.
/// </summary>
public sealed class RiverCrossingHandler : BaseStage
{
    private const float Walk = 0.5f;
    private const float Row = 0.5f;

    public RectTransform? boat, boatStartPos, boatEndPos;
    public bool isBoatOnStart = true;
    public bool isBoatMoving;
    public bool boatHasObj;
    public bool allowBoatMove = true;
    public RiverCrossingObj?[] riverCrossingObjs = [];
    public GameObject? startingDialog;

    public override void PrepareView() { }

    protected override void Start()
    {
        base.Start();
        if (!UIPanelManager.retryLevelpressed) startingDialog?.SetActive(true);
    }

    /// <summary>Closes the rules.</summary>
    public void OnClickCloseDialog() => startingDialog?.SetActive(false);

    public void OnClickObj(int index)
    {
        // A passenger still walking, or the boat on the water, takes no taps: two passengers
        // could otherwise board one boat, or one step ashore in mid-river.
        if (isBoatMoving || !allowBoatMove || IsOver) return;
        if (index < 0 || index >= riverCrossingObjs.Length || riverCrossingObjs[index] is not { } obj) return;
        if (obj.InBoat)
        {
            if (isBoatOnStart) MoveToStart(obj);
            else MoveToEnd(obj);
        }
        else if (!boatHasObj && (isBoatOnStart ? obj.isOnStartPos : obj.isOnEndPos))
            MoveToBoat(obj);
    }

    private static bool IsOver => LevelManager._Instance is { isLevelClear: true };

    private void MoveToBoat(RiverCrossingObj obj)
    {
        allowBoatMove = false;
        boatHasObj = true;
        var t = obj.transform;
        t.SetParent(obj.BoatHolder);
        obj.isOnStartPos = obj.isOnEndPos = false;
        if (obj.ObjBoatPos is null) { allowBoatMove = true; return; }
        Animate.Move(t, obj.ObjBoatPos.position, Walk).OnComplete(() => allowBoatMove = true);
    }

    private void MoveToStart(RiverCrossingObj obj) => Ashore(obj, obj.ObjStartPos, toEnd: false);

    private void MoveToEnd(RiverCrossingObj obj) => Ashore(obj, obj.ObjEndPos, toEnd: true);

    private void Ashore(RiverCrossingObj obj, RectTransform? place, bool toEnd)
    {
        allowBoatMove = false;
        var t = obj.transform;
        t.SetParent(obj.MainContent);
        void Arrived()
        {
            obj.isOnStartPos = !toEnd;
            obj.isOnEndPos = toEnd;
            boatHasObj = false;
            allowBoatMove = true;
            if (toEnd && riverCrossingObjs.All(o => o is null || o.isOnEndPos)) AnswerRight(Vector2.Zero);
        }
        if (place is null) Arrived();
        else Animate.Move(t, place.position, Walk).OnComplete(Arrived);
    }

    public void OnClickMoveBtn()
    {
        if (isBoatMoving || !allowBoatMove || IsOver || boat is null) return;
        foreach (var obj in riverCrossingObjs)
        {
            if (obj is null || !obj.AloneWithEnemy) continue;
            AnswerWrong(StagePoints.Local(obj.transform));
            this.WrongAndRestart(StagePoints.Local(obj.objEnemy!.transform));
            break;
        }
        var target = isBoatOnStart ? boatEndPos : boatStartPos;
        isBoatOnStart = !isBoatOnStart;
        isBoatMoving = true;
        var to = target is null ? boat.anchoredPosition : new Vector2(target.localPosition.X, target.localPosition.Y);
        Animate.AnchorPos(boat, to, Row).OnComplete(() => isBoatMoving = false);
    }
}
