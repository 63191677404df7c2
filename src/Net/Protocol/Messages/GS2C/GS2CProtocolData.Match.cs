using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Server-to-client messages: stages, fields and hunting rounds.</summary>
public static partial class GS2CProtocolData
{
    /// <summary>Answer to cancelling matchmaking.</summary>
    [ProtocolData(GS2CProtocol.CancelMatchingAck)]
    public sealed class CCancelMatchingAck : CProtocolData<CCancelMatchingAck>
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answer to joining a stage; a non-empty ChangeServerURL on success moves the client to a match server.</summary>
    [ProtocolData(GS2CProtocol.JoinStageAck)]
    public sealed class CJoinStageAck : CProtocolData<CJoinStageAck>
    {
        public EErrorCode ErrorCode;
        public EGameMode GameMode;
        public string? ChangeServerURL;
    }

    /// <summary>The server asks the client to get ready for a match: mode, stage, field id, the players, the shared random values (16-bit integers, each divided by 10000 when drawn), the animals spawned for the first round and, for a duel, the target animals (DicTargetAnimalID).</summary>
    [ProtocolData(GS2CProtocol.ReadyToStartFieldReq)]
    public sealed class CReadyToStartFieldReq : CProtocolData<CReadyToStartFieldReq>
    {
        public EGameMode GameMode;
        public int StageID;
        public long FieldID;
        public List<CFieldPlayerInfo>? FieldPlayerInfos;
        public List<short>? RandomValues;
        public List<CSpawnedAnimalInfo>? SpawnedAnimalInfos;
        public Dictionary<int, bool>? DicTargetAnimalID;
    }

    /// <summary>The field starts: its end time and the two target animals of a compete match.</summary>
    [ProtocolData(GS2CProtocol.NotifyFieldStartInfo)]
    public sealed class CNotifyFieldStartInfo : CProtocolData<CNotifyFieldStartInfo>
    {
        public DateTime EndTime;
        public List<int>? TargetAnimalIDs;
    }

    /// <summary>The field has ended: the result records of the match, one field per game mode.</summary>
    [ProtocolData(GS2CProtocol.NotifyFieldEndInfo)]
    public sealed class CNotifyFieldEndInfo : CProtocolData<CNotifyFieldEndInfo>
    {
        public EGameMode GameMode;
        public long FieldID;
        public CSoloFieldResultInfo? SoloFieldResultInfo;
        public List<CDuelFieldResultInfo>? DuelFieldResultInfos;
        public CCompeteFieldResultInfo? CompeteFieldResultInfo;
    }

    /// <summary>Answer to starting a hunting round: the round number, the chosen target and the animals spawned for it.</summary>
    [ProtocolData(GS2CProtocol.StartHuntingRoundAck)]
    public sealed class CStartHuntingRoundAck : CProtocolData<CStartHuntingRoundAck>
    {
        public EErrorCode ErrorCode;
        public int HuntRound;
        public int ChosenTargetAnimalID;
        public List<CSpawnedAnimalInfo>? SpawnedAnimalInfos;
    }

    /// <summary>A hunting round has ended for a player: the animal killed, the score, the items used, the daily field coin reward and whether it was an event championship animal.</summary>
    [ProtocolData(GS2CProtocol.NotifyHuntingRoundEndInfo)]
    public sealed class CNotifyHuntingRoundEndInfo : CProtocolData<CNotifyHuntingRoundEndInfo>
    {
        public long PID;
        public int HuntRound;
        public short SpawnID;
        public int AnimalID;
        public int Score;
        public List<int>? UsedConsumableItemIDs;
        public CDailyFieldCoinRewardInfo? DailyFieldCoinRewardInfo;
        public bool IsEventChampionshipAnimal;
    }

    /// <summary>An opponent has started a hunting round.</summary>
    [ProtocolData(GS2CProtocol.NotifyOpponentHuntingRoundStartInfo)]
    public sealed class CNotifyOpponentHuntingRoundStartInfo : CProtocolData<CNotifyOpponentHuntingRoundStartInfo>
    {
        public long OpponentPID;
    }

    /// <summary>The target animals the compete players may vote for, and when the vote closes.</summary>
    [ProtocolData(GS2CProtocol.NotifyVotableCompeteTargetAnimalInfos)]
    public sealed class CNotifyVotableCompeteTargetAnimalInfos : CProtocolData<CNotifyVotableCompeteTargetAnimalInfos>
    {
        public Dictionary<int, bool>? DicVotableTargetAnimalID;
        public DateTime ExpirationTime;
    }

    /// <summary>Answer to a vote.</summary>
    [ProtocolData(GS2CProtocol.VoteCompeteTargetAnimalAck)]
    public sealed class CVoteCompeteTargetAnimalAck : CProtocolData<CVoteCompeteTargetAnimalAck>
    {
        public EErrorCode ErrorCode;
        public int TargetAnimalID;
    }

    /// <summary>The votes so far (per target animal the voters' player ids) and the chosen targets.</summary>
    [ProtocolData(GS2CProtocol.NotifyVotedCompeteTargetAnimalInfos)]
    public sealed class CNotifyVotedCompeteTargetAnimalInfos : CProtocolData<CNotifyVotedCompeteTargetAnimalInfos>
    {
        public Dictionary<int, List<long>>? DicVotedTargetAnimalID;
        public List<int>? ChosenTargetAnimalIDs;
    }

    /// <summary>The player's compete record: trophies, best trophies, average rank and the counts of first to fourth places.</summary>
    [ProtocolData(GS2CProtocol.NotifyCompeteMatchRecordInfo)]
    public sealed class CNotifyCompeteMatchRecordInfo : CProtocolData<CNotifyCompeteMatchRecordInfo>
    {
        public int Trophy;
        public int BestTrophy;
        public byte AvgCompeteRank;
        public int FirstRankCnt;
        public int SecondRankCnt;
        public int ThirdRankCnt;
        public int FourthRankCnt;
    }

    /// <summary>A player of the match sent an emoji.</summary>
    [ProtocolData(GS2CProtocol.NotifySendedEmojiInfo)]
    public sealed class CNotifySendedEmojiInfo : CProtocolData<CNotifySendedEmojiInfo>
    {
        public long SenderPID;
        public int EmojiID;
    }

    /// <summary>An opponent has left the compete match.</summary>
    [ProtocolData(GS2CProtocol.NotifyCompeteLeftOpponentInfo)]
    public sealed class CNotifyCompeteLeftOpponentInfo : CProtocolData<CNotifyCompeteLeftOpponentInfo>
    {
        public long PID;
    }

    /// <summary>The compete waiting room: when it closes and who waits in which slot.</summary>
    [ProtocolData(GS2CProtocol.NotifyCompeteWaitingRoomInfo)]
    public sealed class CNotifyCompeteWaitingRoomInfo : CProtocolData<CNotifyCompeteWaitingRoomInfo>
    {
        public CCompeteWaitingRoomInfo? CompeteWaitingRoomInfo;
    }

    /// <summary>A player entered the waiting room.</summary>
    [ProtocolData(GS2CProtocol.NotifyCompeteWaitingRoomEnterInfo)]
    public sealed class CNotifyCompeteWaitingRoomEnterInfo : CProtocolData<CNotifyCompeteWaitingRoomEnterInfo>
    {
        public CCompeteWaitingRoomInfo.CWaitingPlayerInfo? WaitingPlayerInfo;
    }

    /// <summary>A player left the waiting room; the AI players listed leave with it.</summary>
    [ProtocolData(GS2CProtocol.NotifyCompeteWaitingRoomLeaveInfo)]
    public sealed class CNotifyCompeteWaitingRoomLeaveInfo : CProtocolData<CNotifyCompeteWaitingRoomLeaveInfo>
    {
        public long LeftPID;
        public List<long>? AIPlayerPIDs;
    }

    /// <summary>The compete target vote is complete; the vote screen counts down to ExpirationTime.</summary>
    [ProtocolData(GS2CProtocol.NotifyCompeteTargetAnimalVotingCompletedInfo)]
    public sealed class CNotifyCompeteTargetAnimalVotingCompetedInfo : CProtocolData<CNotifyCompeteTargetAnimalVotingCompetedInfo>
    {
        public DateTime ExpirationTime;
    }
}
