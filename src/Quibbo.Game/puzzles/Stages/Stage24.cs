using Quibbo.Game.Toolkit.Find;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Spot the differences as the toolkit's rule has it, with each entry's marker being its child
/// named "ImageO" rather than its first child: every marker shown wins.</summary>
public sealed class Stage24 : FindDifference
{
    public const string MarkerName = "ImageO";

    protected override GameObject? Marker(GameObject entry) =>
        entry.children.FirstOrDefault(c => c.name == MarkerName);
}
