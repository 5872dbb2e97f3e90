namespace Quibbo.Game.Platform;

/// <summary>
/// The game going to the background and coming back. The window reports losing and regaining
/// focus; a return counts only after the window was away for at least <see cref="MinAwaySeconds"/>
/// (a glance at another window is not leaving the game). Listeners hear the pause as the game's
/// components expect it: <c>true</c> when it goes, <c>false</c> when it is back.
/// </summary>
public sealed class AppFocus
{
    private double _lostAt = double.NaN;

    public AppFocus(float minAwaySeconds) => MinAwaySeconds = minAwaySeconds;

    public float MinAwaySeconds { get; }

    /// <summary>Raised with true when the game goes to the background, false when it comes back.</summary>
    public event Action<bool>? ApplicationPause;

    public bool InBackground { get; private set; }

    /// <summary>The window lost focus (or was minimised) at <paramref name="now"/> seconds.</summary>
    public void Lost(double now)
    {
        if (!double.IsNaN(_lostAt)) return;
        _lostAt = now;
    }

    /// <summary>The window has focus again at <paramref name="now"/> seconds.</summary>
    public void Gained(double now)
    {
        if (double.IsNaN(_lostAt)) return;
        var away = now - _lostAt;
        _lostAt = double.NaN;
        if (away < MinAwaySeconds) return;
        Pause(true);
        Pause(false);
    }

    /// <summary>Reports the pause state at once (the host's minimise, tests, the soak).</summary>
    public void Pause(bool paused)
    {
        InBackground = paused;
        ApplicationPause?.Invoke(paused);
    }

    /// <summary>The world's focus service, made with the ad settings' threshold when missing.</summary>
    public static AppFocus Of(World world)
    {
        if (world.Services.Get<AppFocus>() is { } f) return f;
        f = new AppFocus(AdNetwork.AdNetworkSettings.Current(world).MinAwaySeconds);
        world.Services.Set(f);
        return f;
    }
}
