/*
 * Connects the network layer's messages to the handlers of this class. BindServerMessages assigns
 * one method to each listed member of the given CNetworkManager, and from then on an arriving
 * message runs that method, which may update a manager, settle a request or call a screen's
 * callback. A message whose member is not assigned here goes unhandled by this layer, and
 * UnboundServerMessages names the ones skipped deliberately. Binding one of those also means
 * taking its name out of the set.
 */
using VARN.Engine.NetClient;

namespace Game.Server.Requests;

// One handler per server message; the five the client drops (opponent profile search, consent and ban notices,
// targeted-ad answer, an opponent leaving a compete match) are left unbound on purpose.
public sealed partial class QELNetworkManager
{
    /// <summary>The server messages whose events this layer leaves unset, so the facade drops them.</summary>
    public static readonly IReadOnlySet<string> UnboundServerMessages = new HashSet<string>(StringComparer.Ordinal)
    {
        "CSearchOpponentProfileAck", "CNotifyGDPRInfo", "CAllowTargetedAdAck", "CNotifyBannedInfo", "CNotifyCompeteLeftOpponentInfo",
    };

    // Assigning replaces whatever listened before, so a second set-up never doubles a handler.
    private void BindServerMessages(CNetworkManager net)
    {
        // Plain = works because these are delegate members, not C# events, which outside their
        // class accept just += and -=. A handler whose parameters stop matching the delegate
        // breaks the build here rather than failing at run time.
        net.LoginAckEvent = OnRequestLogin;
        net.CancelMatchingAckEvent = OnCancelMatchingAck;
        net.JoinStageAckEvent = OnJoinStageAck;
        // The one member in this list whose name ends in Handler instead of Event.
        net.JoinStageMovedHandler = OnJoinStageMoved;
        // An incoming message in spite of the Req in its name, so it is bound like the rest.
        net.ReadyToStartFieldReqEvent = OnReadyToStartFieldReq;
        net.NotifyFieldStartInfoEvent = OnNotifyFieldStartInfo;
        net.NotifyFieldEndInfoEvent = OnNotifyFieldEndInfo;
        net.StartHuntingRoundAckEvent = OnStartHuntingRoundAck;
        net.NotifyHuntingRoundEndInfoEvent = OnNotifyHuntingRoundEndInfo;
        net.NotifyOpponentHuntingRoundStartInfoEvent = OnNotifyOpponentHuntingRoundStartInfo;
        net.NotifyVotableCompeteTargetAnimalInfosEvent = OnNotifyVotableCompeteTargetAnimalInfos;
        net.VoteCompeteTargetAnimalAckEvent = OnVoteCompeteTargetAnimalAck;
        net.NotifyVotedCompeteTargetAnimalInfosEvent = OnNotifyVotedCompeteTargetAnimalInfos;
        net.NotifySendedEmojiInfoEvent = OnNotifySendedEmojiInfo;
        net.NotifyCompeteWaitingRoomInfoEvent = OnNotifyCompeteWaitingRoomInfo;
        net.NotifyCompeteWaitingRoomEnterInfoEvent = OnNotifyCompeteWaitingRoomEnterInfo;
        net.NotifyCompeteWaitingRoomLeaveInfoEvent = OnNotifyCompeteWaitingRoomLeaveInfo;
        // The member is spelled Competed and the handler Completed, so a search for one misses the
        // other.
        net.NotifyCompeteTargetAnimalVotingCompetedInfoEvent = OnNotifyCompeteTargetAnimalVotingCompletedInfo;
        net.NotifyDailyLimitedVideoAdsInfosEvent = OnNotifyDailyLimitedVideoAdsInfos;
        net.RewardDailyLimitedVideoAdsAckEvent = OnRewardDailyLimitedVideoAdsAck;
        // Besides updating the account this handler calls OnNotifyMoneyInfoCallback; the exp,
        // nickname and ranking career handlers below just pass their message on.
        net.NotifyMoneyInfoEvent = OnNotifyMoneyInfo;
        net.NotifyExpInfoEvent = OnNotifyExpInfo;
        net.NotifyNickNameInfoEvent = OnNotifyNickNameInfo;
        net.NotifyProfileRankingCareersInfoEvent = OnNotifyProfileRankingCareersInfo;
        net.ChangeNickNameAckEvent = OnChangeNickNameAck;
        // The step also moves on the client's side: OnOpenCompeteChestAck sets it through
        // SetTutorialStep without waiting for this message.
        net.NotifyTutorialStepInfoEvent = OnNotifyTutorialStepInfo;
        net.NotifyBowInfosEvent = OnNotifyBowInfos;
        net.AttachBowAckEvent = OnAttachBowAck;
        net.LevelUpBowAckEvent = OnLevelUpBowAck;
        net.NotifyAnimalInfosEvent = OnNotifyAnimalInfos;
        net.AttachAnimalAckEvent = OnAttachAnimalAck;
        net.LevelUpLureAckEvent = OnLevelUpLureAck;
        net.NotifyConsumableItemInfosEvent = OnNotifyConsumableItemInfos;
        net.ToggleConsumableItemAckEvent = OnToggleConsumableItemAck;
        net.NotifyCharacterInfosEvent = OnNotifyCharacterInfos;
        net.NotifyCostumeInfosEvent = OnNotifyCostumeInfos;
        net.AttachCharacterAckEvent = OnAttachCharacterAck;
        net.AttachCostumeAckEvent = OnAttachCostumeAck;
        net.PurchaseCharacterAckEvent = OnPurchaseCharacterAck;
        net.PurchaseCostumeAckEvent = OnPurchaseCostumeAck;
        // One letter away from ToggleConsumableItemAckEvent above; the two are separate messages
        // with separate handlers.
        net.ToggleConsumableItemsAckEvent = OnToggleConsumableItemsAck;
        net.ChooseDefaultCharacterAckEvent = OnChooseDefaultCharacterAck;
        net.NotifyCompeteMatchRecordInfoEvent = OnNotifyCompeteMatchRecordInfo;
        // Also brings in a perk the player kept, because OnSaveBowPerkAck tells the screen but
        // stores nothing itself.
        net.NotifyBowPartsInfosEvent = OnNotifyBowPartsInfo;
        // This handler lowers the blocker that SendLevelUpBowPartsReq raised. Left unassigned, the
        // request would stay waiting until CheckAnswerWatch finds the 15 seconds over and reports
        // the connection lost.
        net.LevelUpBowPartsAckEvent = OnLevelUpBowPartsAck;
        net.NotifyLicensePerkInfosEvent = OnNotifyLicensePerkInfo;
        net.UnlockLicensePerkAckEvent = OnUnlockLicensePerkAck;
        net.ChangeLicensePerkAckEvent = OnChangeLicensePerkAck;
        net.SaveChangedLicensePerkAckEvent = OnSaveChangedLicensePerkAck;
        net.DiscardChangedLicensePerkAckEvent = OnDiscardChangedLicensePerkAck;
        // A refused draw ends at the error notice without a callback, whereas a refused keep or
        // discard calls back with the code once the notice is confirmed.
        net.DrawBowPerkAckEvent = OnDrawBowPerkAck;
        net.SaveBowPerkAckEvent = OnSaveBowPerkAck;
        net.DiscardBowPerkAckEvent = OnDiscardBowPerkAck;
        // Fills the gift box, from which OnRecvGiftAck below takes one gift by its id.
        net.NotifyGiftInfosEvent = OnNotifyGiftInfos;
        net.RecvGiftAckEvent = OnRecvGiftAck;
        net.NotifyCompeteChestInfosEvent = OnNotifyCompeteChestInfos;
        net.UnlockCompeteChestAckEvent = OnUnlockCompeteChestAck;
        net.ReduceCompeteChestOpenTimeAckEvent = OnReduceCompeteChestOpenTimeAck;
        net.OpenCompeteChestAckEvent = OnOpenCompeteChestAck;
        // Chest contents can arrive this way as well as in the compete and supply open
        // acknowledgements; all three handlers end in ChestManager.OpenChestAck.
        net.NotifyOpenedChestRewardInfoEvent = OnNotifyOpenedChestRewardInfo;
        net.NotifySupplyChestInfoEvent = OnNotifySupplyChestInfo;
        net.OpenSupplyChestAckEvent = OnOpenSupplyChestAck;
        net.ReserveUnlockCompeteChestAckEvent = OnReserveUnlockCompeteChestAck;
        net.NotifyCardCurationProductInfosEvent = OnNotifyCardCurationProductInfos;
        net.NotifyPurchasedLimitedProductInfosEvent = OnNotifyPurchasedLimitedProductInfos;
        net.ResetCardCurationAckEvent = OnResetCardCurationAck;
        net.PurchaseProductAckEvent = OnPurchaseProductAck;
        net.PurchaseCardCurationProductAckEvent = OnPurchaseCardCurationProductAck;
        net.NotifyIndividualOfferInfosEvent = OnNotifyIndividualOfferInfos;
        net.NotifyDailyOfferInfoEvent = OnNotifyDailyOfferInfo;
        net.RewardDailyOfferAckEvent = OnRewardDailyOfferAck;
        net.ResetDailyOfferAckEvent = OnResetDailyOfferAck;
        net.NotifyPurchasedIAPProductIDInfosEvent = OnNotifyPurchasedIAPProductIDInfos;
        net.RewardEventPopupAckEvent = OnRewardEventPopupAck;
        net.NotifyHuntingPassManagingInfoEvent = OnNotifyHuntingPassManagingInfo;
        net.NotifyHuntingPassTierInfosEvent = OnNotifyHuntingPassTierInfos;
        net.RewardHuntingPassTierAckEvent = OnRewardHuntingPassTierAck;
        net.NotifyHuntingPassSeasonInfoEvent = OnNotifyHuntingPassSeasonInfo;
        net.RewardEventChampionshipFirstKillAckEvent = OnRewardEventChampionshipFirstKillAck;
        net.NotifyEventQuestCampaignInfosEvent = OnNotifyEventQuestCampaignInfos;
        net.NotifyEventQuestInfosEvent = OnNotifyEventQuestInfos;
        net.NotifyEventMilestoneTierInfosEvent = OnNotifyEventMilestoneTierInfos;
        net.ResetEventQuestCampaignAckEvent = OnResetEventQuestCampaignAck;
        net.RewardEventMilestoneTierAckEvent = OnRewardEventMilestoneTierAck;
        net.SearchAnimalTopRankerAckEvent = OnSearchAnimalTopRankerAck;
        net.SearchRankingRecordAckEvent = OnSearchRankingRecordAck;
        net.NotifyRankingPrevSeasonResultInfoEvent = OnNotifyRankingPrevSeasonResultInfo;
        net.NotifyRankingSeasonInfoEvent = OnNotifyRankingSeasonInfo;
        net.NotifyRankingSeasonRankRiseInfoEvent = OnNotifyRankingSeasonRankRiseInfo;
        net.SearchTrophyLeagueRankingPrevSeasonTopLadderRecordAckEvent = OnSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck;
        net.NotifyChangedTrophyLeagueInfoEvent = OnNotifyChangedTrophyLeagueInfo;
        net.RewardTrophyLeagueRankingPrevSeasonAckEvent = OnRewardTrophyLeagueRankingPrevSeasonAck;
        net.NotifyUpdatedTrophyLeagueRecordInfoEvent = OnNotifyUpdatedTrophyLeagueRecordInfo;
        net.NotifyRewardedTrophyRoadmapInfosEvent = OnNotifyRewardedTrophyRoadmapInfos;
        net.RewardTrophyRoadmapAckEvent = OnRewardTrophyRoadmapAck;
        net.NotifyEventPopupInfosEvent = OnNotifyEventPopupInfos;
        // This handler and the four after it lack the On prefix and differ from the member name
        // only by the missing Event.
        net.NotifyPushConfigInfoEvent = NotifyPushConfigInfo;
        net.ChangePushConfigAckEvent = ChangePushConfigAck;
        net.NotifyInterlockedPlatformInfosEvent = NotifyInterlockedPlatformInfos;
        net.CheckInterlockedPlatformAckEvent = CheckInterlockedPlatformAck;
        net.InterlockPlatformAckEvent = InterlockPlatformAck;
        // InitDelegate empties the screen callbacks and leaves these assignments alone, so
        // messages keep reaching their handlers after it has run.
        net.NotifyNRUCheckedInfoEvent = OnNotifyNRUCheckedInfo;
    }
}
