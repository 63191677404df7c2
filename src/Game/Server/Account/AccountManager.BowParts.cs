using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Account;

/// <summary>The parts of the owned bows, with their perks and the drawn perks that wait for the player's decision.</summary>
public sealed partial class AccountManager
{
    /// <summary>Takes the server's part records; the first record of a part is held and later ones are copied into it.</summary>
    public void UpdateBowParts(IReadOnlyList<CBowPartsInfo?>? list)
    {
        if (list is null)
            return;
        foreach (var record in list)
        {
            if (record is null || CReferenceManager.Instance.FindRefBowParts(record.BowPartsID) is not { } row)
                continue;
            if (!m_dicBowPartsData.TryGetValue(row.BowID, out var parts))
            {
                parts = new Dictionary<int, CBowPartsData>();
                m_dicBowPartsData[row.BowID] = parts;
            }

            // A part of another id in the same slot type is a replacement: the new part takes the slot.
            if (!parts.TryGetValue(row.Type, out var held) || held.BowPartsID != record.BowPartsID || held.dataParts is null)
                parts[row.Type] = new CBowPartsData { dataParts = record, infoParts = row };
            else
                CopyBowParts(held.dataParts, record);
        }
    }

    /// <summary>The drawn perks of a slot now wait for the player to keep or discard them.</summary>
    public void UpdateDrawResult(int bowparts_id, byte slot, IReadOnlyList<CBowPartsInfo.CDrawBowPerkInfo?>? list)
    {
        if (FindHeldParts(bowparts_id) is not { } held)
            return;
        held.DrawBowPerkSlot = slot;
        held.DrawBowPerkInfos = Refill(held.DrawBowPerkInfos, list);
    }

    public void ClearDrawResult(int bowparts_id)
    {
        if (FindHeldParts(bowparts_id) is not { } held)
            return;
        held.DrawBowPerkSlot = null;
        held.DrawBowPerkInfos?.Clear();
    }

    public CBowPartsData? GetBowPartsData(int bow_id, int parts_type) =>
        m_dicBowPartsData.TryGetValue(bow_id, out var parts) ? parts.GetValueOrDefault(parts_type) : null;

    /// <summary>Every part whose drawn perks still wait for a decision; none rather than an empty list.</summary>
    public List<CBowPartsData>? GetBowPerkToExecute()
    {
        List<CBowPartsData>? waiting = null;
        foreach (var parts in m_dicBowPartsData.Values)
            foreach (var data in parts.Values)
                if (data.dataParts?.DrawBowPerkSlot is not null)
                    (waiting ??= new List<CBowPartsData>()).Add(data);
        return waiting;
    }

    private CBowPartsInfo? FindHeldParts(int bowparts_id)
    {
        if (CReferenceManager.Instance.FindRefBowParts(bowparts_id) is not { } row
            || !m_dicBowPartsData.TryGetValue(row.BowID, out var parts)
            || !parts.TryGetValue(row.Type, out var held)
            || held.BowPartsID != bowparts_id)
            return null;
        return held.dataParts;
    }

    private static void CopyBowParts(CBowPartsInfo held, CBowPartsInfo record)
    {
        held.Level = record.Level;
        held.CardAmount = record.CardAmount;
        held.BowPerkInfos = Refill(held.BowPerkInfos, record.BowPerkInfos);
        held.DrawBowPerkSlot = record.DrawBowPerkSlot;
        held.DrawBowPerkInfos = Refill(held.DrawBowPerkInfos, record.DrawBowPerkInfos);
        held.BowPerkStat ??= new Dictionary<EBowPerkType, float>();
        held.BowPerkStat.Clear();
        if (record.BowPerkStat is not null)
            foreach (var (type, value) in record.BowPerkStat)
                held.BowPerkStat[type] = value;
    }

    // The held list object stays, so screens that took it see the new entries.
    private static List<T>? Refill<T>(List<T>? held, IReadOnlyList<T?>? source) where T : class
    {
        held ??= new List<T>();
        held.Clear();
        if (source is not null)
            foreach (var entry in source)
                if (entry is not null)
                    held.Add(entry);
        return held;
    }
}
