using System.Numerics;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Tap through a series of pictures shown one at a time; the last tap wins.</summary>
public sealed class CigretteTaps : BaseStage
{
    public List<GameObject?> objects = new();
    public int inputCount;
    public bool AllowTap = true;

    public override void PrepareView() { }

    public void OnTapObject()
    {
        if (!AllowTap || inputCount >= objects.Count) return;
        objects[inputCount]?.SetActive(false);
        inputCount++;
        if (inputCount < objects.Count)
        {
            objects[inputCount]?.SetActive(true);
            return;
        }
        AllowTap = false;
        AnswerRight(Vector2.Zero);
    }
}
