/*
 * Tables of inputs and expected results for the small pure helpers in Utility: formatting, angles,
 * hex, rounding, Unix time and byte conversion. They need no running game, and the rows chosen are
 * mostly the edges where a rewrite would go wrong, such as ties and malformed text.
 */
using System.Numerics;
using Game.Core.Utilities;

namespace Game.Tests.Core;

public class UtilityTests
{
    /// <summary>
    /// An index without an argument and an unclosed brace would make string.Format throw; here both
    /// give the fallback text.
    /// </summary>
    [Theory]
    [InlineData("{0}-{1}", "a-b")]
    [InlineData("{2}", "")]
    [InlineData("{0", "")]
    public void SafeStringFormatNeverFails(string format, string expected) =>
        Assert.Equal(expected, Utility.SafeStringFormat(format, "a", "b"));

    /// <summary>
    /// The angle grows from +Z towards +X and stays positive, so -X is 270 and not -90.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0f)]
    [InlineData(1, 0, 0, 90f)]
    [InlineData(-1, 0, 0, 270f)]
    [InlineData(0, 0, -1, 180f)]
    public void AngleRunsAroundTheUpAxis(float x, float y, float z, float expected) =>
        Assert.Equal(expected, Utility.CalculateAngle(Vector3.UnitZ, new Vector3(x, y, z)), 3);

    /// <summary>
    /// The result is the target shifted by whole turns: from 350 to 10 gives 370, a step of 20
    /// instead of -340. A tie of exactly half a turn goes downwards, to -180.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 20f)]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(0f, 180f, -180f)]
    public void ClosestRotPicksTheNearestTurn(float from, float to, float expected) =>
        Assert.Equal(expected, Utility.ClosestRot(from, to));

    [Theory]
    [InlineData("0x1F", 31)]
    [InlineData("1F", 31)]
    [InlineData("0xff", 255)]
    public void HexParsingDropsThePrefix(string text, int expected) => Assert.Equal(expected, Utility.ToInt(text));

    /// <summary>
    /// The value is scaled by 100, rounded and scaled back: 12.5 goes to 12 and 13.5 to 14, the
    /// even neighbour each time.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.135f, 0.14f)]
    [InlineData(-1.005f, -1f)]
    public void ScaledRoundingIsHalfToEven(float value, float expected) =>
        Assert.Equal(expected, Utility.FloatToPoint2(value), 4);

    [Fact]
    public void UnixTimeRoundTrips()
    {
        var time = Utility.ToDateTime(1_700_000_000L);
        Assert.Equal(1_700_000_000L, Utility.ToUtcTime(time));
        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20, DateTimeKind.Utc), time);
    }

    [Fact]
    public void ByteArrayRefusesWideCharacters()
    {
        // é is U+00E9 and fits in one byte, while the character below lies above U+00FF and has no
        // single-byte form.
        Assert.Equal(new byte[] { 0x41, 0xE9 }, Utility.ToByteArray("Aé"));
        Assert.Throws<ArgumentException>(() => Utility.ToByteArray("猫"));
    }
}
