using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Match;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Screens.Shop;
using Game.Ui.Theme;
using Vendrel.Shared;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Ui.Screens.Lobby;

// What each control of the hub does; bound once when the hub is built.
public sealed partial class PanelMainLobby
{
    private void BindClicks()
    {
        Bind(m_btnPlay, OnClickPlay);
        Bind(m_btnDuelPlay, OnClickDuelPlay);
        Bind(m_btnMoveAnimalLureUpgrade, OnClickLureUpgrade);
        Bind(m_btnMoveBoosterShop, () => ShopManager.Instance.ShowPanel(PanelShop.TabType.Goods, CommonDefine.ShopSectionType.Boost));
        Bind(btnEventBoard, () => UIPopupPanelManager.PlayPopup(PrefabManager.Instance.panelPopupEvent, false, UIPopupLevel.Bottom));
        Bind(m_btnHuntingPass, () => UIPopupPanelManager.Instance.PlayPopupQuest());
        Bind(m_btnPost, () => UIPopupPanelManager.Instance.PlayPopupRewardBox());
        Bind(m_btnTrophyRank, () => UIPopupPanelManager.Instance.PlayPopupRankingTrophy());
        Bind(m_btnCharacter, () => UIPopupPanelManager.Instance.PlayPopupCharacterInfo());
        Bind(m_btnSetting, () => UIPopupPanelManager.Instance.PlayPopupSetting());
        if (m_AnimalLureInfo is not null)
            GameObjectUtility.SafeSetClickEvent(m_AnimalLureInfo.SceneObject, OnClickAnimalLure);
    }

    private static void Bind(GameButton? button, Action action)
    {
        if (button is not null)
            button.OnClick = action;
    }

    /// <summary>
    /// A solo hunt on the ground behind the lobby. A ground the tables have no solo hunt for would leave the button
    /// doing nothing: the player is told, and the ground of a stage that has one is loaded, so the next press plays.
    /// </summary>
    private void OnClickPlay()
    {
        var round = RoundManager.Instance;
        if (round.StartInGameReady(EGameMode.Solo, round.m_CurrStageID))
            return;
        UIPopupPanelManager.Instance.SetAlarm(LocalizeUtility.Localize("Lobby_StageUnavailable"), true);
        int stage = PlayableStage();
        if (stage > 0)
            round.LoadMainMap(stage, false);
    }

    // The account's stage when it has a solo hunt, else the highest unlocked one that does.
    private static int PlayableStage()
    {
        var account = AccountManager.Instance;
        var data = DataManager.Instance;
        foreach (int stage in new[] { account.CurrStageID }.Concat(Enumerable.Range(1, Math.Max(1, account.MaxUnlockStageID)).Reverse()))
        {
            data.GetStageInfo(stage, EGameMode.Solo, out var mode);
            if (data.GetStageRef(stage) is not null && mode is not null)
                return stage;
        }
        return 0;
    }

    // A locked compete button does nothing more.
    private void OnClickDuelPlay()
    {
        if (m_TutorialStep == Step.CompeteMode)
            UIPopupPanelManager.Instance.HideTutorial();
        if (m_isDuelUnlock)
            RoundManager.Instance.StartInGameReady(EGameMode.Compete, 0);
    }

    private void OnClickLureUpgrade()
    {
        RefreshAnimalLureNewInfo(true);
        int lure = ChooseUpgradeLure();
        if (lure > 0)
            UIPopupPanelManager.Instance.PlayPopupAnimalBook(0, lure);
        else
            UIPopupPanelManager.Instance.PlayPopupAnimalBook(AccountManager.Instance.CurrStageID, 0);
    }

    private void OnClickAnimalLure()
    {
        RefreshAnimalLureNewInfo(true);
        var popups = UIPopupPanelManager.Instance;
        if (m_TutorialStep == Step.LureChange)
            popups.HideTutorial();
        if (m_TutorialStep == Step.LureLevelUp)
        {
            popups.HideTutorial();
            int lure = ChooseUpgradeLure();
            if (lure > 0)
            {
                popups.PlayPopupAnimalBook(0, lure);
                return;
            }
            AccountManager.Instance.SetTutorialStep(Step.LureLevelUp, true);
        }
        popups.PlayPopupAnimalBook(AccountManager.Instance.CurrStageID, 0);
    }
}
