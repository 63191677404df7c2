using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Client-to-server messages: stages, fields and hunting rounds.</summary>
public static partial class C2GSProtocolData
{
    /// <summary>Join a stage in a game mode; for a compete match this starts matchmaking.</summary>
    [ProtocolData(C2GSProtocol.JoinStageReq)]
    public sealed class CJoinStageReq : CProtocolData<CJoinStageReq>
    {
        public EGameMode GameMode;
        public int StageID;
    }

    /// <summary>The client's answer to the server's ready-to-start request: the target animal the player chose.</summary>
    [ProtocolData(C2GSProtocol.ReadyToStartFieldAck)]
    public sealed class CReadyToStartFieldAck : CProtocolData<CReadyToStartFieldAck>
    {
        public int ChosenTargetAnimalID;
    }

    /// <summary>Report a kill: the spawned animal's id, the shot type of the killing shot, the damage dealt and the shot distance.</summary>
    [ProtocolData(C2GSProtocol.NotifyKilledAnimalInfo)]
    public sealed class CNotifyKilledAnimalInfo : CProtocolData<CNotifyKilledAnimalInfo>
    {
        public short SpawnID;
        public EShotType KillShotType;
        public int KillDamage;
        public float Distance;
    }

    /// <summary>The player leaves the field; IsGiveUp is true when the player gave up.</summary>
    [ProtocolData(C2GSProtocol.NotifyLeaveFieldInfo)]
    public sealed class CNotifyLeaveFieldInfo : CProtocolData<CNotifyLeaveFieldInfo>
    {
        public bool IsGiveUp;
    }

    /// <summary>An in-match item was used.</summary>
    [ProtocolData(C2GSProtocol.NotifyUsedConsumableItemInfo)]
    public sealed class CNotifyUsedConsumableItemInfo : CProtocolData<CNotifyUsedConsumableItemInfo>
    {
        public int ItemID;
    }

    /// <summary>Start a hunting round with the chosen target animal.</summary>
    [ProtocolData(C2GSProtocol.StartHuntingRoundReq)]
    public sealed class CStartHuntingRoundReq : CProtocolData<CStartHuntingRoundReq>
    {
        public int ChosenTargetAnimalID;
    }

    /// <summary>Vote for a target animal in the compete vote.</summary>
    [ProtocolData(C2GSProtocol.VoteCompeteTargetAnimalReq)]
    public sealed class CVoteCompeteTargetAnimalReq : CProtocolData<CVoteCompeteTargetAnimalReq>
    {
        public int TargetAnimalID;
    }

    /// <summary>Show an emoji to the other players of the match.</summary>
    [ProtocolData(C2GSProtocol.NotifySendEmojiInfo)]
    public sealed class CNotifySendEmojiInfo : CProtocolData<CNotifySendEmojiInfo>
    {
        public int EmojiID;
    }
}
