/*
 * Lists popup triggers in one byte, where 3 and 4 are opposites: a specified product bought or not
 * bought.
 */
namespace Vendrel.Shared;

/// <summary>Condition that shows an offer popup.</summary>
public enum EOfferPopupConditionType : byte
{
    None = 0,
    AccountCreation = 1,
    StageUnlock = 2,
    SpecifiedProductPurchasedUser = 3,
    SpecifiedProductNonPurchasedUser = 4,
    NonPU = 5,
    LosingStreak = 6,
    BoosterItemRemainCnt = 7,
    BoosterItemNotUsed = 8,
}
