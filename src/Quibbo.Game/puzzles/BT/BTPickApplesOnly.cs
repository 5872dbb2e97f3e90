using System.Numerics;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Pick only the apples, on three screens in turn: each right pick disappears, a cleared screen
/// gives way to the next, and the third one cleared wins. Anything else picked starts the level over.
/// </summary>
public sealed class BTPickApplesOnly : BaseStage
{
    public GameObject? Screen1, Screen2, Screen3;
    public List<GameObject> list1 = [], list2 = [], list3 = [];
    private bool _done1, _done2, _done3;

    public override void PrepareView() { }

    public void OnClickRightShape(GameObject obj)
    {
        var list = list1.Count > 0 ? list1 : list2.Count > 0 ? list2 : list3;
        list.Remove(obj);
        obj.SetActive(false);
        if (list1.Count == 0 && !_done1)
        {
            _done1 = true;
            Screen1?.SetActive(false);
            Screen2?.SetActive(true);
        }
        else if (list2.Count == 0 && !_done2)
        {
            _done2 = true;
            Screen2?.SetActive(false);
            Screen3?.SetActive(true);
        }
        else if (list3.Count == 0 && !_done3)
        {
            _done3 = true;
            AnswerRight(Vector2.Zero);
        }
    }

    public void OnClickWrongShape() => this.WrongAndRestart(Vector2.Zero);
}
