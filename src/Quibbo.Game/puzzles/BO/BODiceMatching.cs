using System.Numerics;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// Roll the three dice to the sum asked for: a tap rolls that die to a new face, never the one it
/// showed. The sum may come right after any roll.
/// </summary>
public sealed class BODiceMatching : BaseStage
{
    public int blueNum = 1, redNum = 1, greyNum = 1;
    public GameObject[] blue = [], red = [], grey = [];
    public int reqNum = 12;

    public override void PrepareView() { }

    protected override void Start()
    {
        Show(blue, blueNum);
        Show(red, redNum);
        Show(grey, greyNum);
    }

    public void OnTapBlue() => blueNum = Roll(blue, blueNum);

    public void OnTapRed() => redNum = Roll(red, redNum);

    public void OnTapGrey() => greyNum = Roll(grey, greyNum);

    private int Roll(GameObject[] faces, int old)
    {
        var next = old;
        while (next == old) next = World.Random.Range(1, 7);
        Face(faces, old)?.SetActive(false);
        Face(faces, next)?.SetActive(true);
        if (blueNumAfter(faces, next) + redNumAfter(faces, next) + greyNumAfter(faces, next) == reqNum) AnswerRight(Vector2.Zero);
        return next;
    }

    // The sum with the die just rolled already at its new number.
    private int blueNumAfter(GameObject[] faces, int next) => faces == blue ? next : blueNum;
    private int redNumAfter(GameObject[] faces, int next) => faces == red ? next : redNum;
    private int greyNumAfter(GameObject[] faces, int next) => faces == grey ? next : greyNum;

    private static void Show(GameObject[] faces, int number)
    {
        for (var i = 0; i < faces.Length; i++) faces[i].SetActive(i == number - 1);
    }

    private static GameObject? Face(GameObject[] faces, int number) =>
        number >= 1 && number <= faces.Length ? faces[number - 1] : null;
}
