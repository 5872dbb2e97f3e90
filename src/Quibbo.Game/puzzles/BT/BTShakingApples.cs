/*
 * Sorts an apple's contacts, trigger or solid, by tag and reports the first one that matters to
 * the shared BTAppleShake as a catch or a miss.
 */
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>On each falling apple: caught by the basket ("Right") or lost on the ground ("Boundary").</summary>
public sealed class BTShakingApples : Component
{
    public BTAppleShake? bTAppleShake;
    private bool _landed;

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.collider.gameObject);

    private void Touch(GameObject other)
    {
        // Once _landed is set, a later contact, such as the basket after the ground, is not
        // reported as well.
        if (_landed || bTAppleShake is null) return;
        if (other.CompareTag("Right"))
        {
            _landed = true;
            bTAppleShake.CheckWinning();
            Destroy(gameObject);
        }
        else if (other.CompareTag("Boundary"))
        {
            _landed = true;
            bTAppleShake.Missed();
        }
    }
}
