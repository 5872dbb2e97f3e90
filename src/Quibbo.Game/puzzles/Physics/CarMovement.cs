using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// A car driving to and fro: it sets off across the screen when the level opens and turns round
/// (mirrored, the same distance back) each time it meets something tagged "Boundary".
/// </summary>
public sealed class CarMovement : Component
{
    /// <summary>Seconds for one crossing.</summary>
    public float speed = 3f;
    public float screenWidth;
    public bool isFacingRight = true;
    public RectTransform? lefttyre, rightttyre;
    public Ease ease = Ease.Linear;
    public float offset;

    protected override void Start()
    {
        var edge = World.Screen.ScreenToWorld(new Vector2(World.Screen.width, 0)).X;
        screenWidth = edge - 0.5f * transform.localScale.X;
        Drive();
    }

    private float Distance => 2f * screenWidth - 1.5f * offset;

    private void Drive()
    {
        var to = transform.position.X + (isFacingRight ? Distance : -Distance);
        Animate.MoveX(transform, to, speed).SetEase(ease);
        Spin(lefttyre);
        Spin(rightttyre);
    }

    private void Spin(RectTransform? tyre)
    {
        if (tyre is not null) Animate.RotateZ(tyre, isFacingRight ? -360f : 360f, 0.6f, RotateMode.FastBeyond360).SetRelative().SetLoops(-1);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Meet(other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Meet(collision.collider.gameObject);

    private void Meet(GameObject other)
    {
        if (!other.CompareTag("Boundary")) return;
        var s = transform.localScale;
        transform.localScale = new Vector3(-s.X, s.Y, s.Z);
        isFacingRight = !isFacingRight;
        Animate.Kill(transform);
        if (lefttyre is not null) Animate.Kill(lefttyre);
        if (rightttyre is not null) Animate.Kill(rightttyre);
        Drive();
    }
}
