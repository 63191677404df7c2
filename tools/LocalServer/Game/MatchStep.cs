namespace LocalServer;

/// <summary>Where a match stands; each client message is taken only at its own step.</summary>
internal enum MatchStep
{
    Voting,
    Ready,
    Field,
    Ended,
}
