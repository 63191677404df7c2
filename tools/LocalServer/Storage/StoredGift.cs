using Vendrel.Shared;

namespace LocalServer.Storage;

/// <summary>A gift waiting in the player's gift box: one reward item, until it is taken or expires.</summary>
public sealed record StoredGift(long GiftID, EGiftType GiftType, EItemType ItemType, int ItemID, int Amount, DateTime? ExpirationTime);
