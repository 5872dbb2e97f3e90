using System.Numerics;

namespace Quibbo.Desktop.Host;

/// <summary>The mouse right after one of its changes: where it is and which buttons are down.</summary>
public readonly record struct PointerSample(Vector2 Position, bool Left, bool Right)
{
    public PointerSample Scaled(Vector2 scale) => this with { Position = Position * scale };
}
