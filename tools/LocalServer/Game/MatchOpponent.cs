using LocalServer.Data;
using Vendrel.Shared;

namespace LocalServer.Game;

/// <summary>A computer opponent taken from the dummy profiles, with its running score and its own hunting rounds.</summary>
internal sealed class MatchOpponent
{
    public required long PID { get; init; }
    public required string NickName { get; init; }
    public required string CountryCode { get; init; }
    public required byte Slot { get; init; }
    public short Level { get; init; } = 1;
    public int Trophy { get; init; }
    /// <summary>Its picture's name from the opponent pictures, carried where a player's social-network id goes.</summary>
    public string Picture { get; init; } = "";
    /// <summary>The hunter it plays, in the costume it wears (0: none), its own among the room's opponents.</summary>
    public int CharacterID { get; set; }
    public int CostumeID { get; set; }
    public int Score { get; set; }
    /// <summary>When it takes its seat in the waiting room; until then the player does not see it.</summary>
    public DateTime SeatAt { get; init; }
    public bool IsSeated { get; set; }
    /// <summary>When it votes, and the animal it voted for.</summary>
    public DateTime VoteAt { get; set; }
    public int? Vote { get; set; }
    /// <summary>When it sends its next emoji, on the server's clock.</summary>
    public DateTime NextEmojiAt { get; set; }

    /// <summary>
    /// Its own draws for its rounds, seeded from the match's when the room opens, so its rounds come out the same
    /// whatever the player does meanwhile and whenever the clock's other draws fall.
    /// </summary>
    public Random? Draws { get; set; }
    /// <summary>Its kind from the AI types: the pause between its rounds and how often it kills.</summary>
    public RefRow? AIType { get; set; }
    /// <summary>The rounds it has started, and when it starts its next one.</summary>
    public int Round { get; set; }
    public DateTime NextRoundAt { get; set; }
    /// <summary>The round it is hunting, none between rounds.</summary>
    public OpponentHunt? Hunt { get; set; }
    /// <summary>Its finished rounds, in order.</summary>
    public List<OpponentHunt> Hunts { get; } = new();
}

/// <summary>
/// One hunting round of a computer opponent, drawn when it starts: the target it chose, when it starts and ends and, for a kill,
/// the animal it killed (spawn and damage) and the score the solo rule gives it.
/// </summary>
internal sealed record OpponentHunt(int Round, int TargetID, DateTime StartAt, DateTime EndAt, CSpawnedAnimalInfo? Kill, int Damage, int Score);
