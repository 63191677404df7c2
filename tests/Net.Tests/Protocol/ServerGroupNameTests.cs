/*
 * Checks how a server group number gets its name when two enums share the number space, and that
 * converting a local group keeps its number.
 */
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Net.Tests.Protocol;

public class ServerGroupNameTests
{
    [Theory]
    [InlineData(100, true, "Zorvik")]
    [InlineData(101, true, "Pellun")]
    [InlineData(3, false, "Review")]
    [InlineData(0, false, "None")]
    [InlineData(6, false, "Max")]
    [InlineData(7, true, "None")]
    [InlineData(50, true, "50")]
    [InlineData(-1, true, "-1")]
    public void NamesComeFromTheListThatOwnsTheNumber(int number, bool isLocal, string name)
    {
        // Numbers 0, 3 and 6 take their names from EServerGroupType; 7, 100 and 101 from the local
        // enum. 50 and -1 are in neither, count as local and show as the number itself.
        var group = (EServerGroupType)number;
        Assert.Equal(isLocal, group.IsLocalServerGroup());
        Assert.Equal(name, group.ToName());
    }

    [Fact]
    public void LocalGroupsKeepTheirNumberAsStandardValues()
    {
        Assert.Equal(100, (int)ELocalServerGroupType.Zorvik.ToServerGroupType());
        Assert.Equal("None", ELocalServerGroupType.None.ToServerGroupType().ToName());
    }
}
