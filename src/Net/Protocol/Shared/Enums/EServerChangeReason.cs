namespace Vendrel.Shared;

/// <summary>Why the client moved to another game server.</summary>
public enum EServerChangeReason : byte
{
    None = 0,
    GlobalMatching = 1,
    CompeteMatching = 2,
}
