using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Race;

/// <summary>
/// A racer: once it goes it moves along its own x axis at <see cref="speed"/> world units per
/// second (to the left with <see cref="CarRacingLeftSide"/>), scaled by the frame time so the race
/// takes as long at any frame rate. In touch-to-stop races a finger on it holds it. On the bridge
/// level the bridge breaks under it unless the player holds the bridge.
/// </summary>
public sealed class raceObj : Component
{
    /// <summary>Races run smoother at this frame rate.</summary>
    public const int RaceFrameRate = 120;

    public Touch_Stop? touchStop;
    public int id;
    public bool carBridgeLevel;
    public bool CarRacingLeftSide;
    public RectTransform? car;
    public RectTransform? bridge1;
    public float offset;
    public bool brigebroke = true;
    public float speed;
    public bool isGoing;
    public RectTransform? cachedTransform;
    public bool allowMove = true;

    protected override void Awake()
    {
        cachedTransform = transform;
        World.Time.targetFrameRate = RaceFrameRate;
    }

    protected override void Update()
    {
        if (!allowMove || !isGoing) return;
        var t = cachedTransform ?? transform;
        var m = t.LocalToWorldMatrix;
        var axis = new Vector2(m.M11, m.M12);
        if (axis != Vector2.Zero) axis = Vector2.Normalize(axis);
        if (CarRacingLeftSide) axis = -axis;
        var step = axis * speed * World.Time.deltaTime;
        t.position += new Vector3(step, 0);
        if (!carBridgeLevel || car is null || bridge1 is null) return;
        if (brigebroke && DragRule.Distance2D(car.localPosition, bridge1.localPosition) < offset)
        {
            touchStop?.BreakBridge();
            Stop();
        }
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

    /// <summary>A finger on the bridge holds it together.</summary>
    public void onBridgePointerDown() => brigebroke = false;

    public void onBridgePointerUp() => brigebroke = true;
}
