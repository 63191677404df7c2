using Vendrel.Protocol;

/// <summary>Quests, passes and the event board; for now the pass arrival the login waits for and the pass configuration of each data load.</summary>
public sealed partial class QuestManager : Singleton<QuestManager>
{
    private GS2CProtocolData.CNotifyHuntingPassSeasonInfo? m_huntingPassSeason;
    private GS2CProtocolData.CNotifyHuntingPassTierInfos? m_huntingPassTiers;

    /// <summary>True once both the hunting pass tiers and the season have arrived.</summary>
    public bool IsHuntingPassInfo => m_huntingPassSeason is not null && m_huntingPassTiers is not null;

    public GS2CProtocolData.CNotifyHuntingPassSeasonInfo? HuntingPassSeason => m_huntingPassSeason;

    public GS2CProtocolData.CNotifyHuntingPassTierInfos? HuntingPassTiers => m_huntingPassTiers;

    /// <summary>Hunting pass tokens earned today; 0 before the tier info arrives.</summary>
    public short DailyHuntingToken => m_huntingPassTiers?.HuntingPassManagingInfo?.DailyHuntingToken ?? 0;

    public void SetHuntingPassSeasonInfo(GS2CProtocolData.CNotifyHuntingPassSeasonInfo message) => m_huntingPassSeason = message;

    /// <summary>Keeps the first tier info; a later one brings the current managing info (tokens), tiers are not merged yet.</summary>
    public void SetHuntingPassTierInfo(GS2CProtocolData.CNotifyHuntingPassTierInfos message)
    {
        if (m_huntingPassTiers is null)
            m_huntingPassTiers = message;
        else if (message.HuntingPassManagingInfo is { } managing)
            m_huntingPassTiers.HuntingPassManagingInfo = managing;
    }

    /// <summary>True when any event quest campaign is known.</summary>
    public bool IsActiveEventQuest() => m_campaigns.Count > 0;

    /// <summary>Drops the pass state, so it must arrive again after the next login.</summary>
    public void Clear()
    {
        m_huntingPassSeason = null;
        m_huntingPassTiers = null;
        m_campaigns.Clear();
    }

    /// <summary>Text key of the hunting pass season's name.</summary>
    public string? HuntingPassSeasonLabel { get; private set; }
    /// <summary>Asset name of the pass's title image.</summary>
    public string? HuntingPassTitleBackground { get; private set; }
    /// <summary>Asset name of the pass's lobby button image.</summary>
    public string? HuntingPassTitleBackgroundSmall { get; private set; }
    public int CharacterSubstituteCoinAmount { get; private set; }
    public int CostumeSubstituteCoinAmount { get; private set; }
    /// <summary>Reduction of compete chest unlock times for pro pass holders, per ten thousand.</summary>
    public float ProPassReduceCompeteChestUnlockTimePermil { get; private set; }
    public int HuntingTokenAuthorizationLimitPerDay { get; private set; }
    public byte QuestProgressBannerDisplayLimit { get; private set; }
    /// <summary>0 never, 1 at most once a season, 2 at most once a day.</summary>
    public byte ProPassPurchasePopupShowSetup { get; private set; }
    public byte HuntingPassLastTierID { get; private set; }

    public void LoadData()
    {
        var data = DataManager.Instance;
        HuntingPassSeasonLabel = data.GetHuntingPassConfig<string>("HuntingPass_SeasonLabel");
        HuntingPassTitleBackground = data.GetHuntingPassConfig<string>("HuntingPass_TitleBackground_AssetName");
        HuntingPassTitleBackgroundSmall = HuntingPassTitleBackground + "Small";
        CharacterSubstituteCoinAmount = data.GetHuntingPassConfig<int>("HuntingPass_DefaultSubstitute_Character_CoinAmmount");
        CostumeSubstituteCoinAmount = data.GetHuntingPassConfig<int>("HuntingPass_DefaultSubstitute_Costume_CoinAmmount");
        ProPassReduceCompeteChestUnlockTimePermil = data.GetHuntingPassConfig<float>("ProPass_ReduceCompeteChestUnlockTime_Permil");
        HuntingTokenAuthorizationLimitPerDay = data.GetHuntingPassConfig<int>("HuntingPass_HuntingTokenAuthorizationLimitPerDay");
        QuestProgressBannerDisplayLimit = data.GetQuestConfig<byte>("QuestProgressBanner_DisplayLimit");
        ProPassPurchasePopupShowSetup = data.GetQuestConfig<byte>("ProPass_PurchasePopup_ShowSetup");
        HuntingPassLastTierID = data.GetHuntingPassLastTierID();
    }
}
