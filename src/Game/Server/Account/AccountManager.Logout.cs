/*
 * Logout runs in a fixed order: the account's own fields are reset first, then the match state
 * through GameClear, then the credentials are read back with Load, and only after the managers are
 * cleared does the phase change to the title. ChangeAccount relies on this by saving the new
 * credentials before it calls Logout, so Load picks up the new player.
 */
using Game.Assets;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Preferences;
using Game.Economy;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Match;
using Game.Platform;
using Game.Quests;
using Game.Rankings;
using Game.Ui;

namespace Game.Server.Account;

/// <summary>Logout: the player's state and the whole client go back to the start, the stored credentials stay.</summary>
public sealed partial class AccountManager
{
    /// <summary>Resets the player's state, clears the managers and returns to the title phase.</summary>
    public void Logout()
    {
        // With these flags down, the next login counts as a first one: Login runs CheckLocalData
        // again, the first money notice refreshes nothing, and the first list of each item kind is
        // reported as the initial load.
        m_isTutorial = false;
        m_isNickNameInfo = false;
        m_isLoggedIn = false;
        m_isMoneyInfo = false;
        m_isBowInfo = false;
        m_isCharacterInfo = false;
        m_isCostumeInfo = false;
        m_isAnimalLureInfo = false;
        m_isLevel = false;
        m_isConsumItem = false;

        CurrStageID = 0;
        m_CurrCountryID = 0;
        m_Coin = 0;
        m_Cash = 0;
        m_LicenceToken = 0;
        // Shown and real level both become 0, so IsLevelUp stays false until new level data
        // arrives.
        m_PrevLevel = 0;
        m_PrevExp = 0;
        m_Level = 0;
        m_Exp = 0;
        InitPrevItem();

        m_FacebookID = string.Empty;
        m_NickName = string.Empty;
        m_NickNameChangeCount = 0;
        m_NickNameChangeableTime = null;
        m_CompeteMatchInfo = null;
        m_RankingCareersInfo = null;
        m_ClanInfo = null;
        DropLicenceData();
        DicVideoAdsInfos.Clear();
        ListEventPopupInfo.Clear();

        // Local only: the server keeps the player's real step, and this account is about to log in again.
        SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);
        GameClear(false);
        // Puts the stored player id back into m_PID, which CheckLocalData compares at the next
        // login to decide whether the new-item marks are kept.
        Load();
        InitShopData();
        ClearShopData();

        Server.ClearResultCallbacks();
        UIPopupPanelManager.Instance.CloseAll();
        ClearManagers();
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.Title, true, true, true);
    }

    private void ClearManagers()
    {
        SettingManager.Instance.Clear();
        QuestManager.Instance.Clear();
        ChestManager.Instance.Clear();
        RewardManager.Instance.Clear();
        RankingManager.Instance.Clear();
        LobbyManager.Instance.ClearLobby(false);
        Client.ClearDataManager();
        // GameClear has already cleared the round and player managers with false; this pass
        // repeats both with true.
        RoundManager.Instance.Clear(true);
        PlayerManager.Instance.Clear(true);
        AnimalManager.Instance.ClearAll();
        ShopManager.Instance.Clear();
        ResourceManager.Clear();
        VARNAssets.AssetManager.Instance.Clear();
        PhotoManager.Instance.ClearAll();
        GDPRManager.Instance.Clear();
        AdJustManager.Instance.Clear();
        EventManager.Clear();
    }
}
