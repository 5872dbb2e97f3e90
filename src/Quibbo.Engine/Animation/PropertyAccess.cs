/*
 * Carries values between a Vector4 and the properties of transforms, images, graphics and canvas
 * groups. Read and Write switch on the same AnimatedProperty and cast the target to the type that
 * kind belongs to, so a target of another type throws InvalidCastException. Animate pairs kind and
 * target through its typed parameters. A single number travels in X whichever axis it drives, and
 * no state is kept here between calls.
 */
using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Animation;

/// <summary>Reads and writes the animated properties by kind, so a frame needs no delegate per
/// animation and nothing is boxed.</summary>
internal static class PropertyAccess
{
    /// <summary>
    /// Picks out the kinds whose values are angles; they are also the ones for which Animate passes
    /// on the caller's RotateMode.
    /// </summary>
    public static bool IsRotation(AnimatedProperty p) => p is AnimatedProperty.RotationZ or AnimatedProperty.EulerAngles;

    /// <summary>
    /// Takes the property's present value in the layout Write expects, so the result can be written
    /// back with the same kind. A new kind needs a case in both methods: without one, Read answers
    /// zero and Write does nothing.
    /// </summary>
    public static Vector4 Read(AnimatedProperty p, object target)
    {
        switch (p)
        {
            case AnimatedProperty.AnchoredPosition:
            case AnimatedProperty.AnchoredPositionX:
            case AnimatedProperty.AnchoredPositionY:
            {
                var v = ((RectTransform)target).anchoredPosition;
                // Three kinds share this read, and the Y kind moves its number into X. At (30, 50)
                // the X kind gives 30 in X and the Y kind gives 50. The Y component matters just
                // to the two-axis kind, since Write ignores it for the others.
                return new Vector4(p == AnimatedProperty.AnchoredPositionY ? v.Y : v.X, v.Y, 0, 0);
            }
            case AnimatedProperty.LocalPosition:
                return new Vector4(((RectTransform)target).localPosition, 0);
            case AnimatedProperty.LocalPositionX:
                return new Vector4(((RectTransform)target).localPosition.X, 0, 0, 0);
            case AnimatedProperty.LocalPositionY:
                return new Vector4(((RectTransform)target).localPosition.Y, 0, 0, 0);
            case AnimatedProperty.WorldPosition:
                return new Vector4(((RectTransform)target).position, 0);
            case AnimatedProperty.WorldPositionX:
                return new Vector4(((RectTransform)target).position.X, 0, 0, 0);
            case AnimatedProperty.WorldPositionY:
                return new Vector4(((RectTransform)target).position.Y, 0, 0, 0);
            case AnimatedProperty.Scale:
                return new Vector4(((RectTransform)target).localScale, 0);
            case AnimatedProperty.ScaleX:
                return new Vector4(((RectTransform)target).localScale.X, 0, 0, 0);
            case AnimatedProperty.ScaleY:
                return new Vector4(((RectTransform)target).localScale.Y, 0, 0, 0);
            case AnimatedProperty.RotationZ:
                // Takes Z out of the Euler angles, while Write sets it through localRotationZ.
                return new Vector4(((RectTransform)target).localEulerAngles.Z, 0, 0, 0);
            case AnimatedProperty.EulerAngles:
                return new Vector4(((RectTransform)target).localEulerAngles, 0);
            case AnimatedProperty.FillAmount:
                return new Vector4(((Image)target).fillAmount, 0, 0, 0);
            case AnimatedProperty.GraphicColor:
            {
                var c = ((Graphic)target).color;
                // The one kind that fills W; the channel order must match the Color built in
                // Write.
                return new Vector4(c.r, c.g, c.b, c.a);
            }
            case AnimatedProperty.GraphicAlpha:
                return new Vector4(((Graphic)target).color.a, 0, 0, 0);
            case AnimatedProperty.GroupAlpha:
                return new Vector4(((CanvasGroup)target).alpha, 0, 0, 0);
            // Custom ends here, as it has no property to read: Animate.Value supplies the start
            // through From and the output through a setter.
            default:
                return Vector4.Zero;
        }
    }

    /// <summary>Writes a value. Single-axis kinds change only their axis, so two animations can
    /// drive x and y of the same object at once.</summary>
    public static void Write(AnimatedProperty p, object target, Vector4 v)
    {
        // There is no default case, so Custom leaves the target untouched and raises no error.
        switch (p)
        {
            case AnimatedProperty.AnchoredPosition:
                ((RectTransform)target).anchoredPosition = new Vector2(v.X, v.Y);
                break;
            case AnimatedProperty.AnchoredPositionX:
            {
                var t = (RectTransform)target;
                // Reads the whole position again at each write and replaces one axis, so a Y set
                // earlier in the same frame is kept. Writing 40 at (30, 50) gives (40, 50).
                t.anchoredPosition = t.anchoredPosition with { X = v.X };
                break;
            }
            case AnimatedProperty.AnchoredPositionY:
            {
                var t = (RectTransform)target;
                // The new Y comes from v.X, because single numbers travel there. Taking v.Y
                // instead would write the 0 that Animate puts in the unused component of the end
                // value.
                t.anchoredPosition = t.anchoredPosition with { Y = v.X };
                break;
            }
            case AnimatedProperty.LocalPosition:
                ((RectTransform)target).localPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.LocalPositionX:
            {
                var t = (RectTransform)target;
                t.localPosition = t.localPosition with { X = v.X };
                break;
            }
            case AnimatedProperty.LocalPositionY:
            {
                var t = (RectTransform)target;
                t.localPosition = t.localPosition with { Y = v.X };
                break;
            }
            case AnimatedProperty.WorldPosition:
                ((RectTransform)target).position = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.WorldPositionX:
            {
                var t = (RectTransform)target;
                t.position = t.position with { X = v.X };
                break;
            }
            case AnimatedProperty.WorldPositionY:
            {
                var t = (RectTransform)target;
                t.position = t.position with { Y = v.X };
                break;
            }
            // Uniform and per-axis scaling both arrive here, since Animate.Scale copies a single
            // factor into X, Y and Z beforehand.
            case AnimatedProperty.Scale:
                ((RectTransform)target).localScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.ScaleX:
            {
                var t = (RectTransform)target;
                t.localScale = t.localScale with { X = v.X };
                break;
            }
            case AnimatedProperty.ScaleY:
            {
                var t = (RectTransform)target;
                t.localScale = t.localScale with { Y = v.X };
                break;
            }
            case AnimatedProperty.RotationZ:
                ((RectTransform)target).localRotationZ = v.X;
                break;
            case AnimatedProperty.EulerAngles:
                ((RectTransform)target).localEulerAngles = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.FillAmount:
                ((Image)target).fillAmount = v.X;
                break;
            // Sets alpha along with the colour. If a GraphicAlpha animation runs on the same
            // graphic, whichever writes last in the frame decides the alpha.
            case AnimatedProperty.GraphicColor:
                ((Graphic)target).color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case AnimatedProperty.GraphicAlpha:
                ((Graphic)target).alpha = v.X;
                break;
            // Changes the group's own alpha and leaves the colours of its graphics as they are.
            case AnimatedProperty.GroupAlpha:
                ((CanvasGroup)target).alpha = v.X;
                break;
        }
    }
}
