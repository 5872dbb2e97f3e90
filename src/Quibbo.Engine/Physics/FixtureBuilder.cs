/*
 * Turns a collider into a solver fixture, either on the body of the nearest Rigidbody2D up the
 * tree or on a static body made for that collider alone. Build begins with Detach, so it also
 * serves to rebuild a collider. Both only mark the Rigidbody2D through MassDirty; ApplyMass does
 * the recalculation and must run after the fixture changes, since it reads the fixtures then on
 * the body.
 */
using nkast.Aether.Physics2D.Dynamics;
using Quibbo.Engine.Diagnostics;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Quibbo.Engine.Physics;

/// <summary>Puts colliders on their bodies as fixtures (or on static bodies of their own) and keeps masses right.</summary>
internal sealed class FixtureBuilder
{
    private readonly AWorld _aether;

    public FixtureBuilder(AWorld aether) => _aether = aether;

    /// <summary>The nearest body on the collider's object or above it that is in the world.</summary>
    public static Rigidbody2D? OwnerOf(Collider2D c)
    {
        for (var g = c.gameObject; g is not null; g = g.parent)
            if (g.GetComponent<Rigidbody2D>() is { Body: not null } rb) return rb;
        return null;
    }

    public void Detach(Collider2D c)
    {
        // Removing an own body takes its fixture along; on a shared body only this collider's
        // fixture goes.
        if (c.OwnBody is { } own) _aether.Remove(own);
        else if (c.Fixture is { } f && c.Attached?.Body is { } body)
        {
            body.Remove(f);
            c.Attached.MassDirty = true;
        }
        c.OwnBody = null;
        c.Fixture = null;
        c.Attached = null;
        c.Built = false;
    }

    public void Build(Collider2D c, Rigidbody2D? owner)
    {
        Detach(c);
        Pose2D basePose;
        Body body;
        if (owner is not null)
        {
            // The shape is measured from the owner's pose, not the collider's: with an unturned
            // owner at (2, 0), a circle centred at (3, 0) gets local centre (1, 0).
            basePose = AetherMath.ReadPose(owner.transform);
            body = owner.Body!;
            owner.MassDirty = true;
        }
        else
        {
            basePose = AetherMath.ReadPose(c.transform);
            body = _aether.CreateBody(basePose.Position.ToAether(), basePose.Angle, ABodyType.Static);
            body.Tag = c;
            c.OwnBody = body;
            c.LastPose = basePose;
        }
        c.Attached = owner;
        c.Built = true;
        c.Key = c.ComputeShape(basePose);
        if (c.Key.Degenerate)
        {
            EngineLog.Once("physics-degenerate:" + c.gameObject.Path, LogLevel.Warning,
                $"{c.GetType().Name} on {c.gameObject.Path} has no area and touches nothing until it grows");
            // Built and Key are already set here, while Fixture stays null.
            return;
        }
        var fixture = body.CreateFixture(Collider2D.CreateShape(c.Key));
        fixture.Tag = c;
        fixture.IsSensor = c.isTrigger;
        fixture.Friction = c.friction;
        fixture.Restitution = c.bounciness;
        c.Fixture = fixture;
    }

    /// <summary>Spreads the body's mass over its fixtures by area, so size never changes the mass.</summary>
    public static void ApplyMass(Rigidbody2D rb)
    {
        rb.MassDirty = false;
        if (rb.Body is not { BodyType: ABodyType.Dynamic } body) return;
        var area = 0f;
        foreach (var f in body.FixtureList)
        {
            f.Shape.Density = 1f;
            area += f.Shape.MassData.Area;
        }
        // Mass 2 over areas 1 and 3 gives density 0.5, so the fixtures weigh 0.5 and 1.5.
        var density = area > 1e-9f ? rb.mass / area : 0f;
        foreach (var f in body.FixtureList) f.Shape.Density = density;
        body.ResetMassData();
        // Without area the density is 0, so the mass is set directly, after ResetMassData because
        // that recomputes it from the fixtures.
        if (area <= 1e-9f) body.Mass = rb.mass;
    }
}
