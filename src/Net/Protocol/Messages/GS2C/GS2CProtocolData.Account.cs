using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Server-to-client messages: login, account state and settings.</summary>
public static partial class GS2CProtocolData
{
    /// <summary>Answer to the login: the player id and access key to keep (new for a new player), the country the server assigns, and the ban record when the player is banned.</summary>
    [ProtocolData(GS2CProtocol.LoginAck, isEncrypt: true)]
    public sealed class CLoginAck : CProtocolData<CLoginAck>
    {
        public EErrorCode ErrorCode;
        public long PID;
        public string? AccessKey;
        public string? CountryCode;
        public CBannedInfo? BannedInfo;
    }

    /// <summary>The player's balances of coins, cash and licence tokens.</summary>
    [ProtocolData(GS2CProtocol.NotifyMoneyInfo)]
    public sealed class CNotifyMoneyInfo : CProtocolData<CNotifyMoneyInfo>
    {
        public long Coin;
        public long Cash;
        public long LicenseToken;
    }

    /// <summary>Player level, experience, highest unlocked stage and the rewards of levels just reached.</summary>
    [ProtocolData(GS2CProtocol.NotifyExpInfo)]
    public sealed class CNotifyExpInfo : CProtocolData<CNotifyExpInfo>
    {
        public short Level;
        public int Exp;
        public int MaxUnlockStageID;
        public List<CRewardInfo>? LevelUpRewardInfos;
    }

    /// <summary>The player's push notification level.</summary>
    [ProtocolData(GS2CProtocol.NotifyPushConfigInfo)]
    public sealed class CNotifyPushConfigInfo : CProtocolData<CNotifyPushConfigInfo>
    {
        public EPushConfigLevel PushConfigLevel;
    }

    /// <summary>Answer to changing the push notification level.</summary>
    [ProtocolData(GS2CProtocol.ChangePushConfigAck)]
    public sealed class CChangePushConfigAck : CProtocolData<CChangePushConfigAck>
    {
        public EErrorCode ErrorCode;
        public EPushConfigLevel PushConfigLevel;
    }

    /// <summary>The games-platform and social accounts linked to this game account.</summary>
    [ProtocolData(GS2CProtocol.NotifyInterlockedPlatformInfos)]
    public sealed class CNotifyInterlockedPlatformInfos : CProtocolData<CNotifyInterlockedPlatformInfos>
    {
        public List<CInterlockedPlatformInfo>? InterlockedPlatformInfos;
    }

    /// <summary>The nickname, how often it was changed and from when it may be changed again.</summary>
    [ProtocolData(GS2CProtocol.NotifyNickNameInfo)]
    public sealed class CNotifyNickNameInfo : CProtocolData<CNotifyNickNameInfo>
    {
        public string? NickName;
        public int ChangedCnt;
        public DateTime? ChangeableTime;
    }

    /// <summary>The player's ranking career counts for the profile.</summary>
    [ProtocolData(GS2CProtocol.NotifyProfileRankingCareersInfo)]
    public sealed class CNotifyProfileRankingCareersInfo : CProtocolData<CNotifyProfileRankingCareersInfo>
    {
        public int ChampionshipRankingTop1Cnt;
        public int AnimalRankingTop1Cnt;
        public int AnimalRankingTop100Cnt;
    }

    /// <summary>Answer to the linked-account check: the game account found for a platform account, if any.</summary>
    [ProtocolData(GS2CProtocol.CheckInterlockedPlatformAck, isEncrypt: true)]
    public sealed class CCheckInterlockedPlatformAck : CProtocolData<CCheckInterlockedPlatformAck>
    {
        public EErrorCode ErrorCode;
        public EPlatformType PlatformType;
        public CInterlockedPlatformPlayerInfo? InterlockedPlatformPlayerInfo;
    }

    /// <summary>Answer to linking: the linked game account's id and access key; when they name another player, the client switches to that account.</summary>
    [ProtocolData(GS2CProtocol.InterlockPlatformAck, isEncrypt: true)]
    public sealed class CInterlockPlatformAck : CProtocolData<CInterlockPlatformAck>
    {
        public EErrorCode ErrorCode;
        public EPlatformType PlatformType;
        public string? PlatformID;
        public long InterlockedPID;
        public string? InterlockedAccessKey;
    }

    /// <summary>Answer to a nickname change.</summary>
    [ProtocolData(GS2CProtocol.ChangeNickNameAck)]
    public sealed class CChangeNickNameAck : CProtocolData<CChangeNickNameAck>
    {
        public EErrorCode ErrorCode;
        public string? NickName;
    }

    /// <summary>The player's completed tutorial step.</summary>
    [ProtocolData(GS2CProtocol.NotifyTutorialStepInfo)]
    public sealed class CNotifyTutorialStepInfo : CProtocolData<CNotifyTutorialStepInfo>
    {
        public ETutorialStep TutorialStep;
    }

    /// <summary>Consent state: whether the player is under 16, and whether targeted advertising is allowed (may be absent).</summary>
    [ProtocolData(GS2CProtocol.NotifyGDPRInfo)]
    public sealed class CNotifyGDPRInfo : CProtocolData<CNotifyGDPRInfo>
    {
        public bool IsUnder16;
        public bool? IsTargetedAdAllowed;
    }

    /// <summary>Answer to the targeted advertising choice.</summary>
    [ProtocolData(GS2CProtocol.AllowTargetedAdAck)]
    public sealed class CAllowTargetedAdAck : CProtocolData<CAllowTargetedAdAck>
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>The player is banned: the reason, since when and until when (absent: no end).</summary>
    [ProtocolData(GS2CProtocol.NotifyBannedInfo)]
    public sealed class CNotifyBannedInfo : CProtocolData<CNotifyBannedInfo>
    {
        public EBanReason BanReason;
        public DateTime BannedTime;
        public DateTime? ExpirationTime;
    }

    /// <summary>The minutes of play the server has already counted for the new-user retention check.</summary>
    [ProtocolData(GS2CProtocol.NotifyNRUCheckedInfo)]
    public sealed class CNotifyNRUCheckedInfo : CProtocolData<CNotifyNRUCheckedInfo>
    {
        public byte CheckedCnt;
    }
}
