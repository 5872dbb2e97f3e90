namespace Quibbo.Desktop.Rendering;

/// <summary>How a text widget wants its text set, beyond size and alignment.</summary>
/// <param name="Bold">Bold face.</param>
/// <param name="BestFit">Shrink down to <paramref name="MinSizePx"/> until the text fits its box.</param>
/// <param name="MinSizePx">Smallest size best fit may use, in pixels.</param>
public readonly record struct TextStyle(bool Bold, bool BestFit, float MinSizePx);
