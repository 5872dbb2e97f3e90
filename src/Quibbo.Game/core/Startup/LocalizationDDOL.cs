namespace Quibbo.Game.Core.Startup;

/// <summary>Keeps the localization object alive across scene loads, one copy per run.</summary>
public sealed class LocalizationDDOL : Component
{
    public static LocalizationDDOL? instance;

    protected override void Awake() => KeepAliveSingleton.Claim(ref instance, this);

    protected override void OnDestroy() => KeepAliveSingleton.Release(ref instance, this);
}
