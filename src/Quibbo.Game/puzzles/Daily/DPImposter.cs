using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>
/// Characters stand in two rows, above and below a line, facing the middle of their row. The
/// impostor is found once it stands on one side with exactly one other.
/// </summary>
public sealed class DPImposter : BaseStage
{
    public RectTransform? line;
    public RectTransform[] cartoons = [];
    public RectTransform? UpperContainer, LowerContainter;
    public int imposterIndex;
    public GameObject? ImposterStat1, ImposterState2;
    public bool isMoved;
    private bool _revealed;

    public override void PrepareView() { }

    protected override void Start() => Arrange();

    public void OnDragResult(PointerEventData e)
    {
        // The rows lay their children out every frame: a character is lifted out of its row while it is carried.
        if (e.pointerDrag is { } held && held.transform.parent is { } row && (row == UpperContainer || row == LowerContainter))
            held.SetParent(gameObject, worldPositionStays: true);
        if (!DragRule.FreeMove(e)) return;
        // Any real movement counts: a character carried straight down or to the left must be
        // placed by the line as well, or it would be left floating outside both rows.
        if (e.delta.X != 0 || e.delta.Y != 0) isMoved = true;
    }

    public void OnDragEnd(int index)
    {
        if (!isMoved) return;
        isMoved = false;
        if (index < 0 || index >= cartoons.Length) return;
        Place(cartoons[index]);
        Layout();
        Test();
    }

    /// <summary>Every character by the line, then spacing and facing.</summary>
    public void Arrange()
    {
        foreach (var c in cartoons) Place(c);
        Layout();
    }

    private void Place(RectTransform c)
    {
        if (line is null || UpperContainer is null || LowerContainter is null) return;
        var above = c.position.Y > line.position.Y;
        c.gameObject.SetParent((above ? UpperContainer : LowerContainter).gameObject, worldPositionStays: true);
    }

    private void Layout()
    {
        foreach (var box in new[] { UpperContainer, LowerContainter })
        {
            if (box is null) continue;
            var n = box.childCount;
            if (box.gameObject.GetComponent<GridLayoutGroup>() is { } grid)
            {
                grid.spacing = new Vector2(80 - 30 * n, 0);
                // One row each side of the line, centred on what it holds.
                grid.constraintCount = Math.Max(1, n);
                grid.Layout();
            }
            for (var i = 0; i < n; i++)
            {
                var child = box.GetChild(i);
                var s = child.localScale;
                // Children sit in the container's own space: left of its centre face right, and so on.
                var x = child.localPosition.X;
                var faceLeft = x > 0;
                if (x != 0) child.localScale = new Vector3(faceLeft ? -Math.Abs(s.X) : Math.Abs(s.X), s.Y, s.Z);
            }
        }
    }

    private void Test()
    {
        if (_revealed || imposterIndex < 0 || imposterIndex >= cartoons.Length) return;
        var name = cartoons[imposterIndex].gameObject.name;
        foreach (var box in new[] { UpperContainer, LowerContainter })
        {
            if (box is null || box.childCount != 2) continue;
            if (box.GetChild(0).gameObject.name != name && box.GetChild(1).gameObject.name != name) continue;
            _revealed = true;
            StartCoroutine(Reveal());
            return;
        }
    }

    private IEnumerator Reveal()
    {
        yield return new WaitForSeconds(0.25f);
        ImposterStat1?.SetActive(false);
        ImposterState2?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        var p = ImposterState2?.transform.localPosition ?? Vector3.Zero;
        AnswerRight(new Vector2(p.X, p.Y));
    }
}
