using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Account;

/// <summary>The licence perks of each stage, with rerolled values that wait to be saved or discarded.</summary>
public sealed partial class AccountManager
{
    // None until the first licence perk notification; dropped at logout.
    private Dictionary<int, List<CLicensePerkInfo>>? m_dicLicencePerk;

    /// <summary>Holds the server's map of licence perks by stage.</summary>
    public void SetLicenceData(Dictionary<int, List<CLicensePerkInfo>>? map) => m_dicLicencePerk = map;

    /// <summary>Adds the perk to its stage or copies it into the one held.</summary>
    public void UpdateLicenceData(CLicensePerkInfo? data)
    {
        if (data is null)
            return;
        m_dicLicencePerk ??= new Dictionary<int, List<CLicensePerkInfo>>();
        if (CReferenceManager.Instance.FindRefLicensePerk(data.PerkID) is not { } row)
            return;
        if (!m_dicLicencePerk.TryGetValue(row.StageID, out var perks) || perks is null)
        {
            m_dicLicencePerk[row.StageID] = new List<CLicensePerkInfo> { data };
            return;
        }

        var held = FindPerk(perks, data.PerkID);
        if (held is null)
        {
            perks.Add(data);
            return;
        }

        held.PerkID = data.PerkID;
        held.Value1 = data.Value1;
        held.Value2 = data.Value2;
        if (data.TempValuesInfo is { } rerolled)
        {
            held.TempValuesInfo ??= new CLicensePerkInfo.CTempValuesInfo();
            held.TempValuesInfo.Value1 = rerolled.Value1;
            held.TempValuesInfo.Value2 = rerolled.Value2;
        }
        else
        {
            held.TempValuesInfo = null;
        }
    }

    /// <summary>The rerolled values of the perk are thrown away.</summary>
    public void DiscardChangedLicenceData(int perk_id)
    {
        if (m_dicLicencePerk is null || CReferenceManager.Instance.FindRefLicensePerk(perk_id) is not { } row
            || !m_dicLicencePerk.TryGetValue(row.StageID, out var perks) || perks is null)
            return;
        if (FindPerk(perks, perk_id) is { } held)
            held.TempValuesInfo = null;
    }

    public List<CLicensePerkInfo>? GetLicencePerk(int stage_id) => m_dicLicencePerk?.GetValueOrDefault(stage_id);

    /// <summary>The record held now of the perk, or none while it is locked.</summary>
    public CLicensePerkInfo? FindLicencePerk(int perk_id)
    {
        if (CReferenceManager.Instance.FindRefLicensePerk(perk_id) is not { } row || GetLicencePerk(row.StageID) is not { } perks)
            return null;
        return FindPerk(perks, perk_id);
    }

    /// <summary>Every perk whose rerolled values still wait for a decision; none when there is none.</summary>
    public List<CLicensePerkInfo>? GetLicencePerkToExecute()
    {
        if (m_dicLicencePerk is null)
            return null;
        List<CLicensePerkInfo>? waiting = null;
        foreach (var perks in m_dicLicencePerk.Values)
            if (perks is not null)
                foreach (var perk in perks)
                    if (perk?.TempValuesInfo is not null)
                        (waiting ??= new List<CLicensePerkInfo>()).Add(perk);
        return waiting;
    }

    /// <summary>Logout drops the perks; the next login brings them again.</summary>
    private void DropLicenceData()
    {
        m_dicLicencePerk?.Clear();
        m_dicLicencePerk = null;
    }

    private static CLicensePerkInfo? FindPerk(List<CLicensePerkInfo> perks, int perkID)
    {
        foreach (var perk in perks)
            if (perk is not null && perk.PerkID == perkID)
                return perk;
        return null;
    }
}
