/*
 * Fills a list of text fields with random numbers once, in Start, by the rule that selectType
 * picks, and turns taps into right or wrong answers. In a GridTick grid the cell that draws
 * rightAnswer receives copies of refComponent's event handlers, which make it respond as the
 * answer. Set writes a number and also leaves it in generatedNum. The remaining public methods
 * report an answer and differ in where the mark is placed.
 */
using System.Globalization;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>A grid of random numbers, filled when the level starts, by the rule of its kind.</summary>
public sealed class RandomNumTick : BaseStage
{
    public RectTransform? forcetickObject;
    public List<Text?> textField = new();
    public LevelType selectType;
    public bool allowRightNum = true;
    public int generatedNum;
    /// <summary>Whose entries are the right answer's handlers (given to the right number of a grid).</summary>
    public EventTrigger? refComponent;
    public int rightAnswer;
    public int minNum;
    public int maxNum;
    public Text? rightAnswerField;

    public override void PrepareView() { }

    protected override void Start() => GenerateRandomGrid();

    public void GenerateRandomGrid()
    {
        var random = World.Random;
        switch (selectType)
        {
            case LevelType.QuestionTick:
                // The grid never shows an 8: the question asks for one.
                foreach (var t in textField) Set(t, NoEight(random.Range(0, 10)));
                break;
            case LevelType.SpecifiedRange:
                foreach (var t in textField)
                {
                    generatedNum = random.Range(minNum, maxNum);
                    // Keeps the answer out of the grid by moving it up one: with rightAnswer 5, a
                    // drawn 5 is shown as 6.
                    if (generatedNum == rightAnswer) generatedNum++;
                    Set(t, generatedNum);
                }
                if (rightAnswerField is not null) rightAnswerField.text = TextFormat.Count(rightAnswer);
                break;
            case LevelType.GridTick:
                // The answer can turn up only in the second half: with 9 cells, half is 4, so
                // cells 0 to 3 stay below it.
                var half = textField.Count / 2;
                for (var i = 0; i < textField.Count; i++)
                {
                    if (i < half || !allowRightNum)
                    {
                        // The upper bound is exclusive, so this draw cannot give rightAnswer.
                        Set(textField[i], random.Range(0, rightAnswer));
                        continue;
                    }
                    // One more than above lets rightAnswer itself be drawn. Once it is,
                    // MakeRightNumber clears allowRightNum and the remaining cells take the branch
                    // above, so one fill holds the answer at most once.
                    generatedNum = random.Range(0, rightAnswer + 1);
                    Set(textField[i], generatedNum);
                    if (generatedNum == rightAnswer) MakeRightNumber(textField[i]);
                }
                break;
        }
    }

    private static int NoEight(int n) => n == 8 ? 9 : n;

    private void Set(Text? t, int n)
    {
        generatedNum = n;
        if (t is not null) t.text = TextFormat.Count(n);
    }

    private void MakeRightNumber(Text? t)
    {
        allowRightNum = false;
        if (t is null) return;
        // An EventTrigger already on the cell is reused, and the copied entries are added to it.
        var trigger = t.gameObject.GetComponent<EventTrigger>() ?? t.gameObject.AddComponent<EventTrigger>();
        if (refComponent is not null)
            foreach (var entry in refComponent.triggers)
            {
                var copy = trigger.Add(entry.eventID);
                foreach (var b in entry.callback.Bindings) copy.callback.AddBinding(b);
            }
        // Without this the text would take no pointer hits and the copied handlers would not run.
        t.raycastTarget = true;
    }

    public bool IsGridTickOrSpecifiedRange() => selectType is LevelType.GridTick or LevelType.SpecifiedRange;

    public void ForceTickPosition() => AnswerRight(StagePoints.Panel(forcetickObject));

    public void ShowRightAnswer() => AnswerRight(StagePoints.Local(rightAnswerField?.transform));

    /// <summary>A tap beside the answer: the cross stands where the pointer was let go.</summary>
    public void ShowWrongAnswer()
    {
        var input = World.Input;
        // Acts only in the frame of the release, so it has to be called from an event that fires
        // then.
        if (!input.GetMouseButtonUp(0)) return;
        AnswerWrong(GameHelper.ToCanvasPoint(input.mousePosition));
    }
}
