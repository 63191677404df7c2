using Game.Match;

namespace Game.Tests.Match;

/// <summary>A stage's ground taken as loaded behind the lobby, without loading its map (unit tests have no bundles).</summary>
internal static class TestGround
{
    public static RoundManager InPlace(int stageID)
    {
        var round = RoundManager.Instance;
        Assert.True(round.SetStageData(stageID));
        round.SetGameModeData(Vendrel.Shared.EGameMode.Solo);
        round.m_LoadComplete = true;
        return round;
    }
}
