using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>
/// Unscrew the bulb with sideways swipes: each release after enough swipes turns it once; the
/// second turn puts the light out and the bulb drops. Up and down swipes do not turn it.
/// </summary>
public sealed class GGUnScrewBulb : GigglePrank
{
    public RectTransform? bulb;
    public Rigidbody2D? bulbBody;
    public RectTransform? bulbPos1;
    public RectTransform? bulbPos2;
    public GameObject? darkness;
    [SpriteKey] public string? bulbOff;
    public float swapValue = 20f;
    public int reqSwaps = 4;
    public int swipecount;
    public bool swipeMade;
    public int turns;

    public void OnSwipeItem(PointerEventData e)
    {
        if (isCompleted || e.delta.X < swapValue) return;
        swipecount++;
        if (swipecount >= reqSwaps) swipeMade = true;
    }

    /// <summary>End of a swipe: a counted run of swipes turns the bulb once.</summary>
    public void OnSwipeOver(PointerEventData e)
    {
        if (isCompleted || !swipeMade || bulb is null) return;
        swipeMade = false;
        turns++;
        if (turns == 1)
        {
            if (bulbPos1 is not null) Animate.Move(bulb, bulbPos1.position, 0.3f);
            return;
        }
        isCompleted = true;
        StartCoroutine(LightOut());
    }

    private IEnumerator LightOut()
    {
        darkness?.SetActive(true);
        if (bulb!.gameObject.GetComponent<Image>() is { } image) image.sprite = bulbOff;
        if (bulbPos2 is not null) yield return Animate.Move(bulb, bulbPos2.position, 0.3f).Wait();
        Animate.RotateZ(bulb, -20f, 0.1f);
        if (bulbBody is not null) bulbBody.gravityScale = 2f;
        yield return SadEnding(0.3f);
    }
}
