using System.Numerics;

namespace Quibbo.Game.Toolkit.Shared;

/// <summary>
/// The phone's shake as the levels read it: a slow low-pass of the accelerometer, and a reading
/// that strays from it by a squared amount of at least the threshold. The filter starts at the
/// reading of its first frame, so a phone held still never counts.
/// </summary>
public struct ShakeFilter
{
    private Vector3 _low;
    private float _factor;
    private bool _started;

    public readonly bool Started => _started;

    /// <summary>Starts the filter at <paramref name="acceleration"/>; the step weight is interval / kernel width.</summary>
    public void Begin(Vector3 acceleration, float updateInterval, float kernelWidthSeconds)
    {
        _factor = kernelWidthSeconds > 0 ? updateInterval / kernelWidthSeconds : 1f;
        _low = acceleration;
        _started = true;
    }

    /// <summary>One frame: moves the filter towards the reading and tells whether the reading is a shake.</summary>
    public bool Step(Vector3 acceleration, float squaredThreshold)
    {
        _low += (acceleration - _low) * Math.Clamp(_factor, 0f, 1f);
        return (acceleration - _low).LengthSquared() >= squaredThreshold;
    }
}
