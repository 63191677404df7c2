namespace Vendrel.Shared;

/// <summary>Direction of a trophy league change.</summary>
public enum ETrophyLeagueChangeNotifyType : byte
{
    None = 0,
    Promotion = 1,
    Demotion = 2,
}
