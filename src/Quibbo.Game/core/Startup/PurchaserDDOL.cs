namespace Quibbo.Game.Core.Startup;

/// <summary>Keeps the purchases object alive across scene loads, one copy per run.</summary>
public sealed class PurchaserDDOL : Component
{
    public static PurchaserDDOL? instance;

    protected override void Awake() => KeepAliveSingleton.Claim(ref instance, this);

    protected override void OnDestroy() => KeepAliveSingleton.Release(ref instance, this);
}
