using System.Numerics;

namespace Quibbo.Game.Core.LevelFlow;

/// <summary>The stage operations in interface form. No level depends on it; <see cref="BaseStage"/> does not implement it.</summary>
public interface IBaseStage
{
    void PrepareView();
    void StartStage();
    void AnswerRight(Vector2 imgPos);
    void AnswerWrong(Vector2 imgPos);
}
