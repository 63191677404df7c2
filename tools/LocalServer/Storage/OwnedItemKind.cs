namespace LocalServer.Storage;

/// <summary>Kinds of owned item rows; the numbers are stored in the database.</summary>
public enum OwnedItemKind
{
    Bow = 1,
    Character = 2,
    Costume = 3,
    Animal = 4,
    /// <summary>`Level` and `Amount` (cards) of a bow part.</summary>
    BowPart = 5,
    /// <summary>`Amount` held; `IsAttached` is the booster switch.</summary>
    Consumable = 6,
}
