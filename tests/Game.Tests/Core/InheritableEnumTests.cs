/*
 * Checks a class-based enum whose names come from the static fields of the type and its base
 * types. Two small nested types supply the fields, and the tests compare names, positions and
 * equality for values built separately from those fields.
 */
using Game.Core.Singletons;

namespace Game.Tests.Core;

public class InheritableEnumTests
{
    private class Colour : InheritableEnum
    {
        /// <summary>
        /// Declared out of value order on purpose of the index check: Blue (0) gets index 0 and Red
        /// (2) index 1. A value without a field, such as 5, gets an empty name and -1.
        /// </summary>
        public static readonly Colour Red = new(2);
        public static readonly Colour Blue = new(0);
        public Colour(int value) : base(value) { }
    }

    private sealed class MoreColour : Colour
    {
        public static readonly MoreColour Hidden = new(-1);
        public MoreColour(int value) : base(value) { }
    }

    [Theory]
    [InlineData(2, "Red", 1)]
    [InlineData(0, "Blue", 0)]
    [InlineData(5, "", -1)]
    public void NamesAndIndexesFollowValues(int value, string name, int index)
    {
        var colour = new Colour(value);
        Assert.Equal(name, colour.ToString());
        Assert.Equal(index, colour.NameIndex);
    }

    [Fact]
    public void SubclassesExtendTheNames()
    {
        var hidden = new MoreColour(-1);
        Assert.Equal("Hidden", hidden.ToString());
        Assert.Equal(0, hidden.NameIndex);
        Assert.Equal(3, hidden.Max);
        Assert.Equal(2, hidden.ValidMax);
        // Inherited names are merged and sorted by value, -1, 0, 2, so Hidden takes index 0 and
        // Blue moves up to 1.
        Assert.Equal(new[] { "Hidden", "Blue", "Red" }, InheritableEnum.GetNames(typeof(MoreColour)));
    }

    [Fact]
    public void EqualityIsByValue()
    {
        Assert.True(new Colour(2).Equals(Colour.Red));
        Assert.False(Colour.Red.Equals(null));
        Assert.Equal(2, (int)Colour.Red);
    }
}
