using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>
/// A case solved by naming one suspect: first the clue must be found, then exactly one pick is
/// allowed. A pick before the clue only shows the proof pop-up. The right suspect's ring turns
/// green and the level is won; any other turns red and the case starts over.
/// </summary>
public abstract class DetectiveAccusation : BaseStage
{
    /// <summary>The suspects' rings, in the order the template lists them.</summary>
    public Image?[] circles = [];

    /// <summary>Ring colours of a wrong and of the right pick.</summary>
    public Color redCircle = new(0.90f, 0.22f, 0.21f, 1f);
    public Color greenCircle = new(0.26f, 0.70f, 0.31f, 1f);

    /// <summary>The pop-up that asks for the proof.</summary>
    public JellyPopupVanishAnimation? ShowProof;

    public bool allowResult;
    public bool isCircle;

    /// <summary>Index of the guilty suspect in <see cref="circles"/>.</summary>
    protected abstract int RightIndex { get; }

    public override void PrepareView() { }

    public void OnClickCircle(int index)
    {
        if (isCircle) return;
        if (!allowResult)
        {
            ShowProof?.PlayAmination();
            return;
        }
        isCircle = true;
        var right = index == RightIndex;
        if (index >= 0 && index < circles.Length && circles[index] is { } ring) Paint(ring, right ? greenCircle : redCircle);
        Declare(right);
    }

    /// <summary>Runs the right ending for true and the wrong ending for false, for templates that judge a pick themselves.</summary>
    public void DeclareResult(bool value) => Declare(value);

    protected virtual void Declare(bool right) =>
        StartCoroutine(right ? DetectiveEndings.Right(this) : DetectiveEndings.Wrong(this));

    private static void Paint(Image ring, Color c)
    {
        ring.outlineColor = c;
        ring.color = new Color(c.r, c.g, c.b, 0.25f);
    }
}
