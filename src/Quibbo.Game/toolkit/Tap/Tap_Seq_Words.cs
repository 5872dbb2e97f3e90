using System.Numerics;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Tap the words in order; a word out of turn is wrong and the level starts over.</summary>
public sealed class Tap_Seq_Words : BaseStage
{
    public List<GameObject?> words1 = new();
    public List<GameObject?> words2 = new();
    public int seqcount;

    public override void PrepareView() { }

    public void TapWord(int index)
    {
        if (index < 0 || index >= words1.Count || seqcount >= words1.Count) return;
        if (index == seqcount)
        {
            words1[index]?.SetActive(false);
            if (index < words2.Count) words2[index]?.SetActive(true);
            seqcount++;
        }
        else
        {
            this.WrongAndReplay(StagePoints.Local(words1[index]?.transform));
        }
        if (seqcount == words1.Count) AnswerRight(Vector2.Zero);
    }
}
