using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// Whack the mole: it is far too quick for the hammer, every hit only makes it duck and pop up in
/// another hole. The mole itself can be pulled out of its hole, though, and dropped where the
/// hammer lies. Distances (<see cref="offset"/>) are in the level's own units, measured in
/// <see cref="MainContent"/>, so the level plays the same on every screen.
/// </summary>
public sealed class MoleBeating : BaseStage
{
    /// <summary>Local heights in a hole: up and looking out, and ducked below the rim.</summary>
    public const float UpY = 100f, DuckY = -20f;

    public RectTransform?[] moleParent = [];
    public RectTransform?[] holePos = [];
    public RectTransform? mole, hammer, hammerPos;
    public RectTransform? MainContent;
    public int index;
    public bool firstPlay = true;
    public bool isCompleted;
    public float offset;
    private bool _held;

    public override void PrepareView() { }

    protected override void Start() => ChangeHole();

    /// <summary>The mole leaves its hole for another one drawn at random: at once the first time,
    /// after ducking every later time.</summary>
    public void ChangeHole()
    {
        if (mole is null || isCompleted || _held) return;
        if (firstPlay)
        {
            firstPlay = false;
            PopUp();
            return;
        }
        Animate.Kill(mole);
        Animate.LocalMoveY(mole, DuckY, 0.5f).OnComplete(PopUp);
    }

    private void PopUp()
    {
        if (mole is null || isCompleted || _held) return;
        var holes = Math.Min(holePos.Length, moleParent.Length);
        if (holes == 0) return;
        index = World.Random.Range(0, holes);
        if (moleParent[index] is not { } parent) return;
        Animate.Kill(mole);
        mole.SetParent(parent, worldPositionStays: false);
        mole.localPosition = new Vector3(0, DuckY, 0);
        Animate.LocalMoveY(mole, UpY, 0.5f);
    }

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
    }

    /// <summary>End of the hammer's drag: a hit sends the mole to another hole, and the hammer goes back where it lay.</summary>
    public void OnDragEnd()
    {
        if (isCompleted || hammer is null) return;
        if (mole is not null && !_held && Distance(hammer, mole) <= offset) ChangeHole();
        if (hammerPos is not null && Distance(hammer, hammerPos) >= offset)
            Animate.Move(hammer, hammerPos.position, 0.5f);
    }

    /// <summary>The mole is grabbed: it comes out of its hole and stays under the finger.</summary>
    public void OnMoleDragging()
    {
        if (isCompleted || mole is null) return;
        _held = true;
        Animate.Kill(mole);
        if (MainContent is not null) mole.SetParent(MainContent, worldPositionStays: true);
        mole.SetAsLastSibling();
    }

    public void OnMoleDraggingEnd()
    {
        if (isCompleted || mole is null || !_held) return;
        _held = false;
        if (hammerPos is not null && Distance(mole, hammerPos) <= offset)
        {
            isCompleted = true;
            AnswerRight(StagePoints.Panel(mole));
            return;
        }
        PopUp();
    }

    /// <summary>How far apart two pictures stand, in the level's units.</summary>
    private float Distance(RectTransform a, RectTransform b)
    {
        var pa = new Vector2(a.position.X, a.position.Y);
        var pb = new Vector2(b.position.X, b.position.Y);
        if (MainContent is null) return Vector2.Distance(pa, pb) * ScreenInfo.CanvasUnitsPerWorldUnit;
        return Vector2.Distance(MainContent.InverseTransformPoint(pa), MainContent.InverseTransformPoint(pb));
    }
}
