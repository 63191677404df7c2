using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>
/// A stage that opens with the level brings its default animals' lures (sample: stage 2 at level 5 has the elk, stage
/// 3 at level 10 the zebra, the buffalo and the lion, five cards each), as the first stage does for a new player.
/// </summary>
[Collection("Registry")]
public class StageUnlockLureTests
{
    [Theory]
    [InlineData(700, 2, new[] { 1001, 1002, 1004 })]
    [InlineData(3200, 3, new[] { 1001, 1002, 1004, 1007, 1008, 1009 })]
    public async Task AStageThatOpensBringsItsDefaultLures(int exp, int stage, int[] lures)
    {
        using var folder = new TempFolder();
        await using var loop = await GameLoopback.StartAsync(folder.Path, grantExp: exp);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        await loop.PumpUntilAsync(() => loop.Received.OfType<CNotifyExpInfo>().Any(e => e.MaxUnlockStageID == stage));

        var owned = loop.Received.OfType<CNotifyAnimalInfos>().Last().AnimalInfos!;
        Assert.Equal(lures, owned.Select(l => l.AnimalID).Order());
        Assert.All(owned.Where(l => l.AnimalID > 1002), l => Assert.Equal(((short)1, 5, true), (l.LureLevel, l.CardAmount, l.StageID > 1)));
    }
}
