using VARN.ReferenceTable;

namespace Game.Data.Manager;

// Default costumes, licence perks, bow perks and bow parts.
public sealed partial class DataManager
{
    /// <summary>The character's first default costume in display order, or none.</summary>
    public CRefCostume? GetCostumeDefaultRef(int characterID)
    {
        if (!m_dicCostumes.TryGetValue(characterID, out var list))
            return null;
        foreach (var costume in list)
            if (costume.IsDefaultCostume)
                return costume;
        return null;
    }

    /// <summary>Every costume row, in table order.</summary>
    public IEnumerable<CRefCostume> GetCostumeTable() => Refs.GetRefCostumes().Values;

    public void GetLicencePerkInfos(List<CRefLicensePerk> result, int stage_id)
    {
        result.Clear();
        foreach (var perk in Refs.GetRefLicensePerks().Values)
            if (perk.StageID == stage_id)
                result.Add(perk);
    }

    /// <summary>The stages that have licence perks, each once, in table order.</summary>
    public void GetLIcencePerkStages(List<int> result)
    {
        result.Clear();
        foreach (var perk in Refs.GetRefLicensePerks().Values)
            if (!result.Contains(perk.StageID))
                result.Add(perk.StageID);
    }

    /// <summary>Fills the list with the perks a bow part can draw; false when the part or its perk group is missing.</summary>
    public bool GetBowPerkList(List<CRefBowPerk> result, int bowparts_id)
    {
        result.Clear();
        var part = Refs.FindRefBowParts(bowparts_id);
        var group = part is null ? null : Refs.FindRefBowPerkGroup(part.PerkGroupID);
        if (group is null)
            return false;
        foreach (var entry in group)
        {
            var perk = entry is null ? null : Refs.FindRefBowPerk(entry.PerkID);
            if (perk is not null)
                result.Add(perk);
        }
        return true;
    }

    public CRefBowParts? GetBowPartsInfo(int bow_id, int parts_type)
    {
        foreach (var part in Refs.GetRefBowPartss().Values)
            if (part.Type == parts_type && part.BowID == bow_id)
                return part;
        return null;
    }
}
