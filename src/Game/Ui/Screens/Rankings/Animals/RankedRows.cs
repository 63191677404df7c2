using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Animals;

/// <summary>
/// Which record a ranking list's row shows: the record of the row's rank, or, on the last row only, the player's
/// unranked record (rank 0), which stands at the list's end. Any other row without its rank's record stays empty.
/// </summary>
public static class RankedRows
{
    public static T? RecordAt<T>(IReadOnlyList<T>? records, int index)
        where T : CRankingRecordInfo
    {
        if (records is null || index < 0 || index >= records.Count)
            return null;
        foreach (var record in records)
            if (record is not null && record.Rank == index + 1)
                return record;
        if (index != records.Count - 1)
            return null;
        foreach (var record in records)
            if (record is not null && record.Rank <= 0)
                return record;
        return null;
    }

    /// <summary>Where the own record stands: rank − 1, or the last position when it is unranked.</summary>
    public static int PositionOf(CRankingRecordInfo mine, int count) => mine.Rank > 0 ? mine.Rank - 1 : count - 1;
}
