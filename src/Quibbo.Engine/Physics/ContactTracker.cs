using System.Numerics;
using nkast.Aether.Physics2D.Common;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Scenes;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using Vector2 = System.Numerics.Vector2;

namespace Quibbo.Engine.Physics;

/// <summary>
/// Works out, after every fixed step, which collider pairs touch (solid contacts) or overlap (a trigger
/// on either side), compares with the step before, and hands the enter and exit calls to both objects.
/// Pairs are read from the settled state rather than from the solver's callbacks, so a fixture that is
/// rebuilt (a size change) or a body switched off never leaves a pair half reported, and no user code
/// runs while the solver is mid-step. Triggers are tested here too because the solver only pairs bodies
/// when one is dynamic, while dragged pictures carry kinematic bodies; as before, a pair of two
/// colliders that cannot move (no body, or static bodies) reports nothing.
/// </summary>
internal sealed class ContactTracker
{
    private enum Kind { TriggerEnter, TriggerExit, CollisionEnter, CollisionExit }

    private readonly record struct PairKey(int Lo, int Hi, bool Trigger);

    // A touching or overlapping pair with the collisions it hands each side. Pairs that ended are
    // kept and filled anew for the next contact, so bodies bouncing on and off make no garbage.
    private sealed class Pair
    {
        public Collider2D A = null!, B = null!;
        public bool Trigger;
        public readonly Collision2D ForA = new(), ForB = new();

        public Pair Fill(Collider2D a, Collider2D b, bool trigger)
        {
            A = a;
            B = b;
            Trigger = trigger;
            return this;
        }
    }

    private Dictionary<PairKey, Pair> _previous = new();
    private Dictionary<PairKey, Pair> _current = new();
    private List<(Kind kind, Pair pair)> _events = new(), _delivering = new();
    private readonly Stack<Pair> _spare = new();

    private Pair NewPair(Collider2D a, Collider2D b, bool trigger) => (_spare.Count > 0 ? _spare.Pop() : new Pair()).Fill(a, b, trigger);

    private static PairKey KeyOf(Collider2D a, Collider2D b, bool trigger) =>
        a.Id < b.Id ? new PairKey(a.Id, b.Id, trigger) : new PairKey(b.Id, a.Id, trigger);

    public bool AreTouching(Collider2D a, Collider2D b) =>
        _previous.ContainsKey(KeyOf(a, b, false)) || _previous.ContainsKey(KeyOf(a, b, true));

    public void Collect(AWorld aether, List<Collider2D> colliders)
    {
        _current.Clear();
        // Walked by hand: the list's own enumerator is an object, made again every step.
        var head = aether.ContactList;
        for (var contact = head.Next; contact is not null && contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa.IsSensor || fb.IsSensor) continue;
            if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b || a == b) continue;
            var key = KeyOf(a, b, false);
            if (_current.ContainsKey(key)) continue;
            _current[key] = _previous.TryGetValue(key, out var old) ? old : NewCollision(contact, a, b);
        }
        foreach (var t in colliders)
        {
            if (t.Fixture is { IsSensor: true, Body.Enabled: true } f) CollectTriggers(aether, t, f);
        }
        // Exits first: a cursor that slides from one trigger into the next in a single step must end up "inside".
        foreach (var (key, pair) in _previous)
            if (!_current.ContainsKey(key)) _events.Add((pair.Trigger ? Kind.TriggerExit : Kind.CollisionExit, pair));
        foreach (var (key, pair) in _current)
            if (!_previous.ContainsKey(key)) _events.Add((pair.Trigger ? Kind.TriggerEnter : Kind.CollisionEnter, pair));
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    private static bool Moves(Collider2D c) => c.Attached is { bodyType: not RigidbodyType2D.Static };

    // The trigger being tested and its pose, for the overlap query's callback; the callback is made
    // once, so testing triggers every step makes no garbage.
    private Collider2D? _trigger;
    private AFixture? _triggerFixture;
    private nkast.Aether.Physics2D.Common.Transform _triggerPose;
    private nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate? _overlapTest;

    private void CollectTriggers(AWorld aether, Collider2D trigger, AFixture fixture)
    {
        var box = FixtureBounds.Of(fixture);
        fixture.Body.GetTransform(out _triggerPose);
        _trigger = trigger;
        _triggerFixture = fixture;
        aether.QueryAABB(_overlapTest ??= OverlapTest, ref box);
        _trigger = null;
        _triggerFixture = null;
    }

    private bool OverlapTest(AFixture other)
    {
        var fixture = _triggerFixture!;
        var trigger = _trigger!;
        if (other == fixture || other.Body == fixture.Body || !other.Body.Enabled) return true;
        if (other.Tag is not Collider2D o || o == trigger) return true;
        if (!Moves(trigger) && !Moves(o)) return true;
        var key = KeyOf(trigger, o, true);
        if (_current.ContainsKey(key)) return true;
        other.Body.GetTransform(out var xfB);
        if (!ShapeOverlap.Test(fixture.Shape, ref _triggerPose, other.Shape, ref xfB))
            return true;
        _current[key] = _previous.TryGetValue(key, out var old) ? old : NewPair(trigger, o, true);
        return true;
    }

    private static Vector2 VelocityOf(Collider2D c) => c.Attached?.PreStepVelocity ?? Vector2.Zero;

    private Pair NewCollision(nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact, Collider2D a, Collider2D b)
    {
        contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        var count = Math.Clamp(contact.Manifold.PointCount, 0, 2);
        var n = normal.ToNumerics();
        var va = VelocityOf(a);
        var vb = VelocityOf(b);
        var pair = NewPair(a, b, false);
        var forA = pair.ForA.Fill(b, a, vb - va);
        var forB = pair.ForB.Fill(a, b, va - vb);
        for (var i = 0; i < count; i++)
        {
            var p = points[i].ToNumerics();
            // The solver's normal points from A to B; each receiver gets it pointing at itself.
            forA.Points.Add(new ContactPoint2D(p, -n, b, a));
            forB.Points.Add(new ContactPoint2D(p, n, a, b));
        }
        return pair;
    }

    private static Vector2 CurrentVelocity(Collider2D c) => c.Attached is { Body: { } body } ? body.LinearVelocity.ToNumerics() : Vector2.Zero;

    /// <summary>Delivers the calls gathered by the last <see cref="Collect"/>.</summary>
    public void Dispatch()
    {
        if (_events.Count == 0) return;
        // The calls of this step, taken aside: a call may change the world, never this list.
        (_events, _delivering) = (_delivering, _events);
        foreach (var (kind, pair) in _delivering)
        {
            switch (kind)
            {
                case Kind.TriggerEnter:
                case Kind.TriggerExit:
                    Deliver(pair.A, kind, pair.B);
                    Deliver(pair.B, kind, pair.A);
                    break;
                case Kind.CollisionEnter:
                    Deliver(pair.A, kind, pair.ForA);
                    Deliver(pair.B, kind, pair.ForB);
                    break;
                case Kind.CollisionExit:
                    var va = CurrentVelocity(pair.A);
                    var vb = CurrentVelocity(pair.B);
                    Deliver(pair.A, kind, pair.ForA.Fill(pair.B, pair.A, vb - va));
                    Deliver(pair.B, kind, pair.ForB.Fill(pair.A, pair.B, va - vb));
                    break;
            }
        }
        // Pairs that ended are free for the next contacts.
        foreach (var (kind, pair) in _delivering)
            if (kind is Kind.TriggerExit or Kind.CollisionExit && !_previous.ContainsValue(pair)) _spare.Push(pair);
        _delivering.Clear();
    }

    private static void Deliver(Collider2D side, Kind kind, object arg)
    {
        DeliverTo(side.gameObject, kind, arg);
        if (side.Attached is { } rb && rb.gameObject != side.gameObject) DeliverTo(rb.gameObject, kind, arg);
    }

    private static bool Live(GameObject go)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return false;
        for (var g = go; g is not null; g = g.parent)
            if (g.PendingDestroy) return false;
        return true;
    }

    private static void DeliverTo(GameObject go, Kind kind, object arg)
    {
        if (!Live(go)) return;
        // A snapshot of the components: a call may add or remove some.
        var list = go.ComponentList;
        var count = list.Count;
        var snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(Math.Max(1, count));
        list.CopyTo(snapshot, 0);
        try { DeliverTo(go, kind, arg, snapshot, count); }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    private static void DeliverTo(GameObject go, Kind kind, object arg, Component[] snapshot, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            if (!c.isActiveAndEnabled || !Live(go)) continue;
            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter: c.OnTriggerEnter2D((Collider2D)arg); break;
                    case Kind.TriggerExit: c.OnTriggerExit2D((Collider2D)arg); break;
                    case Kind.CollisionEnter: c.OnCollisionEnter2D((Collision2D)arg); break;
                    case Kind.CollisionExit: c.OnCollisionExit2D((Collision2D)arg); break;
                }
            }
            catch (Exception e)
            {
                EngineLog.Error($"{c.GetType().Name}.On{kind}2D on {go.Path}: {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
