/*
 * Runs two drag steps, each ending in a coroutine: the balloon near baloon2 starts Pop, which
 * brings out the egg, and the egg near eggCrackPos starts Crack, which shows the omlette.
 * setBaloon and setEgg are set as each step is accepted, so further drag events can't start it
 * twice.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>No egg for the omelette: pop the balloon, the startled chicken lays one, crack it in the pan.</summary>
public sealed class CrazyModeOmellete : CrazyModeBlueFillStage
{
    public RectTransform? omlette;
    public RectTransform? mainContent;
    public RectTransform? baloon;
    public RectTransform? baloon2;
    public GameObject? chicken1;
    public GameObject? chicken2;
    public RectTransform? egg;
    public RectTransform? eggSpawnPos;
    public RectTransform? eggCrackPos;
    public GameObject? crackedEgg;
    public float distanceOffset = 150f;
    public bool setBaloon;
    public bool setEgg;

    protected override RectTransform? Result => omlette;

    public void OnDragBaloon(PointerEventData e)
    {
        if (setBaloon) return;
        MoveDragged(e);
        // Apart gives infinity when either object is null, so passing this line proves both are
        // set and the tween below can use them.
        if (Apart(baloon, baloon2) > distanceOffset) return;
        setBaloon = true;
        Animate.Move(baloon!, baloon2!.position, 0.3f).OnComplete(() => StartCoroutine(Pop()));
    }

    private IEnumerator Pop()
    {
        Show(baloon, false);
        Show(baloon2);
        yield return new WaitForSeconds(0.1f);
        Show(chicken1, false);
        Show(chicken2);
        Show(egg);
        // The egg changes parent only after its fall. Apart compares local positions, so the egg's
        // distance to eggCrackPos depends on which parent it ends up under.
        if (egg is not null && eggSpawnPos is not null)
            Animate.Move(egg, eggSpawnPos.position, 0.5f).OnComplete(() => { if (mainContent is not null) egg.SetParent(mainContent); });
        yield return new WaitForSeconds(0.2f);
        Show(baloon2, false);
    }

    public void OnDragEgg(PointerEventData e)
    {
        if (setEgg) return;
        MoveDragged(e);
        if (Apart(egg, eggCrackPos) > distanceOffset) return;
        setEgg = true;
        StartCoroutine(Crack());
    }

    private IEnumerator Crack()
    {
        // Waits for the egg to reach the crack point before swapping it for crackedEgg.
        yield return Animate.Move(egg!, eggCrackPos!.position, 0.3f).Wait();
        Show(egg, false);
        Show(crackedEgg);
        yield return new WaitForSeconds(0.3f);
        Show(omlette);
    }

    public override void WinAnimaiton()
    {
        // Without an omlette there is no flight, so Arrive isn't called and no answer is reported.
        if (omlette is null) return;
        Animate.AnchorPos(omlette, FramePoint, 0.5f).OnComplete(Arrive);
    }
}
