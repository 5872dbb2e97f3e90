/*
 * Carries the finished figures of a run and turns them into text: Lines builds one sentence for
 * the steps and one for the queries, and ToString joins them with the platform's line break.
 */
using System.Globalization;

namespace Quibbo.Engine.Physics;

/// <summary>Figures of one physics benchmark run. Times are microseconds of wall-clock time.</summary>
public sealed record PhysicsBenchResult(
    int Bodies,
    int Triggers,
    int Steps,
    double StepMedianMicros,
    double StepP95Micros,
    double AllocatedBytesPerStep,
    int TriggerEnters,
    int Queries,
    double QueryMeanMicros)
{
    public IReadOnlyList<string> Lines()
    {
        // The invariant culture fixes the decimal point whatever the machine's locale, so 12.34
        // prints as 12.3 and not 12,3.
        var c = CultureInfo.InvariantCulture;
        return
        [
            string.Format(c, "physics step ({0} falling bodies, {1} moving triggers): median {2:F1} us, p95 {3:F1} us, {4:F1} bytes allocated per step, over {5} steps",
                Bodies, Triggers, StepMedianMicros, StepP95Micros, AllocatedBytesPerStep, Steps),
            string.Format(c, "physics queries: {0} trigger enters met meanwhile; point, circle and ray tests mean {1:F1} us over {2}",
                TriggerEnters, QueryMeanMicros, Queries),
        ];
    }

    public override string ToString() => string.Join(Environment.NewLine, Lines());
}
