using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Scenes;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Quibbo.Engine.Physics;

/// <summary>
/// The 2D physics of one world. Before the per-frame calls it runs as many fixed steps of
/// <c>Time.fixedDeltaTime</c> as the frame's scaled time needs (at most <see cref="maxStepsPerFrame"/>;
/// a longer backlog is dropped so a stall slows the game instead of snowballing). Each step: the
/// fixed-step receivers, bodies catching up with objects that code or a drag moved, the solver step,
/// dynamic and kinematic bodies writing their pose back to their objects, then the contact calls.
/// </summary>
public sealed class PhysicsWorld2D : IFrameSystem
{
    /// <summary>Largest move a kinematic body makes by sweeping in one step; farther moves jump.</summary>
    private const float MaxSweep = 1.5f;

    private readonly AWorld _aether;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<IFixedUpdate?> _fixed = new();
    private World _world = null!;
    private double _accumulator;
    private int _lastFrame = -1;
    private bool _dirty;
    private int _nextColliderId;

    public PhysicsWorld2D()
    {
        _aether = new AWorld(new Vector2(0, -9.81f).ToAether());
        Queries = new PhysicsQueries(this, _aether);
    }

    public FramePhase Phase => FramePhase.BeforeUpdate;
    public int Order => 0;

    /// <summary>Gravity in world units per second squared; (0, −9.81) unless changed.</summary>
    public Vector2 gravity
    {
        get => _aether.Gravity.ToNumerics();
        set => _aether.Gravity = value.ToAether();
    }

    public int maxStepsPerFrame { get; set; } = 5;

    /// <summary>Fixed steps run since the world began.</summary>
    public long stepCount { get; private set; }

    /// <summary>Fixed steps run in the latest frame.</summary>
    public int stepsLastFrame { get; private set; }

    internal ContactTracker Contacts { get; } = new();
    internal PhysicsQueries Queries { get; }
    internal IReadOnlyList<Collider2D> Colliders => _colliders;

    public void Attach(World world) => _world = world;

    public void Step()
    {
        // A system made during the frame can re-sort the system list under the running loop; never step twice.
        if (_world.Time.frameCount == _lastFrame) return;
        _lastFrame = _world.Time.frameCount;
        var dt = _world.Time.fixedDeltaTime;
        stepsLastFrame = 0;
        if (dt <= 0f) return;
        _accumulator += _world.Time.deltaTime;
        while (_accumulator + 1e-6 >= dt)
        {
            if (stepsLastFrame == maxStepsPerFrame) { _accumulator = 0; break; }
            _accumulator -= dt;
            FixedStep(dt);
            stepsLastFrame++;
        }
    }

    /// <summary>Adds a receiver called before every fixed step (once, however often it is added).</summary>
    public void RegisterFixedUpdate(IFixedUpdate receiver)
    {
        if (!_fixed.Contains(receiver)) _fixed.Add(receiver);
    }

    public void UnregisterFixedUpdate(IFixedUpdate receiver)
    {
        var i = _fixed.IndexOf(receiver);
        if (i >= 0) _fixed[i] = null;
    }

    // ----- Queries (the static Physics2D forwards here) -----

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers) => Queries.OverlapPoint(point, layerMask);
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers) => Queries.OverlapPointAll(point, layerMask);
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = Physics2D.DefaultRaycastLayers) => Queries.OverlapCircle(centre, radius, layerMask);
    public Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = Physics2D.DefaultRaycastLayers) => Queries.OverlapCircleAll(centre, radius, layerMask);

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers) =>
        Queries.Raycast(origin, direction, distance, layerMask);

    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers) =>
        Queries.RaycastAll(origin, direction, distance, layerMask);

    /// <summary>Moves every body to where its object now stands, at once (queries do this themselves).</summary>
    public void SyncTransforms()
    {
        Flush();
        foreach (var rb in _bodies)
        {
            if (rb.Body is not { } body) continue;
            var pose = AetherMath.ReadPose(rb.transform);
            if (pose.Near(rb.LastPose)) continue;
            body.SetTransform(pose.Position.ToAether(), pose.Angle);
            rb.LastPose = pose;
        }
        SyncStaticColliders();
    }

    internal void PrepareQuery() => SyncTransforms();

    // ----- Registration (components call these from their enable and disable) -----

    internal void AddBody(Rigidbody2D rb)
    {
        if (!_bodies.Contains(rb)) _bodies.Add(rb);
        _dirty = true;
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        _bodies.Remove(rb);
        if (rb.Body is { } body)
        {
            foreach (var c in _colliders)
            {
                if (c.Attached != rb) continue;
                c.Fixture = null;
                c.Attached = null;
                c.Built = false;
            }
            rb.Release();
            _aether.Remove(body);
        }
        _dirty = true;
    }

    internal void AddCollider(Collider2D c)
    {
        if (c.Id == 0) c.Id = ++_nextColliderId;
        if (!_colliders.Contains(c)) _colliders.Add(c);
        c.Built = false;
        _dirty = true;
    }

    internal void RemoveCollider(Collider2D c)
    {
        Detach(c);
        _colliders.Remove(c);
    }

    internal void MarkDirty(Collider2D c)
    {
        c.Built = false;
        _dirty = true;
    }

    /// <summary>Makes the bodies and fixtures of components enabled since the last call.</summary>
    internal void Flush()
    {
        if (!_dirty) return;
        _dirty = false;
        foreach (var rb in _bodies)
        {
            if (rb.Body is not null) continue;
            var pose = AetherMath.ReadPose(rb.transform);
            rb.Configure(_aether.CreateBody(pose.Position.ToAether(), pose.Angle, rb.bodyType.ToAether()));
            rb.LastPose = pose;
        }
        foreach (var c in _colliders)
        {
            var owner = OwnerOf(c);
            if (!c.Built || c.Attached != owner) Build(c, owner);
        }
        foreach (var rb in _bodies)
            if (rb.MassDirty) ApplyMass(rb);
    }

    private static Rigidbody2D? OwnerOf(Collider2D c)
    {
        for (var g = c.gameObject; g is not null; g = g.parent)
            if (g.GetComponent<Rigidbody2D>() is { Body: not null } rb) return rb;
        return null;
    }

    private void Detach(Collider2D c)
    {
        if (c.OwnBody is { } own) _aether.Remove(own);
        else if (c.Fixture is { } f && c.Attached?.Body is { } body)
        {
            body.Remove(f);
            c.Attached.MassDirty = true;
            _dirty = true;
        }
        c.OwnBody = null;
        c.Fixture = null;
        c.Attached = null;
        c.Built = false;
    }

    private void Build(Collider2D c, Rigidbody2D? owner)
    {
        Detach(c);
        Pose2D basePose;
        nkast.Aether.Physics2D.Dynamics.Body body;
        if (owner is not null)
        {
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
    internal void ApplyMass(Rigidbody2D rb)
    {
        rb.MassDirty = false;
        if (rb.Body is not { BodyType: ABodyType.Dynamic } body) return;
        var area = 0f;
        foreach (var f in body.FixtureList)
        {
            f.Shape.Density = 1f;
            area += f.Shape.MassData.Area;
        }
        var density = area > 1e-9f ? rb.mass / area : 0f;
        foreach (var f in body.FixtureList) f.Shape.Density = density;
        body.ResetMassData();
        if (area <= 1e-9f) body.Mass = rb.mass;
    }

    // ----- The fixed step -----

    private void FixedStep(float dt)
    {
        RunFixedUpdates();
        Flush();
        BeforeSolve(dt);
        _aether.Step(dt);
        AfterSolve();
        stepCount++;
        Contacts.Collect(_aether, _colliders);
        Contacts.Dispatch();
    }

    private void RunFixedUpdates()
    {
        for (var i = 0; i < _fixed.Count; i++)
        {
            var r = _fixed[i];
            if (r is Component c)
            {
                if (c.IsDestroyed) { _fixed[i] = null; continue; }
                if (!c.isActiveAndEnabled) continue;
            }
            if (r is null) continue;
            try
            {
                if (r is Component { Started: false } s) s.RunStart();
                r.FixedUpdate();
            }
            catch (Exception e)
            {
                EngineLog.Error($"{r.GetType().Name}.FixedUpdate: {e.GetType().Name}: {e.Message}");
            }
        }
        _fixed.RemoveAll(static r => r is null);
    }

    private void BeforeSolve(float dt)
    {
        var g = gravity;
        foreach (var rb in _bodies)
        {
            if (rb.Body is not { } body) continue;
            var pose = AetherMath.ReadPose(rb.transform);
            if (!pose.Near(rb.LastPose))
            {
                // Moved by code or a drag since the last step. A kinematic body sweeps there so it pushes
                // what it meets; the others jump.
                if (rb.bodyType == RigidbodyType2D.Kinematic && body.Enabled && rb.MoveTarget is null && rb.MoveAngle is null)
                {
                    rb.MoveTarget = pose.Position;
                    rb.MoveAngle = pose.Angle;
                }
                else body.SetTransform(pose.Position.ToAether(), pose.Angle);
                rb.LastPose = pose;
            }
            if (rb.MoveTarget is not null || rb.MoveAngle is not null) StartMove(rb, body, dt, g);
            if (body.Enabled && rb.bodyType == RigidbodyType2D.Dynamic && body.Awake && rb.gravityScale != 1f && rb.gravityScale != 0f)
                body.LinearVelocity += (g * ((rb.gravityScale - 1f) * dt)).ToAether();
            var frozen = rb.constraints & RigidbodyConstraints2D.FreezePosition;
            if (frozen != 0)
            {
                rb.FrozenPosition = body.Position.ToNumerics();
                var v = body.LinearVelocity;
                if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
                if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
                body.LinearVelocity = v;
            }
            rb.PreStepVelocity = body.LinearVelocity.ToNumerics();
        }
        SyncStaticColliders();
        foreach (var c in _colliders)
        {
            var owner = OwnerOf(c);
            if (c.Attached != owner) { Build(c, owner); continue; }
            var basePose = AetherMath.ReadPose((owner?.transform ?? c.transform));
            if (!c.ComputeShape(basePose).Near(c.Key)) Build(c, owner);
        }
        foreach (var rb in _bodies)
            if (rb.MassDirty) ApplyMass(rb);
    }

    private static void StartMove(Rigidbody2D rb, nkast.Aether.Physics2D.Dynamics.Body body, float dt, Vector2 g)
    {
        var target = rb.MoveTarget ?? body.Position.ToNumerics();
        var angle = rb.MoveAngle ?? body.Rotation;
        rb.MoveTarget = null;
        rb.MoveAngle = null;
        var delta = target - body.Position.ToNumerics();
        if (!body.Enabled || rb.bodyType == RigidbodyType2D.Static || delta.Length() > MaxSweep)
        {
            body.SetTransform(target.ToAether(), angle);
            return;
        }
        rb.SavedVelocity = body.LinearVelocity.ToNumerics();
        rb.SavedAngularVelocity = body.AngularVelocity;
        rb.Moving = true;
        var v = delta / dt;
        // A dynamic body would fall a little during the sweep; aim above by that much.
        if (rb.bodyType == RigidbodyType2D.Dynamic && !body.IgnoreGravity) v -= g * (rb.gravityScale * dt);
        body.LinearVelocity = v.ToAether();
        body.AngularVelocity = rb.freezeRotation ? 0f : (angle - body.Rotation) / dt;
    }

    private void SyncStaticColliders()
    {
        foreach (var c in _colliders)
        {
            if (c.OwnBody is not { } own) continue;
            var pose = AetherMath.ReadPose(c.transform);
            if (pose.Near(c.LastPose)) continue;
            own.SetTransform(pose.Position.ToAether(), pose.Angle);
            c.LastPose = pose;
        }
    }

    private void AfterSolve()
    {
        foreach (var rb in _bodies)
        {
            if (rb.Body is not { Enabled: true } body) continue;
            if (rb.Moving)
            {
                body.LinearVelocity = rb.SavedVelocity.ToAether();
                body.AngularVelocity = rb.SavedAngularVelocity;
                rb.Moving = false;
            }
            var frozen = rb.constraints & RigidbodyConstraints2D.FreezePosition;
            if (frozen != 0)
            {
                var p = body.Position;
                if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = rb.FrozenPosition.X;
                if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = rb.FrozenPosition.Y;
                body.SetTransform(p, body.Rotation);
            }
            if (rb.bodyType == RigidbodyType2D.Static) continue;
            var pose = new Pose2D(body.Position.ToNumerics(), body.Rotation);
            if (pose.Near(rb.LastPose)) continue;
            AetherMath.WritePose(rb.transform, pose, rotation: MathF.Abs(pose.Angle - rb.LastPose.Angle) >= 1e-6f);
            rb.LastPose = AetherMath.ReadPose(rb.transform);
        }
    }
}
