namespace LocalServer;

/// <summary>Kinds of owned item rows; the numbers are stored in the database.</summary>
public enum OwnedItemKind
{
    Bow = 1,
    Character = 2,
    Costume = 3,
    Animal = 4,
}
