using System.Collections;
using System.Numerics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Repeat the pattern: the watch button plays it (each button lit 0.3 s, then dark 0.3 s), then
/// the player taps the buttons in the same order. A wrong pattern is a cross and the input
/// starts over. Taps before the first watch, or while the pattern plays, are ignored.
/// </summary>
public sealed class BTButtonPattern : BaseStage
{
    public Image[] btns = [];
    [SpriteKey] public string[] OffBtns = [];
    [SpriteKey] public string[] OnBtns = [];
    public int[] inputSequence = [];
    public List<int> checkList = [];
    public int inputIndex;
    public bool PlaySequence = true;
    public bool allowInput;

    public override void PrepareView() { }

    public void OnClickWatchBtn()
    {
        allowInput = true;
        if (!PlaySequence) return;
        ClearInput();
        PlaySequence = false;
        StartCoroutine(Playback());
    }

    private IEnumerator Playback()
    {
        foreach (var k in inputSequence)
        {
            Light(k, true);
            yield return new WaitForSeconds(0.3f);
            Light(k, false);
            yield return new WaitForSeconds(0.3f);
        }
        PlaySequence = true;
    }

    public void OnClickColorBtn(int index)
    {
        if (!PlaySequence || !allowInput || index < 0 || index >= btns.Length) return;
        checkList.Add(index);
        StartCoroutine(Flash(index));
        inputIndex++;
        if (inputIndex < inputSequence.Length) return;
        var matches = 0;
        for (var i = 0; i < inputSequence.Length && i < checkList.Count; i++)
            if (checkList[i] == inputSequence[i]) matches++;
        if (matches == inputSequence.Length) AnswerRight(Vector2.Zero);
        else
        {
            AnswerWrong(Vector2.Zero);
            ClearInput();
        }
    }

    private IEnumerator Flash(int index)
    {
        Light(index, true);
        yield return new WaitForSeconds(0.3f);
        Light(index, false);
    }

    private void ClearInput()
    {
        checkList.Clear();
        inputIndex = 0;
    }

    private void Light(int k, bool on)
    {
        if (k < 0 || k >= btns.Length) return;
        var sprites = on ? OnBtns : OffBtns;
        if (k < sprites.Length) btns[k].sprite = sprites[k];
    }
}
