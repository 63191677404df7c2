namespace VARN.Engine.NetworkCommon;

/// <summary>The standard server groups a client can belong to; local groups are numbered beyond them.</summary>
public enum EServerGroupType : int
{
    None = 0,
    Dev = 1,
    QA = 2,
    Review = 3,
    Release = 4,
    LQA = 5,
    Max = 6,
}
