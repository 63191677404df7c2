namespace Vendrel.Shared;

/// <summary>Outcome of a compete matching attempt.</summary>
public enum ECompeteMatchingResultType : byte
{
    None = 0,
    MatchReservation = 1,
    ServerChange = 2,
    Cancel = 3,
    Failure = 4,
}
