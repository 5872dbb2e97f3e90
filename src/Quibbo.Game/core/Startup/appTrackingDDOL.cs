namespace Quibbo.Game.Core.Startup;

/// <summary>
/// Sits on the tracking-consent object, which the desktop build never uses: the object removes
/// itself at creation, before anything on it runs.
/// </summary>
public sealed class appTrackingDDOL : Component
{
    protected override void Awake() => KeepAliveSingleton.RemoveDuplicate(gameObject);
}
