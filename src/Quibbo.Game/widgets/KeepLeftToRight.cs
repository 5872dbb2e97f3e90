namespace Quibbo.Game.Widgets;

/// <summary>
/// Marks a subtree that stays as made in a right-to-left language: level pictures and the
/// marks placed on them, whose left and right are part of the riddle.
/// </summary>
public sealed class KeepLeftToRight : Component
{
}
