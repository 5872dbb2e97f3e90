namespace Quibbo.Game.Widgets;

/// <summary>
/// Left on an object by <see cref="RightToLeftMirror"/>: whether its layout stands mirrored now.
/// A copy of a mirrored object carries it along, so it is never mirrored twice.
/// </summary>
public sealed class MirroredMark : Component
{
    public bool mirrored;
}
