namespace Vendrel.Shared;

/// <summary>Where a player is in the server's flow.</summary>
public enum EPlayerState : byte
{
    None = 0,
    Idle = 1,
    MatchingTry = 2,
    GlobalMatchingTry = 3,
    GlobalMatchReservation = 4,
    CompeteMatchingTry = 5,
    CompeteMatchReservation = 6,
    FieldPlay = 7,
    MatchResultView = 8,
}
