using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Find;

/// <summary>Tap every hidden thing: each tap fills its circle; the level is won once the last circle has filled.</summary>
public sealed class FindTheObjects : BaseStage
{
    public List<GameObject> topObjects = new();
    public List<Image> circles = new();
    public List<bool> hideObject = new();
    public int index;
    public int inputCount;
    public float fillDuration = 0.5f;

    public override void PrepareView() { }

    public void OnClickObject(int ind)
    {
        if (ind < 0 || ind >= circles.Count) return;
        var circle = circles[ind];
        // A found thing takes no more taps, wherever the tap is bound.
        if (!circle.raycastTarget) return;
        index = ind;
        inputCount++;
        if (ind < hideObject.Count && hideObject[ind] && ind < topObjects.Count) topObjects[ind].SetActive(false);
        circle.raycastTarget = false;
        Animate.Fill(circle, 1f, fillDuration).OnComplete(() =>
        {
            if (inputCount >= circles.Count) AnswerRight(Vector2.Zero);
        });
    }
}
