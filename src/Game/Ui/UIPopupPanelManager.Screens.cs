/*
 * Opens the named screens: each method takes its screen from the prefab manager, hands it the data
 * it must show, and only then displays it. Screens under the popup top bar go through
 * PlayPopupTopInfo, which closes a bar already shown, plays the screen and shows the bar again in
 * the given state. Plain popups go straight to PlayPopup at Bottom and give the bar no state. The
 * state passed must be the one that ScreenOf and CloseScreenOf map to the same screen, because the
 * bar later uses it to find what to close.
 */
using Game.Core;
using Game.Server.Account;
using Runtime.Scene;
using State = Game.Core.CommonDefine.PopupTopInfoState;

namespace Game.Ui;

// Opening the named screens: those with the popup top bar, and plain popups at Bottom.
public sealed partial class UIPopupPanelManager
{
    private static PrefabManager Prefabs => PrefabManager.Instance;

    /// <summary>
    /// The caller picks the level and what is clickable on the bar, so this can open over another
    /// screen as well as from the lobby.
    /// </summary>
    public void PlayPopupAnimalLureLevelUp(int animalID, UIPopupLevel popuplevel, bool isCurrecyClick, bool isTopButtonClick)
    {
        var screen = Prefabs.panelPopupLureUpgrade;
        // The setter runs before anything is shown; when it answers false the current screen and
        // bar stay untouched.
        if (screen is not null && screen.SetAnimalLureInfo(animalID))
            PlayPopupTopInfo(screen, State.AnimalLureUpgrade, true, popuplevel, isCurrecyClick, isTopButtonClick);
    }

    /// <summary>
    /// The bar comes without back and with currency and profile not clickable. On closing,
    /// CloseScreenOf first asks this screen's IsOutCheck, and a false answer runs the screen's own
    /// back step and keeps the bar.
    /// </summary>
    public void PlayPopupAnimalLureLevelUpDirect(int animalID, UIPopupLevel popuplevel)
    {
        var screen = Prefabs.panelPopupLureUpgradedirect;
        if (screen is not null && screen.SetAnimalLureInfo(animalID))
            PlayPopupTopInfo(screen, State.AnimalLureUpgradeDirection, false, popuplevel, false, false);
    }

    public void PlayPopupBowLevelUp(int bowID, UIPopupLevel popuplevel, bool isCurrecyClick, bool isTopButtonClick)
    {
        var screen = Prefabs.panelPopupBowLevelUp;
        if (screen is not null && screen.SetBowLevelInfo(bowID, true))
            PlayPopupTopInfo(screen, State.BowLevelUp, true, popuplevel, isCurrecyClick, isTopButtonClick);
    }

    /// <summary>
    /// Same locked bar as the direct lure screen, but CloseScreenOf closes this one without asking
    /// IsOutCheck.
    /// </summary>
    public void PlayPopupBowLevelUpDirect(int bowID, UIPopupLevel popuplevel)
    {
        var screen = Prefabs.panelPopupBowLevelUpdirect;
        if (screen is not null && screen.SetBowLevelInfo(bowID))
            PlayPopupTopInfo(screen, State.BowLevelUpDirection, false, popuplevel, false, false);
    }

    public void PlayPopupStageUnlock(UIPopupLevel popuplevel)
    {
        // While no stage unlock is pending by the account's answer, nothing opens. Currency is
        // clickable here, the back and profile buttons are not offered.
        if (AccountManager.Instance.IsUnlockStage())
            PlayPopupTopInfo(Prefabs.panelPopupStageUnlock, State.UnlockStage, false, popuplevel, true, false);
    }

    public void PlayPopupAnimalBook(int stageID, int animalID)
    {
        var book = Prefabs.panelAnimalBook;
        // The selection is set before the book is shown. A null book passes through both calls
        // harmlessly, since PlayPopupTopInfo returns on a null panel.
        book?.SetSelectStageAnimal(stageID, animalID);
        PlayTopScreen(book, State.AnimalBook);
    }

    public void PlayPopupEquipItem() => PlayTopScreen(Prefabs.panelEquip, State.EquipItem);

    public void PlayPopupEquipItemMoveUIBow(int countryID, int bowID)
    {
        var equip = Prefabs.panelEquip;
        equip?.SetMoveUIBow(countryID, bowID);
        PlayTopScreen(equip, State.EquipItem);
    }

    public void PlayPopupCharacterInfo() => PlayTopScreen(Prefabs.panelPopupCharacter, State.CharacterInfo);

    public void PlayPopupLicense() => PlayTopScreen(Prefabs.panelPopupLicense, State.License);

    public void PlayPopupRankingWinpoint() => PlayTopScreen(Prefabs.panelPopupRankingWinpoint, State.RankingWinpoint);

    public void PlayPopupRankingChampionship() => PlayTopScreen(Prefabs.panelPopupRankingChampionShip, State.RankingChampionship);

    public void PlayPopupRankingAnimal() => PlayTopScreen(Prefabs.panelPopupRankingAnimal, State.RankingAnimal);

    public void PlayPopupRankingTrophy() => PlayTopScreen(Prefabs.panelPopupTrophyRanking, State.RankingTrophy, isVisibleBack: false);

    public void PlayPopupTrophyRoadMap() => PlayTopScreen(Prefabs.panelPopupTrophyLeagueRoadMap, State.TrophyRoadMap);

    public void PlayPopupRankingAnimalInfo(int animalID)
    {
        var screen = Prefabs.panelPopupRankingAnimalInfo;
        if (screen is not null && screen.SetAnimalID(animalID))
            PlayTopScreen(screen, State.RankingAnimalInfo);
    }

    public void PlayPopupRankingTargetChampionship() =>
        PlayTopScreen(Prefabs.panelPopupTargetChampionship, State.RankingTargetChampionship, isVisibleBack: false);

    /// <summary>
    /// The quest screen runs under the HuntingPass state, which ScreenOf maps back to it.
    /// </summary>
    public void PlayPopupQuest() => PlayTopScreen(Prefabs.panelPopupQuest, State.HuntingPass);

    public void PlayPopupShop() => PlayTopScreen(Prefabs.panelShop, State.Shop);

    public void PlayPopupRewardBox()
    {
        var box = Prefabs.panelPopupRewardBox;
        // When the box is already shown the call does nothing, so the bar is not closed and shown
        // again over it.
        if (box is not null && !box._activeSelf)
            PlayTopScreen(box, State.RewardBox);
    }

    public void PlayPopupEventQuest(int id, bool isDirect)
    {
        var screen = Prefabs.panelPopupEventQuestDetailInfo;
        // A campaign the event quest state does not hold has nothing to show.
        if (screen is null || !screen.SetEventQuestCampaignID(id, isDirect))
            return;
        PlayTopScreen(screen, State.EventQuest);
    }

    public void PlayPopupRankingRewardInfo(Vendrel.Shared.ERankingType type)
    {
        var screen = Prefabs.panelPopupRankingRewardInfo;
        if (screen is not null && screen.SetRewardInfo(type))
            PlayPopup(screen, false, UIPopupLevel.Bottom);
    }

    public void PlayPopupRankingTrophyRewardInfo(bool isLadder)
    {
        var screen = Prefabs.panelPopupTrophyRewardInfo;
        if (screen is not null && screen.SetRewardInfo(isLadder))
            PlayPopup(screen, false, UIPopupLevel.Bottom);
    }

    public void PlayPopupItemDetailInfo(int itemType, int itemID, int amount, bool isClaim, Action? callBack)
    {
        var screen = Prefabs.panelPopupItemDetailInfo;
        // Item type 0 opens nothing, and the callback is then not handed to the screen.
        if (itemType != 0 && screen is not null && screen.SetItemInfo(itemType, itemID, amount, isClaim, callBack))
            PlayPopup(screen, false, UIPopupLevel.Bottom);
    }

    public void PlayPopupSetting() => PlayUnlessActive(Prefabs.panelPopupSetting);


    public void PlayPopupPlayerProfile() => PlayUnlessActive(Prefabs.panelPopupProfile);

    public void PlayPopupNickNameChange() => PlayUnlessActive(Prefabs.panelPopupProfileChange);

    public void PlayTutorial() => PlayUnlessActive(Prefabs.panelPopupTutorial);

    public void PlayCharacterSelect() => PlayPopup(Prefabs.panelPopupCharacterSelect, false, UIPopupLevel.Bottom);

    public void PlayTutorialTarget(SceneObject? target, int step, Action? callback)
    {
        // The overlay is shown first, then given its target; if it is already active, only the
        // target, step and callback change.
        PlayTutorial();
        Prefabs.panelPopupTutorial?.SetTutorialTarget(target, (CommonDefine.TutorialSubStep)step, callback);
    }

    // The full-screen popups opened from the lobby: at Bottom, with the top bar's currency and profile clickable.
    private void PlayTopScreen(UIPopupPanel? screen, State state, bool isVisibleBack = true) =>
        PlayPopupTopInfo(screen, state, isVisibleBack, UIPopupLevel.Bottom, true, true);

    /// <summary>
    /// A second call while the screen is shown is ignored, so it is not played twice; a null screen
    /// is ignored too.
    /// </summary>
    private static void PlayUnlessActive(UIPopupPanel? screen)
    {
        if (screen is not null && !screen._activeSelf)
            PlayPopup(screen, false, UIPopupLevel.Bottom);
    }
}
