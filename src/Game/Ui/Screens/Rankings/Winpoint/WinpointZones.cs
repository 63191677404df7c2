namespace Game.Ui.Screens.Rankings.Winpoint;

/// <summary>
/// The win point league list: the player rows with a promotion zone row right below rank P and a demotion zone row
/// right above rank D (−1: no such zone).
/// </summary>
public static class WinpointZones
{
    public enum RowKind { Player, Promotion, Demotion }

    /// <summary>A division range as the board keeps it: 0 or less means no zone.</summary>
    public static int Range(int value) => value <= 0 ? -1 : value;

    /// <summary>The rows of a list of <paramref name="records"/>: a zone row counts once the list reaches its rank.</summary>
    public static int RowCount(int records, int promotion, int demotion) =>
        records + (promotion > 0 && records >= promotion ? 1 : 0) + (demotion > 0 && records >= demotion ? 1 : 0);

    /// <summary>What list position <paramref name="index"/> shows: a zone row, or the player row of a rank.</summary>
    public static (RowKind Kind, int Rank) RowAt(int index, int promotion, int demotion)
    {
        if (index == promotion)
            return (RowKind.Promotion, 0);
        if ((promotion >= 1 && index == demotion) || (promotion < 0 && demotion >= 1 && index == demotion - 1))
            return (RowKind.Demotion, 0);
        int rank = (promotion >= 0, demotion >= 0) switch
        {
            (true, true) => index < promotion ? index + 1 : index > demotion ? index - 1 : index,
            (true, false) => index < promotion ? index + 1 : index,
            (false, true) => index < demotion ? index + 1 : index,
            _ => index + 1,
        };
        return (RowKind.Player, rank);
    }

    /// <summary>The list position of a rank's row, past the zone rows above it.</summary>
    public static int IndexOfRank(int rank, int promotion, int demotion)
    {
        int index = rank - 1;
        if (promotion >= 1 && rank > promotion)
            index++;
        if (demotion >= 1 && rank >= demotion)
            index++;
        return index;
    }
}
