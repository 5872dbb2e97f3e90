using System.Numerics;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Spot the differences between two pictures. Each difference is a pair of places, one in
/// each picture (0 with 1, 2 with 3, ...): choosing either marks both, and a place already marked is
/// not counted again. Once every difference is found the level is won.</summary>
public sealed class Stage39 : BaseStage
{
    /// <summary>The markers, one per place, hidden until found.</summary>
    public List<GameObject?> _result = new();
    public List<bool> _resultToggle = new();
    public int inputCount;

    /// <summary>Differences to find: one for each pair of places.</summary>
    public int Needed => _result.Count / 2;

    public override void PrepareView() { }

    protected override void Start()
    {
        inputCount = 0;
        _resultToggle = _result.Select(_ => false).ToList();
        foreach (var r in _result) r?.SetActive(false);
    }

    public void Choose(int index)
    {
        if (index < 0 || index >= _result.Count) return;
        if (_resultToggle[index])
        {
            DebugQZ.LogError("Already Clicked!");
            return;
        }
        var partner = index ^ 1;
        if (partner < _result.Count) Mark(partner);
        Mark(index);
        inputCount++;
        if (inputCount >= Needed) AnswerRight(Vector2.Zero);
    }

    private void Mark(int index)
    {
        _resultToggle[index] = true;
        _result[index]?.SetActive(true);
    }
}
