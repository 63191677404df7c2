namespace Vendrel.Shared;

/// <summary>An owned character and the costume it wears.</summary>
public class CCharacterInfo
{
    /// <summary>Character reference id.</summary>
    public int CharID;
    /// <summary>Costume worn; 0 for none.</summary>
    public int AttachedCostumeID;
    /// <summary>The chosen character.</summary>
    public bool IsAttached;
}
