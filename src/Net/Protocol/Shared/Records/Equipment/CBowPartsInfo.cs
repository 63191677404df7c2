namespace Vendrel.Shared;

/// <summary>An owned bow part with its perks and any drawn perk candidates.</summary>
public class CBowPartsInfo
{
    public int BowPartsID;
    /// <summary>Bow part level.</summary>
    public short Level;
    /// <summary>Bow-part cards held.</summary>
    public int CardAmount;
    /// <summary>The perks set in the part's slots.</summary>
    public List<CBowPartsInfo.CBowPerkInfo>? BowPerkInfos;
    /// <summary>The slot whose drawn candidates wait for a keep-or-discard decision; absent when none.</summary>
    public byte? DrawBowPerkSlot;
    /// <summary>The drawn candidates waiting for that decision.</summary>
    public List<CBowPartsInfo.CDrawBowPerkInfo>? DrawBowPerkInfos;
    /// <summary>The summed perk effect per perk kind.</summary>
    public Dictionary<EBowPerkType, float>? BowPerkStat;

    /// <summary>A perk set in a slot of a bow part.</summary>
    public class CBowPerkInfo
    {
        /// <summary>The perk's reference id.</summary>
        public int PerkID;
        /// <summary>The perk's rolled value.</summary>
        public short PerkValue;
        /// <summary>The slot it sits in.</summary>
        public byte Slot;
    }

    /// <summary>A drawn perk candidate waiting to be kept or discarded.</summary>
    public class CDrawBowPerkInfo
    {
        /// <summary>The candidate perk's reference id.</summary>
        public int PerkID;
        /// <summary>Its rolled value.</summary>
        public short PerkValue;
        /// <summary>Its position among the candidates; the index named when keeping it.</summary>
        public byte Index;
    }
}
