using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Engine.UI;

/// <summary>Something drawn in a rectangle: an image, a shape or a text.</summary>
public abstract class Graphic : Component, IRaycastTarget
{
    public Color color = Color.white;

    /// <summary>Whether this graphic takes pointer hits.</summary>
    public bool raycastTarget = true;

    public bool IsRaycastTarget => raycastTarget;

    public virtual bool HitTest(Vector2 worldPoint) => transform.ContainsWorldPoint(worldPoint);

    /// <summary>Alpha of the colour, for fades.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color with { a = value };
    }
}
