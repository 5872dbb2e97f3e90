using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Widgets;

/// <summary>
/// Keyboard use of a screen's buttons: Tab and Shift+Tab walk them in reading order, the arrow
/// keys move to the nearest one in that direction, Enter or Space clicks the focused one. A ring
/// shows the focus while the keyboard is in use; a click or the wheel hides it. Only buttons the
/// pointer could reach take focus (none under a dialog, none scrolled out of a list), and an
/// arrow at the edge of a scrolling list scrolls it.
/// </summary>
public sealed class KeyboardFocus : Component
{
    public const string TabKey = "Tab", EnterKey = "Enter", SpaceKey = "Space", ShiftKey = "LeftShift";
    public const string UpKey = "Up", DownKey = "Down", LeftKey = "Left", RightKey = "Right";

    public Color ringColor = UiPalette.Blue;
    public float ringWidth = 12f;

    /// <summary>How far the ring stands outside the button, in canvas units.</summary>
    public float ringMargin = 16f;

    /// <summary>Canvas units a list scrolls when an arrow finds nothing further in view.</summary>
    public float scrollStep = 250f;

    private readonly List<Button> _candidates = new();
    private GameObject? _ring;
    private Vector2? _retry;

    /// <summary>The focused button, or null.</summary>
    public Button? Focused { get; private set; }

    public bool RingVisible => _ring is { IsDestroyed: false, activeSelf: true } && Focused is not null;

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetMouseButtonDown(0) || input.mouseScrollDelta != Vector2.Zero)
        {
            Clear();
            return;
        }
        if (Focused is not null && !IsUsable(Focused)) Clear();
        if (_retry is { } again)
        {
            _retry = null;
            Move(again, mayScroll: false);
        }
        if (input.GetKeyDown(TabKey)) Step(input.GetKey(ShiftKey) ? -1 : 1);
        else if (input.GetKeyDown(UpKey)) Move(Vector2.UnitY, mayScroll: true);
        else if (input.GetKeyDown(DownKey)) Move(-Vector2.UnitY, mayScroll: true);
        else if (input.GetKeyDown(LeftKey)) Move(-Vector2.UnitX, mayScroll: true);
        else if (input.GetKeyDown(RightKey)) Move(Vector2.UnitX, mayScroll: true);
        else if (input.GetKeyDown(EnterKey) || input.GetKeyDown(SpaceKey)) Press();
    }

    /// <summary>Moves the focus to the next (+1) or previous (−1) button in reading order, wrapping.</summary>
    public void Step(int direction)
    {
        var list = Candidates();
        if (list.Count == 0) { Clear(); return; }
        var at = Focused is null ? -1 : list.IndexOf(Focused);
        var next = at < 0 ? (direction > 0 ? 0 : list.Count - 1) : ((at + direction) % list.Count + list.Count) % list.Count;
        FocusOn(list[next]);
    }

    /// <summary>Moves the focus to the nearest button in <paramref name="direction"/> (screen axes, y up).</summary>
    public void Move(Vector2 direction, bool mayScroll)
    {
        var list = Candidates();
        if (Focused is null || !list.Contains(Focused))
        {
            if (list.Count > 0) FocusOn(list[0]);
            return;
        }
        var from = CentreOf(Focused);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in list)
        {
            if (b == Focused) continue;
            var d = CentreOf(b) - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 0.01f) continue;
            // Straight ahead beats nearer but far to the side.
            var score = along + 2f * MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best is not null) FocusOn(best);
        else if (mayScroll && direction.Y != 0 && ScrollOn(Focused, direction.Y)) _retry = direction;
    }

    /// <summary>Clicks the focused button; with no ring showing, shows it on the first button instead.</summary>
    public void Press()
    {
        if (!RingVisible || Focused is null || !IsUsable(Focused))
        {
            Step(1);
            return;
        }
        Focused.onClick.Invoke(null);
    }

    public void FocusOn(Button button)
    {
        Focused = button;
        var ring = _ring is { IsDestroyed: false } ? _ring : _ring = MakeRing();
        ring.SetParent(button.gameObject, worldPositionStays: false);
        UiKit.Stretch(ring, -ringMargin, -ringMargin, -ringMargin, -ringMargin);
        var image = ring.GetComponent<Image>()!;
        var shape = button.GetComponent<Image>();
        image.shape = shape?.shape == ShapeKind.Circle ? ShapeKind.Circle : ShapeKind.RoundedRectangle;
        image.cornerRadius = (shape?.cornerRadius ?? 48f) + ringMargin;
        ring.transform.SetAsLastSibling();
        ring.SetActive(true);
    }

    private void Clear()
    {
        Focused = null;
        _retry = null;
        if (_ring is { IsDestroyed: false }) _ring.SetActive(false);
    }

    private GameObject MakeRing()
    {
        var ring = new GameObject("FocusRing");
        var image = ring.AddComponent<Image>();
        image.color = Color.clear;
        image.outlineColor = ringColor;
        image.outlineWidth = ringWidth;
        image.raycastTarget = false;
        return ring;
    }

    /// <summary>The buttons that can take focus now, in reading order: top row first, left to right.</summary>
    private List<Button> Candidates()
    {
        _candidates.Clear();
        foreach (var b in gameObject.GetComponentsInChildren<Button>())
            if (IsUsable(b)) _candidates.Add(b);
        _candidates.Sort((a, b) => CentreOf(b).Y.CompareTo(CentreOf(a).Y));
        var ordered = new List<Button>(_candidates.Count);
        var i = 0;
        while (i < _candidates.Count)
        {
            // One row: every button whose centre lies within half the first one's height.
            var rowY = CentreOf(_candidates[i]).Y;
            var tolerance = HeightOf(_candidates[i]) * 0.5f;
            var j = i;
            while (j < _candidates.Count && rowY - CentreOf(_candidates[j]).Y <= tolerance) j++;
            ordered.AddRange(_candidates.GetRange(i, j - i).OrderBy(b => CentreOf(b).X));
            i = j;
        }
        return ordered;
    }

    /// <summary>Live, shown, interactable, and what a pointer at its centre would hit.</summary>
    private bool IsUsable(Button b)
    {
        if (b.IsDestroyed || !b.isActiveAndEnabled || !b.IsInteractable) return false;
        var hit = World.Events.Raycast(World.Screen.WorldToScreen(CentreOf(b)));
        for (var g = hit; g is not null; g = g.parent)
            if (g == b.gameObject) return true;
        return false;
    }

    private static Vector2 CentreOf(Button b) => b.transform.TransformPoint(b.transform.rect.center);

    private static float HeightOf(Button b)
    {
        var r = b.transform.rect;
        return MathF.Abs((b.transform.TransformPoint(new Vector2(0, r.yMax)) - b.transform.TransformPoint(new Vector2(0, r.yMin))).Y);
    }

    private bool ScrollOn(Button b, float up)
    {
        var view = b.GetComponentInParent<ScrollView>();
        if (view?.content is not { } content) return false;
        var before = content.anchoredPosition.Y;
        // Content further up shows what lies further down the list.
        content.anchoredPosition = content.anchoredPosition with { Y = before - MathF.Sign(up) * scrollStep };
        // Reading the position back and writing it clamps the content to the list's ends.
        view.verticalNormalizedPosition = view.verticalNormalizedPosition;
        return MathF.Abs(content.anchoredPosition.Y - before) > 0.5f;
    }
}
