using Game.Data.Manager;
using Game.Ui.Localization;
using VARN.ReferenceTable;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Quests;

// What the screens ask of the pass. A query whose record is missing answers 0, false or nothing; "now" is the
// estimate of the server's time.
public sealed partial class QuestManager
{
    /// <summary>A season and a tier notification both arrived since the last clear; the login waits for it.</summary>
    public bool IsHuntingPassInfo => m_isHuntingPassSeasonInfo && m_isHuntingPassTierInfo;

    public GS2CProtocolData.CNotifyHuntingPassSeasonInfo? HuntingPassSeasonInfo => m_HuntingPassSeasonInfo;

    /// <summary>The merged tier record (progress, next tier, claimed tiers).</summary>
    public GS2CProtocolData.CNotifyHuntingPassTierInfos? HuntingPassTierInfo => m_HuntingPassTierInfo;

    private CHuntingPassSeasonInfo? Season => m_HuntingPassSeasonInfo?.HuntingPassSeasonInfo;

    private CHuntingPassManagingInfo? Managing => m_HuntingPassTierInfo?.HuntingPassManagingInfo;

    public int HuntingPassSeasonNum => Season?.SeasonNum ?? 0;

    public int HuntingPasseTierSeasonNum => Managing?.SeasonNum ?? 0;

    /// <summary>The season and the tiers belong together (two missing records count as the same season).</summary>
    public bool ValidHuntingPasseSeason => HuntingPassSeasonNum == HuntingPasseTierSeasonNum;

    public DateTime? HuntingPassStartTime => Season?.StartTime;

    public DateTime? HuntingPassEndTime => Season?.EndTime;

    public DateTime? NextSeasonStartTime => Season?.NextSeasonStartTime;

    public DateTime? HuntingPassRewardEndTime => m_HuntingPassSeasonInfo?.RewardEndTime;

    public DateTime? ProPassSaleEndTime => m_HuntingPassSeasonInfo?.ProPassSaleEndTime;

    public bool IsRunningHuntingPass => Season?.State == EHuntingPassSeasonState.Running;

    public bool IsDormancyHuntingPass => Season?.State == EHuntingPassSeasonState.Dormancy;

    /// <summary>A next season is announced and lies ahead (whatever the state).</summary>
    public bool IsDormancyHuntingPassAndNextStartTime => NextSeasonStartTime is { } next && next > DataManager.ServerNow();

    /// <summary>The season ended and its rewards can still be claimed.</summary>
    public bool IsDormancyHuntingPassAndRewardAble =>
        IsDormancyHuntingPass && HuntingPassRewardEndTime is { } end && end > DataManager.ServerNow();

    public bool IsProPassSaleEnd =>
        Season is not null && (!IsRunningHuntingPass || (ProPassSaleEndTime is { } end && end <= DataManager.ServerNow()));

    public bool IsHaveHuntingPassPro => Managing?.IsHaveProPass ?? false;

    public byte HuntingPassUnlockTierID => Managing?.UnlockTierID ?? 0;

    public bool IsLastTierUnlock => m_HuntingPassLastTierID == HuntingPassUnlockTierID;

    public short HuntingPassPoint => Managing?.HuntingToken ?? 0;

    public long HuntingPassNextPoint => m_HuntingPassTierInfo?.NextHuntingToken ?? 0;

    /// <summary>Tokens earned today; the lobby plays the token effect when it differs from the value before a match.</summary>
    public short DailyHuntingToken => Managing?.DailyHuntingToken ?? 0;

    public int DailyHuntinTokenMax => m_DailyHuntingTokenLimitCount;

    public byte HuntingPassLastTierID => m_HuntingPassLastTierID;

    public string HuntingPassSeasonName => LocalizeUtility.Localize(m_HuntingPassSeasonName);

    public string HuntingPassMainAssetID => m_HuntingPassMainAssetID;

    public string HuntingPassMainAssetIDButton => m_HuntingPassMainAssetIDButton;

    /// <summary>The pro pass product of the season, chosen at the first season notification.</summary>
    public CRefShopProduct? HuntingPassShopProduct => m_HuntingPassShopProduct;

    /// <summary>Share of the compete chest opening time the pro pass takes off.</summary>
    public float ReduceCompeteChestOpenTimePer => m_ReduceCompeteChestOpenTimePer / 10000f;

    /// <summary>0 never, 1 once a season, 2 once a day.</summary>
    public byte ProPassPurchasePopupShowSetup => m_ProPass_PurchasePopup_ShowSetup;
}
