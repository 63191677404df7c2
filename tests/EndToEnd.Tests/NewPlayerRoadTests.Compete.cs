using Game.Core;
using Game.Economy;
using Game.Field.Archer;
using Game.Match;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Chests;
using Game.Ui.Screens.Match.Compete;
using Game.Ui.Widgets;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;
using Step = Game.Core.CommonDefine.ClientTutorialStep;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace EndToEnd.Tests;

// The road's second half: the sample gives a new player no way to the compete level within a test (only lure
// levels bring experience), so a player who reached it with the event quest done starts here, as a player
// returning at that level does.
public partial class NewPlayerRoadTests
{
    private static PanelInGameSquad Squad => PrefabManager.Instance.panelInGameSquad!;

    [Fact]
    public async Task From_the_compete_step_the_guide_leads_through_the_first_compete_match_and_the_hubs_last_steps_to_its_end()
    {
        var game = await TitleRoadGame.StartAsync(tutorialStep: OnServer(Step.EventQuest), newPlayerLevel: 4, competeOpponentPace: 0.01);
        try
        {
            game = await WalkFromTheCompeteStepAsync(game);
        }
        finally
        {
            await game.DisposeAsync();
        }
    }

    private static async Task<TitleRoadGame> WalkFromTheCompeteStepAsync(TitleRoadGame game)
    {
        game.PlayToLobby();

        // The compete button unlocks before the guide points at it.
        Guides(game, Step.CompeteMode, Hub.m_btnDuelPlay?.SceneObject, SubStep.CompeteMode);
        TapTheLitTarget(game);
        Assert.Equal(Phase.InGameDuelReady, game.Phase);
        var vote = PrefabManager.Instance.panelPopupInGameSquadLureSelect!;
        game.StepUntil(() => vote.SceneObject.ActiveSelf && vote.IsStopAnimation, "the vote");
        vote.ShownSlots.First(c => !c.IsLock).m_LureInfo!.m_collider!.Click();
        SeenOnServer(game, Step.CompeteMode);

        // The compete field's own guide, then three rounds with a kill each, to the results and back.
        game.StepUntil(() => game.Phase == Phase.InGameDuel && Squad.TutorialMessage.Length > 0 && !UIPopupPanelManager.Instance.IsTouchDefenceOn,
            "the first compete tutorial message");
        game.StepUntil(() =>
        {
            if (Squad.TutorialMessage.Length > 0 && Squad.m_btnTutorialStep!.SceneObject.ActiveInHierarchy)
                TitleRoadGame.Press(Squad.m_btnTutorialStep);
            return Squad.TutorialLureButton > 0;
        }, "the lure arrow at a start button");
        PlayTheMatch(game);
        var results = PrefabManager.Instance.panelInGameResultSquad!;
        game.Touch(results.m_btnExit);
        Assert.Equal(9005, game.StoredPlayer().Chests.Single(chest => chest.Slot == 1).ChestID);

        // A restart with the chest waiting; meanwhile the player got boosters: two, as the next compete field's start
        // uses the one switched on in the hub and the field's booster step wants one still held.
        game = await game.SeedAndRelaunchAsync(change => change.Item(new LocalServer.Storage.OwnedItem(LocalServer.Storage.OwnedItemKind.Consumable, 7001, Amount: 2)));

        // The tutorial chest in slot 1: unlock it, wait out its few seconds, open it at no price.
        var slot = Hub.m_liseVictoryChest.Single(widget => widget.m_SlotIndex == 1);
        Guides(game, Step.ChestOpen, slot.SceneObject, SubStep.ChestUnlockLobby);
        // The guide lights the slot while the chest won still flies into it; the player taps it at once.
        TapTheLitTarget(game);
        game.StepUntil(() => Guide.SceneObject.ActiveSelf && Guide.TutorialStep == SubStep.ChestOpen, "the guide to the unlock button");
        Assert.Equal("StartUnlocking", Guide.Target?.Name);
        TapTheLitTarget(game);
        game.StepUntil(() => ChestManager.Instance.GetSlotVictoryChestInfo(1)?.OpenType == CommonDefine.CompeteChestOpenType.Unlocking
            && !UIPopupPanelManager.Instance.OpenPopups.Any(set => set.mainPanel is PanelPopupChestInfo), "the unlock's answer");
        // Unlocking, the chest is lit again on the hub; its popup shows the wait, then the open-now button.
        Guides(game, Step.ChestOpen, slot.SceneObject, SubStep.ChestOpenLobby);
        TapTheLitTarget(game);
        game.StepUntil(() => Guide.SceneObject.ActiveSelf && Guide.TutorialStep == SubStep.ChestOpenNow, "the guide to open it now");
        TapTheLitTarget(game);
        SeenOnServer(game, Step.ChestOpen);
        var opening = PrefabManager.Instance.panelPopupChestOpenDirect!;
        game.StepUntil(() =>
        {
            if (opening.SceneObject.ActiveSelf && !opening.IsAllCardOpen)
                opening.OnBackButton();
            return opening.IsAllCardOpen;
        }, "every card of the tutorial chest");
        game.Touch(opening.m_btnOk);
        Assert.Empty(game.StoredPlayer().Chests);


        // The booster strip: pressing the booster completes the step.
        Guides(game, Step.BoosterItem, Hub.m_ConsumItem?.SceneObject, SubStep.BoosterItem);
        var booster = Hub.m_ConsumItem!.SceneObject.GetComponentsInChildren<UIConsumItemInfo>().Single(item => item.ConsumItemID == 7001);
        TapAt(game, booster.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect.Centre);
        SeenOnServer(game, Step.BoosterItem);

        // The hub only lights the compete button; the compete field's notice switches the boosters on, and the field
        // itself ends the guide.
        HubSettled(game);
        Assert.Equal(Step.None, Hub.TutorialStep);
        Assert.False(Guide.SceneObject.ActiveSelf);
        Assert.True(Hub.m_objDuelPlayEffect!.ActiveSelf);
        // The booster's tooltip may still stand over the hub: a first touch closes it.
        game.StepUntil(() =>
        {
            if (game.Phase == Phase.Main)
                game.Touch(Hub.m_btnDuelPlay);
            return game.Phase != Phase.Main;
        }, "the compete button to start a match");

        game.StepUntil(() => (vote.SceneObject.ActiveSelf && vote.IsStopAnimation) || game.Phase == Phase.InGameDuel, "the second match's vote");
        if (vote.SceneObject.ActiveSelf)
            vote.ShownSlots.First(c => !c.IsLock).m_LureInfo!.m_collider!.Click();
        game.StepUntil(() => game.Phase == Phase.InGameDuel && Guide.SceneObject.ActiveSelf && Guide.TutorialStep == SubStep.BoosterItemDuel, "the booster notice");
        game.Touch(Guide.m_btnBoosterAll);
        SeenOnServer(game, Step.DuelModeBoosterItem);
        game.StepUntil(() => game.StoredPlayer().Items.Single(item => item.Kind == LocalServer.Storage.OwnedItemKind.Consumable && item.ItemID == 7001).IsAttached,
            "the booster switched on");

        // A restart in the middle of that match: the hub completes the last step at once, and guides nothing more.
        game = await game.RelaunchAsync();
        game.PlayToLobby();
        HubSettled(game);
        SeenOnServer(game, Step.DuelModeBoosterItemEnd);
        HubSettled(game);
        Assert.Equal(Step.None, Hub.TutorialStep);
        Assert.False(Guide.SceneObject.ActiveSelf);
        Assert.True(Hub.IsDuelUnlock);
        return game;
    }

    // Each round: the start button the guide points at (else the first), a kill of the round's first target, the round's popup.
    private static void PlayTheMatch(TitleRoadGame game)
    {
        var round = RoundManager.Instance;
        var players = PlayerManager.Instance;
        for (int hunt = 1; hunt <= 3 && !players.m_isServerGameEnd; hunt++)
        {
            game.StepUntil(() => (Squad.IsReadyFace && !UIPopupPanelManager.Instance.IsTouchDefenceOn) || players.m_isServerGameEnd, "the ready face of round " + hunt);
            if (players.m_isServerGameEnd)
                break;
            int rounds = round.TargetRound;
            game.Touch(Squad.TutorialLureButton == 2 ? Squad.m_btnStartHunt2 : Squad.m_btnStartHunt1);
            game.StepUntil(() => Squad.IsStartHunting && round.TargetRound == rounds + 1 && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the hunt of round " + hunt);
            var spawn = round.SpawnRecords[(short)(round.TargetRound * 100 + 1)];
            QELNetworkManager.Instance.SendKilledAnimalInfo(spawn.SpawnID, EShotType.HeadShot, spawn.HP, 20f);
            CompeteRoundPopup.Claim(game, hunt);
        }
        var results = PrefabManager.Instance.panelInGameResultSquad!;
        game.StepUntil(() => game.Phase == Phase.InGameDuelResult && results.IsStopAnimation, "the final results");
    }
}
