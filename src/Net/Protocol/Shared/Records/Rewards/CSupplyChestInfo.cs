namespace Vendrel.Shared;

/// <summary>The supply chest with its charges and recharge times.</summary>
public class CSupplyChestInfo
{
    /// <summary>Chest reference id.</summary>
    public int ChestID;
    /// <summary>The stage the chest belongs to; selects the chest's variant.</summary>
    public int UnlockStageID;
    /// <summary>Charges ready to open.</summary>
    public byte RechargedCnt;
    public byte DailyRechargingStartedCnt;
    /// <summary>When the next charge is ready; absent when not recharging.</summary>
    public DateTime? NextRechargingTime;
    /// <summary>When the daily count resets.</summary>
    public DateTime NextResetTime;
}
