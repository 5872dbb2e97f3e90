/*
 * Each drag event moves the fan and then measures it against its end place. Within distanceOffset
 * the stage locks through isGameOver and the Blow coroutine plays the ending; farther out the fan
 * is only turned towards the girl. A fan released out of range glides back to the position stored
 * in Awake.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>The fan brought close blows the wig away. The fan always faces the girl; let go too far, it goes back.</summary>
public sealed class WHOIS_19 : BaseStage
{
    public RectTransform? fan;
    public RectTransform? fanEndPos;
    public Image? girl1;
    [SpriteKey] public string? baldgirl;
    public RectTransform? wig;
    public RectTransform? wigRightPos;
    public RectTransform? wigEndPos;
    public float distanceOffset = 200f;
    public float wigrotation = 60f;
    public float wigScale = 0.6f;
    public bool isGameOver;

    private Vector3 _fanStart;

    public override void PrepareView() { }

    protected override void Awake()
    {
        if (fan is not null) _fanStart = fan.position;
    }

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver) return;
        DragRule.FreeMove(e);
        FanTest();
    }

    /// <summary>
    /// Local positions are compared, so the fan and its end place need the same parent space. A
    /// distance of exactly distanceOffset counts as in range, and a missing reference gives false.
    /// </summary>
    private bool InRange => fan is not null && fanEndPos is not null
        && DragRule.Distance2D(fan.localPosition, fanEndPos.localPosition) <= distanceOffset;

    private void FanTest()
    {
        if (isGameOver || fan is null) return;
        if (InRange)
        {
            isGameOver = true;
            StartCoroutine(Blow());
        }
        else FaceTheGirl();
    }

    private void FaceTheGirl()
    {
        if (fan is null || girl1 is null) return;
        var s = fan.localScale;
        // Mirrors by the sign of X: a fan at 500 with the girl at 300 gets -1, and so does a fan
        // level with her. The old X scale is replaced, not multiplied.
        fan.localScale = new Vector3(fan.position.X >= girl1.transform.position.X ? -1 : 1, s.Y, s.Z);
    }

    private IEnumerator Blow()
    {
        yield return Animate.Move(fan!, fanEndPos!.position, 0.3f).Wait();
        if (girl1 is not null && baldgirl is not null) girl1.sprite = baldgirl;
        if (wig is null) yield break;
        if (wigRightPos is not null) yield return Animate.Move(wig, wigRightPos.position, 0.5f).Wait();
        // Scaling and turning are not waited for, so they run alongside the half-second move
        // below.
        Animate.Scale(wig, new Vector3(wigScale, wigScale, 1), 0.5f);
        Animate.RotateZ(wig, wigrotation, 0.5f);
        if (wigEndPos is not null) yield return Animate.Move(wig, wigEndPos.position, 0.5f).Wait();
        var p = wig.position;
        AnswerRight(new Vector2(p.X, p.Y));
    }

    public void OnDragEnd(PointerEventData e)
    {
        if (isGameOver || fan is null || InRange) return;
        // The glide can carry the fan past the girl without a drag event, so its facing is worked
        // out again on arrival.
        Animate.Move(fan, _fanStart, 0.5f).OnComplete(FaceTheGirl);
    }
}
