using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Animation;

/// <summary>
/// Starts value animations: <c>Animate.Scale(transform, 1.2f, 0.3f).SetEase(Ease.InOutSine)</c>.
/// Each one runs in the world of its object and returns its handle. Durations are seconds of
/// scaled game time unless the handle asks for unscaled time.
/// </summary>
public static class Animate
{
    // ----- Positions -----

    public static ValueAnimation AnchorPos(RectTransform t, Vector2 to, float duration) =>
        On(t, AnimatedProperty.AnchoredPosition, new Vector4(to, 0, 0), duration);

    public static ValueAnimation AnchorPosX(RectTransform t, float to, float duration) =>
        On(t, AnimatedProperty.AnchoredPositionX, One(to), duration);

    public static ValueAnimation AnchorPosY(RectTransform t, float to, float duration) =>
        On(t, AnimatedProperty.AnchoredPositionY, One(to), duration);

    /// <summary>Moves the pivot in the parent's space.</summary>
    public static ValueAnimation LocalMove(RectTransform t, Vector3 to, float duration) =>
        On(t, AnimatedProperty.LocalPosition, new Vector4(to, 0), duration);

    public static ValueAnimation LocalMoveX(RectTransform t, float to, float duration) =>
        On(t, AnimatedProperty.LocalPositionX, One(to), duration);

    public static ValueAnimation LocalMoveY(RectTransform t, float to, float duration) =>
        On(t, AnimatedProperty.LocalPositionY, One(to), duration);

    /// <summary>Moves the pivot in world space.</summary>
    public static ValueAnimation Move(RectTransform t, Vector3 to, float duration) =>
        On(t, AnimatedProperty.WorldPosition, new Vector4(to, 0), duration);

    public static ValueAnimation MoveX(RectTransform t, float to, float duration) =>
        On(t, AnimatedProperty.WorldPositionX, One(to), duration);

    public static ValueAnimation MoveY(RectTransform t, float to, float duration) =>
        On(t, AnimatedProperty.WorldPositionY, One(to), duration);

    // ----- Scale and rotation -----

    /// <summary>Scales all three axes to the same value.</summary>
    public static ValueAnimation Scale(RectTransform t, float to, float duration) =>
        On(t, AnimatedProperty.Scale, new Vector4(to, to, to, 0), duration);

    public static ValueAnimation Scale(RectTransform t, Vector3 to, float duration) =>
        On(t, AnimatedProperty.Scale, new Vector4(to, 0), duration);

    public static ValueAnimation ScaleX(RectTransform t, float to, float duration) =>
        On(t, AnimatedProperty.ScaleX, One(to), duration);

    public static ValueAnimation ScaleY(RectTransform t, float to, float duration) =>
        On(t, AnimatedProperty.ScaleY, One(to), duration);

    /// <summary>Turns about the screen's axis to <paramref name="z"/> degrees. A relative turn
    /// (<see cref="ValueAnimation.SetRelative"/>) always goes the whole way, whatever the mode.</summary>
    public static ValueAnimation RotateZ(RectTransform t, float z, float duration, RotateMode mode = RotateMode.Fast) =>
        On(t, AnimatedProperty.RotationZ, One(z), duration, mode);

    /// <summary>Turns all three Euler angles (degrees); in <see cref="RotateMode.Fast"/> each axis
    /// takes its own shortest way.</summary>
    public static ValueAnimation Rotate(RectTransform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        On(t, AnimatedProperty.EulerAngles, new Vector4(euler, 0), duration, mode);

    // ----- Pictures -----

    public static ValueAnimation Fill(Image image, float to, float duration) =>
        On(image, AnimatedProperty.FillAmount, One(to), duration);

    public static ValueAnimation Color(Graphic graphic, Color to, float duration) =>
        On(graphic, AnimatedProperty.GraphicColor, new Vector4(to.r, to.g, to.b, to.a), duration);

    public static ValueAnimation Fade(Graphic graphic, float alpha, float duration) =>
        On(graphic, AnimatedProperty.GraphicAlpha, One(alpha), duration);

    public static ValueAnimation Fade(CanvasGroup group, float alpha, float duration) =>
        On(group, AnimatedProperty.GroupAlpha, One(alpha), duration);

    // ----- Any number -----

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/> through a setter
    /// (a counter, a custom property). With an owner (a scene object or a component) it ends
    /// when the owner is destroyed and stops with <see cref="Kill(object, bool)"/> on the owner.</summary>
    public static ValueAnimation Value(float from, float to, float duration, Action<float> setter, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(setter);
        var component = owner as Component;
        var obj = owner as GameObject ?? component?.gameObject;
        var world = obj?.World ?? World.Current ?? throw new InvalidOperationException("no world to animate in");
        var a = new ValueAnimation(AnimatedProperty.Custom, owner, obj, component, One(to), duration, RotateMode.Fast, setter);
        a.From(from);
        world.System<AnimationSystem>().Add(a);
        return a;
    }

    // ----- Stopping -----

    /// <summary>Stops every animation of a scene object (its transform, graphics, groups and owned
    /// values); with <paramref name="complete"/> each jumps to its end and completes. Returns the count.</summary>
    public static int Kill(GameObject obj, bool complete = false) =>
        SystemOf(obj.World)?.Kill(obj, complete) ?? 0;

    /// <summary>Stops the animations of one target: a transform, a graphic, a group, or an owner.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return SystemOf(WorldOf(target))?.KillTarget(target, complete) ?? 0;
    }

    public static bool IsAnimating(object target) =>
        SystemOf(WorldOf(target))?.IsAnimating(target) ?? false;

    // ----- Plumbing -----

    private static Vector4 One(float v) => new(v, 0, 0, 0);

    private static ValueAnimation On(RectTransform t, AnimatedProperty p, Vector4 to, float duration,
        RotateMode mode = RotateMode.Fast)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Start(p, t, t.gameObject, null, to, duration, mode);
    }

    private static ValueAnimation On(Component c, AnimatedProperty p, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(c);
        return Start(p, c, c.gameObject, c, to, duration, RotateMode.Fast);
    }

    private static ValueAnimation Start(AnimatedProperty p, object target, GameObject owner, Component? component,
        Vector4 to, float duration, RotateMode mode)
    {
        var world = owner.World ?? World.Current ?? throw new InvalidOperationException("no world to animate in");
        var a = new ValueAnimation(p, target, owner, component, to, duration, mode, null);
        world.System<AnimationSystem>().Add(a);
        return a;
    }

    private static World? WorldOf(object target) => target switch
    {
        GameObject g => g.World,
        RectTransform t => t.gameObject.World,
        Component c => c.gameObject?.World,
        _ => null,
    } ?? World.Current;

    private static AnimationSystem? SystemOf(World? world) =>
        (world ?? World.Current)?.TryGetSystem<AnimationSystem>();
}
