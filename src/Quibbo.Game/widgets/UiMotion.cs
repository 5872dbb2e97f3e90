using System.Collections;
using System.Numerics;

namespace Quibbo.Game.Widgets;

/// <summary>
/// Small value animations of one object (scale of an axis, world position, z rotation). The
/// routines belong to a component on the moved object itself, so they end with it.
/// </summary>
public sealed class UiMotion : Component
{
    private static UiMotion On(GameObject go) => go.GetComponent<UiMotion>() ?? go.AddComponent<UiMotion>();

    /// <summary>Stops every animation running on the object.</summary>
    public static void Kill(GameObject? go) => go?.GetComponent<UiMotion>()?.StopAllCoroutines();

    /// <summary>Animates one scale axis (0 = x, 1 = y) from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void ScaleAxis(GameObject go, int axis, float from, float to, float seconds, Ease ease, Action? done = null)
    {
        var t = go.transform;
        void Set(float v)
        {
            var s = t.localScale;
            t.localScale = axis == 0 ? s with { X = v } : s with { Y = v };
        }
        Run(go, seconds, ease, k => Set(from + (to - from) * k), done);
    }

    /// <summary>Animates the whole scale to <paramref name="to"/>.</summary>
    public static void ScaleTo(GameObject go, Vector3 to, float seconds, Ease ease, Action? done = null)
    {
        var from = go.transform.localScale;
        Run(go, seconds, ease, k => go.transform.localScale = Vector3.Lerp(from, to, k), done);
    }

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public static void MoveTo(GameObject go, Vector3 to, float seconds, Ease ease, Action? done = null)
    {
        var from = go.transform.position;
        Run(go, seconds, ease, k => go.transform.position = Vector3.Lerp(from, to, k), done);
    }

    /// <summary>Turns about z by <paramref name="degrees"/> over <paramref name="seconds"/>, again and again.</summary>
    public static void SpinForever(GameObject go, float degrees, float seconds)
    {
        var m = On(go);
        if (!go.activeInHierarchy) return;
        m.StartCoroutine(m.Spin(degrees, seconds));
    }

    private static void Run(GameObject go, float seconds, Ease ease, Action<float> apply, Action? done)
    {
        var m = On(go);
        if (!go.activeInHierarchy) { apply(1f); done?.Invoke(); return; }
        m.StartCoroutine(m.Animate(seconds, ease, apply, done));
    }

    private IEnumerator Animate(float seconds, Ease ease, Action<float> apply, Action? done)
    {
        var start = World.Time.time;
        apply(EaseCurves.Apply(ease, 0f));
        while (World.Time.time - start < seconds)
        {
            yield return null;
            apply(EaseCurves.Apply(ease, seconds <= 0 ? 1f : (World.Time.time - start) / seconds));
        }
        apply(EaseCurves.Apply(ease, 1f));
        done?.Invoke();
    }

    private IEnumerator Spin(float degrees, float seconds)
    {
        while (true)
        {
            yield return null;
            transform.localRotationZ += degrees * World.Time.deltaTime / Math.Max(0.01f, seconds);
        }
    }
}
