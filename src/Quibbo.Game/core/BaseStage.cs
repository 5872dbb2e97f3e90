/*
 * Records each right or wrong answer, with its position, in one static list that every stage
 * shares and that outlives any stage.
 */
using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Core;

// Stand-in until the stage contract lands; replaced on merge.
public abstract class BaseStage : Component
{
    public static readonly List<(string kind, Vector2 at)> Reports = new();
    public abstract void PrepareView();
    public void AnswerRight(Vector2 imgPos) => Reports.Add(("right", imgPos));
    public void AnswerWrong(Vector2 imgPos) => Reports.Add(("wrong", imgPos));
    /// <summary>
    /// Ignores the event's position and records zero.
    /// </summary>
    public void AnswerRight(PointerEventData data) => Reports.Add(("right", Vector2.Zero));
}
