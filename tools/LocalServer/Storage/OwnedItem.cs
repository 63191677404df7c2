namespace LocalServer.Storage;

/// <summary>
/// One owned item row. `LinkID` is the costume a character wears, `StageID` the stage of an animal lure; `Level`
/// and `Amount` are the item's level and cards where the kind has them.
/// </summary>
public sealed record OwnedItem(OwnedItemKind Kind, int ItemID, int Level = 0, int Amount = 0, bool IsAttached = false,
    int LinkID = 0, int StageID = 0);
