namespace Quibbo.Game.Core.Startup;

/// <summary>
/// Keeps the localization object alive across scene loads, one copy per run, and makes sure the
/// world has the localization package the text components read.
/// </summary>
public sealed class LocalizationDDOL : Component
{
    public static LocalizationDDOL? instance;

    protected override void Awake()
    {
        if (KeepAliveSingleton.Claim(ref instance, this)) Texts.GameLanguage.EnsurePackage(World);
    }

    protected override void OnDestroy() => KeepAliveSingleton.Release(ref instance, this);
}
