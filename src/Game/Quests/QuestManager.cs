using Game.Core.Singletons;
using Game.Data.Manager;
using VARN.ReferenceTable;
using Vendrel.Protocol;

namespace Game.Quests;

/// <summary>
/// The hunting pass as the server last described it (season, tiers, progress), merged from its three
/// notifications, the pass configuration of each data load, and the event quest campaigns.
/// </summary>
public sealed partial class QuestManager : Singleton<QuestManager>
{
    /// <summary>Settings key of the last pro pass offer evaluation: day of month + season number × 100.</summary>
    public const string ProPassPopupKey = "playerprefs_popupquestin";

    private GS2CProtocolData.CNotifyHuntingPassSeasonInfo? m_HuntingPassSeasonInfo;
    private bool m_isHuntingPassSeasonInfo;
    private GS2CProtocolData.CNotifyHuntingPassTierInfos? m_HuntingPassTierInfo;
    private bool m_isHuntingPassTierInfo;
    private CRefShopProduct? m_HuntingPassShopProduct;
    private int m_HuntingPassShopProductSeasonNum;
    private string m_HuntingPassSeasonName = string.Empty;
    private float m_ReduceCompeteChestOpenTimePer;
    private byte m_ProPass_PurchasePopup_ShowSetup;
    private int m_DailyHuntingTokenLimitCount;

    public string m_HuntingPassMainAssetID = string.Empty;
    public string m_HuntingPassMainAssetIDButton = string.Empty;
    public byte m_HuntingPassLastTierID;

    /// <summary>Coins given instead of an owned character (costume) reward that has no substitute row.</summary>
    public int Character_Subsitute_CoinAmount;
    public int Custom_Subsitute_CoinAmount;

    /// <summary>Reads the pass configuration; run at the end of every data load.</summary>
    public void LoadData()
    {
        var data = DataManager.Instance;
        m_HuntingPassSeasonName = data.GetHuntingPassConfig<string>("HuntingPass_SeasonLabel") ?? string.Empty;
        m_HuntingPassMainAssetID = data.GetHuntingPassConfig<string>("HuntingPass_TitleBackground_AssetName") ?? string.Empty;
        m_HuntingPassMainAssetIDButton = m_HuntingPassMainAssetID + "Small";
        Character_Subsitute_CoinAmount = data.GetHuntingPassConfig<int>("HuntingPass_DefaultSubstitute_Character_CoinAmmount");
        Custom_Subsitute_CoinAmount = data.GetHuntingPassConfig<int>("HuntingPass_DefaultSubstitute_Costume_CoinAmmount");
        m_ReduceCompeteChestOpenTimePer = data.GetHuntingPassConfig<float>("ProPass_ReduceCompeteChestUnlockTime_Permil");
        m_ProPass_PurchasePopup_ShowSetup = data.GetQuestConfig<byte>("ProPass_PurchasePopup_ShowSetup");
        m_DailyHuntingTokenLimitCount = data.GetHuntingPassConfig<int>("HuntingPass_HuntingTokenAuthorizationLimitPerDay");
        QuestProgressBannerDisplayLimit = data.GetQuestConfig<byte>("QuestProgressBanner_DisplayLimit");
        m_HuntingPassLastTierID = data.GetHuntingPassLastTierID();
    }

    /// <summary>Most quest progress banners shown at once.</summary>
    public byte QuestProgressBannerDisplayLimit { get; private set; }

    /// <summary>Logout: the pass records, the campaigns and the per-season values go; substitutes and the daily limit stay until the next load.</summary>
    public void Clear()
    {
        ClearHuntingPass();
        ClearEvents();
        m_HuntingPassSeasonName = string.Empty;
        m_HuntingPassMainAssetID = string.Empty;
        m_HuntingPassMainAssetIDButton = string.Empty;
        m_HuntingPassLastTierID = 0;
        m_ReduceCompeteChestOpenTimePer = 0;
        m_HuntingPassShopProduct = null;
        m_HuntingPassShopProductSeasonNum = 0;
        m_ProPass_PurchasePopup_ShowSetup = 0;
    }

    /// <summary>Forgets both pass records and their arrival flags.</summary>
    public void ClearHuntingPass()
    {
        m_HuntingPassSeasonInfo = null;
        m_isHuntingPassSeasonInfo = false;
        m_HuntingPassTierInfo = null;
        m_isHuntingPassTierInfo = false;
    }
}
