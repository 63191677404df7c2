using Game.Core.Phases;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Match;
using Game.Match.Phases;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Lobby;
using Runtime.Backends.Headless;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;
using Step = Game.Core.CommonDefine.ClientTutorialStep;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace EndToEnd.Tests;

/// <summary>
/// A new player's guided road against the local server with the sample tables, from the first launch to the end of
/// the guide, touching what the guide lights up as a player does; every step is seen stored by the server.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public partial class NewPlayerRoadTests
{
    private static PanelMainLobby Hub => PrefabManager.Instance.panelMainLobby!;
    private static PanelPopupTutorial Guide => PrefabManager.Instance.panelPopupTutorial!;

    private static ETutorialStep OnServer(Step step) => step == Step.Max ? ETutorialStep.Max : (ETutorialStep)(byte)step;

    /// <summary>Runs until the server has stored the step as the player's last completed one.</summary>
    private static void SeenOnServer(TitleRoadGame game, Step step) =>
        game.StepUntil(() => game.StoredPlayer().TutorialStep == OnServer(step),
            $"the server's step {step} (it has {(byte)game.StoredPlayer().TutorialStep}, the client {AccountManager.Instance.TutorialStep})");

    /// <summary>Runs until the hub shows and its guide has settled: the overlay on its target, or no guide at all.</summary>
    private static void HubSettled(TitleRoadGame game)
    {
        game.StepUntilHub("the hub");
        game.StepUntil(() => !Hub.IsTutorialRunning && !LobbyManager.Instance.IsLoadingStage, "the hub's guide to settle");
        game.Step(5);
    }

    /// <summary>The hub guides <paramref name="step"/> and the overlay lights up <paramref name="target"/>.</summary>
    private static void Guides(TitleRoadGame game, Step step, Runtime.Scene.SceneObject? target, SubStep sub)
    {
        HubSettled(game);
        Assert.Equal(step, Hub.TutorialStep);
        Assert.True(Guide.SceneObject.ActiveSelf, $"the guide shows for {step}");
        Assert.NotNull(target);
        Assert.Same(target, Guide.Target);
        Assert.Equal(sub, Guide.TutorialStep);
    }

    /// <summary>Touches the middle of what the guide lights up, as a player does.</summary>
    private static void TapTheLitTarget(TitleRoadGame game)
    {
        Assert.True(Guide.SceneObject.ActiveSelf && Guide.Target is not null, "the guide lights up a target");
        var hole = Guide.Hole;
        Assert.True(hole.Width > 0 && hole.Height > 0, "the lit target has a place on the screen");
        TapAt(game, new System.Numerics.Vector2(hole.X + hole.Width / 2, hole.Y + hole.Height / 2));
    }

    private static void TapAt(TitleRoadGame game, System.Numerics.Vector2 point)
    {
        var input = ((HeadlessBackend)game.Host.Backend).Input;
        input.TouchDown(0, point);
        game.Step(2);
        input.TouchUp(0);
        game.Step(2);
    }

    /// <summary>Presses HUNT and runs until the field's first shot can be taken.</summary>
    private static void HuntUntilFieldStart(TitleRoadGame game)
    {
        game.Touch(Hub.m_btnPlay);
        game.StepUntil(() => game.Phase == Phase.InGame, "the play phase");
        game.StepUntil(() => PlayerManager.Instance.m_RemainTime != default && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the field start");
        var phase = (PhaseInGame)PhaseManager.Instance.GetPhaseBase(Phase.InGame)!;
        game.StepUntil(() => phase.IsPlayFirstTurn, "the first shot");
    }

    /// <summary>A hunt with a kill, its result and Claim; back to the hub.</summary>
    private static void HuntWithAKill(TitleRoadGame game)
    {
        HuntUntilFieldStart(game);
        QELNetworkManager.Instance.SendKilledAnimalInfo(RoundManager.Instance.SpawnRecords.Keys.First(), EShotType.HeartShot, 500, 30f);
        game.StepUntil(() => game.Phase == Phase.InGameResult, "the result");
        var result = PrefabManager.Instance.panelInGameResult!;
        result.SkipAnimation();
        game.Touch(result.m_btnClaim);
        game.StepUntil(() => game.Phase == Phase.Main, "the lobby after the result");
    }

    /// <summary>
    /// A hunt whose field time runs out, on the one clock the client's frames and the server's rules share, until the
    /// server ends the field without a kill; the client then goes back to the hub without a result.
    /// </summary>
    private static void HuntUntilTimeOut(TitleRoadGame game)
    {
        HuntUntilFieldStart(game);
        var room = game.Server.Game.Matches[AccountManager.Instance.PID];
        FieldTimeOut.Run(game);
        var phase = (PhaseInGame)PhaseManager.Instance.GetPhaseBase(Phase.InGame)!;
        Assert.False(phase.IsAllExcapeReported, "the animals ran off before the field's time");

        // The server's field end reaches the client before its own wait for it runs out: not left, no score.
        game.StepUntil(() => RoundManager.Instance.PacketGameEnd is not null || game.Notice is not null || game.Phase == Phase.Main, "the server's field end");
        var end = RoundManager.Instance.PacketGameEnd;
        Assert.True(end is not null, $"the client left the field before the server ended it (notice {game.Notice?.BodyText})");
        Assert.Equal(room.FieldID, end!.FieldID);
        Assert.False(end.SoloFieldResultInfo!.IsLeft);
        Assert.Equal(0, end.SoloFieldResultInfo.Score);
        game.StepUntil(() => game.Phase == Phase.Main, "the lobby after the field's time ran out");
        Assert.False(PrefabManager.Instance.panelInGameResult!.SceneObject.ActiveSelf);
        Assert.Null(game.Notice);
    }

    /// <summary>
    /// A hunt without a kill: every animal notices the hunter. Past the guided hunts the give-up button comes and is
    /// pressed; in them the animals run off and the field ends. Back to the hub either way.
    /// </summary>
    private static void HuntWithoutAKill(TitleRoadGame game, bool giveUp)
    {
        HuntUntilFieldStart(game);
        var screen = PrefabManager.Instance.panelInGame!;
        AnimalManager.Instance.m_isAllDetect = true;
        if (giveUp)
        {
            game.StepUntil(() => screen.m_btnGiveup!.SceneObject.ActiveSelf, "the give-up button");
            game.Touch(screen.m_btnGiveup);
        }
        game.StepUntil(() => game.Phase == Phase.Main, "the lobby after a hunt without a kill");
        Assert.False(PrefabManager.Instance.panelInGameResult!.SceneObject.ActiveSelf);
    }
}
