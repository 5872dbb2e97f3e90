using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>
/// His birthday cake waits on the table: slide it over the edge and let go, and it smashes on the
/// floor. Let go over the soft cushion and it lands whole: a cross, and the level starts again.
/// The cake reports its landings through <see cref="GiggleCake"/>.
/// </summary>
public sealed class GGCakeDrop : GigglePrank
{
    public const string BoundaryTag = "Boundary";
    public const string HillTag = "Hill";

    public Rigidbody2D? cake;
    public RectTransform? smashedCake;
    public float dragSpeed = 0.005f;

    public void OnDragCake(PointerEventData e)
    {
        if (cake is null) return;
        cake.gravityScale = 0f;
        cake.velocity = Vector2.Zero;
        // Sideways only, with no blocking flag and no touch rule.
        cake.MovePosition(cake.position + new Vector2(e.delta.X * dragSpeed * (2272f / World.Screen.height), 0f));
    }

    public void OnDragEnd(PointerEventData e)
    {
        if (cake is not null) cake.gravityScale = 2f;
    }

    /// <summary>The cake touched something tagged: the floor smashes it, the cushion saves it.</summary>
    public void OnCakeContact(GameObject other)
    {
        if (other.CompareTag(BoundaryTag))
        {
            if (isCompleted || cake is null) return;
            isCompleted = true;
            var t = cake.gameObject.transform;
            if (smashedCake is not null)
            {
                smashedCake.localPosition = t.localPosition;
                smashedCake.gameObject.SetActive(true);
            }
            if (cake.gameObject.GetComponent<Image>() is { } image) image.color = image.color with { a = 0f };
            StartCoroutine(SadEnding(0.2f));
        }
        else if (other.CompareTag(HillTag) && !isCompleted)
        {
            AnswerWrong(Vector2.Zero);
            UIPanelManager._Insance?.OnClick_Replay();
        }
    }
}
