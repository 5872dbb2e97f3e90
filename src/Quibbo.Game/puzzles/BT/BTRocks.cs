using Quibbo.Engine.Physics;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// On each rock of the stack: a rock tagged "Right" landing on this one counts once, when it lies
/// above (by more than 0.25), squarely (within 0.25 sideways) and is the next one in order.
/// </summary>
public sealed class BTRocks : Component
{
    public BTRockStack? stage;
    public int rockIndex;
    public int otherIndex = -1;
    public bool isStacked;

    protected override void OnCollisionEnter2D(Collision2D collision) => Test(collision.collider.gameObject);

    private void Test(GameObject other)
    {
        if (isStacked || stage is null || !other.CompareTag("Right")) return;
        var me = transform.position;
        var them = other.transform.position;
        if (them.Y - me.Y <= 0.25f) return;
        if (other.GetComponent<BTRocks>() is { } rocks) otherIndex = rocks.rockIndex;
        if (MathF.Abs(them.X - me.X) > 0.25f || otherIndex != rockIndex + 1) return;
        isStacked = true;
        stage.Stacked();
    }
}
