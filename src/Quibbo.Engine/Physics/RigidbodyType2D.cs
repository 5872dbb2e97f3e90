namespace Quibbo.Engine.Physics;

/// <summary>How a body moves: under forces, only where it is put, or not at all.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces, impulses and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity, position moves and its object's transform; pushes dynamic bodies.</summary>
    Kinematic,
    /// <summary>Never moves by itself; follows its object when code or a drag moves it.</summary>
    Static,
}
