using System.Globalization;
using Game.Data.Manager;
using VARN.ReferenceTable;

namespace Game.Equipment;

/// <summary>Which characters a new player may choose from: the configuration's list, else every character.</summary>
public static class CharacterChoice
{
    public const string ConfigKey = "DefaultCharacterID";

    /// <summary>
    /// The characters named by the comma-separated configuration value that have rows, sorted by their order; when
    /// none is usable, every character of the sorted list.
    /// </summary>
    public static List<CRefCharacter> Candidates(DataManager data)
    {
        var named = new List<CRefCharacter>();
        string text = data.GetCommonConfig<string>(ConfigKey) ?? "";
        foreach (string piece in text.Split(','))
            if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && data.GetCharacterRef(id) is { } row)
                named.Add(row);
        if (named.Count == 0)
            return data.GetCharacterList().ToList();
        return named.OrderBy(row => row.OrderID).ToList();
    }
}
