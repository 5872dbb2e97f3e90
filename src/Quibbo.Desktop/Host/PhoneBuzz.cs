using System.Numerics;

namespace Quibbo.Desktop.Host;

/// <summary>Vibration shown as a shake of the drawn phone by a few pixels.</summary>
public sealed class PhoneBuzz : Quibbo.Game.Platform.IHaptics
{
    /// <summary>Half the shake's width, in window pixels.</summary>
    public const float Amplitude = 4f;

    private float _left;
    private float _phase;

    public bool Active => _left > 0;

    public void Buzz(float seconds = 0.2f) => _left = Math.Clamp(seconds, 0.05f, 1f);

    /// <summary>Runs on the window's own time, so a paused game still buzzes to the end.</summary>
    public void Advance(float dt)
    {
        if (_left <= 0) return;
        _left -= dt;
        _phase += dt;
    }

    public Vector2 Offset => _left > 0
        ? new Vector2(MathF.Sin(_phase * 2 * MathF.PI * 35f), MathF.Cos(_phase * 2 * MathF.PI * 27f) * 0.5f) * Amplitude
        : Vector2.Zero;
}
