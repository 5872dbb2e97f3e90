namespace Quibbo.Game.Platform;

/// <summary>The device's vibration motor (on the desktop, a short shake of the drawn phone).</summary>
public interface IHaptics
{
    /// <summary>Buzzes once for about <paramref name="seconds"/>.</summary>
    void Buzz(float seconds);
}
