using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using VARN.Engine.NetworkCommon;

namespace LocalServer;

/// <summary>The notifications that carry a player's state after login, in the order the server sends them.</summary>
public static class AccountState
{
    public static IEnumerable<IProtocolData> Notifications(PlayerRecord player, StartingState start, DateTime now)
    {
        yield return NickName(player);
        yield return new CNotifyTutorialStepInfo { TutorialStep = player.TutorialStep };
        yield return new CNotifyMoneyInfo { Coin = player.Coin, Cash = player.Cash, LicenseToken = player.LicenseToken };
        yield return new CNotifyCharacterInfos
        {
            CharacterInfos = player.ItemsOf(OwnedItemKind.Character)
                .Select(i => new CCharacterInfo { CharID = i.ItemID, AttachedCostumeID = i.LinkID, IsAttached = i.IsAttached })
                .ToList(),
        };
        yield return new CNotifyCostumeInfos
        {
            CostumeInfos = player.ItemsOf(OwnedItemKind.Costume)
                .Select(i => new CCostumeInfo { CostumeID = i.ItemID, IsAttached = i.IsAttached })
                .ToList(),
        };
        yield return new CNotifyBowInfos
        {
            BowInfos = player.ItemsOf(OwnedItemKind.Bow)
                .Select(i => new CBowInfo
                {
                    BowID = i.ItemID,
                    Level = (short)i.Level,
                    IsAttached = i.IsAttached,
                    CardAmount = i.Amount,
                    StatInfo = start.BowStats.Find(i.ItemID, i.Level),
                    BowPartsIDs = new List<int>(),
                })
                .ToList(),
        };
        yield return new CNotifyAnimalInfos
        {
            AnimalInfos = player.ItemsOf(OwnedItemKind.Animal)
                .Select(i => new CAnimalInfo
                {
                    AnimalID = i.ItemID,
                    LureLevel = (short)i.Level,
                    CardAmount = i.Amount,
                    StageID = i.StageID,
                    IsAttached = i.IsAttached,
                })
                .ToList(),
        };
        yield return new CNotifyExpInfo
        {
            Level = player.Level,
            Exp = player.Exp,
            MaxUnlockStageID = player.MaxUnlockStageID,
            LevelUpRewardInfos = new List<CRewardInfo>(),
        };
        yield return new CNotifyCompeteChestInfos { CompeteChestInfos = new List<CCompeteChestInfo>() };
        yield return new CNotifySupplyChestInfo
        {
            SupplyChestInfo = new CSupplyChestInfo
            {
                ChestID = StartingState.SupplyChestID,
                UnlockStageID = player.MaxUnlockStageID,
                RechargedCnt = 1,
                NextResetTime = NextMidnight(now),
            },
        };
        foreach (var pass in HuntingPass(start, now))
            yield return pass;
        yield return new CNotifyConsumableItemInfos { ConsumableItemInfos = new List<CConsumableItemInfo>() };
        yield return new CNotifyPushConfigInfo { PushConfigLevel = player.PushConfigLevel };
    }

    public static CNotifyNickNameInfo NickName(PlayerRecord player) =>
        new() { NickName = player.NickName, ChangedCnt = player.NickNameChangeCount, ChangeableTime = null };

    /// <summary>One season a calendar month long (UTC), always running; nothing is claimed yet.</summary>
    private static IEnumerable<IProtocolData> HuntingPass(StartingState start, DateTime now)
    {
        var seasonStart = new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc);
        var seasonEnd = seasonStart.AddMonths(1);
        yield return new CNotifyHuntingPassSeasonInfo
        {
            HuntingPassSeasonInfo = new CHuntingPassSeasonInfo
            {
                SeasonNum = 1,
                YearlySeasonNum = 1,
                StartTime = seasonStart,
                EndTime = seasonEnd,
                State = EHuntingPassSeasonState.Running,
                NextSeasonStartTime = seasonEnd,
            },
            RewardEndTime = seasonEnd,
            ProPassSaleEndTime = seasonEnd,
        };
        yield return new CNotifyHuntingPassTierInfos
        {
            HuntingPassManagingInfo = new CHuntingPassManagingInfo { SeasonNum = 1, NextDailyResetTime = NextMidnight(now) },
            NextTierID = start.FirstPassTierID,
            NextHuntingToken = start.FirstPassTierTokens,
            HuntingPassTierInfos = new List<CHuntingPassTierInfo>(),
        };
    }

    private static DateTime NextMidnight(DateTime now) =>
        new DateTime(now.Year, now.Month, now.Day, 0, 0, 0, DateTimeKind.Utc).AddDays(1);
}
