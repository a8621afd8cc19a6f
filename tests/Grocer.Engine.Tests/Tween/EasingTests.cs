/*
 * Checks the easing curves at their ends, at known points between and for progress outside 0 to 1.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests;

public sealed class EasingTests
{
    /// <summary>
    /// Built from the enum, so a newly added ease is tested at its ends without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_without_a_jump(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.True(MathF.Abs(Easing.Evaluate(ease, 1e-4f)) < 1e-2f, "jumps away from 0");
        Assert.True(MathF.Abs(Easing.Evaluate(ease, 1f - 1e-4f) - 1f) < 1e-2f, "jumps onto 1");
    }

    /// <summary>
    /// InOutQuad shows both halves: 2 * 0.25^2 = 0.125, and 1 - 2 * 0.25^2 = 0.875 at 0.75. The
    /// Back eases leave the range 0 to 1 mid-way, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InBack, 0.5f, -0.08769f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08769f)]
    public void Ease_has_its_shape_mid_way(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// Only the progress is clamped, and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Progress_outside_the_range_is_clamped(float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(Ease.OutBack, t));
}
