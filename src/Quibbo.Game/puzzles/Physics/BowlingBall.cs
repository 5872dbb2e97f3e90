using System.Numerics;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// Aim and throw: press on the arrow and swipe; the ball is sent the way of the swipe. Every pin
/// it rolls through falls, and more than eight fallen pins win. A ball that reaches the edge of
/// the lane starts the level over. Two fingers on the arrow zoom the lane. The stage sits on the ball.
/// </summary>
public sealed class BowlingBall : BaseStage
{
    public RectTransform? arrow;
    public float ballForce = 10f;
    public Vector3 startPosition, direction, endPosition;
    public Rigidbody2D? rb;
    public RectTransform? zoomObj;
    public float zoomSpeed = 0.5f, minZoom = 1f, maxZoom = 5f, currentZoom = 1f;
    public bool arrowpressed, isPointerDown;
    public int pinCount;
    private bool _thrown, _ended;

    public override void PrepareView() { }

    public void IsPointerOverArrow() => arrowpressed = true;

    public void PointerNotOverArrow() => arrowpressed = false;

    protected override void Update()
    {
        var input = World.Input;
        if (input.touchCount == 2 && arrowpressed && zoomObj is not null)
        {
            // Keeps the picture's proportions.
            var before = currentZoom;
            if (PinchSteps.Step(input, ref currentZoom, zoomSpeed, minZoom, maxZoom) && before > 0)
                zoomObj.localScale *= currentZoom / before;
            return;
        }
        if (input.touchCount > 1 || _thrown) return;
        if (input.GetMouseButtonDown(0) && arrowpressed)
        {
            startPosition = new Vector3(input.mousePosition, 0);
            isPointerDown = true;
        }
        else if (input.GetMouseButtonUp(0) && isPointerDown)
        {
            isPointerDown = false;
            endPosition = new Vector3(input.mousePosition, 0);
            var d = endPosition - startPosition;
            if (d.LengthSquared() < 1f) return;
            direction = Vector3.Normalize(d);
            if (arrow is not null) arrow.localEulerAngles = new Vector3(0, 0, MathF.Atan2(direction.Y, direction.X) * 57.29578f - 90f);
            if (rb is null) return;
            _thrown = true;
            rb.AddForce(new Vector2(direction.X, direction.Y) * ballForce * RabbitMotion.LevelScale(transform), ForceMode2D.Impulse);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_ended) return;
        if (other.CompareTag("Boundary"))
        {
            _ended = true;
            this.WrongAndRestart(Vector2.Zero, 0.3f);
            return;
        }
        if (other.CompareTag("BowlingPins") && other.gameObject.children.Count > 1 && other.gameObject.children[0].activeSelf)
        {
            other.gameObject.children[0].SetActive(false);
            other.gameObject.children[1].SetActive(true);
            pinCount++;
        }
        if (pinCount <= 8) return;
        _ended = true;
        AnswerRight(Vector2.Zero);
    }
}
