using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Race;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// The battery race: give the right car the battery. The battery is dragged on top of everything
/// (under <see cref="newParent"/>); brought within <see cref="offset"/> of <see cref="TargetCar"/> it
/// goes into the car, which jumps with joy and races at <see cref="boostSpeed"/>. The stage starts
/// every car once and stops them all when the finish line has judged.
/// </summary>
public sealed class BTBatteryCarRace : BaseStage
{
    public List<raceObj> raceObj_ = new();
    public bool isStarted;
    public RectTransform? battery;
    public RectTransform? newParent;
    public RectTransform? TargetCar;
    public int TargetCarID;
    /// <summary>Distance from the target car at which the battery goes in, in the level's units
    /// (<see cref="newParent"/> covers the level, so the battery and the cars share one space).</summary>
    public float offset = 150f;
    public float boostSpeed = 4f;
    public float animaduration = 0.3f;
    public Ease ease = Ease.OutQuad;
    /// <summary>The empty-battery sign over the target car, gone once the car has its battery.</summary>
    public GameObject? lowBattery;

    public override void PrepareView() { }

    protected override void OnEnable() => World.Time.targetFrameRate = raceObj.RaceFrameRate;

    public void OnClick_GoAllObj()
    {
        if (isStarted) return;
        isStarted = true;
        foreach (var r in raceObj_) r.Go();
    }

    public void StopAllObj()
    {
        foreach (var r in raceObj_) r.Stop();
    }

    public void OnDragItem(PointerEventData e)
    {
        if (battery is not null && newParent is not null && battery.parent != newParent)
            battery.SetParent(newParent, worldPositionStays: true);
        DragRule.FreeMove(e);
        if (battery is null || TargetCar is null) return;
        if (DragRule.Distance2D(battery.localPosition, TargetCar.localPosition) <= offset) Boost();
    }

    /// <summary>The battery goes into the target car: it shrinks away, the car bounces and speeds up.</summary>
    private void Boost()
    {
        Animate.Kill(battery!);
        Animate.Scale(battery!, 0f, 0.3f);
        Animate.Kill(TargetCar!);
        TargetCar!.localScale = System.Numerics.Vector3.One;
        Animate.Scale(TargetCar, 1.3f, animaduration).SetEase(ease).SetLoops(4, LoopKind.Yoyo);
        lowBattery?.SetActive(false);
        if (TargetCarID >= 0 && TargetCarID < raceObj_.Count) raceObj_[TargetCarID].speed = boostSpeed;
    }

    /// <summary>Drags a body downward only (one finger; an upward drag is ignored).</summary>
    public void OnDragItemVerticalOnly(PointerEventData e)
    {
        var dy = e.delta.Y * 0.005f;
        if (dy >= 0 || DragRule.MultiTouch || e.pointerDrag?.GetComponent<Rigidbody2D>() is not { } body) return;
        body.MovePosition(body.position + new System.Numerics.Vector2(0, dy * DragRule.Scale));
    }
}
