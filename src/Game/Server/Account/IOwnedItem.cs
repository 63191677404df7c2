/// <summary>What the new-item marks and the booster counters read of one owned item.</summary>
public interface IOwnedItem
{
    /// <summary>The character, bow, animal, consumable or costume id.</summary>
    int ItemID { get; }

    /// <summary>The item's new mark, which the screens read.</summary>
    bool IsNew { get; set; }

    /// <summary>Cards owned for bows and lures, the count for consumables.</summary>
    int Amount { get; }

    /// <summary>The country of a bow, the stage of an animal lure; 0 for other kinds.</summary>
    int GroupID { get; }
}
