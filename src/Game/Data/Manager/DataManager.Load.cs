/*
 * Loads the reference archive into Refs and builds the in-memory views that the rest of
 * DataManager reads. Load runs the steps in order: archive first, then the sorted lists and
 * groups, the in-place group sorts, and the configuration copies. The views are separate lists
 * filled through FillSorted and FillGroups, so ordering them leaves the registry's tables alone,
 * whereas the Sort steps reorder the registry's own lists. Each view is emptied before it is
 * filled, so a repeated run does not double its rows.
 */
using Game.Core;
using Game.Rankings;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Data.Manager;

// Loading once per login: the archive, the sorted views, the group sorts and the configuration copies.
public sealed partial class DataManager
{
    /// <summary>Why the last archive did not load; null when it loaded (or none was given).</summary>
    public CRefLoadResult? LastArchiveResult { get; private set; }

    public void Load()
    {
        // The flag is set only after the last step, so a load that throws part way is run again in
        // full by the next call.
        if (m_isLoadTable)
            return;
        // A failed archive does not stop the load; the result is only recorded, and the steps
        // below work on whatever tables Refs holds.
        LastArchiveResult = ReferenceManagerLoad();
        LoadCountry();
        LoadStage();
        LoadAnimalInfos();
        LoadBowInfos();
        LoadConsumItems();
        LoadHuntingPassInfo();
        LoadCharacterAndCostume();
        LoadTrophyLeague();
        SortVariationStageGroups();
        SortAnimalWeightGroup();
        SortEventQuestPointRewards();
        LoadData();
        m_isLoadTable = true;
    }

    private static CRefLoadResult? ReferenceManagerLoad()
    {
        // A source that returns null skips the archive and leaves the tables as they are.
        byte[]? bytes = ArchiveSource();
        return bytes is null ? null : Refs.LoadArchive(bytes);
    }

    private void LoadCountry()
    {
        // The count changes only when the table has rows; with an empty table the list is emptied
        // but the previous maximum stays.
        if (FillSorted(m_listCountry, Refs.GetRefCountrys().Values, static r => r.CountryID))
            CommonDefine.MaxCountryCount = m_listCountry.Count;
    }

    private void LoadStage()
    {
        if (FillSorted(m_listStage, Refs.GetRefStages().Values, static r => r.StageID))
            CommonDefine.MaxStageCount = m_listStage.Count;
    }

    /// <summary>
    /// One list per LureStage, each ordered by OrderID.
    /// </summary>
    private void LoadAnimalInfos() =>
        FillGroups(m_dicStageAnimalInfos, Refs.GetRefAnimals().Values, static r => r.LureStage, static r => r.OrderID);

    private void LoadBowInfos() =>
        FillGroups(m_dicBowInfos, Refs.GetRefBows().Values, static r => r.CountryID, static r => r.OrderID);

    private void LoadConsumItems() => FillSorted(m_listConsumItems, Refs.GetRefGameItems().Values, static r => r.OrderID);

    private void LoadHuntingPassInfo()
    {
        // Cleared outside the check, so an empty table does not leave shortcuts from an earlier
        // load.
        m_listHuntingPassShortCut.Clear();
        if (FillSorted(m_listHuntingPass, Refs.GetRefHuntingPasss().Values, static r => r.ID))
        {
            // The shortcuts keep table order, not the sorted order.
            foreach (var tier in Refs.GetRefHuntingPasss().Values)
                if (tier.IsShortcut)
                    m_listHuntingPassShortCut.Add(tier.ID);
        }

        m_dicHuntingPassRewardSubstitute.Clear();
        foreach (var row in Refs.GetRefHuntingPassRewardSubstitutes().Values)
        {
            // Characters and costumes share one dictionary, kept apart by a start index per type:
            // character key 5 is stored under m_HuntingPassCharIndex + 5. Lookups must add the
            // same index. Other reward types are skipped, and a repeated key keeps the last row.
            if (row.OriginalRewardType == (byte)EItemType.Character)
                m_dicHuntingPassRewardSubstitute[m_HuntingPassCharIndex + row.OriginalRewardKey] = row;
            else if (row.OriginalRewardType == (byte)EItemType.Costume)
                m_dicHuntingPassRewardSubstitute[m_HuntingPassCostumeIndex + row.OriginalRewardKey] = row;
        }
    }

    private void LoadCharacterAndCostume()
    {
        FillSorted(m_listCharacters, Refs.GetRefCharacters().Values, static r => r.OrderID);
        FillGroups(m_dicCostumes, Refs.GetRefCostumes().Values, static r => r.CompatibleCharacterID, static r => r.OrderID);
    }

    private void LoadTrophyLeague()
    {
        m_listRoadMapData.Clear();
        // Leagues that start at 0 trophies or below get no entry on the road map.
        foreach (var league in Refs.GetRefTrophyLeagues().Values)
            if (league.LeagueStartTrophy > 0)
                m_listRoadMapData.Add(new RoadMapData { TrophyLeague = league });
        foreach (var reward in Refs.GetRefTrophyRoadmapRewards().Values)
            m_listRoadMapData.Add(new RoadMapData { RoadMapReward = reward });
        // Leagues and rewards are merged into one list by trophy count, so the sort has to wait
        // until both are added. Each entry has just one of TrophyLeague and RoadMapReward set
        // here.
        StableSort.ByKey(m_listRoadMapData, static e => e.Trophy);
    }

    /// <summary>Empties the view, fills it in table order and sorts it; false when the table has no rows.</summary>
    private static bool FillSorted<T>(List<T> view, IReadOnlyCollection<T> rows, Func<T, int> key)
    {
        // Emptied before the row check, so an empty table gives an empty view instead of old rows.
        view.Clear();
        if (rows.Count == 0)
            return false;
        view.AddRange(rows);
        StableSort.ByKey(view, key);
        return true;
    }

    private static void FillGroups<T>(Dictionary<int, List<T>> view, IEnumerable<T> rows, Func<T, int> group, Func<T, int> key)
    {
        // Drops the old lists and builds new ones, so a list a caller kept from an earlier load is
        // not updated. Rows with groups 1, 2, 1 give two lists, of two rows and one; a group
        // without rows has no entry at all.
        view.Clear();
        foreach (var row in rows)
        {
            int id = group(row);
            if (!view.TryGetValue(id, out var list))
                view.Add(id, list = new List<T>());
            list.Add(row);
        }
        foreach (var list in view.Values)
            StableSort.ByKey(list, key);
    }
}
