/*
 * Flies one apple up or down a vertical path again and again until the counter stops it. Start
 * hides the picture and waits out startingDelay in a coroutine, then PickDirectionAndPosition
 * draws a direction and a launch point. Update moves the apple and tests for a tap. A tap and a
 * Boundary trigger both lead back to PickDirectionAndPosition, the tap after reporting to
 * Tick_Counter. The picture's enabled state doubles as the launch flag, since Update does nothing
 * while it is off.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>A flying apple of a <see cref="Tick_Counter"/> level. It falls or rises across the
/// screen at a random x, starts over when it reaches a "Boundary" trigger, and reports a tap.</summary>
public sealed class AppleMovement : Component
{
    public const string BoundaryTag = "Boundary";

    public bool isFalling;
    public float startingDelay;
    public Image? sr;
    public Tick_Counter? tick_Counter;
    public float moveSpeed = 3f;
    public Vector2 targetPosition;
    public Rigidbody2D? rigidbody;
    /// <summary>How far past the screen's edge an apple starts (pixels) and aims (world units).</summary>
    public float offsetH = 20f;
    public Vector2 currPos;
    public Vector2 direction;

    protected override void Start()
    {
        rigidbody ??= GetComponent<Rigidbody2D>();
        StartCoroutine(StartRoutine());
        // Out of the level's tree, into the screen's: the level's layout no longer moves it.
        var levelParent = tick_Counter?.transform.parent?.gameObject;
        if (levelParent is not null) gameObject.SetParent(levelParent, true);
        transform.localScale = new Vector3(0.2f, 0.2f, 1f);
    }

    private IEnumerator StartRoutine()
    {
        if (sr is not null) sr.enabled = false;
        yield return new WaitForSeconds(startingDelay);
        PickDirectionAndPosition();
        if (sr is not null) sr.enabled = true;
    }

    private void PickDirectionAndPosition()
    {
        var random = World.Random;
        isFalling = random.Range(0, 2) == 0;
        if (rigidbody is not null) rigidbody.velocity = Vector2.Zero;
        // Only the y is used: Update replaces the x with the apple's own, so the path stays
        // vertical.
        targetPosition = new Vector2(0, isFalling ? -offsetH : offsetH);
        var screen = World.Screen;
        var sixth = screen.width / 6;
        // Keeps the launch inside the middle two thirds: on a screen 1080 wide, x lies between 180
        // and 900.
        var x = random.Range((float)sixth, screen.width - sixth);
        var y = isFalling ? screen.height + offsetH : -offsetH;
        var world = screen.ScreenToWorld(new Vector2(x, y));
        if (rigidbody is not null) rigidbody.position = world;
        else transform.position = new Vector3(world, transform.position.Z);
        currPos = world;
    }

    protected override void Update()
    {
        if (tick_Counter is null || tick_Counter.disableMovement) return;
        if (sr is { enabled: false }) return;
        var here = rigidbody?.position ?? new Vector2(transform.position.X, transform.position.Y);
        direction = Vector2.Normalize(new Vector2(here.X, targetPosition.Y) - here);
        // Normalizing a zero vector gives NaN, which happens when the apple is exactly at its
        // target height; moving by it would corrupt the position.
        if (float.IsNaN(direction.X)) return;
        var next = here + direction * moveSpeed * World.Time.deltaTime;
        if (rigidbody is not null) rigidbody.MovePosition(next);
        else transform.position = new Vector3(next, transform.position.Z);
        currPos = next;

        var input = World.Input;
        if (!input.GetMouseButtonDown(0)) return;
        var at = World.Screen.ScreenToWorld(input.mousePosition);
        var hit = Physics2D.OverlapPoint(at);
        // Every apple runs this test for the same press, so each reacts only when the collider
        // found is its own.
        if (hit is not null && hit.gameObject == gameObject) ChangeCounter();
    }

    private void ChangeCounter()
    {
        // Must come before the new pick, which draws isFalling again and could report the wrong
        // direction.
        tick_Counter?.UpdateCounter(isFalling);
        PickDirectionAndPosition();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(BoundaryTag)) PickDirectionAndPosition();
    }
}
