using Quibbo.Engine.Input;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>Counts swipes: one drag event that moves at least the threshold right or up.</summary>
public static class GiggleSwipe
{
    public static bool IsSwipe(PointerEventData e, float value) => e.delta.X >= value || e.delta.Y >= value;
}
