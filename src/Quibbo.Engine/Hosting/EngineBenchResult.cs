/*
 * Holds what EngineBench measured in one run and turns it into a four-line text report. Requested
 * sizes such as frames, copies and template objects are read from Config, while the counts and
 * timings come from the record's own values.
 */
using System.Globalization;

namespace Quibbo.Engine.Hosting;

/// <summary>Figures of one engine benchmark run. Times are microseconds of wall-clock time.</summary>
public sealed record EngineBenchResult(
    EngineBenchConfig Config,
    int SceneObjects,
    int UpdatingComponents,
    int RunningAnimations,
    int DragEvents,
    double FrameMedianMicros,
    double FrameP95Micros,
    double AllocatedBytesPerFrame,
    double DragFrameMedianMicros,
    double DragFrameP95Micros,
    double DragAllocatedBytesPerFrame,
    double CopyMeanMicros,
    double CopyMaxMicros)
{
    /// <summary>The figures as report lines.</summary>
    public IReadOnlyList<string> Lines()
    {
        // The invariant culture keeps a point as the decimal separator on every machine, so
        // reports compare as text.
        var c = CultureInfo.InvariantCulture;
        // The drag event total includes the drag warm-up frames, so it can exceed Config.Frames.
        // Copy times read 0 when no copies were made.
        return
        [
            string.Format(c, "scene: {0} objects, {1} with per-frame calls, {2} looping animations",
                SceneObjects, UpdatingComponents, RunningAnimations),
            string.Format(c, "frame: median {0:F1} us, p95 {1:F1} us, {2:F1} bytes allocated per frame, over {3} frames",
                FrameMedianMicros, FrameP95Micros, AllocatedBytesPerFrame, Config.Frames),
            string.Format(c, "frame while dragging: median {0:F1} us, p95 {1:F1} us, {2:F1} bytes allocated per frame ({3} drag events)",
                DragFrameMedianMicros, DragFrameP95Micros, DragAllocatedBytesPerFrame, DragEvents),
            string.Format(c, "template copy ({0} objects): mean {1:F1} us, max {2:F1} us over {3} copies",
                Config.TemplateObjects, CopyMeanMicros, CopyMaxMicros, Config.Copies),
        ];
    }

    /// <summary>
    /// Replaces the property dump a record would otherwise print.
    /// </summary>
    public override string ToString() => string.Join(Environment.NewLine, Lines());
}
