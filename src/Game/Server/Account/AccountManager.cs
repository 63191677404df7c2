using Game.Core;
using Game.Core.Singletons;
using Game.Economy;
using Game.Match;
using Game.Quests;
using Game.Rankings;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Server.Account;

/// <summary>The player's state, filled from server notifications and cleared at logout.</summary>
public sealed partial class AccountManager : Singleton<AccountManager>
{
    // Arrival flags: each turns true with the first notification of its kind, false only at logout.
    // The item lists' flags are set through NoteItemListArrived when the first list of the kind is applied.
    private bool m_isLoggedIn;
    private bool m_isMoneyInfo;
    private bool m_isBowInfo;
    private bool m_isCharacterInfo;
    private bool m_isCostumeInfo;
    private bool m_isAnimalLureInfo;
    private bool m_isLevel;
    private bool m_isConsumItem;
    private bool m_isNickNameInfo;

    private long m_PID;
    private string m_CountryCode = string.Empty;
    private string m_FacebookID = string.Empty;
    private long m_Coin;
    private long m_Cash;
    private long m_LicenceToken;
    private string m_NickName = string.Empty;
    private int m_NickNameChangeCount;
    private DateTime? m_NickNameChangeableTime;
    private GS2CProtocolData.CNotifyProfileRankingCareersInfo? m_RankingCareersInfo;
    private CPlayerRankingProfileInfo.CClanInfo? m_ClanInfo;
    private string m_AccessKey = string.Empty;
    private int m_PrevLevel;
    private int m_PrevExp;
    private int m_Level;
    private int m_Exp;
    // Set with CurrStageID from the equipped lure by the item model; CurrCountryID reads the round manager instead.
    internal int m_CurrCountryID;
    private int m_PrevUnlockStageID;
    private int m_MaxUnlockStageID = 1;
    private GS2CProtocolData.CNotifyCompeteMatchRecordInfo? m_CompeteMatchInfo;
    private bool m_isTutorial;
    private CommonDefine.ClientTutorialStep m_TutorialStep = CommonDefine.ClientTutorialStep.None;

    public AccountManager()
    {
        playerpref_tutorialanimalfinddir = "tutorialanimalfinddir";
        Load();
        InitShopData();
    }

    /// <summary>The request layer's side of the account: server time, tutorial sends, logout clean-up.</summary>
    public IAccountServer Server { get; set; } = DetachedAccountLinks.Instance;

    /// <summary>The screens' and data manager's side of the account.</summary>
    public IAccountClient Client { get; set; } = DetachedAccountLinks.Instance;

    public long PID => m_PID;
    public string AccessKey => m_AccessKey;
    public string CountryCode => m_CountryCode;
    public string NickName => m_NickName;
    public int NickNameChangeCount => m_NickNameChangeCount;
    public DateTime? NickNameChangeableTime => m_NickNameChangeableTime;
    public long Coin => m_Coin;
    public long Cash => m_Cash;
    public long LicenceToken => m_LicenceToken;
    public int Level => m_Level;
    public int Exp => m_Exp;
    public int PrevLevel => m_PrevLevel;
    public int PrevExp => m_PrevExp;
    public int MaxUnlockStageID => m_MaxUnlockStageID;
    public int CurrStageID { get; set; }
    public string FacebookID => m_FacebookID;
    public CPlayerRankingProfileInfo.CClanInfo? ClanInfo => m_ClanInfo;
    public GS2CProtocolData.CNotifyProfileRankingCareersInfo? RankingCareersInfo => m_RankingCareersInfo;
    public GS2CProtocolData.CNotifyCompeteMatchRecordInfo? CompeteMatchInfo => m_CompeteMatchInfo;
    public Dictionary<EAdsPlace, CDailyLimitedVideoAdsInfo> DicVideoAdsInfos { get; set; } = new();
    public List<CEventPopupInfo> ListEventPopupInfo { get; set; } = new();
    public bool IsPU { get; set; }
    public string ADID { get; set; } = string.Empty;
    public bool IsUpdateApp { get; set; }
    public CommonDefine.ClientTutorialStep TutorialStep => m_TutorialStep;

    /// <summary>The round manager's current country, not a copy of our own.</summary>
    public int CurrCountryID => RoundManager.Instance.m_CurrCountryID;

    public bool IsKoreaVersion =>
        !string.IsNullOrEmpty(m_CountryCode) && m_CountryCode.ToLowerInvariant() == "kr";

    /// <summary>True once the login is applied and every notification the lobby needs has arrived.</summary>
    public bool IsLoggedIn =>
        m_isLoggedIn && m_isNickNameInfo && m_isTutorial && m_isMoneyInfo && m_isCharacterInfo && m_isCostumeInfo
        && m_isBowInfo && m_isAnimalLureInfo && m_isLevel && ChestManager.Instance.IsChestInfo
        && QuestManager.Instance.IsHuntingPassInfo;

    /// <summary>The trophies: the latest league record, else the cached league search, else the match record.</summary>
    public int Trophy
    {
        get
        {
            var ranking = RankingManager.Instance;
            if (ranking.m_UpdateTrophyLeagueInfo is { } updated)
                return updated.Trophy;
            if (ranking.GetTrophyLeagueRankingInfo() is { } searched)
                return searched.Trophy;
            return m_CompeteMatchInfo?.Trophy ?? 0;
        }
    }

    public void Initialize()
    {
        Load();
        InitShopData();
    }

    public bool IsMyPidCheck(long pid) => pid == m_PID;
}
