namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Right taps step through the pictures; a wrong tap shows the cross and starts the level
/// over half a second later. The level's other controls give the right answer.</summary>
public sealed class Color_Tap : BaseStage
{
    public List<GameObject?> Contents = new();
    public int arrayIndex;

    public override void PrepareView() { }

    public void CorrectTap()
    {
        // The last picture stays: there is nothing to step on to.
        if (arrayIndex + 1 >= Contents.Count) return;
        Contents[arrayIndex]?.SetActive(false);
        arrayIndex++;
        Contents[arrayIndex]?.SetActive(true);
    }

    public void WrongTap()
    {
        // Without the cross the restart would look like a fault of the game.
        AnswerWrong(System.Numerics.Vector2.Zero);
        if (!IsInvoking(nameof(RestartLevel))) Invoke(nameof(RestartLevel), 0.5f);
    }

    public void RestartLevel() => UIPanelManager._Insance?.OnClick_Replay();
}
