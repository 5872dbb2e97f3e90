using Quibbo.Engine.Templates;

namespace Quibbo.Maker.Solver;

/// <summary>A recorded solution step that could not be played.</summary>
public sealed class SolutionStepException(int index, SolutionStep step, string reason)
    : Exception($"step {index + 1} ({step.Kind}, line {step.Line}): {reason}")
{
    public int Index { get; } = index;
    public SolutionStep Step { get; } = step;
}
