using Runtime.Assets;

/// <summary>Registers the built-in screen templates: a small builder per screen, run once when the registry first asks for it.</summary>
public static class ScreenTemplates
{
    public static void RegisterAll()
    {
        Templates.Register(UserTouchDefence.TemplatePath, UserTouchDefence.Build);
        Templates.Register(UIPopupChangeLanguageSlot.TemplatePath, UIPopupChangeLanguageSlot.Build);
        Register("UI/PanelMainLobby", PanelMainLobby.Build);
        Register("UI/PanelMainBottomMenu", PanelMainBottomMenu.Build);
        Register("UI/PanelMainTopInfo", PanelMainTopInfo.Build);
        Register("UI/PanelPopupMainTopInfo", PanelPopupMainTopInfo.Build);
        Register("UI/PanelPopupCommon", PanelPopupCommon.Build);
        Register("UI/PanelPopupNotice", PanelPopupNotice.Build);
        Register("UI/PanelPopupNoticeMini", PanelPopupAlarm.Build);
        Register("UI/PanelPopupExit", PanelPopupExit.Build);
        Register("UI/PanelPopupQuit", PanelPopupQuit.Build);
        Register("UI/PanelInGameReadySquad", PanelInGameReadySquad.Build);
        Register("UI/PanelPopupInGameSquadLureSelect", PanelPopupInGameSquadLureSelect.Build);
        Register("UI/PanelPopupRewardBox", PanelPopupRewardBox.Build);
        Register("UI/PanelPopupRewardBoxGet", PanelPopupRewardBoxGet.Build);
        Register("UI/PanelPopupUpdate", PanelPopupUpdate.Build);
        Register("UI/PanelPopupSetting", PanelPopupSetting.Build);
        Register("UI/PanelPopupLoginLink", PanelPopupLoginLink.Build);
        Register("UI/PanelTerms", PanelTerms.Build);
        Register("UI/PanelPopupTrophyReward", PanelPopupTrophyReward.Build);
        Register("UI/PanelPopupPlayTerms", PanelPopupPlayTerms.Build);
        Register("UI/PanelPopupReview", PanelPopupReview.Build);
        Register("UI/PanelPopupGdprAdReward", PanelPopupGdprAdReward.Build);
        Register("UI/PanelPopupPpTos", PanelPopupPpTos.Build);
        Register("UI/PanelRewardedVideo", PanelRewardedVideo.Build);
        Register("UI/PanelInGameResult", PanelInGameResult.Build);
        Register("UI/PanelInGameProfile", PanelInGameProfile.Build);
        Register("UI/PanelInGame", PanelInGame.Build);
        Register("UI/PanelInGameSquad", PanelInGameSquad.Build);
        Register("UI/PanelInGameLoading", PanelInGameLoading.Build);
        RegisterPending();
    }

    // Screens whose subsystems come later: titled windows until then.
    private static void RegisterPending()
    {
        Register("UI/PanelInGameResultSquad", PendingScreen.Build<PanelInGameResultSquad>);
        Register("UI/PanelPopupInGameResultSuqad", PendingScreen.Build<PanelPopupInGameResultSuqad>);
        Register("UI/PanelPopupAnimalBook", PendingScreen.Build<PanelAnimalBook>);
        Register("UI/PanelPopupLureUpgrade", PendingScreen.Build<PanelPopupLureUpgrade>);
        Register("UI/PanelPopupLureUpgradedirect", PendingScreen.Build<PanelPopupLureUpgradedirect>);
        Register("UI/PanelPopupAccountLevelUp", PendingScreen.Build<PanelPopupAccountLevelUp>);
        Register("UI/PanelPopupEquip", PendingScreen.Build<PanelEquip>);
        Register("UI/PanelPopupCharacter", PendingScreen.Build<PanelPopupCharacter>);
        Register("UI/PanelPopupLicense", PendingScreen.Build<PanelPopupLicense>);
        Register("UI/PanelPopupBowLevelUp", PendingScreen.Build<PanelPopupBowLevelUp>);
        Register("UI/PanelPopupBowLevelUpdirect", PendingScreen.Build<PanelPopupBowLevelUpdirect>);
        Register("UI/PanelPopupRankingRewardInfo", PendingScreen.Build<PanelPopupRankingRewardInfo>);
        Register("UI/PanelPopupRankingWinpoint", PendingScreen.Build<PanelPopupRankingWinpoint>);
        Register("UI/PanelPopupRankingWinpointReward", PendingScreen.Build<PanelPopupRankingWinpointReward>);
        Register("UI/PanelPopupRankingChampionShipReward", PendingScreen.Build<PanelPopupRankingChampionShipReward>);
        Register("UI/PanelPopupRankingChampionShip", PendingScreen.Build<PanelPopupRankingChampionShip>);
        Register("UI/PanelPopupRankingAnimal", PendingScreen.Build<PanelPopupRankingAnimal>);
        Register("UI/PanelPopupRankingAnimalInfo", PendingScreen.Build<PanelPopupRankingAnimalInfo>);
        Register("UI/PanelPopupRankingAnimalKillSrcoreInfo", PendingScreen.Build<PanelPopupRankingAnimalKillSrcoreInfo>);
        Register("UI/PanelPopupRankingAnimalKillInfo", PendingScreen.Build<PanelPopupRankingAnimalKillInfo>);
        Register("UI/PanelPopupRankingChampionShipRankUp", PendingScreen.Build<PanelPopupRankingChampionShipRankUp>);
        Register("UI/PanelPopupRankingWinpointRankUp", PendingScreen.Build<PanelPopupRankingWinpointRankUp>);
        Register("UI/PanelPopupChestInfo", PendingScreen.Build<PanelPopupChestInfo>);
        Register("UI/PanelPopupChestInfoAll", PendingScreen.Build<PanelPopupChestInfo>);
        Register("UI/PanelPopupChestOpenDirect", PendingScreen.Build<PanelPopupChestOpenDirect>);
        Register("UI/PanelPopupItemDetailInfo", PendingScreen.Build<PanelPopupItemDetailInfo>);
        Register("UI/PanelPopupHuntingPass", PendingScreen.Build<PanelPopupQuest>);
        Register("UI/PanelPopupBuyProPass", PendingScreen.Build<PanelPopupBuyProPass>);
        Register("UI/PanelShop", PendingScreen.Build<PanelShop>);
        Register("UI/PanelPopupShopCardInfo", PendingScreen.Build<PanelPopupCurationInfo>);
        Register("UI/PanelPopupShopItemInfo", PendingScreen.Build<PanelPopupShopItemInfo>);
        Register("UI/PanelPopupStageUnlock", PendingScreen.Build<PanelPopupStageUnlock>);
        Register("UI/PanelPopupTutorial", PendingScreen.Build<PanelPopupTutorial>);
        Register("UI/PanelPopupSettingGdrp", PendingScreen.Build<PanelPopupSettingGDPR>);
        Register("UI/PanelPopupEvent", PendingScreen.Build<PanelPopupEvent>);
        Register("UI/PanelPopupEventQuest", PendingScreen.Build<PanelPopupEventQuest>);
        Register("UI/PanelPopupEventQuestInfo", PendingScreen.Build<PanelPopupEventQuestDetailInfo>);
        Register("UI/PanelPopupEventQuestMilestoneRewards", PendingScreen.Build<PanelPopupEQMilestoneRewards>);
        Register("UI/PanelPopupEventQuestReward", PendingScreen.Build<PanelPopupEventQuestReward>);
        Register("UI/PanelPopupEventQuestRankingReward", PendingScreen.Build<PanelPopupRankingRewards>);
        Register("UI/PanelPopupEventQuestRankingResult", PendingScreen.Build<PanelPopupEventQuestRankingResult>);
        Register("UI/PanelPopupProfile", PendingScreen.Build<PanelPopupProfile>);
        Register("UI/PanelPopupProfileChange", PendingScreen.Build<PanelPopupProfileChange>);
        Register("UI/PanelEffectDirection", PendingScreen.Build<PanelEffectDirection>);
        Register("UI/PanelPopupTargetChampionShip", PendingScreen.Build<PanelPopupTargetChampionShip>);
        Register("UI/PanelPopupTargetChampionShipRankup", PendingScreen.Build<PanelPopupTargetChampionShipRankup>);
        Register("UI/PanelPopupTargetChampionShipResult", PendingScreen.Build<PanelPopupTargetChampionShipResult>);
        Register("UI/PanelPopupTrophyLeaguePromoted", PendingScreen.Build<PanelPopupTrophyLeaguePromoted>);
        Register("UI/PanelPopupTrophyRewardInfo", PendingScreen.Build<PanelPopupTrophyRewardInfo>);
        Register("UI/PanelPopupTrophyRanking", PendingScreen.Build<PanelPopupTrophyRanking>);
        Register("UI/PanelPopupTrophyLeagueRoadMap", PendingScreen.Build<PanelPopupTrophyLeagueRoadMap>);
        Register("UI/PanelPopupTrophyRoadMapReward", PendingScreen.Build<PanelPopupTrophyRoadMapReward>);
        Register("UI/PanelPopupLicencePerk1", PendingScreen.Build<PanelPopup1PropLicencePerk>);
        Register("UI/PanelPopupLicencePerk2", PendingScreen.Build<PanelPopup2PropLicencePerk>);
        Register("UI/PanelPopupAllPerks", PendingScreen.Build<PanelPopupAllPerksType>);
        Register("UI/PanelPopupDrawPerks", PendingScreen.Build<PanelPopupDrawBowPerk>);
        Register("UI/PanelPopupCharacterSelect", PendingScreen.Build<PanelPopupCharacterSelect>);
        Register("UI/PanelPopupOffer", PendingScreen.Build<PanelPopupOffer>);
    }

    private static void Register(string path, Func<UIPopupPanel> build) => Templates.Register(path, () => build().SceneObject);
}
