using Vendrel.Shared;

[Collection(LoginTests.Collection)]
public class MatchLoopbackTests
{
    [Fact]
    public async Task ASoloMatchRunsAgainstTheLocalServerFromJoinToFieldEnd()
    {
        await using var game = await LoginLoopbackGame.StartAsync();
        PhaseManager.Instance.MovePhaseMain();
        game.Requests.SendConnect(game.Server.Url);
        game.StepUntil(() => game.Terms.SceneObject.ActiveSelf, "the terms popup");
        LoginLoopbackGame.Press(game.Terms.StartButton);
        var account = AccountManager.Instance;
        game.StepUntil(() => account.PID != 0 && account.Coin > 0, "the login and the money notification");
        long coinBefore = account.Coin;

        var round = RoundManager.Instance;
        var players = PlayerManager.Instance;
        var popups = UIPopupPanelManager.Instance;
        round.m_CurrGameMode = EGameMode.Solo;
        var fieldEnds = 0;
        EventManager.OnGameEnd += () => fieldEnds++;
        try
        {
            game.Requests.SendJoinStageReq(EGameMode.Solo, 1);
            game.StepUntil(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.InGame, "the field phase");
            Assert.Equal(256, Utility.GetRandomCount());
            Assert.True(round.m_MatchRoomID > 0);
            var spawns = round.PreloadedSpawns!;
            Assert.NotEmpty(spawns);

            game.StepUntil(() => players.m_RemainTime != default && !popups.IsTouchDefenceOn, "the field start");

            game.Requests.SendKilledAnimalInfo(spawns[0].SpawnID, EShotType.HeartShot, 500, 30f);
            Assert.True(popups.IsTouchDefenceOn);
            game.StepUntil(() => round.FieldEndInfo is not null, "the field end");

            Assert.Equal(1, fieldEnds);
            Assert.False(popups.IsTouchDefenceOn);
            Assert.True(round.RoundEnds.ContainsKey(account.PID));
            Assert.Equal(account.PID, round.FieldEndInfo!.SoloFieldResultInfo!.PID);
            Assert.True(account.Coin > coinBefore, "the hunting coins arrive in the money notification");
            Assert.Null(game.Notice);
        }
        finally
        {
            EventManager.Clear();
        }
    }
}
