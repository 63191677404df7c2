namespace Vendrel.Shared;

/// <summary>An owned consumable item with its amount and on or off state.</summary>
public class CConsumableItemInfo
{
    /// <summary>Item reference id.</summary>
    public int ItemID;
    /// <summary>How many the player holds.</summary>
    public int ItemAmount;
    /// <summary>Switched on for the next matches.</summary>
    public bool ToggleOn;
    /// <summary>The item's effect strength in ten-thousandths.</summary>
    public int EffectValue;
}
