namespace LocalServer;

/// <summary>A computer opponent taken from the dummy profiles, with its running score.</summary>
internal sealed class MatchOpponent
{
    public required long PID { get; init; }
    public required string NickName { get; init; }
    public required string CountryCode { get; init; }
    public required byte Slot { get; init; }
    public int Score { get; set; }
}
