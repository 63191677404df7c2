using VARN.ReferenceTable;

namespace Game.Data.Manager;

// The trophy road map: the next league and where a trophy count sits between two road-map points.
public sealed partial class DataManager
{
    public CRefTrophyLeague? GetNextTrophyLeague(int startTrophy)
    {
        foreach (var entry in m_listRoadMapData)
            if (entry?.TrophyLeague is { } league && league.LeagueStartTrophy > startTrophy)
                return league;
        return null;
    }

    /// <summary>The position, from 0 to 1, of the trophy count between the road-map points below and above it.</summary>
    public float GetRoadMapProgressValue(int trophy)
    {
        int lower = 0, upper = 0;
        bool hasLower = false, hasUpper = false;
        foreach (var entry in m_listRoadMapData)
        {
            if (entry is null)
                continue;
            if (entry.Trophy >= trophy)
            {
                upper = entry.Trophy;
                hasUpper = true;
                break;
            }
            lower = entry.Trophy;
            hasLower = true;
        }
        return Position(trophy, lower, hasLower, upper, hasUpper);
    }

    /// <summary>The positions of two trophy counts in one walk; the lobby animates its bar from the first to the second.</summary>
    public void GetRoadMapProgressValue(int prevTrophy, int currTrophy, out float prevValue, out float currValue)
    {
        int prevLower = 0, prevUpper = 0, currLower = 0, currUpper = 0;
        bool prevHasLower = false, prevHasUpper = false, currHasLower = false, currHasUpper = false;
        foreach (var entry in m_listRoadMapData)
        {
            if (entry is null)
                continue;
            int trophy = entry.Trophy;
            if (!prevHasUpper)
                Step(trophy, prevTrophy, ref prevLower, ref prevHasLower, ref prevUpper, ref prevHasUpper);
            if (!currHasUpper)
                Step(trophy, currTrophy, ref currLower, ref currHasLower, ref currUpper, ref currHasUpper);
            if (prevHasUpper && currHasUpper)
                break;
        }
        prevValue = Position(prevTrophy, prevLower, prevHasLower, prevUpper, prevHasUpper);
        currValue = Position(currTrophy, currLower, currHasLower, currUpper, currHasUpper);
    }

    private static void Step(int point, int count, ref int lower, ref bool hasLower, ref int upper, ref bool hasUpper)
    {
        if (point >= count && point != 0)
        {
            upper = point;
            hasUpper = true;
        }
        else if (point < count)
        {
            lower = point;
            hasLower = true;
        }
    }

    // A count past the last point has reached the whole road map: a full bar, never a negative value.
    private static float Position(int count, int lower, bool hasLower, int upper, bool hasUpper)
    {
        if (lower >= count)
            return 0f;
        if (!hasUpper)
            return hasLower ? 1f : 0f;
        if (lower == upper)
            return 0f;
        return Math.Clamp((float)(count - lower) / (upper - lower), 0f, 1f);
    }
}
