namespace Quibbo.Engine.Scenes;

/// <summary>
/// A value held by a component that refers to objects (event bindings and the like). When a
/// template is copied, the copy gets its own instance with references pointing into the copy.
/// </summary>
public interface IRemappable
{
    /// <summary>Returns a copy whose object references pass through <paramref name="map"/>.</summary>
    object CloneRemapped(Func<object?, object?> map);
}
