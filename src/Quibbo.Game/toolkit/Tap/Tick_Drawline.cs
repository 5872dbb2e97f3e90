/*
 * Draws a line growing from pointA to pointB after the right tap, then reports the answer.
 * CorrectAnswer sets isDraw, shows the line and starts DeclareAnswer; Update advances timer and
 * moves the line's end, and PlaceLine lays the picture between the two entries of points, which
 * are world positions.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Tap the right picture: a line draws itself from the start point to the answer, then the tick.</summary>
public sealed class Tick_Drawline : BaseStage
{
    public GameObject? pointA;
    public RectTransform? pointB;
    public float duration = 1f;
    [SpriteKey] public string? circle;
    public bool isDraw;
    /// <summary>The line: a thin picture stretched and turned between its two points.</summary>
    public RectTransform? line;
    public float lineWidth = 18f;
    public Vector3[] points = new Vector3[2];
    public float timer;

    public override void PrepareView() { }

    public void CorrectAnswer()
    {
        // While isDraw is set, a second tap cannot start another DeclareAnswer.
        if (isDraw || pointA is null || pointB is null) return;
        // Both ends start at pointA, so the line begins with no length.
        points[0] = points[1] = pointA.transform.position;
        isDraw = true;
        if (pointA.GetComponent<Image>() is { } img && circle is not null) img.sprite = circle;
        line?.gameObject.SetActive(true);
        PlaceLine();
        StartCoroutine(DeclareAnswer());
    }

    protected override void Update()
    {
        if (!isDraw || timer >= duration || pointA is null || pointB is null) return;
        timer += World.Time.deltaTime;
        // The clamp makes the last step end exactly on pointB: with duration 1, a timer of 1.02
        // gives 1.
        var t = Math.Clamp(duration <= 0 ? 1f : timer / duration, 0f, 1f);
        var a = pointA.transform.position;
        points[1] = a + t * (pointB.position - a);
        PlaceLine();
    }

    private void PlaceLine()
    {
        if (line?.parent is not { } parent) return;
        var a = parent.InverseTransformPoint(new Vector2(points[0].X, points[0].Y));
        var b = parent.InverseTransformPoint(new Vector2(points[1].X, points[1].Y));
        var d = b - a;
        line.anchorMin = line.anchorMax = new Vector2(0.5f, 0.5f);
        // With the pivot at the left end, the width grows away from the start point and the
        // rotation turns about it.
        line.pivot = new Vector2(0f, 0.5f);
        line.localPosition = new Vector3(a, line.localPosition.Z);
        line.sizeDelta = new Vector2(d.Length(), lineWidth);
        // Atan2 gives radians, turned into degrees here: a d of (100, 100) gives 45.
        line.localRotationZ = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    private IEnumerator DeclareAnswer()
    {
        // Leaves the finished line in view for half a second.
        yield return new WaitForSeconds(duration + 0.5f);
        isDraw = false;
        AnswerRight(StagePoints.Local(pointB));
    }
}
