using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Scenes;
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
    private readonly AWorld _aether;
    private readonly FixtureBuilder _builder;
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
        _builder = new FixtureBuilder(_aether);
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

    /// <summary>Moves every body to where its object now stands and reshapes colliders whose object was moved,
    /// turned, scaled or re-parented under their body, at once (queries do this themselves).</summary>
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
        RebuildChangedShapes();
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
        if (c.Attached is not null) _dirty = true; // the body's mass changes
        _builder.Detach(c);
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
            var owner = FixtureBuilder.OwnerOf(c);
            if (!c.Built || c.Attached != owner) _builder.Build(c, owner);
        }
        foreach (var rb in _bodies)
            if (rb.MassDirty) FixtureBuilder.ApplyMass(rb);
    }

    internal void ApplyMass(Rigidbody2D rb) => FixtureBuilder.ApplyMass(rb);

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
            if (rb.Body is { } body) BodyMotion.Prepare(rb, body, dt, g);
        SyncStaticColliders();
        RebuildChangedShapes();
    }

    /// <summary>A collider whose object moved within its body, changed size or scale, or now belongs to
    /// another body gets a new fixture; the bodies concerned get their mass spread again.</summary>
    private void RebuildChangedShapes()
    {
        foreach (var c in _colliders)
        {
            var owner = FixtureBuilder.OwnerOf(c);
            if (c.Attached != owner) { _builder.Build(c, owner); continue; }
            var basePose = AetherMath.ReadPose(owner?.transform ?? c.transform);
            if (!c.ComputeShape(basePose).Near(c.Key)) _builder.Build(c, owner);
        }
        foreach (var rb in _bodies)
            if (rb.MassDirty) FixtureBuilder.ApplyMass(rb);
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
            if (rb.Body is { Enabled: true } body) BodyMotion.Settle(rb, body);
    }
}