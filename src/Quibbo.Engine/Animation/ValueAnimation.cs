using System.Numerics;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Engine.Animation;

/// <summary>
/// One running change of a property towards an end value. Made by <see cref="Animate"/>; the
/// settings chain (<c>Animate.Scale(t, 1.2f, 0.3f).SetEase(Ease.InOutSine).SetLoops(3, LoopKind.Yoyo)</c>)
/// and take effect before the first frame. The start value is read when the animation starts,
/// that is after its delay, in the frame's animation step. The default ease is
/// <see cref="Ease.OutQuad"/>. An animation whose object is destroyed ends without completing.
/// </summary>
public sealed class ValueAnimation
{
    private enum Phase { Waiting, Running, Done }

    private readonly AnimatedProperty _property;
    private readonly Action<float>? _setter;
    private readonly Component? _ownerComponent;
    private readonly RotateMode _rotateMode;
    private readonly float _duration;
    private Vector4 _to;
    private Vector4 _from;
    private bool _hasFrom;
    private bool _relative;
    private Vector4 _start;
    private Vector4 _change;
    private Vector4 _end;
    private float _delay;
    private float _elapsed;
    private int _loops = 1;
    private int _loopsDone;
    private LoopKind _loopKind;
    private Ease _ease = Ease.OutQuad;
    private float _overshoot = Easing.DefaultOvershoot;
    private Action? _onComplete;
    private Phase _phase;

    internal ValueAnimation(AnimatedProperty property, object? target, GameObject? owner, Component? ownerComponent,
        Vector4 to, float duration, RotateMode rotateMode, Action<float>? setter)
    {
        _property = property;
        Target = target;
        Owner = owner;
        _ownerComponent = ownerComponent;
        _to = to;
        _duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _rotateMode = rotateMode;
        _setter = setter;
    }

    /// <summary>What is animated: a transform, a graphic, a group, or the owner given to a value animation.</summary>
    internal object? Target { get; }

    /// <summary>The scene object the animation belongs to; its destruction ends the animation.</summary>
    internal GameObject? Owner { get; }

    internal bool Unscaled { get; private set; }

    /// <summary>True from the start until the animation completes or is killed (its delay included).</summary>
    public bool IsPlaying => _phase != Phase.Done;

    /// <summary>True once the animation reached its end and ran its completion action.</summary>
    public bool IsComplete { get; private set; }

    public float Duration => _duration;

    // ----- Settings -----

    public ValueAnimation SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>An ease with its own overshoot; only the back eases use it.</summary>
    public ValueAnimation SetEase(Ease ease, float overshoot)
    {
        _ease = ease;
        _overshoot = overshoot;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> rounds in all (−1: for ever). A yoyo round is one way,
    /// so two yoyo rounds go there and back.</summary>
    public ValueAnimation SetLoops(int count, LoopKind kind = LoopKind.Restart)
    {
        _loops = count < 0 ? -1 : Math.Max(1, count);
        _loopKind = kind;
        return this;
    }

    /// <summary>Waits this long (seconds) before starting; the start value is read after the wait.</summary>
    public ValueAnimation SetDelay(float seconds)
    {
        if (_phase == Phase.Waiting) _delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public ValueAnimation SetRelative(bool relative = true)
    {
        if (_phase == Phase.Waiting) _relative = relative;
        return this;
    }

    /// <summary>Runs on real time, unaffected by the time scale (panels shown while the game is paused).</summary>
    public ValueAnimation SetUnscaledTime(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Starts from this value instead of the property's value at the start.</summary>
    public ValueAnimation From(float value) => SetFrom(new Vector4(value, value, value, 0));

    public ValueAnimation From(Vector2 value) => SetFrom(new Vector4(value, 0, 0));

    public ValueAnimation From(Vector3 value) => SetFrom(new Vector4(value, 0));

    public ValueAnimation From(Color value) => SetFrom(new Vector4(value.r, value.g, value.b, value.a));

    private ValueAnimation SetFrom(Vector4 v)
    {
        if (_phase != Phase.Waiting) return this;
        _from = v;
        _hasFrom = true;
        return this;
    }

    /// <summary>Runs once when the animation completes (not when it is killed without completing,
    /// nor when its object is destroyed). Replaces an earlier action.</summary>
    public ValueAnimation OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops the animation. With <paramref name="complete"/> it first jumps to its end value
    /// and runs its completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (_phase == Phase.Done) return;
        if (!complete || IsTargetGone())
        {
            _phase = Phase.Done;
            return;
        }
        if (_phase == Phase.Waiting) Begin();
        Finish();
    }

    // ----- Stepping -----

    internal void Advance(float dt)
    {
        if (_phase == Phase.Done) return;
        if (IsTargetGone())
        {
            _phase = Phase.Done;
            return;
        }
        if (_phase == Phase.Waiting)
        {
            _elapsed += dt;
            if (_elapsed < _delay) return;
            dt = _elapsed - _delay;
            _elapsed = 0f;
            Begin();
        }
        if (_duration <= 0f)
        {
            Finish();
            return;
        }
        _elapsed += dt;
        if (_elapsed >= _duration)
        {
            var rounds = (int)(_elapsed / _duration);
            if (rounds < 1) rounds = 1;
            if (_loops >= 0 && _loopsDone + rounds >= _loops)
            {
                Finish();
                return;
            }
            _loopsDone += rounds;
            _elapsed = Math.Max(0f, _elapsed - rounds * _duration);
        }
        Apply(_loopsDone, _elapsed / _duration);
    }

    /// <summary>Ends the animation without completion (its step threw).</summary>
    internal void Abort() => _phase = Phase.Done;

    internal string Describe() => Owner is { } o ? $"{_property} on {o.Path}" : _property.ToString();

    private void Begin()
    {
        _phase = Phase.Running;
        var current = _hasFrom || _property == AnimatedProperty.Custom || Target is null
            ? _from
            : PropertyAccess.Read(_property, Target);
        var end = _relative ? current + _to : _to;
        if (!_relative && _rotateMode == RotateMode.Fast && PropertyAccess.IsRotation(_property))
            end = new Vector4(
                current.X + DeltaAngle(current.X, end.X),
                current.Y + DeltaAngle(current.Y, end.Y),
                current.Z + DeltaAngle(current.Z, end.Z), 0);
        _start = current;
        _end = end;
        _change = end - current;
    }

    private void Finish()
    {
        Apply(_loops >= 0 ? _loops - 1 : _loopsDone, 1f);
        _phase = Phase.Done;
        IsComplete = true;
        if (_onComplete is not { } done) return;
        try { done(); }
        catch (Exception e)
        {
            EngineLog.Error($"Animation completion ({Describe()}): {e.GetType().Name}: {e.Message}");
        }
    }

    private void Apply(int round, float t)
    {
        var backward = _loopKind == LoopKind.Yoyo && (round & 1) == 1;
        var e = Easing.Evaluate(_ease, backward ? 1f - t : t, _overshoot);
        // The ends are written exactly, so a fade to 0.2 ends at 0.2, not at a rounding of it.
        var v = e == 1f ? _end : e == 0f ? _start : _start + _change * e;
        if (_loopKind == LoopKind.Incremental) v += _change * round;
        if (_property == AnimatedProperty.Custom) _setter?.Invoke(v.X);
        else if (Target is not null) PropertyAccess.Write(_property, Target, v);
    }

    private bool IsTargetGone()
    {
        if (Owner is { IsDestroyed: true }) return true;
        if (_ownerComponent is { IsDestroyed: true }) return true;
        return false;
    }

    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
