/*
 * Turns the panda's collisions into a new launch velocity or a restart, chosen by the name of the
 * object hit. Start records the local position that ResetPanda later restores, and a fall also
 * rewinds the clock that LevelTimer advances every frame.
 */
using System.Numerics;
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Toolkit.Timers;

/// <summary>On the panda: the trampoline throws it up again, away from the trampoline's centre; the
/// bottom is a fall, which shows the cross, puts the panda back and starts the 15 s again.</summary>
public sealed class PandaBounce : BaseStage
{
    public Rigidbody2D? pandaRigidbody;
    public RectTransform? trampoline;
    public float bounceForce;
    public Vector3 pandapos;
    public LevelTimer? LevelTimer;

    public override void PrepareView() { }

    protected override void Start() => pandapos = transform.localPosition;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (pandaRigidbody is null) return;
        switch (collision.gameObject.name)
        {
            case "Trampoline":
            {
                var from = trampoline ?? collision.transform;
                var away = transform.position - from.position;
                var dir = new Vector2(away.X, away.Y);
                // Normalizing a zero vector would give NaN, so a panda exactly on the centre goes
                // straight up.
                if (dir == Vector2.Zero) dir = Vector2.UnitY;
                // Replaces the old velocity, so the speed is bounceForce however hard the landing:
                // an offset of (3, 4) with force 10 gives (6, 8).
                pandaRigidbody.velocity = Vector2.Normalize(dir) * bounceForce;
                break;
            }
            case "Bottom":
                AnswerWrong(Vector2.Zero);
                ResetPanda();
                break;
        }
    }

    private void ResetPanda()
    {
        var body = pandaRigidbody!;
        var constraints = body.constraints;
        // Saved so that the body gets back its own settings once it has been moved with simulation
        // off.
        var simulated = body.simulated;
        body.constraints = RigidbodyConstraints2D.FreezeRotation;
        body.simulated = false;
        body.velocity = Vector2.Zero;
        body.angularVelocity = 0;
        transform.localPosition = pandapos;
        transform.localRotationZ = 0;
        body.simulated = simulated;
        body.constraints = constraints;
        if (LevelTimer is not null) LevelTimer._timer = 0;
    }
}
