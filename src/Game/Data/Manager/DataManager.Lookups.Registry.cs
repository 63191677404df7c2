/*
 * Passes a table key to the reference registry and hands back the row, or null when there is none.
 * The calls differ only in the table they ask; no sorted view is involved.
 */
using VARN.ReferenceTable;

namespace Game.Data.Manager;

// Records straight from the registry by the table's key.
public sealed partial class DataManager
{
    public CRefAnimal? GetAnimalRef(int animalID) => Refs.FindRefAnimal(animalID);

    public CRefBow? GetBowRef(int bowID) => Refs.FindRefBow(bowID);

    public CRefCostume? GetCostumeRef(int id) => Refs.FindRefCostume(id);

    public CRefTrophyLeague? GetTrophyLeague(int key) => Refs.FindRefTrophyLeague(key);

    public CRefBowParts? GetBowPartsRef(int partID) => Refs.FindRefBowParts(partID);

    public CRefShopProduct? GetShopProductRef(int shopID) => Refs.FindRefShopProduct(shopID);

    /// <summary>
    /// A key of 0 or less answers null without asking the registry.
    /// </summary>
    public CRefChest? GetChestRef(int chestID) => chestID > 0 ? Refs.FindRefChest(chestID) : null;

    public CRefCompeteChest? GetCompeteChestRef(int victoryID) => victoryID > 0 ? Refs.FindRefCompeteChest(victoryID) : null;
}
