namespace Quibbo.Desktop.Host;

/// <summary>The phone's vibration motor. On the desktop the drawn phone shakes instead.</summary>
public interface IHaptics
{
    /// <summary>Vibrates for about <paramref name="seconds"/>.</summary>
    void Buzz(float seconds = 0.2f);
}
