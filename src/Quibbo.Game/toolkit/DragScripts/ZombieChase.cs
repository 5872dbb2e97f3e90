/*
 * Registered for physics steps while enabled, but walks only between Go and Stop, which
 * Drag_Zombie calls. Coming closer than offset to the man sets the shared levelfailed flag and
 * asks for a replay.
 */
using System.Numerics;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>A zombie of a <see cref="Drag_Zombie"/> level: while going it walks towards the man at
/// each physics step; reaching him loses the level, which starts over.</summary>
public sealed class ZombieChase : BaseStage, IFixedUpdate
{
    public RectTransform? man;
    public float offset;
    public Drag_Zombie? Drag_Zombie;
    public float speed;
    public bool isGoing;

    public override void PrepareView() { }

    public void Go() => isGoing = true;

    public void Stop() => isGoing = false;

    protected override void OnEnable() => Physics2D.RegisterFixedUpdate(this);

    protected override void OnDisable() => Physics2D.UnregisterFixedUpdate(this);

    public void FixedUpdate()
    {
        var dt = World.Time.fixedDeltaTime;
        if (!isGoing || man is null || Drag_Zombie is null || Drag_Zombie.levelfailed) return;
        var here = transform.localPosition;
        var target = man.localPosition;
        // Within one unit the step is skipped, since normalizing a zero vector gives NaN, which
        // would spoil the position.
        if (DragRule.Distance2D(here, target) > 1f)
        {
            var dir = Vector3.Normalize(target - here);
            // Speed is in local units per second: 100 with a step of 0.02 s moves 2 units.
            transform.localPosition = here + dir * speed * dt;
        }
        if (DragRule.Distance2D(transform.localPosition, man.localPosition) >= offset) return;
        Stop();
        // Set before the replay, so the level's other zombies return at their guard and do not
        // lose it again.
        Drag_Zombie.levelfailed = true;
        this.WrongAndReplay(StagePoints.Local(man));
    }
}
