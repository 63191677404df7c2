/*
 * Sorts shop sections by kind, whereas CPurchaseProductAck identifies a section by an int
 * ShopSectionID.
 */
namespace Vendrel.Shared;

/// <summary>Section of the shop.</summary>
public enum EShopSectionType : byte
{
    None = 0,
    Offer = 1,
    CardCuration = 2,
    Chest = 3,
    ConsumableItem = 4,
    Cash = 5,
    Coin = 6,
    LicenseToken = 7,
    DailyOffer = 8,
    StarterPack = 9,
    UnlockOffer = 10,
}
