namespace VARN.Engine.NetworkCommon;

/// <summary>The server group a client belongs to.</summary>
public enum EServerGroupType
{
    None = 0,
    Dev = 1,
    QA = 2,
    Review = 3,
    Release = 4,
    LQA = 5,
    Max = 6,
}
