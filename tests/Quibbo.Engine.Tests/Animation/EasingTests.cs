/*
 * Checks the easing curves at their start, middle and end, and the overshoot of the back eases.
 * The table of midpoints doubles as a list of covered eases: a second test reads it by reflection,
 * so an ease added to the enum without a row fails.
 */
using Quibbo.Engine.Animation;

namespace Quibbo.Engine.Tests.Animation;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void Every_ease_starts_at_0_ends_at_1_and_has_its_midpoint(Ease ease, float half)
    {
        // An Out curve mirrors its In curve, so their midpoints add up to 1: 0.125 and 0.875 for
        // the cubics, -0.0876975 and 1.0876975 for the back eases.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Every_ease_is_in_the_table_and_ease_in_is_the_quadratic_one()
    {
        var tested = typeof(EasingTests).GetMethod(nameof(Every_ease_starts_at_0_ends_at_1_and_has_its_midpoint))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(a => (Ease)a.GetData(null!).First()[0]).ToHashSet();
        // Sets are compared because EaseIn shares its value with InQuad, and GetValues returns
        // such a value once for each name.
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), tested);
        Assert.Equal(Ease.InQuad, Ease.EaseIn);
    }

    [Fact]
    public void The_back_overshoot_can_be_set_and_the_back_eases_leave_the_range()
    {
        Assert.Equal(Easing.Evaluate(Ease.OutCubic, 0.5f), Easing.Evaluate(Ease.OutBack, 0.5f, 0f), 5); // no overshoot: a plain cubic
        // Samples the curve at 0.01 steps; the highest point lies about a tenth beyond the end
        // value.
        var peak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutBack, i / 100f));
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
    }
}
