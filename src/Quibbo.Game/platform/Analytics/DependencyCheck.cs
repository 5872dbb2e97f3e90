namespace Quibbo.Game.Platform.Analytics;

/// <summary>The analytics service's start-up check, answered on the game's clock.</summary>
public sealed class DependencyCheck
{
    private readonly Func<bool> _done;

    public DependencyCheck(Func<bool> done, DependencyStatus result)
    {
        _done = done;
        Result = result;
    }

    public bool IsCompleted => _done();

    public DependencyStatus Result { get; }
}
