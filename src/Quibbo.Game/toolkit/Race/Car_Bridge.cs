using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Toolkit.Race;

/// <summary>A simpler racer, moved to the right at each physics step while it goes. A finger on it holds
/// it once the race has started.</summary>
public sealed class Car_Bridge : Component, IFixedUpdate
{
    public Touch_Stop? touchStop;
    public int id;
    public float speed;
    public bool isGoing;

    protected override void OnEnable() => Physics2D.RegisterFixedUpdate(this);

    public void FixedUpdate()
    {
        if (!isGoing) return;
        var m = transform.LocalToWorldMatrix;
        var axis = new Vector2(m.M11, m.M12);
        if (axis != Vector2.Zero) axis = Vector2.Normalize(axis);
        transform.position += new Vector3(axis * speed * World.Time.fixedDeltaTime, 0);
    }

    public void Go() => isGoing = true;

    public void Stop() => isGoing = false;

    public void OnPointerDown_Stop(PointerEventData e)
    {
        if (touchStop is { isStarted: true }) Stop();
    }

    public void OnPointerUp_Go(PointerEventData e)
    {
        if (touchStop is { isStarted: true }) Go();
    }

    public void onBridgePointerDown() { }

    public void onBridgePointerUp() { }
}
