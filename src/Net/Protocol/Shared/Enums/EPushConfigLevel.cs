namespace Vendrel.Shared;

/// <summary>How much push notification the player accepts.</summary>
public enum EPushConfigLevel : byte
{
    None = 0,
    PushOn = 1,
    NightPushOff = 2,
    PushOff = 3,
}
