/*
 * Builds a whole toast in one static call: a canvas of its own, a plate, a row of icons and a line
 * of text filling the width left over. Two fades on the shared CanvasGroup then run its life, and
 * the second destroys the canvas when it ends.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Widgets;

/// <summary>
/// A short note near the bottom of the screen that fades away by itself, above every screen and
/// across scene loads. It shows icons and a language-neutral line (a link), so it needs no
/// translation.
/// </summary>
public sealed class Toast : Component
{
    /// <summary>
    /// Counted from the call of Show to the start of the fade-out, so it includes the 0.2 second
    /// fade-in.
    /// </summary>
    public const float Seconds = 2.5f;

    /// <summary>Shows a toast with icons (sprite keys) and a line of text.</summary>
    public static GameObject Show(World world, string line, params string[] icons)
    {
        // The objects below are created without naming a world, so the given one is made current
        // meanwhile; the finally block restores the previous one even if building throws.
        var prev = World.Current;
        World.Current = world;
        try
        {
            var root = Canvas.Create("Toast", order: 1000);
            Component.DontDestroyOnLoad(root);
            root.AddComponent<Toast>();
            var group = root.AddComponent<CanvasGroup>();
            // Lets clicks pass through to the screen underneath.
            group.blocksRaycasts = false;

            var plate = new GameObject("Plate", root);
            var t = plate.transform;
            t.anchorMin = t.anchorMax = new Vector2(0.5f, 0f);
            t.pivot = new Vector2(0.5f, 0f);
            t.sizeDelta = new Vector2(1040, 150);
            t.anchoredPosition = new Vector2(0, 170);
            var img = plate.AddComponent<Image>();
            img.shape = ShapeKind.RoundedRectangle;
            img.cornerRadius = 75;
            img.color = new Color(0.16f, 0.13f, 0.22f, 0.92f);
            img.raycastTarget = false;

            // Centre of the next icon; steps of 110 leave gaps of 14 between icons 96 wide.
            var x = -440f;
            foreach (var key in icons)
            {
                var icon = new GameObject("Icon", plate);
                icon.transform.sizeDelta = new Vector2(96, 96);
                icon.transform.anchoredPosition = new Vector2(x, 0);
                var i = icon.AddComponent<Image>();
                i.sprite = key;
                i.preserveAspect = true;
                i.raycastTarget = false;
                x += 110;
            }
            var label = new GameObject("Line", plate);
            var lt = label.transform;
            lt.anchorMin = Vector2.Zero;
            lt.anchorMax = Vector2.One;
            lt.sizeDelta = new Vector2(-(x + 520f) - 60, 0);
            lt.anchoredPosition = new Vector2((x + 520f) / 2, 0);
            var text = label.AddComponent<Text>();
            text.text = line;
            text.fontSize = 46;
            text.bestFit = true;
            text.color = Color.white;
            text.alignment = TextAnchor.MiddleLeft;

            group.alpha = 0;
            Animate.Fade(group, 1, 0.2f);
            // The root is gone about 2.9 seconds after the call, so a caller should not count on
            // the returned object beyond that.
            Animate.Fade(group, 0, 0.4f).SetDelay(Seconds).OnComplete(() => Destroy(root));
            return root;
        }
        finally { World.Current = prev; }
    }
}
