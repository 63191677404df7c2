using LocalServer.Sessions;
using Vendrel.Shared;

namespace LocalServer.Game;

/// <summary>One player's match in memory: its field, its round and its spawns, the computer opponents and the vote.</summary>
internal sealed class MatchRoom
{
    public MatchRoom(EGameMode mode, int stageID, long fieldID)
    {
        Mode = mode;
        StageID = stageID;
        FieldID = fieldID;
    }

    public EGameMode Mode { get; }
    public int StageID { get; }
    public long FieldID { get; }
    public MatchStep Step { get; set; }
    public int Round { get; set; }
    public bool IsRoundReported { get; set; }
    public List<CSpawnedAnimalInfo> Spawns { get; set; } = new();
    public int Score { get; set; }
    /// <summary>The player's best score on each compete target: a place counts the best on A plus the best on B.</summary>
    public Dictionary<int, int> BestByTarget { get; } = new();
    public int RewardCoin { get; set; }
    public bool IsCoinDoubled { get; set; }
    public List<int> UsedItemIDs { get; } = new();
    public List<MatchOpponent> Opponents { get; } = new();
    public List<int> Votable { get; } = new();
    public int? OwnVote { get; set; }
    /// <summary>When the vote opens (after the room filled), and whether it has.</summary>
    public DateTime VoteAt { get; set; }
    public bool IsVoteOpen { get; set; }
    /// <summary>The vote's deadline: then it closes with the votes given.</summary>
    public DateTime VoteEndsAt { get; set; }
    public List<int> Targets { get; } = new();

    /// <summary>When a delayed compete join is answered.</summary>
    public DateTime JoinAnswerAt { get; set; }

    /// <summary>When the player's last emoji was passed on; a quicker one is dropped.</summary>
    public DateTime LastEmojiAt { get; set; }

    /// <summary>When the field ends by its clock; set when it starts.</summary>
    public DateTime EndTime { get; set; }

    /// <summary>The session the match was joined on, where a field the clock ends is told so.</summary>
    public ServerSession? Session { get; init; }
}
