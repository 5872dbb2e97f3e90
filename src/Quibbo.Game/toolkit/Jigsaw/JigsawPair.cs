using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Jigsaw;

/// <summary>A jigsaw piece (its partner is the slot it belongs in) or a slot.</summary>
public sealed class JigsawPair : Component
{
    public JigsawPair? partner;
    public JigSaw? gameManager;
    public bool connected;

    /// <summary>Pointer up on the piece.</summary>
    public void OnShapeClickUpEvent() => gameManager?.OnShapeClickUp(this);

    /// <summary>Snaps in when the piece lies within <paramref name="distanceOffset"/> (world units) of its slot.</summary>
    public bool CheckResult(float distanceOffset)
    {
        if (partner is null || System.Numerics.Vector3.Distance(transform.position, partner.transform.position) > distanceOffset) return false;
        SetConnected();
        return true;
    }

    /// <summary>In its slot for good: it moves there, joins the container and can no longer be dragged.</summary>
    public void SetConnected()
    {
        connected = true;
        if (partner is null) return;
        partner.connected = true;
        transform.position = partner.transform.position;
        if (gameManager?.Container is { } c) gameObject.SetParent(c, worldPositionStays: true);
        if (GetComponent<EventTrigger>() is { } trigger) Destroy(trigger);
    }
}
