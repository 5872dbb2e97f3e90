namespace Quibbo.Game.Puzzles.Daily;

/// <summary>Light the required cells and submit: a lit cell scores +1 where required and −1 elsewhere.</summary>
public sealed class DPSodokuPattern : BaseStage
{
    /// <summary>Each button has two children: the off picture, then the on picture.</summary>
    public GameObject[] TapBtns = [];
    public bool[] btnState = [];
    public int[] inputArray = [];

    /// <summary>1 for a required cell.</summary>
    public int[] reqPattern = [];
    public int TotalNumOfGreens;
    public int count;

    public override void PrepareView() { }

    protected override void Awake()
    {
        if (btnState.Length != TapBtns.Length) btnState = new bool[TapBtns.Length];
        if (inputArray.Length != TapBtns.Length) inputArray = new int[TapBtns.Length];
    }

    public void OnClickChangeBtnState(int index)
    {
        if (index < 0 || index >= TapBtns.Length) return;
        btnState[index] = !btnState[index];
        var on = btnState[index];
        var btn = TapBtns[index].transform;
        if (btn.childCount > 0) btn.GetChild(0).gameObject.SetActive(!on);
        if (btn.childCount > 1) btn.GetChild(1).gameObject.SetActive(on);
        inputArray[index] = on ? 1 : 0;
    }

    public void OnClickSubmitBtn()
    {
        count = 0;
        for (var i = 0; i < inputArray.Length; i++)
        {
            if (inputArray[i] != 1) continue;
            count += i < reqPattern.Length && reqPattern[i] == 1 ? 1 : -1;
        }
        if (count == TotalNumOfGreens) AnswerRight(System.Numerics.Vector2.Zero);
        else AnswerWrong(System.Numerics.Vector2.Zero);
    }
}
