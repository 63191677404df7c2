/*
 * Ties each screen's path to the method that builds it, so that the registry can create a screen
 * from its path alone. RegisterAll goes through the table; the private Register notes the path in
 * s_built and hands Templates a wrapper that runs the builder and returns the panel's scene
 * object. Nothing is built during registration, since the wrapper runs the builder only when
 * invoked. The paths are plain strings that the compiler does not check against the classes, and
 * several differ from the class they build.
 */
using Game.Ui.Localization;
using Game.Ui.Screens.Account;
using Game.Ui.Screens.Account.LevelUp;
using Game.Ui.Screens.Chests;
using Game.Ui.Screens.Equipment;
using Game.Ui.Screens.Equipment.Licence;
using Game.Ui.Screens.Equipment.Lures;
using Game.Ui.Screens.Lobby;
using Game.Ui.Screens.Match;
using Game.Ui.Screens.Match.Compete;
using Game.Ui.Screens.Notices;
using Game.Ui.Screens.Quests;
using Game.Ui.Screens.Quests.EventBoard;
using Game.Ui.Screens.Rankings;
using Game.Ui.Screens.Rankings.Animals;
using Game.Ui.Screens.Rankings.Championship;
using Game.Ui.Screens.Rankings.RoadMap;
using Game.Ui.Screens.Rankings.TargetChampionship;
using Game.Ui.Screens.Rankings.Trophy;
using Game.Ui.Screens.Rankings.Winpoint;
using Game.Ui.Screens.Rewards;
using Game.Ui.Screens.Shop;
using Game.Ui.Screens.Shop.Curation;
using Game.Ui.Screens.Shop.Offers;
using Runtime.Assets;

namespace Game.Ui.Screens;

/// <summary>Registers the built-in screen templates: a small builder per screen, run once when the registry first asks for it.</summary>
public static class ScreenTemplates
{
    /// <summary>
    /// Built exposes this same list rather than a copy, so a caller holding it sees it emptied and
    /// refilled when RegisterAll runs again.
    /// </summary>
    private static readonly List<string> s_built = new();

    /// <summary>The paths of the screens built with their own layout, in registration order (layout checks go over these).</summary>
    public static IReadOnlyList<string> Built => s_built;

    public static void RegisterAll()
    {
        // Without the clearing, a second run would list each path twice.
        s_built.Clear();
        // These two go straight to Templates and take their paths from constants on their own
        // classes. They bypass the private Register, so they do not appear in Built and layout
        // checks based on it pass them over.
        Templates.Register(UserTouchDefence.TemplatePath, UserTouchDefence.Build);
        Templates.Register(UIPopupChangeLanguageSlot.TemplatePath, UIPopupChangeLanguageSlot.Build);
        Register("UI/PanelMainLobby", PanelMainLobby.Build);
        Register("UI/PanelMainBottomMenu", PanelMainBottomMenu.Build);
        Register("UI/PanelMainTopInfo", PanelMainTopInfo.Build);
        Register("UI/PanelPopupMainTopInfo", PanelPopupMainTopInfo.Build);
        Register("UI/PanelPopupCommon", PanelPopupCommon.Build);
        Register("UI/PanelPopupNotice", PanelPopupNotice.Build);
        // The path says NoticeMini but the screen is PanelPopupAlarm; search by path as well as by
        // class name when tracing who opens it.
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
        // The path spells "Gdrp" while the class spells "GDPR". The string is the lookup key, so
        // changing it here means changing it wherever the screen is requested.
        Register("UI/PanelPopupSettingGdrp", PanelPopupSettingGDPR.Build);
        Register("UI/PanelPopupProfile", PanelPopupProfile.Build);
        Register("UI/PanelPopupProfileChange", PanelPopupProfileChange.Build);
        Register("UI/PanelPopupAccountLevelUp", PanelPopupAccountLevelUp.Build);
        Register("UI/PanelPopupStageUnlock", PanelPopupStageUnlock.Build);
        Register("UI/PanelPopupEvent", PanelPopupEvent.Build);
        Register("UI/PanelTerms", PanelTerms.Build);
        Register("UI/PanelPopupTrophyReward", PanelPopupTrophyReward.Build);
        Register("UI/PanelPopupTrophyLeaguePromoted", PanelPopupTrophyLeaguePromoted.Build);
        Register("UI/PanelPopupTrophyRewardInfo", PanelPopupTrophyRewardInfo.Build);
        Register("UI/PanelPopupTrophyRanking", PanelPopupTrophyRanking.Build);
        Register("UI/PanelPopupPlayTerms", PanelPopupPlayTerms.Build);
        Register("UI/PanelPopupReview", PanelPopupReview.Build);
        Register("UI/PanelPopupGdprAdReward", PanelPopupGdprAdReward.Build);
        Register("UI/PanelPopupPpTos", PanelPopupPpTos.Build);
        Register("UI/PanelRewardedVideo", PanelRewardedVideo.Build);
        Register("UI/PanelInGameResult", PanelInGameResult.Build);
        Register("UI/PanelInGameProfile", PanelInGameProfile.Build);
        Register("UI/PanelInGame", PanelInGame.Build);
        Register("UI/PanelInGameSquad", PanelInGameSquad.Build);
        // "Suqad" stands in both the path and the class name, unlike the "Squad" of the next
        // entry, which is a separate screen.
        Register("UI/PanelPopupInGameResultSuqad", PanelPopupInGameResultSuqad.Build);
        Register("UI/PanelInGameResultSquad", PanelInGameResultSquad.Build);
        Register("UI/PanelInGameLoading", PanelInGameLoading.Build);
        Register("UI/PanelPopupCharacterSelect", PanelPopupCharacterSelect.Build);
        Register("UI/PanelPopupCharacter", PanelPopupCharacter.Build);
        Register("UI/PanelPopupRankingRewardInfo", PanelPopupRankingRewardInfo.Build);
        // Despite the event quest in its path, this builds the ranking rewards popup,
        // PanelPopupRankingRewards.
        Register("UI/PanelPopupEventQuestRankingReward", PanelPopupRankingRewards.Build);
        Register("UI/PanelPopupRankingWinpoint", PanelPopupRankingWinpoint.Build);
        Register("UI/PanelPopupRankingWinpointReward", PanelPopupRankingWinpointReward.Build);
        Register("UI/PanelPopupRankingWinpointRankUp", PanelPopupRankingWinpointRankUp.Build);
        Register("UI/PanelPopupTutorial", PanelPopupTutorial.Build);
        Register("UI/PanelPopupRankingChampionShip", PanelPopupRankingChampionShip.Build);
        Register("UI/PanelPopupRankingChampionShipRankUp", PanelPopupRankingChampionShipRankUp.Build);
        Register("UI/PanelPopupRankingChampionShipReward", PanelPopupRankingChampionShipReward.Build);
        // The class shortens EventQuest to EQ, so a search for the path's full name does not find
        // it.
        Register("UI/PanelPopupEventQuestMilestoneRewards", PanelPopupEQMilestoneRewards.Build);
        Register("UI/PanelPopupEventQuestReward", PanelPopupEventQuestReward.Build);
        Register("UI/PanelPopupEventQuest", PanelPopupEventQuest.Build);
        Register("UI/PanelPopupEventQuestInfo", PanelPopupEventQuestDetailInfo.Build);
        Register("UI/PanelEffectDirection", PanelEffectDirection.Build);
        Register("UI/PanelPopupChestOpenDirect", PanelPopupChestOpenDirect.Build);
        // The path has "Popup" where the class, PanelEquip, does not; the animal book below
        // follows the same pattern.
        Register("UI/PanelPopupEquip", PanelEquip.Build);
        Register("UI/PanelPopupBowLevelUp", PanelPopupBowLevelUp.Build);
        Register("UI/PanelPopupBowLevelUpdirect", PanelPopupBowLevelUpdirect.Build);
        Register("UI/PanelPopupAnimalBook", PanelAnimalBook.Build);
        Register("UI/PanelPopupLureUpgrade", PanelPopupLureUpgrade.Build);
        Register("UI/PanelPopupLureUpgradedirect", PanelPopupLureUpgradedirect.Build);
        // The class carries an extra "Type" that the path lacks; in the next entry the class says
        // DrawBowPerk where the path says DrawPerks.
        Register("UI/PanelPopupAllPerks", PanelPopupAllPerksType.Build);
        Register("UI/PanelPopupDrawPerks", PanelPopupDrawBowPerk.Build);
        // One builder serves two paths, with the flag telling them apart. The lambdas are needed
        // because this Build takes an argument, while Register expects a function without any.
        Register("UI/PanelPopupChestInfo", () => PanelPopupChestInfo.Build(false));
        Register("UI/PanelPopupChestInfoAll", () => PanelPopupChestInfo.Build(true));
        Register("UI/PanelShop", PanelShop.Build);
        Register("UI/PanelPopupShopItemInfo", PanelPopupShopItemInfo.Build);
        Register("UI/PanelPopupBuyProPass", PanelPopupBuyProPass.Build);
        Register("UI/PanelPopupRankingAnimal", PanelPopupRankingAnimal.Build);
        Register("UI/PanelPopupRankingAnimalInfo", PanelPopupRankingAnimalInfo.Build);
        Register("UI/PanelPopupRankingAnimalKillSrcoreInfo", PanelPopupRankingAnimalKillSrcoreInfo.Build);
        Register("UI/PanelPopupRankingAnimalKillInfo", PanelPopupRankingAnimalKillInfo.Build);
        Register("UI/PanelPopupEventQuestRankingResult", PanelPopupEventQuestRankingResult.Build);
        Register("UI/PanelPopupLicense", PanelPopupLicense.Build);
        // The digit sits at the end of the path but in the middle of the class name, here and in
        // the next entry.
        Register("UI/PanelPopupLicencePerk1", PanelPopup1PropLicencePerk.Build);
        Register("UI/PanelPopupLicencePerk2", PanelPopup2PropLicencePerk.Build);
        Register("UI/PanelPopupItemDetailInfo", PanelPopupItemDetailInfo.Build);
        // The hunting pass path opens PanelPopupQuest.
        Register("UI/PanelPopupHuntingPass", PanelPopupQuest.Build);
        // Builds the curation detail popup, which comes back inactive and without an offer; its
        // SetData has to be called before it shows anything useful.
        Register("UI/PanelPopupShopCardInfo", PanelPopupCurationInfo.Build);
        Register("UI/PanelPopupOffer", PanelPopupOffer.Build);
        Register("UI/PanelPopupTargetChampionShip", PanelPopupTargetChampionShip.Build);
        Register("UI/PanelPopupTargetChampionShipRankup", PanelPopupTargetChampionShipRankup.Build);
        Register("UI/PanelPopupTargetChampionShipResult", PanelPopupTargetChampionShipResult.Build);
        Register("UI/PanelPopupTrophyLeagueRoadMap", PanelPopupTrophyLeagueRoadMap.Build);
        Register("UI/PanelPopupTrophyRoadMapReward", PanelPopupTrophyRoadMapReward.Build);
    }

    /// <summary>
    /// Accepts builders that return their own panel type, because a method returning a derived
    /// class converts to Func&lt;UIPopupPanel&gt;. A new screen with its own layout belongs here
    /// rather than in a direct Templates call, so that Built includes it.
    /// </summary>
    private static void Register(string path, Func<UIPopupPanel> build)
    {
        s_built.Add(path);
        // The build call sits inside the lambda, so each invocation makes a fresh panel and
        // registration itself costs no scene objects.
        Templates.Register(path, () => build().SceneObject);
    }
}
