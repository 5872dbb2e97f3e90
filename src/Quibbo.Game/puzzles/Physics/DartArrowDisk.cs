using System.Collections;
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// Throw every dart into the turning disk without hitting a dart already in it. A tap throws the
/// dart; one that reaches the disk sticks and turns with it, and the next dart comes up. After the
/// last, the level is won. A dart hitting a dart is <see cref="ArrowsCollision"/>'s. Before the
/// first throw the disk can be zoomed with two fingers. The stage sits on the disk.
/// </summary>
public sealed class DartArrowDisk : BaseStage
{
    public RectTransform[] Arrows = [];
    public Text? arrowText;
    public int arrowIndex;
    public bool isPointerOvrDisk, isCompleted;
    public RectTransform? zoomObj;
    public float zoomSpeed = 0.5f, minZoom = 1f, maxZoom = 5f, currentZoom = 1f;
    public float dartSpeed = 20f;
    public Rigidbody2D? rb;
    private int _stuck, _thrown;

    public override void PrepareView() { }

    public void OnPointerDown() => isPointerOvrDisk = true;

    public void OnPointerUp() => isPointerOvrDisk = false;

    protected override void Update()
    {
        if (_thrown > 0 || !isPointerOvrDisk || zoomObj is null) return;
        if (PinchSteps.Step(World.Input, ref currentZoom, zoomSpeed, minZoom, maxZoom))
            zoomObj.localScale = new Vector3(currentZoom, currentZoom, 1);
    }

    public void OnClickArrow(int index)
    {
        if (isCompleted || index < 0 || index >= Arrows.Length) return;
        var arrow = Arrows[index];
        if (arrow.gameObject.GetComponent<Image>() is { } image) image.raycastTarget = false;
        rb = arrow.gameObject.GetComponent<Rigidbody2D>();
        if (rb is null) return;
        _thrown++;
        rb.AddForce(new Vector2(0, dartSpeed * RabbitMotion.LevelScale(arrow)), ForceMode2D.Impulse);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isCompleted || !other.CompareTag("Arrow")) return;
        try
        {
            var body = other.attachedRigidbody;
            if (body is null || body.isKinematic) return;
            body.velocity = Vector2.Zero;
            // Stuck, it turns with the disk.
            body.bodyType = RigidbodyType2D.Kinematic;
            other.transform.SetParent(transform, worldPositionStays: true);
            _stuck++;
            arrowIndex = _stuck;
            if (arrowIndex < Arrows.Length) Arrows[arrowIndex].gameObject.SetActive(true);
            if (arrowText is not null) arrowText.text = TextFormat.Screen("number.times", Arrows.Length - _stuck);
            if (_stuck < Arrows.Length) return;
            isCompleted = true;
            StartCoroutine(Declare());
        }
        catch (Exception)
        {
            // A dart that cannot be stuck is left as it is.
        }
    }

    private IEnumerator Declare()
    {
        yield return new WaitForSeconds(0.5f);
        AnswerRight(Vector2.Zero);
    }
}
