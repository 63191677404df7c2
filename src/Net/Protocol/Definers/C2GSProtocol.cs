using VARN.Engine.NetworkCommon;

namespace Vendrel.Protocol;

/// <summary>Protocol ids of the messages the client sends to the game server.</summary>
public sealed class C2GSProtocol : IProtocolDefiner
{
    // Messages with a body
    public const EProtocolID LoginReq = (EProtocolID)10000;
    public const EProtocolID AttachBowReq = (EProtocolID)10001;
    public const EProtocolID LevelUpBowReq = (EProtocolID)10002;
    public const EProtocolID LevelUpBowPartsReq = (EProtocolID)10003;
    public const EProtocolID DrawBowPerkReq = (EProtocolID)10004;
    public const EProtocolID AttachAnimalReq = (EProtocolID)10006;
    public const EProtocolID LevelUpLureReq = (EProtocolID)10007;
    public const EProtocolID JoinStageReq = (EProtocolID)10008;
    public const EProtocolID ReadyToStartFieldAck = (EProtocolID)10009;
    public const EProtocolID NotifyKilledAnimalInfo = (EProtocolID)10010;
    public const EProtocolID NotifyLeaveFieldInfo = (EProtocolID)10012;
    public const EProtocolID ToggleConsumableItemReq = (EProtocolID)10013;
    public const EProtocolID NotifyUsedConsumableItemInfo = (EProtocolID)10014;
    public const EProtocolID SearchAnimalTopRankerReq = (EProtocolID)10015;
    public const EProtocolID SearchRankingRecordReq = (EProtocolID)10016;
    public const EProtocolID RecvGiftReq = (EProtocolID)10017;
    public const EProtocolID UnlockCompeteChestReq = (EProtocolID)10018;
    public const EProtocolID ReduceCompeteChestOpenTimeReq = (EProtocolID)10019;
    public const EProtocolID OpenCompeteChestReq = (EProtocolID)10020;
    public const EProtocolID StartHuntingRoundReq = (EProtocolID)10021;
    public const EProtocolID ResetCardCurationReq = (EProtocolID)10022;
    public const EProtocolID PurchaseProductReq = (EProtocolID)10024;
    public const EProtocolID PurchaseCardCurationProductReq = (EProtocolID)10025;
    public const EProtocolID RewardHuntingPassTierReq = (EProtocolID)10026;
    public const EProtocolID ReserveUnlockCompeteChestReq = (EProtocolID)10027;
    public const EProtocolID AttachCharacterReq = (EProtocolID)10028;
    public const EProtocolID AttachCostumeReq = (EProtocolID)10029;
    public const EProtocolID PurchaseCharacterReq = (EProtocolID)10030;
    public const EProtocolID PurchaseCostumeReq = (EProtocolID)10031;
    public const EProtocolID RewardEventChampionshipFirstKillReq = (EProtocolID)10032;
    public const EProtocolID ChangePushConfigReq = (EProtocolID)10033;
    public const EProtocolID CheckInterlockedPlatformReq = (EProtocolID)10034;
    public const EProtocolID InterlockPlatformReq = (EProtocolID)10035;
    public const EProtocolID ChangeNickNameReq = (EProtocolID)10036;
    public const EProtocolID SearchOpponentProfileReq = (EProtocolID)10037;
    public const EProtocolID ResetEventQuestCampaignReq = (EProtocolID)10038;
    public const EProtocolID RewardEventMilestoneTierReq = (EProtocolID)10039;
    public const EProtocolID NotifyCompletedTutorialInfo = (EProtocolID)10040;
    public const EProtocolID UnlockLicensePerkReq = (EProtocolID)10041;
    public const EProtocolID ChangeLicensePerkReq = (EProtocolID)10042;
    public const EProtocolID SaveChangedLicensePerkReq = (EProtocolID)10043;
    public const EProtocolID DiscardChangedLicensePerkReq = (EProtocolID)10044;
    public const EProtocolID AllowTargetedAdReq = (EProtocolID)10045;
    public const EProtocolID NotifyCheatInfo = (EProtocolID)10069;
    public const EProtocolID ToggleConsumableItemsReq = (EProtocolID)10070;
    public const EProtocolID VoteCompeteTargetAnimalReq = (EProtocolID)10072;
    public const EProtocolID NotifySendEmojiInfo = (EProtocolID)10073;
    public const EProtocolID RewardTrophyRoadmapReq = (EProtocolID)10076;
    public const EProtocolID RewardDailyLimitedVideoAdsReq = (EProtocolID)10079;
    public const EProtocolID RewardEventPopupReq = (EProtocolID)10080;
    public const EProtocolID SaveBowPerkReq = (EProtocolID)10081;
    public const EProtocolID DiscardBowPerkReq = (EProtocolID)10082;
    public const EProtocolID ChooseDefaultCharacterReq = (EProtocolID)10083;

    // Sent by id alone
    /// <summary>Cancel matchmaking while waiting for a compete match; sent by id alone, without a body.</summary>
    public const EProtocolID CancelMatchingReq = (EProtocolID)10005;
    /// <summary>Open the supply chest; sent by id alone, without a body.</summary>
    public const EProtocolID OpenSupplyChestReq = (EProtocolID)10011;
    /// <summary>The player has left the result screens of a match; sent by id alone, without a body.</summary>
    public const EProtocolID NotifyLeaveMatchResultInfo = (EProtocolID)10057;
    /// <summary>The new-user retention ping; sent by id alone, without a body.</summary>
    public const EProtocolID NotifyCheckNRUInfo = (EProtocolID)10071;
    /// <summary>Ask for the top of the previous trophy league season; sent by id alone, without a body.</summary>
    public const EProtocolID SearchTrophyLeagueRankingPrevSeasonTopLadderRecordReq = (EProtocolID)10074;
    /// <summary>Claim the reward of the previous trophy league season; sent by id alone, without a body.</summary>
    public const EProtocolID RewardTrophyLeagueRankingPrevSeasonReq = (EProtocolID)10075;
    /// <summary>Claim the daily offer; sent by id alone, without a body.</summary>
    public const EProtocolID RewardDailyOfferReq = (EProtocolID)10077;
    /// <summary>Reset the daily offer; sent by id alone, without a body.</summary>
    public const EProtocolID ResetDailyOfferReq = (EProtocolID)10078;
    /// <summary>Ask the server to send the hunting pass tiers again; sent by id alone, without a body.</summary>
    public const EProtocolID NotifyRefreshHuntingPassTiersInfo = (EProtocolID)10084;

    // Clan feature: reserved, neither built nor sent
    public const EProtocolID CreateClanReq = (EProtocolID)10046;
    public const EProtocolID JoinClanReq = (EProtocolID)10047;
    public const EProtocolID RequestClanGiftReq = (EProtocolID)10048;
    public const EProtocolID DonateClanGiftReq = (EProtocolID)10049;
    public const EProtocolID SendClanLeaderMailReq = (EProtocolID)10050;
    public const EProtocolID NotifyClanChatReportInfo = (EProtocolID)10051;
    public const EProtocolID SearchClansReq = (EProtocolID)10052;
    public const EProtocolID NotifyEnterClanMenuTabInfo = (EProtocolID)10053;
    public const EProtocolID RegisterClanChatReq = (EProtocolID)10054;
    public const EProtocolID IssueClanInvitationTokenReq = (EProtocolID)10055;
    public const EProtocolID ChangeClanSettingsReq = (EProtocolID)10056;
    public const EProtocolID NotifyShareDuelMatchResultToClanChatInfo = (EProtocolID)10058;
    public const EProtocolID RewardClanPassTierReq = (EProtocolID)10059;
    public const EProtocolID SearchClanProfileReq = (EProtocolID)10060;
    public const EProtocolID LeaveClanReq = (EProtocolID)10061;
    public const EProtocolID SendClanRequestToJoinReq = (EProtocolID)10062;
    public const EProtocolID AcceptClanRequestToJoinReq = (EProtocolID)10063;
    public const EProtocolID DeclineClanRequestToJoinReq = (EProtocolID)10064;
    public const EProtocolID KickOutClanMemberReq = (EProtocolID)10065;
    public const EProtocolID PromoteClanMemberReq = (EProtocolID)10066;
    public const EProtocolID DemoteClanMemberReq = (EProtocolID)10067;
    public const EProtocolID NotifyClickClanChatLikeitInfo = (EProtocolID)10068;
}
