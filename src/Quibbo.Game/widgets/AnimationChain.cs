using Quibbo.Engine.Animation;

namespace Quibbo.Game.Widgets;

/// <summary>
/// Value animations played one after another, with pauses and actions between them, once or
/// over and over. Each step starts the next animation when the one before completes, so a step
/// reads the property where the last one left it. <see cref="Kill"/> stops the running step and
/// every step still to come.
/// </summary>
public sealed class AnimationChain
{
    private readonly List<Func<ValueAnimation?>> _steps = new();
    private readonly object _owner;
    private ValueAnimation? _running;
    private int _round;
    private bool _loop, _killed;

    /// <param name="owner">The scene object or component the pauses belong to (they end with it).</param>
    public AnimationChain(object owner) => _owner = owner;

    /// <summary>Rounds completed so far (for a looping chain).</summary>
    public int Rounds => _round;

    public bool IsRunning => !_killed && _running is { IsPlaying: true };

    public AnimationChain Then(Func<ValueAnimation> step)
    {
        _steps.Add(step);
        return this;
    }

    /// <summary>A pause of <paramref name="seconds"/>.</summary>
    public AnimationChain Wait(float seconds)
    {
        _steps.Add(() => Animate.Value(0, 1, Math.Max(0.0001f, seconds), _ => { }, _owner));
        return this;
    }

    /// <summary>An action between two animations (it takes no time).</summary>
    public AnimationChain Do(Action action)
    {
        _steps.Add(() => { action(); return null; });
        return this;
    }

    public AnimationChain Play(bool loop = false)
    {
        _loop = loop;
        _killed = false;
        _round = 0;
        Run(0);
        return this;
    }

    public void Kill()
    {
        _killed = true;
        _running?.Kill();
        _running = null;
    }

    private void Run(int index)
    {
        // Actions run at once; an endless chain of actions alone would never yield, so a round
        // with no animation in it stops after one pass.
        var guard = 0;
        while (!_killed)
        {
            if (index >= _steps.Count)
            {
                _round++;
                if (!_loop || guard == _steps.Count) return;
                index = 0;
                guard = 0;
            }
            var a = _steps[index]();
            index++;
            if (a is null) { guard++; continue; }
            _running = a;
            var next = index;
            a.OnComplete(() => { if (!_killed && ReferenceEquals(_running, a)) Run(next); });
            return;
        }
    }
}
