using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// The flower needs water and then sun: fill the glass at the tap, pour it over the flower, then
/// swipe both curtains open. The flower opens and keeps swaying gently, and the level is won a
/// second later. The curtains do not move before the watering.
/// </summary>
public sealed class BOBlossomFlower : BaseStage
{
    private const float Reach = 100f;

    public RectTransform? glass;
    public RectTransform? glassPos1;
    public RectTransform? glassPos2;
    public Image? glassfill;
    public float glassRotation = 60f;
    public GameObject? splash;
    public GameObject? flower;
    public RectTransform? openFlower;
    public Image? curtainleft;
    public Image? curtainRight;
    public bool glassFilled;
    public bool waterPoured;
    public bool curtain1Open;
    public bool curtain2Open;
    public bool moveglass = true;
    public Vector3 glassStartPos;
    public float swapValue = 20f;
    public bool isCompleted;

    private bool _leftOpening, _rightOpening;

    public override void PrepareView() { }

    protected override void Start()
    {
        if (glass is not null) glassStartPos = glass.localPosition;
    }

    public void OnDragItem(PointerEventData e)
    {
        if ((glassFilled && waterPoured) || !moveglass || glass is null) return;
        DragRule.FreeMove(glass, e);
        if (!glassFilled && Apart(glass, glassPos1) <= Reach)
        {
            moveglass = false;
            StartCoroutine(Fill());
        }
        else if (glassFilled && !waterPoured && Apart(glass, glassPos2) <= Reach)
        {
            moveglass = false;
            StartCoroutine(Pour());
        }
    }

    private IEnumerator Fill() =>
        WateringGlass.Fill(glass!, glassPos1!.localPosition, local: true, glassfill, () => { moveglass = true; glassFilled = true; });

    private IEnumerator Pour() =>
        WateringGlass.Pour(glass!, glassPos2!.localPosition, local: true, glassRotation, splash, glassfill, glassStartPos,
            () => { moveglass = true; waterPoured = true; });

    public void OnSwipeLeftCurtain(PointerEventData e) => Swipe(e, curtainleft, ref _leftOpening, () => curtain1Open = true);

    public void OnSwipeRighttCurtain(PointerEventData e) => Swipe(e, curtainRight, ref _rightOpening, () => curtain2Open = true);

    private void Swipe(PointerEventData e, Image? curtain, ref bool opening, Action opened)
    {
        if (!waterPoured || opening || curtain is null || !StageRestart.IsSwipe(e, swapValue)) return;
        opening = true;
        Animate.Fill(curtain, 0f, 0.5f).OnComplete(() =>
        {
            opened();
            if (curtain1Open && curtain2Open) ShowRight();
        });
    }

    /// <summary>Both curtains open: the sun reaches the watered flower and it blooms.</summary>
    public void ShowRight()
    {
        if (isCompleted) return;
        isCompleted = true;
        flower?.SetActive(false);
        if (openFlower is not null)
        {
            openFlower.gameObject.SetActive(true);
            // The pulse lasts as long as the level; it dies with the flower.
            Animate.Scale(openFlower, 0.9f, 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        }
        this.DeclareRightSoon(1f);
    }

    private static float Apart(RectTransform? a, RectTransform? b) =>
        a is null || b is null ? float.PositiveInfinity : DragRule.Distance2D(a.localPosition, b.localPosition);
}
