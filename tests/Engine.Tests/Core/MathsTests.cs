/*
 * Checks rounding, spherical interpolation and the frame times that the clock reports.
 */
namespace Ironlark.Engine.Tests;

public sealed class MathsTests : WorldTest
{
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    public void HalvesRoundToEven(float value, int rounded) => Assert.Equal(rounded, Maths.RoundToInt(value));

    /// <summary>
    /// Halfway, the direction is 45 degrees between the axes and the length is (1 + 2) / 2 = 1.5. A
    /// factor of 7 is clamped to the end point.
    /// </summary>
    [Fact]
    public void PositionsSlerpAboutTheOriginWhileTheirLengthChangesEvenly()
    {
        AssertNear(new Vector3(1, 0, 1) * 1.5f / MathF.Sqrt(2), Vectors.Slerp(new(1, 0, 0), new(0, 0, 2), 0.5f));
        AssertNear(new Vector3(0, 0, 2), Vectors.Slerp(new(1, 0, 0), new(0, 0, 2), 7));
    }

    /// <summary>
    /// After ten frames of 0.01, a frame of 2 seconds is cut to 1/3 in DeltaTime, stays whole in
    /// the unscaled time, and moves the smoothed time only part of the way.
    /// </summary>
    [Fact]
    public void TheSmoothedFrameTimeLagsTheRawOneAndALongFrameIsCut()
    {
        Step(10, 0.01f);
        Step(1, 2f);

        Assert.Equal(1f / 3, Time.DeltaTime, 0.0001f);
        Assert.Equal(2f, Time.UnscaledDeltaTime);
        Assert.InRange(Time.SmoothDeltaTime, 0.05f, 0.1f);
    }
}
