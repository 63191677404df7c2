/*
 * Pins the angle arithmetic of ArcherYaw with limits of -30 and 30 degrees. Its functions work on
 * plain numbers, so no FieldRun or shared collection is needed.
 */
using Game.Field.Archer;

namespace Game.Tests.Field;

public class ArcherYawTests
{
    /// <summary>
    /// 25 + 10 = 35 is held at 30, 335 - 10 = 325 is held at 330, and 350 + 20 = 370 wraps to 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 10f)]
    [InlineData(25f, 10f, 30f)]
    [InlineData(0f, -10f, -10f)]
    [InlineData(-25f, -10f, -30f)]
    // A left turn read back from the root (0..360) is held at the left limit's 330-degree form.
    [InlineData(335f, -10f, 330f)]
    [InlineData(340f, -5f, 335f)]
    // One step past 180 is a left turn: only the left limit applies there.
    [InlineData(0f, 200f, 330f)]
    [InlineData(0f, 350f, 350f)]
    [InlineData(350f, 20f, 10f)]
    [InlineData(-350f, -20f, -10f)]
    public void AStepIsClampedToTheLimits(float current, float value, float expected) =>
        Assert.Equal(expected, ArcherYaw.Step(current, value, -30f, 30f), 3);

    [Fact]
    public void RepeatedTurnsStopAtThirtyDegreesEitherWay()
    {
        // Each result feeds the next step: seven turns of 4 reach 28 and the eighth stops at 30.
        float right = 0f, left = 0f;
        for (int i = 0; i < 20; i++)
        {
            right = ArcherYaw.Step(right, 4f, -30f, 30f);
            left = ArcherYaw.Step(left, -4f, -30f, 30f);
        }
        Assert.Equal(30f, right);
        Assert.Equal(-30f, left);
    }

    /// <summary>
    /// 329.8 stands for -30.2, which is 0.2 past the limit and so outside the tolerance.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(29.95f, true)]
    [InlineData(330f, true)]
    [InlineData(329.8f, false)]
    [InlineData(0f, false)]
    public void TheLimitIsReachedWithinATenthOfADegree(float rootYaw, bool expected) =>
        Assert.Equal(expected, ArcherYaw.IsAtLimit(rootYaw, -30f, 30f));

    /// <summary>
    /// Angles above 180 count as negative: 350 is -10, and -10 / 20 = -0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 0.5f)]
    [InlineData(350f, 20f, -0.5f)]
    [InlineData(45f, 20f, 1f)]
    [InlineData(300f, 20f, -1f)]
    [InlineData(0f, 20f, 0f)]
    public void PitchBecomesATiltBetweenMinusOneAndOne(float pitch, float max, float expected) =>
        Assert.Equal(expected, ArcherYaw.PitchToTilt(pitch, max), 4);
}
