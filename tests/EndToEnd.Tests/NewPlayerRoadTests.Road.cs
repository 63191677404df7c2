using Vendrel.Shared;
using Phase = CommonDefine.Phase;
using Step = CommonDefine.ClientTutorialStep;
using SubStep = CommonDefine.TutorialSubStep;

// The road itself, in the order a new player meets it.
public partial class NewPlayerRoadTests
{
    [Fact]
    public async Task A_new_player_follows_the_guide_from_the_first_launch_to_its_end()
    {
        var clock = new HeldClock();
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.None, serverClock: clock, reconnectSeconds: 600);
        var game = first;

        // Terms, then the first solo hunt with a kill, its result, and the first-character choice.
        game.StepUntil(() => game.Phase == Phase.InGame || game.Terms.SceneObject.ActiveSelf, "the terms or the first hunt");
        if (game.Terms.SceneObject.ActiveSelf)
            TitleRoadGame.Press(game.Terms.btnConsentAllstart);
        game.StepUntil(() => game.Phase == Phase.InGame && PlayerManager.Instance.m_RemainTime != default, "the first solo hunt");
        QELNetworkManager.Instance.SendKilledAnimalInfo(RoundManager.Instance.SpawnRecords.Keys.First(), EShotType.HeadShot, 300, 20f);
        game.StepUntil(() => game.Phase == Phase.InGameResult, "the first result");
        SeenOnServer(game, Step.SoloMode);
        var result = PrefabManager.Instance.panelInGameResult!;
        result.SkipAnimation();
        game.Touch(result.m_btnClaim);
        var choice = PrefabManager.Instance.panelPopupCharacterSelect!;
        game.StepUntil(() => choice.SceneObject.ActiveSelf && choice.IsStopAnimation, "the first-character choice");
        choice.m_listCharacterSlots.Single(slot => slot.SceneObject.ActiveSelf && slot.CharacterID == 5002).OnClickFunction();
        game.Touch(choice.m_btnSelect);
        game.StepUntil(() => UIPopupPanelManager.Instance.OpenNotice is { NoticeType: NoticeType.CharacterSelect }, "the choice's confirmation");
        TitleRoadGame.Press(UIPopupPanelManager.Instance.OpenNotice!.OkButton);
        SeenOnServer(game, Step.CharacterChoice);

        // The championship board: opening it completes the step; its guide ends on the back button.
        Guides(game, Step.Championship, Hub.m_btnChampionship?.SceneObject, SubStep.Championship);
        TapTheLitTarget(game);
        SeenOnServer(game, Step.Championship);
        var board = PrefabManager.Instance.panelPopupRankingChampionShip!;
        game.StepUntil(() => board.m_objBtnTutorialStep1!.SceneObject.ActiveInHierarchy, "the board's continue button");
        game.Touch(board.m_objBtnTutorialStep1);
        if (Guide.SceneObject.ActiveSelf && Guide.TutorialStep == SubStep.ChampionshipAnimal)
            TapAt(game, new System.Numerics.Vector2(40, 700));
        game.StepUntil(() => Guide.SceneObject.ActiveSelf && Guide.TutorialStep == SubStep.ChampionshipBack, "the guide to the back button");
        TapTheLitTarget(game);

        // The lure of the example animal is not the new player's: the lure change is done for them and the guide goes
        // on to the play button. A restart on the way keeps it.
        Guides(game, Step.SoloMode2, Hub.m_btnPlay?.SceneObject, SubStep.SoloMode);
        SeenOnServer(game, Step.LureChange);
        game = await game.RelaunchAsync();
        game.PlayToLobby();
        Guides(game, Step.SoloMode2, Hub.m_btnPlay?.SceneObject, SubStep.SoloMode);

        // A hunt without a kill (the animals run off) moves the guide on as a kill would.
        HuntWithoutAKill(game, giveUp: false);
        SeenOnServer(game, Step.SoloMode2);
        await game.DisposeAsync();
    }
}
