using LocalServer;
using LocalServer.Data;
using LocalServer.Game;

namespace Net.Tests.LocalServer;

/// <summary>The local server's league of a trophy count, on the sample leagues (starting at 0, 300, 800, 1500 and 2500).</summary>
public class TrophyLeagueRuleTests
{
    private static readonly Lazy<GameTables> s_Tables = new(() => GameTablesReader.Read(new RefFolder(new LocalServerOptions().ReferenceFolder)));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(799, 2)]
    [InlineData(800, 3)]
    [InlineData(2500, 5)]
    [InlineData(99999, 5)]
    [InlineData(-5, 1)]
    public void ALeagueHoldsTheCountsFromItsStartToTheNextLeaguesStart(int trophy, int league) =>
        Assert.Equal(league, TrophyLeagues.Of(s_Tables.Value, trophy));
}
