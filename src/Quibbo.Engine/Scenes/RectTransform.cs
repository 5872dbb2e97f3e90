using System.Numerics;

namespace Quibbo.Engine.Scenes;

/// <summary>
/// Position, size and orientation of a scene object, in the usual retained-mode UI model:
/// the anchors pick a point (or a stretch) of the parent's rectangle, the anchored position is
/// the pivot's offset from that point, and the size delta adds to the anchors' span.
/// Non-UI objects use the same type with a zero size.
/// </summary>
public sealed class RectTransform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);

    internal RectTransform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }

    public Vector2 anchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 anchorMax { get => _anchorMax; set => _anchorMax = value; }
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 sizeDelta { get; set; } = new(100, 100);
    public Vector2 anchoredPosition { get; set; }
    public float localZ { get; set; }
    public Vector3 localScale { get; set; } = Vector3.One;

    /// <summary>Rotation in degrees. Z turns in the screen's plane; X and Y tip the object, which
    /// the flat screen shows as a squeeze of the other axis (a card flip).</summary>
    public Vector3 localEulerAngles { get; set; }

    public float localRotationZ
    {
        get => localEulerAngles.Z;
        set => localEulerAngles = localEulerAngles with { Z = value };
    }

    public RectTransform? parent => gameObject.parent?.transform;
    public int childCount => gameObject.ChildList.Count;
    public RectTransform GetChild(int index) => gameObject.ChildList[index].transform;

    /// <summary>Rectangle of the parent in its own local space (zero at the pivot); a root has none.</summary>
    private static (Vector2 min, Vector2 size) ParentRect(RectTransform? p)
    {
        if (p is null) return (Vector2.Zero, Vector2.Zero);
        var s = p.size;
        return (-p.pivot * s, s);
    }

    /// <summary>The object's size: the anchors' span over the parent plus the size delta.</summary>
    public Vector2 size
    {
        get
        {
            var (_, ps) = ParentRect(parent);
            return (_anchorMax - _anchorMin) * ps + sizeDelta;
        }
        set
        {
            var (_, ps) = ParentRect(parent);
            sizeDelta = value - (_anchorMax - _anchorMin) * ps;
        }
    }

    /// <summary>Local rectangle relative to the pivot: x, y of the lower-left corner, then width, height.</summary>
    public RectF rect
    {
        get
        {
            var s = size;
            var min = -pivot * s;
            return new RectF(min.X, min.Y, s.X, s.Y);
        }
    }

    private Vector2 AnchorReference()
    {
        var (pmin, ps) = ParentRect(parent);
        var aMin = pmin + _anchorMin * ps;
        var aMax = pmin + _anchorMax * ps;
        return aMin + (aMax - aMin) * pivot;
    }

    /// <summary>Position of the pivot in the parent's local space.</summary>
    public Vector3 localPosition
    {
        get
        {
            var p = AnchorReference() + anchoredPosition;
            return new Vector3(p.X, p.Y, localZ);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            localZ = value.Z;
        }
    }

    /// <summary>Local-to-parent matrix (row vectors: scale, then rotate, then translate).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var e = localEulerAngles;
            var sx = localScale.X * MathF.Cos(e.Y * MathF.PI / 180f);
            var sy = localScale.Y * MathF.Cos(e.X * MathF.PI / 180f);
            var lp = localPosition;
            return Matrix3x2.CreateScale(sx, sy)
                   * Matrix3x2.CreateRotation(e.Z * MathF.PI / 180f)
                   * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        }
    }

    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = parent; p is not null; p = p.parent) m *= p.LocalMatrix;
            return m;
        }
    }

    public Matrix3x2 WorldToLocalMatrix =>
        Matrix3x2.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix3x2.Identity;

    private float WorldZ
    {
        get
        {
            var z = localZ;
            for (var p = parent; p is not null; p = p.parent) z += p.localZ;
            return z;
        }
    }

    /// <summary>World position of the pivot.</summary>
    public Vector3 position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, LocalToWorldMatrix);
            return new Vector3(p.X, p.Y, WorldZ);
        }
        set
        {
            var parentZ = WorldZ - localZ;
            if (parent is null)
            {
                localPosition = new Vector3(value.X, value.Y, value.Z - parentZ);
                return;
            }
            var local = Vector2.Transform(new Vector2(value.X, value.Y), parent.WorldToLocalMatrix);
            localPosition = new Vector3(local.X, local.Y, value.Z - parentZ);
        }
    }

    /// <summary>Product of the scales up the tree.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p is not null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorldMatrix);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocalMatrix);

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.x, r.y), m);
        corners[1] = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.y), m);
    }

    /// <summary>True when a world point falls inside this rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => rect.Contains(InverseTransformPoint(world));

    public void SetParent(RectTransform? newParent, bool worldPositionStays = true) =>
        gameObject.SetParent(newParent?.gameObject, worldPositionStays);

    public int GetSiblingIndex() => gameObject.SiblingIndex;
    public void SetSiblingIndex(int index) => gameObject.SetSiblingIndex(index);
    public void SetAsLastSibling() => gameObject.SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => gameObject.SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public RectTransform? Find(string path) => gameObject.FindChild(path)?.transform;

    /// <summary>Sets the size of one axis, keeping anchors as they are.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        var s = size;
        if (axis == 0) s.X = value; else s.Y = value;
        size = s;
    }

    internal void CopyFrom(RectTransform o)
    {
        _anchorMin = o._anchorMin;
        _anchorMax = o._anchorMax;
        pivot = o.pivot;
        sizeDelta = o.sizeDelta;
        anchoredPosition = o.anchoredPosition;
        localZ = o.localZ;
        localScale = o.localScale;
        localEulerAngles = o.localEulerAngles;
    }
}
