using System.Collections;
using System.Numerics;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// Programme the mouse: five arrow slots, each tapped round through up, right, down and left,
/// then the go button runs them one by one on a grid four cells wide. Reaching the goal wins at
/// once; a trap, the corner cell, or ending the fifth move anywhere else is a cross and the level
/// starts over. Moves that would leave the grid are skipped.
/// </summary>
public sealed class MouseMazeTrap : BaseStage
{
    public const int Columns = 4;
    private const float RestartWait = 0.3f;

    public bool isGameOver;
    public GameObject?[] mouse = [];
    public GameObject?[] arrowSlot1 = [], arrowSlot2 = [], arrowSlot3 = [], arrowSlot4 = [], arrowSlot5 = [];
    public int[] trapsGrid = [];
    public int[] arrowIndex = new int[5];
    public int moveIndex;
    public int rightIndex;
    public GameObject? goBtn;
    public bool isStarted;

    public override void PrepareView() { }

    private GameObject?[] Slot(int i) => i switch
    {
        0 => arrowSlot1, 1 => arrowSlot2, 2 => arrowSlot3, 3 => arrowSlot4, 4 => arrowSlot5, _ => [],
    };

    private int Cells => mouse.Length;

    public void OnTapArrow(int index)
    {
        if (isStarted || isGameOver || index < 0 || index >= arrowIndex.Length) return;
        var pictures = Slot(index);
        if (pictures.Length == 0) return;
        pictures[arrowIndex[index] % pictures.Length]?.SetActive(false);
        arrowIndex[index] = (arrowIndex[index] + 1) % pictures.Length;
        pictures[arrowIndex[index]]?.SetActive(true);
    }

    public void OnTap_GoBtn()
    {
        if (isStarted || isGameOver) return;
        isStarted = true;
        goBtn?.SetActive(false);
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        yield return new WaitForSeconds(0.5f);
        foreach (var code in arrowIndex)
        {
            if (isGameOver) yield break;
            Move(code);
            yield return new WaitForSeconds(0.7f);
        }
        if (!isGameOver && moveIndex != rightIndex) Wrong();
    }

    private void Move(int code)
    {
        switch (code)
        {
            case 0: Move_Up(); break;
            case 1: Move_Right(); break;
            case 2: Move_Down(); break;
            case 3: Move_Left(); break;
        }
    }

    public void Move_Up() => TryMove(moveIndex - Columns, moveIndex - Columns >= 0);
    public void Move_Down() => TryMove(moveIndex + Columns, moveIndex + Columns < Cells);
    public void Move_Left() => TryMove(moveIndex - 1, moveIndex - 1 >= 0 && moveIndex % Columns != 0);
    public void Move_Right() => TryMove(moveIndex + 1, moveIndex + 1 < Cells && (moveIndex + 1) % Columns != 0);

    private void TryMove(int to, bool inside)
    {
        if (isGameOver || !inside) return;
        var from = moveIndex;
        moveIndex = to;
        CheckGhostLocaltion(from);
    }

    private void CheckGhostLocaltion(int from)
    {
        if (moveIndex == rightIndex)
        {
            isGameOver = true;
            Show(from, false);
            Show(moveIndex, true);
            AnswerRight(CellPoint(moveIndex));
            return;
        }
        if (moveIndex > 0)
        {
            Show(from, false);
            Show(moveIndex, true);
        }
        else
        {
            Show(from, false);
            Wrong();
            return;
        }
        if (moveIndex < trapsGrid.Length && trapsGrid[moveIndex] == 1)
        {
            Show(from, false);
            Wrong();
        }
    }

    private void Wrong()
    {
        if (isGameOver) return;
        isGameOver = true;
        if (moveIndex > 0) Show(moveIndex, true);
        this.WrongAndRestart(CellPoint(moveIndex), RestartWait);
    }

    private void Show(int cell, bool on)
    {
        if (cell >= 0 && cell < mouse.Length) mouse[cell]?.SetActive(on);
    }

    /// <summary>The panel point of a cell's mouse picture, where its tick or cross belongs.</summary>
    private Vector2 CellPoint(int cell) =>
        cell >= 0 && cell < mouse.Length && mouse[cell] is { } g ? StagePoints.Panel(g.transform) : Vector2.Zero;
}
