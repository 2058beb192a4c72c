/*
 * Checks fixed points of the easing curves: both ends for each value of Ease, read from the enum
 * so that a new one is covered too, and the overshoot and midpoint of InOutBack.
 */
namespace Ferrok.Engine.Tests;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-5f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-5f);
    }

    [Fact]
    public void InOutBack_overshoots_below_0_early_and_above_1_late()
    {
        Assert.True(Easing.Evaluate(Ease.InOutBack, 0.1f) < 0f);
        Assert.True(Easing.Evaluate(Ease.InOutBack, 0.9f) > 1f);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutBack, 0.5f), 1e-5f);
    }
}
