/*
 * Pins the limits and rounding of YSliderStep, whose steps are one unit wide.
 */
using Game.Shared;

namespace Game.Tests.Shared;

/// <summary>The plus and minus buttons beside a slider.</summary>
public sealed class SliderStepTests
{
    /// <summary>
    /// A full step from 4.5 would reach 5.5, so it is cut to the maximum 5.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 5f)]
    [InlineData(4.5f, 5f, 5f)]
    [InlineData(2f, 5f, 3f)]
    public void Step_up_never_passes_the_maximum(float value, float max, float after) => Assert.Equal(after, YSliderStep.Up(value, max));

    /// <summary>
    /// From 0.5 a full step would give -0.5, so the result stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(3f, 2f)]
    public void Step_down_never_passes_0(float value, float after) => Assert.Equal(after, YSliderStep.Down(value));

    /// <summary>
    /// 2.5 goes down to 2 but 3.5 up to 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.6f, 3)]
    public void Buttons_round_halves_to_even(float value, int count) => Assert.Equal(count, YSliderStep.Rounded(value));
}
