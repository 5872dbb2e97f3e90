using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Widgets;

/// <summary>
/// Builds the game's look in code: rounded panels standing on a darker copy of themselves (the
/// soft shadow), big friendly buttons, icons by sprite key and texts in the warm palette.
/// A panel's or button's root draws the shadow; its child 0 is the raised face, and every later
/// child sits on the face.
/// </summary>
public static class UiKit
{
    /// <summary>How far a face stands above its shadow, in canvas units.</summary>
    public const float Lift = 14f;

    /// <summary>
    /// The smallest size a text of the screens may shrink to, in canvas units (about 20 px on a
    /// 1280 px tall phone): a label that does not fit wraps first, then shrinks down to this.
    /// </summary>
    public const float ReadableFloor = 36f;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>An empty object of the given size, anchored at <paramref name="anchor"/> (centre by default).</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 size, Vector2 pos, Vector2? anchor = null)
    {
        var go = new GameObject(name, parent);
        var t = go.transform;
        t.anchorMin = t.anchorMax = anchor ?? Center;
        t.sizeDelta = size;
        t.anchoredPosition = pos;
        return go;
    }

    /// <summary>Makes the object fill its parent, less the given margins.</summary>
    public static GameObject Stretch(GameObject go, float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        var t = go.transform;
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.One;
        t.pivot = Center;
        t.sizeDelta = new Vector2(-(left + right), -(top + bottom));
        t.anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return go;
    }

    /// <summary>A full-size object under <paramref name="parent"/>.</summary>
    public static GameObject Fill(GameObject parent, string name) => Stretch(new GameObject(name, parent));

    public static Image Shape(GameObject go, Color color, ShapeKind kind = ShapeKind.RoundedRectangle, float radius = 48f, bool takesHits = true)
    {
        var img = go.AddComponent<Image>();
        img.color = color;
        img.shape = kind;
        img.cornerRadius = radius;
        img.raycastTarget = takesHits;
        return img;
    }

    /// <summary>A rounded panel on its shadow. Returns the root (the shadow); the face is child 0.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 size, Vector2 pos, Color face,
        float radius = 48f, Vector2? anchor = null, float lift = Lift)
    {
        var root = Box(parent, name, size, pos, anchor);
        Shape(root, UiPalette.Darker(face), radius: radius);
        AddFace(root, face, radius, lift);
        return root;
    }

    /// <summary>As <see cref="Panel"/>, filling its parent less the margins.</summary>
    public static GameObject StretchedPanel(GameObject parent, string name, Color face,
        float left, float right, float top, float bottom, float radius = 48f, float lift = Lift)
    {
        var root = Stretch(new GameObject(name, parent), left, right, top, bottom);
        Shape(root, UiPalette.Darker(face), radius: radius);
        AddFace(root, face, radius, lift);
        return root;
    }

    private static void AddFace(GameObject root, Color face, float radius, float lift)
    {
        var f = Fill(root, "Face");
        f.transform.anchoredPosition = new Vector2(0, lift);
        Shape(f, face, radius: radius, takesHits: false);
    }

    public static Text Label(GameObject parent, string name, string text, float fontSize, Color color,
        Vector2 size, Vector2 pos, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var go = Box(parent, name, size, pos, anchor);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        t.alignment = align;
        t.bestFit = true;
        t.minSize = Math.Min(fontSize, Math.Max(ReadableFloor, fontSize * 0.5f));
        return t;
    }

    /// <summary>A picture by sprite key, kept in its proportions.</summary>
    public static Image Icon(GameObject parent, string name, string spriteKey, float size, Vector2 pos, Vector2? anchor = null)
    {
        var go = Box(parent, name, new Vector2(size, size), pos, anchor);
        var img = go.AddComponent<Image>();
        img.sprite = spriteKey;
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A pill button with an optional icon and caption. The caption, when given, is child 1.</summary>
    public static Button Button(GameObject parent, string name, Vector2 size, Vector2 pos, Color face,
        string? caption = null, string? icon = null, float fontSize = 72f, Vector2? anchor = null)
    {
        var root = Panel(parent, name, size, pos, face, radius: size.Y / 2f, anchor: anchor);
        var centre = new Vector2(0, Lift);
        if (caption is not null)
        {
            var shift = icon is null ? 0f : size.Y * 0.4f;
            Label(root, "Caption", caption, fontSize, UiPalette.TextOn(face), new Vector2(size.X - size.Y * 0.6f - shift * 2, size.Y * 0.8f),
                centre + new Vector2(shift, 0), bold: true);
            if (icon is not null) Icon(root, "Icon", icon, size.Y * 0.62f, centre + new Vector2(-size.X / 2f + size.Y * 0.6f, 0));
        }
        else if (icon is not null) Icon(root, "Icon", icon, Math.Min(size.X, size.Y) * 0.62f, centre);
        return root.AddComponent<Button>();
    }

    /// <summary>A round icon button standing on a lip of <paramref name="accent"/>; the face is light unless given.</summary>
    public static Button RoundButton(GameObject parent, string name, float diameter, Vector2 pos, Color accent, string icon,
        Vector2? anchor = null, Color? face = null)
    {
        var faceColor = face ?? UiPalette.Cream;
        var root = Box(parent, name, new Vector2(diameter, diameter), pos, anchor);
        Shape(root, UiPalette.Darker(accent), ShapeKind.Circle);
        var f = Fill(root, "Face");
        f.transform.anchoredPosition = new Vector2(0, Lift * 0.7f);
        Shape(f, faceColor, ShapeKind.Circle, takesHits: false);
        Icon(root, "Icon", icon, diameter * 0.58f, new Vector2(0, Lift * 0.7f));
        return root.AddComponent<Button>();
    }

    /// <summary>A small round badge (a count or a promise) with a text on it.</summary>
    public static Text Badge(GameObject parent, string name, float diameter, Vector2 pos, Color face, string text)
    {
        var root = Box(parent, name, new Vector2(diameter, diameter), pos);
        Shape(root, UiPalette.Darker(face), ShapeKind.Circle, takesHits: false);
        var f = Fill(root, "Face");
        f.transform.anchoredPosition = new Vector2(0, 5);
        Shape(f, face, ShapeKind.Circle, takesHits: false);
        return Label(root, "Text", text, diameter * 0.42f, UiPalette.White, new Vector2(diameter, diameter * 0.8f), new Vector2(0, 5), bold: true);
    }
}
