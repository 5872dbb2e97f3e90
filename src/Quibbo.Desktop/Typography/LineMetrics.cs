namespace Quibbo.Desktop.Typography;

/// <summary>
/// One laid-out line: the characters it holds (<see cref="Start"/>, <see cref="Length"/>, in the
/// laid-out string, trailing spaces included), where it starts (<see cref="X"/>, after alignment),
/// its top and baseline from the top of the layout box, its inked width without trailing spaces,
/// its height, and whether its paragraph runs right to left.
/// </summary>
public readonly record struct LineMetrics(
    int Start, int Length, float X, float Top, float Baseline, float Width, float Height, bool RightToLeft);
