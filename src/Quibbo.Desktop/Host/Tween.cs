namespace Quibbo.Desktop.Host;

/// <summary>A value easing to its target over a fixed time; a new target starts from where it is.</summary>
internal struct Tween
{
    public const float Seconds = 0.25f;

    private float _from, _to, _elapsed;
    private bool _started;

    public float Target => _to;

    public float Value
    {
        get
        {
            var t = Math.Clamp(_elapsed / Seconds, 0f, 1f);
            var eased = t * t * (3 - 2 * t);
            return _from + (_to - _from) * eased;
        }
    }

    public bool Moving => _elapsed < Seconds && _from != _to;

    public void Set(float target)
    {
        if (!_started) { _from = _to = target; _elapsed = Seconds; _started = true; return; }
        if (target == _to) return;
        _from = Value;
        _to = target;
        _elapsed = 0;
    }

    public void Jump(float value) { _from = _to = value; _elapsed = Seconds; _started = true; }

    public void Advance(float dt) => _elapsed += dt;
}
