using System.Globalization;
using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Apples fly across the screen; each falling one tapped counts down, each rising one
/// counts up. At zero the level is won.</summary>
public sealed class Tick_Counter : BaseStage
{
    public List<AppleMovement?> apples = new();
    public int counter = 5;
    public bool disableMovement;
    public Text? counterText;

    public override void PrepareView() { }

    protected override void Start() => ShowCounter();

    private void ShowCounter()
    {
        if (counterText is not null) counterText.text = TextFormat.Count(counter);
    }

    public void UpdateCounter(bool falling)
    {
        if (disableMovement) return;
        counter += falling ? -1 : 1;
        if (counter <= 0) DeclareAnswer();
        ShowCounter();
    }

    private void DeclareAnswer()
    {
        DestroyApples();
        disableMovement = true;
        AnswerRight(Vector2.Zero);
    }

    /// <summary>The apples left the level's tree when they started flying; they go with the level.</summary>
    protected override void OnDestroy() => DestroyApples();

    private void DestroyApples()
    {
        foreach (var a in apples)
            if (a is not null && !a.gameObject.IsDestroyed) Destroy(a.gameObject);
    }
}
