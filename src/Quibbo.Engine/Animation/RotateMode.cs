namespace Quibbo.Engine.Animation;

/// <summary>How a rotation animation gets from its start angle to its end angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round to the end angle's direction (at most 180 degrees per axis);
    /// −640 from 0 turns +80.</summary>
    Fast,

    /// <summary>Every degree of the way, as given: 0 to −640 turns nearly two full turns.</summary>
    FastBeyond360,
}
