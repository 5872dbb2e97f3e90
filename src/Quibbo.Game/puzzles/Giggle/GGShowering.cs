/*
 * A looping fill shows the water from OnEnable on, while Update adds up the time the shower head
 * is held. Letting go clears the timer, so only an unbroken hold of holdDuration seconds starts
 * Dry, which stops the water and runs SadEnding.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>Hold the shower head shut until the water stops: the shampoo stays in his hair.</summary>
public sealed class GGShowering : GigglePrank
{
    public Image? water;
    public float waterSpeed = 2f;
    public LoopKind loop = LoopKind.Restart;
    public float holdDuration = 2f;
    public bool isShowerPressed;
    public float timer;

    private ValueAnimation? _flow;

    /// <summary>
    /// Once the hold has won, a decoy let go stays where it is and gives no wrong answer during the
    /// ending.
    /// </summary>
    protected override bool DecoyReleaseAfterWin => false;

    protected override void OnEnable()
    {
        if (water is null) return;
        water.fillAmount = 0;
        _flow = Animate.Fill(water, 1f, waterSpeed).SetLoops(-1, loop);
    }

    protected override void OnDisable() => _flow?.Kill();

    public void OnHoldShowerHead() => isShowerPressed = true;

    public void OnLeaveShowerHead()
    {
        isShowerPressed = false;
        timer = 0;
    }

    protected override void Update()
    {
        if (!isShowerPressed || isCompleted) return;
        timer += World.Time.deltaTime;
        // With holdDuration 2, holding 1.9 s, letting go and holding 1.9 s again does not win.
        if (timer < holdDuration) return;
        isCompleted = true;
        StartCoroutine(Dry());
    }

    private IEnumerator Dry()
    {
        _flow?.Kill();
        water?.gameObject.SetActive(false);
        yield return new WaitForSeconds(0.3f);
        yield return SadEnding();
    }
}
