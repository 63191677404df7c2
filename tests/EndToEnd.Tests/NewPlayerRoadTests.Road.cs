using Game.Field.Archer;
using Game.Match;
using Game.Server.Requests;
using Game.Ui;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;
using Step = Game.Core.CommonDefine.ClientTutorialStep;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace EndToEnd.Tests;

// The road itself, in the order a new player meets it.
public partial class NewPlayerRoadTests
{
    /// <summary>How the guided hunt after the lure change ends.</summary>
    public enum GuidedHuntEnd
    {
        /// <summary>A kill, its result and Claim.</summary>
        Kill,
        /// <summary>Every animal runs off: no result.</summary>
        AnimalsRunOff,
        /// <summary>The field's time runs out, ended by the server's clock: no result.</summary>
        TimeOut,
    }

    // The guided hunt after the lure change ends each way back to the lobby: the result's Claim, or no result.
    [Theory]
    [InlineData(GuidedHuntEnd.Kill)]
    [InlineData(GuidedHuntEnd.AnimalsRunOff)]
    [InlineData(GuidedHuntEnd.TimeOut)]
    public async Task A_new_player_follows_the_guide_from_the_first_launch_to_the_compete_level(GuidedHuntEnd guidedHunt)
    {
        var game = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.None);
        try
        {
            game = await WalkAsync(game, guidedHunt);
        }
        finally
        {
            await game.DisposeAsync();
        }
    }

    private static async Task<TitleRoadGame> WalkAsync(TitleRoadGame game, GuidedHuntEnd guidedHunt)
    {
        bool killInTheGuidedHunt = guidedHunt == GuidedHuntEnd.Kill;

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
        // With the kill, the deer's lure got the cards for a level meanwhile; without, the lure level-up is skipped.
        var deer = game.StoredPlayer().Items.Single(item => item.Kind == LocalServer.Storage.OwnedItemKind.Animal && item.ItemID == 1001);
        game = await game.SeedAndRelaunchAsync(change => killInTheGuidedHunt ? change.Item(deer with { Amount = 10 }) : change);
        Guides(game, Step.SoloMode2, Hub.m_btnPlay?.SceneObject, SubStep.SoloMode);

        // The guided hunt, with a kill and its result, or without one (the animals run off, or the time), moves the guide on.
        switch (guidedHunt)
        {
            case GuidedHuntEnd.Kill:
                HuntWithAKill(game);
                break;
            case GuidedHuntEnd.AnimalsRunOff:
                HuntWithoutAKill(game, giveUp: false);
                break;
            case GuidedHuntEnd.TimeOut:
                HuntUntilTimeOut(game);
                break;
        }
        SeenOnServer(game, Step.SoloMode2);

        // The board's second guide: opening it completes the step when the example animal has no row to point at.
        Guides(game, Step.Championship2, Hub.m_btnChampionship?.SceneObject, SubStep.Championship2);
        TapTheLitTarget(game);
        var board2 = PrefabManager.Instance.panelPopupRankingChampionShip!;
        game.StepUntil(() => Guide.SceneObject.ActiveSelf && Guide.TutorialStep is SubStep.ChampionshipAnimal2 or SubStep.ChampionshipBack,
            $"the board's second guide (board {board2.TutorialStep} {board2.TutorialStepValue})");
        if (Guide.TutorialStep == SubStep.ChampionshipAnimal2)
            TapAt(game, new System.Numerics.Vector2(40, 700));
        SeenOnServer(game, Step.Championship2);
        game.StepUntil(() => Guide.SceneObject.ActiveSelf && Guide.TutorialStep == SubStep.ChampionshipBack, "the guide to the back button");
        TapTheLitTarget(game);

        if (killInTheGuidedHunt)
        {
            // The lure level-up: the lure card, the book's level-up button, the popup's upgrade.
            Guides(game, Step.LureLevelUp, Hub.m_AnimalLureInfo?.SceneObject, SubStep.LureLevelUpLobby);
            TapTheLitTarget(game);
            var book = PrefabManager.Instance.panelAnimalBook!;
            game.StepUntil(() => Guide.SceneObject.ActiveSelf && Guide.TutorialStep == SubStep.LureLevelUpBook && Guide.Target == book.m_btnLevelUpgrade?.SceneObject,
                "the guide to the book's level-up button");
            TapTheLitTarget(game);
            var upgrade = PrefabManager.Instance.panelPopupLureUpgrade!;
            game.StepUntil(() => Guide.SceneObject.ActiveSelf && Guide.TutorialStep == SubStep.LureLevelUpPopup && Guide.Target == upgrade.m_btnUpgradeOn?.SceneObject,
                "the guide to the popup's upgrade button");
            TapTheLitTarget(game);
            SeenOnServer(game, Step.LureLevelUp);
            Assert.Equal(2, game.StoredPlayer().Items.Single(item => item.Kind == LocalServer.Storage.OwnedItemKind.Animal && item.ItemID == 1001).Level);
            BackToTheHub(game);
        }
        else
        {
            // No lure can level up: the step is completed for the player and the guide goes on to the event quest.
            SeenOnServer(game, Step.LureLevelUp);
        }

        // The event quest: the hub's quest card opens the list, which completes the step.
        Guides(game, Step.EventQuest, Hub.m_EventQuestInfo?.SceneObject, SubStep.EventQuest);
        TapTheLitTarget(game);
        SeenOnServer(game, Step.EventQuest);
        BackToTheHub(game);

        // Below the compete level the compete step waits: no guide, the play button glows, the player hunts on.
        HubSettled(game);
        Assert.Equal(Step.None, Hub.TutorialStep);
        Assert.False(Guide.SceneObject.ActiveSelf);
        Assert.True(Hub.m_objPlayEffect!.ActiveSelf);
        HuntWithoutAKill(game, giveUp: true);
        HubSettled(game);
        Assert.Equal(Step.None, Hub.TutorialStep);
        Assert.Equal(OnServer(Step.EventQuest), game.StoredPlayer().TutorialStep);
        return game;
    }

    /// <summary>Closes what stands over the hub with the back key, as a player would, until the hub shows.</summary>
    private static void BackToTheHub(TitleRoadGame game)
    {
        game.StepUntil(() =>
        {
            var popups = UIPopupPanelManager.Instance;
            if (popups.OpenNotice is { } notice)
                TitleRoadGame.Press(notice.OkButton);
            else if (popups.OpenPopups.FirstOrDefault()?.mainPanel is { } top && top != Hub && top != Guide && top.IsStopAnimation)
                top.OnBackButton();
            return game.Phase == Phase.Main && Hub.IsMainActive && popups.OpenPopups.All(set => set.mainPanel == Hub || set.mainPanel == Guide);
        }, "the hub");
    }
}
