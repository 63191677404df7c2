namespace Vendrel.Shared;

/// <summary>Progress of a mission.</summary>
public enum EMissionState : byte
{
    None = 0,
    Progress = 1,
    Complete = 2,
}
