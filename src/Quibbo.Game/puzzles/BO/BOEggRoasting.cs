using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// Warm the eggs with the sun and find the one with a chick. The cloud slides aside, the sun is
/// carried over the eggs and warms each one it comes near; the right egg shows its chick, and a
/// tap on it then lets the chick out. Tapped before it is warm, it is a wrong answer.
/// </summary>
public sealed class BOEggRoasting : BaseStage
{
    public RectTransform[] eggs = [];
    public Image[] roastedEggs = [];
    public int rightEggIndex;
    public GameObject? BabyYolk;
    public RectTransform? crackedEgg;
    public float distanceOffset = 220f;
    private bool[] _roasted = [];
    private bool _yolkArmed, _opened;

    public override void PrepareView() { }

    protected override void Start() => _roasted = new bool[eggs.Length];

    public void OnDragClouds(PointerEventData e)
    {
        if (e.pointerDrag?.GetComponent<Rigidbody2D>() is not { } body) return;
        body.MovePosition(body.position + new Vector2(e.delta.X * 0.005f * DragRule.Scale, 0));
    }

    public void OnDragSun(PointerEventData e)
    {
        if (e.pointerDrag?.GetComponent<Rigidbody2D>() is not { } sun) return;
        sun.MovePosition(sun.position + e.delta * 0.005f * DragRule.Scale);
        var at = BodyPlace.Local(sun);
        for (var i = 0; i < eggs.Length && i < _roasted.Length; i++)
        {
            if (_roasted[i] || DragRule.Distance2D(eggs[i].localPosition, at) > distanceOffset) continue;
            _roasted[i] = true;
            if (i == rightEggIndex) _yolkArmed = true;
            if (i < roastedEggs.Length) StartCoroutine(Roast(roastedEggs[i]));
        }
    }

    private IEnumerator Roast(Image roasted)
    {
        roasted.gameObject.SetActive(true);
        yield return Animate.Fade(roasted, 1f, 0.5f).Wait();
        if (_yolkArmed) BabyYolk?.SetActive(true);
    }

    public void OnClickRightEgg()
    {
        if (_opened) return;
        var at = StageRestart.Local(crackedEgg);
        if (rightEggIndex < 0 || rightEggIndex >= _roasted.Length || !_roasted[rightEggIndex])
        {
            AnswerWrong(at);
            return;
        }
        _opened = true;
        eggs[rightEggIndex].gameObject.SetActive(false);
        if (rightEggIndex < roastedEggs.Length) roastedEggs[rightEggIndex].gameObject.SetActive(false);
        BabyYolk?.SetActive(false);
        crackedEgg?.gameObject.SetActive(true);
        StartCoroutine(Declare(at));
    }

    private IEnumerator Declare(Vector2 at)
    {
        yield return new WaitForSeconds(0.3f);
        AnswerRight(at);
    }
}
