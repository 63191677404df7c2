/*
 * Checks the random draws that follow a list of values supplied from outside, so that the same
 * list gives the same results. Utility holds the list and the position in static state:
 * SetRandValueInfo replaces the list, and each draw moves the position on. With no list, draws
 * come from the engine's generator.
 */
using Game.Core.Utilities;

namespace Game.Tests.Core;

[Collection(GameState.Name)]
public class SharedRandomSequenceTests : IDisposable
{
    /// <summary>
    /// The sequence is static, so it is cleared after each test. Otherwise later draws would keep
    /// following this test's list.
    /// </summary>
    public void Dispose() => Utility.ClearRandomValue();

    [Fact]
    public void FloatDrawsFollowTheServerValuesInTurn()
    {
        Utility.SetRandValueInfo(new short[] { 0, 5000, 10000 });
        var draws = Enumerable.Range(0, 4).Select(_ => Utility.RandomRange(0f, 10f)).ToArray();
        // Values are ten-thousandths of the range: 5000 gives 0.5 * 10 = 5. The fourth draw wraps
        // round to the first value.
        Assert.Equal(new[] { 0f, 5f, 10f, 0f }, draws);
    }

    [Fact]
    public void IntegerDrawRoundsHalfToEvenAndStaysBelowMax()
    {
        Utility.SetRandValueInfo(new short[] { 5000 });
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(2, Utility.RandomRange(0, 4)));

        Utility.SetRandValueInfo(new short[] { 10000 });
        // Even the largest value, 10000, must yield 3, because the integer maximum is exclusive.
        // The float draw, in contrast, can reach its maximum.
        Assert.Equal(3, Utility.RandomRange(0, 4));
    }

    [Fact]
    public void PositionIsAnEightBitCounter()
    {
        // The list is longer than the counter can address. After 256 draws the position is back at
        // 0, so entries 256 to 299 are not reached by drawing in turn.
        Utility.SetRandValueInfo(Enumerable.Range(0, 300).Select(i => (short)i).ToArray());
        for (int i = 0; i < 256; i++)
            Utility.GetRandomValue();
        Assert.Equal(0, Utility.GetRandomIndex());
        Assert.Equal(0f, Utility.GetRandomValue());
    }

    [Fact]
    public void MissingListEmptiesTheSequenceButKeepsThePosition()
    {
        Utility.SetRandValueInfo(new short[] { 1, 2, 3 });
        Utility.GetRandomValue();
        Utility.SetRandValueInfo(null);
        Assert.Equal(0, Utility.GetRandomCount());
        // The one draw moved the position to 1, and passing null empties the list without
        // resetting it.
        Assert.Equal(1, Utility.GetRandomIndex());
    }

    /// <summary>
    /// Looks up by index without drawing: id 1 is 5000 / 10000 = 0.5. Both -1 and 3, one past the
    /// end, give 0 and do not throw.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f)]
    [InlineData(1, 0.5f)]
    [InlineData(3, 0f)]
    public void ValueByIdIsZeroOutOfRange(int id, float expected)
    {
        Utility.SetRandValueInfo(new short[] { 0, 5000, 10000 });
        Assert.Equal(expected, Utility.GetRandomValue(id));
    }

    [Fact]
    public void EmptySequenceUsesTheEngineGenerator()
    {
        // A fixed seed makes the hundred draws repeatable. The float range includes 3, while the
        // integer range stops at 4.
        Runtime.Timing.EngineRandom.Seed(7);
        for (int i = 0; i < 100; i++)
        {
            Assert.InRange(Utility.RandomRange(2f, 3f), 2f, 3f);
            Assert.InRange(Utility.RandomRange(2, 5), 2, 4);
        }
    }
}
