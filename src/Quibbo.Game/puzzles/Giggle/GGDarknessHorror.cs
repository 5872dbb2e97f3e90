/*
 * The light button toggles isDark and swipes toggle isHorror, in either order. Both paths end in
 * Check, which starts the sad ending once the two are true together. The heart animation runs
 * apart from this, from OnEnable to OnDisable.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>A love film on TV: switch the light off and swipe the channel to horror.</summary>
public sealed class GGDarknessHorror : GigglePrank
{
    public Image? hearts;
    public GameObject? darkness;
    public Image? lightBtn;
    [SpriteKey] public string? OnBtn;
    [SpriteKey] public string? OffBtn;
    public Image? horror;
    public float swapValue = 20f;
    public int reqSwaps = 2;
    public int swipecount;
    public bool isDark;
    public bool isHorror;

    private ValueAnimation? _heartLoop;
    private bool _changing;

    protected override void OnEnable()
    {
        if (hearts is null) return;
        hearts.fillAmount = 0;
        // A loop count of -1 repeats without end, so the handle is kept for OnDisable to stop it.
        _heartLoop = Animate.Fill(hearts, 1f, 1.5f).SetLoops(-1, LoopKind.Restart);
    }

    protected override void OnDisable() => _heartLoop?.Kill();

    public void OnClickLightBtn()
    {
        if (isCompleted) return;
        isDark = !isDark;
        darkness?.SetActive(isDark);
        if (lightBtn is not null) lightBtn.sprite = isDark ? OffBtn : OnBtn;
        Check();
    }

    public void OnSwipeItem(PointerEventData e)
    {
        if (isCompleted || !GiggleSwipe.IsSwipe(e, swapValue)) return;
        // The count is not reset: with reqSwaps at 2 the first swipe only counts, while the second
        // and later ones change the channel, back again too. Swipes during a change are counted
        // but start nothing.
        swipecount++;
        if (swipecount < reqSwaps || _changing || horror is null) return;
        StartCoroutine(ChangeChannel());
    }

    private IEnumerator ChangeChannel()
    {
        _changing = true;
        yield return Animate.Fill(horror!, isHorror ? 0f : 1f, 0.3f).Wait();
        // Flipped only after the fill has finished, so a light click in mid-change is still judged
        // by the old channel.
        isHorror = !isHorror;
        hearts?.gameObject.SetActive(!isHorror);
        _changing = false;
        Check();
    }

    private void Check()
    {
        if (isCompleted || !isDark || !isHorror) return;
        isCompleted = true;
        StartCoroutine(SadEnding());
    }
}
