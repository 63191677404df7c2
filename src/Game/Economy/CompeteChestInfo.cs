using Game.Core;
using Game.Data.Manager;
using Game.Quests;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Economy;

/// <summary>One compete chest slot: the server's record with its state and the rows of its chest.</summary>
public sealed class CompeteChestInfo
{
    public CCompeteChestInfo? ChestInfo { get; private set; }
    public CommonDefine.CompeteChestOpenType OpenType { get; private set; }

    /// <summary>When the unlock ends; kept when a later record has no open time.</summary>
    public DateTime UnlockTime { get; private set; } = DateTime.MaxValue;

    public CRefChest? RefChest { get; private set; }
    public CRefCompeteChest? RefCompeteChest { get; private set; }
    public bool IsTutorialChest { get; private set; }

    public byte Slot => ChestInfo?.Slot ?? 0;
    public int ChestID => ChestInfo?.ChestID ?? 0;
    public int UnlockStage => ChestInfo?.UnlockStageID ?? 0;
    public bool IsQuicklyUnlockable => ChestInfo?.IsQuicklyUnlockable ?? false;
    public bool IsOpenReserved => ChestInfo?.IsOpenReserved ?? false;
    public byte ReducedCount => ChestInfo?.ReducedCnt ?? 0;
    public bool IsReduction => ReducedCount != 0;

    /// <summary>The icon of the chest's row; empty without the row.</summary>
    public string ChestAssetID => RefChest?.IconID ?? string.Empty;

    /// <summary>The slot has its chest row and, unless it is the tutorial chest, its compete chest row.</summary>
    public bool IsChestInfo => RefChest is not null && (IsTutorialChest || RefCompeteChest is not null);

    /// <summary>
    /// Seconds an unlock takes: the tutorial chest's own time, else the grade's time cut by the pro pass, then by the
    /// quick-unlock ratio (per ten thousand) of the already cut time; 0 without the grade's row.
    /// </summary>
    public int OpenTotalSec
    {
        get
        {
            if (IsTutorialChest)
                return CommonDefine.TutorialVictoryChestSec;
            if (RefCompeteChest is null)
                return 0;
            float seconds = RefCompeteChest.OpenTimeSec;
            var quests = QuestManager.Instance;
            if (quests.IsHaveHuntingPassPro)
                seconds = RoundAway((1f - quests.ReduceCompeteChestOpenTimePer) * seconds);
            if (IsQuicklyUnlockable)
                seconds = RoundAway(CommonDefine.VictoryChestReductionRatio * seconds / 10000f);
            return (int)seconds;
        }
    }

    /// <summary>Cash per second of unlock time, over the grade's full time; 0 for the tutorial chest, without the row, or for a row without a time.</summary>
    public float CalculateSecCash
    {
        get
        {
            // A table row with no unlock time would divide by zero: such a chest has no rate.
            if (IsTutorialChest || RefCompeteChest is not { OpenTimeSec: > 0 } row)
                return 0f;
            return (float)row.OpenCost / row.OpenTimeSec;
        }
    }

    /// <summary>The grade's open-now price; 0 for the tutorial chest or without the row.</summary>
    public int OpenTotalCost => IsTutorialChest || RefCompeteChest is null ? 0 : RefCompeteChest.OpenCost;

    /// <summary>Takes the slot's record and works out its state against the server time.</summary>
    public void SetChestInfo(CCompeteChestInfo? record)
    {
        ChestInfo = record;
        if (record is not null && record.ChestID != 0)
        {
            if (record.OpenTime is { } openTime)
            {
                UnlockTime = openTime;
                OpenType = openTime <= DataManager.ServerNow()
                    ? CommonDefine.CompeteChestOpenType.Unlock
                    : CommonDefine.CompeteChestOpenType.Unlocking;
            }
            else
            {
                OpenType = record.IsOpenReserved ? CommonDefine.CompeteChestOpenType.Queue : CommonDefine.CompeteChestOpenType.Lock;
            }
        }
        else
        {
            OpenType = CommonDefine.CompeteChestOpenType.None;
        }

        RefreshRefData();
    }

    /// <summary>The lobby's countdown reached zero: the chest is ready without waiting for the server.</summary>
    public void SetUnlocked()
    {
        if (OpenType == CommonDefine.CompeteChestOpenType.Unlocking)
            OpenType = CommonDefine.CompeteChestOpenType.Unlock;
    }

    public void RefreshRefData()
    {
        RefChest = null;
        RefCompeteChest = null;
        if (ChestInfo is null)
            return;
        IsTutorialChest = ChestInfo.ChestID == CommonDefine.TutorialVictoryChestID;
        RefChest = DataManager.Instance.GetChestRef(ChestInfo.ChestID);
        if (RefChest is not null)
            RefCompeteChest = DataManager.Instance.GetCompeteChestRef(RefChest.CompeteChestGrade);
    }

    /// <summary>Nearest whole number, halves away from zero, in single precision.</summary>
    public static float RoundAway(float value) => MathF.Round(value, MidpointRounding.AwayFromZero);
}
