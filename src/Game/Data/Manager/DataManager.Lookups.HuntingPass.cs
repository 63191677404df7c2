using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Data.Manager;

// Hunting pass tiers, shortcuts and substitutes.
public sealed partial class DataManager
{
    /// <summary>The highest tier id; 0 without tiers.</summary>
    public byte GetHuntingPassLastTierID() => m_listHuntingPass.Count > 0 ? m_listHuntingPass[^1].ID : (byte)0;

    /// <summary>The rewards of the first tiers: free ones, and with the pro pass the pro ones too.</summary>
    public int GetHuntingPassRewardCount(byte tierID, bool isPro)
    {
        if (tierID == 0 || tierID > m_listHuntingPass.Count)
            return 0;
        int count = 0;
        for (int i = 0; i < tierID; i++)
        {
            var tier = m_listHuntingPass[i];
            if (tier.FreeRewardType != 0)
                count++;
            if (isPro && tier.ProRewardType != 0)
                count++;
        }
        return count;
    }

    /// <summary>The first shortcut tier after the one last viewed; 0 when there is none.</summary>
    public byte GetHuntingPassShortcut(byte lastViewID)
    {
        foreach (byte id in m_listHuntingPassShortCut)
            if (id > lastViewID)
                return id;
        return 0;
    }

    /// <summary>What replaces a character or costume reward the player already owns; none otherwise.</summary>
    public CRefHuntingPassRewardSubstitute? GetHuntingPassSubstitute(EItemType itemType, int itemID)
    {
        int key;
        if (itemType == EItemType.Character)
            key = itemID + m_HuntingPassCharIndex;
        else if (itemType == EItemType.Costume)
            key = itemID + m_HuntingPassCostumeIndex;
        else
            return null;
        return m_dicHuntingPassRewardSubstitute.TryGetValue(key, out var row) ? row : null;
    }
}
