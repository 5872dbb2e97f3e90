using System.Numerics;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Shared;

/// <summary>Put-back for pictures that go home after a wrong drop: where each one started.</summary>
public static class StartPositions
{
    /// <summary>The local positions of the elements, in order (a missing element records zero).</summary>
    public static List<Vector3> Record(IEnumerable<RectTransform?> elements) =>
        elements.Select(e => e?.localPosition ?? Vector3.Zero).ToList();

    public static void PutBack(RectTransform? element, Vector3 start)
    {
        if (element is not null) element.localPosition = start;
    }

    /// <summary>On release, the first decoy in the list that has left its start goes back and shows
    /// the cross at the centre. Missing entries are skipped; nothing happens before the release.</summary>
    public static bool PutBackFirstMovedDecoy(BaseStage stage, IReadOnlyList<RectTransform?> decoys, IReadOnlyList<Vector3> starts)
    {
        for (var i = 0; i < decoys.Count && i < starts.Count; i++)
        {
            var d = decoys[i];
            if (d is null) continue;
            if (!DragRule.HasMoved(d.localPosition, starts[i]) || !DragRule.ReleasedThisFrame()) continue;
            stage.AnswerWrong(Vector2.Zero);
            d.localPosition = starts[i];
            return true;
        }
        return false;
    }
}
