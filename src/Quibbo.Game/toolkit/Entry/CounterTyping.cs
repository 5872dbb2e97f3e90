namespace Quibbo.Game.Toolkit.Entry;

/// <summary>Digits typed on the keyboard into a counter: a digit starts a new number, unless it follows
/// another within <see cref="JoinSeconds"/>, when it adds a place ("1" then "2" is 12).</summary>
public struct CounterTyping
{
    public const float JoinSeconds = 1f;
    public const int Largest = 9999;

    private float _lastAt;
    private bool _any;

    public int Next(int current, int digit, float now)
    {
        var join = _any && now - _lastAt <= JoinSeconds && current * 10 + digit <= Largest;
        _any = true;
        _lastAt = now;
        return join ? current * 10 + digit : digit;
    }
}
