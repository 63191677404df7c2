namespace LocalServer.Game;

/// <summary>Where a match stands; each client message is taken only at its own step.</summary>
internal enum MatchStep
{
    Voting,
    Ready,
    Field,
    Ended,
    /// <summary>A compete join not answered yet: the only time matching can be cancelled.</summary>
    Joining,
}
