namespace LocalServer;

/// <summary>A computer opponent taken from the dummy profiles, with its running score.</summary>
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
    public int Score { get; set; }
    /// <summary>When it takes its seat in the waiting room; until then the player does not see it.</summary>
    public DateTime SeatAt { get; init; }
    public bool IsSeated { get; set; }
    /// <summary>When it votes, and the animal it voted for.</summary>
    public DateTime VoteAt { get; set; }
    public int? Vote { get; set; }
    /// <summary>When it sends its next emoji, on the server's clock.</summary>
    public DateTime NextEmojiAt { get; set; }
}
