using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop.Curation;

/// <summary>
/// What a curation offer does for its item: the player's level and cards, the level-group rows it leads to, and the
/// share of the target's cards that owned plus offered cards make. A target needing no cards (0) makes no gauge.
/// </summary>
public readonly record struct CurationProgress(bool Owned, int Level, int OwnedCards, int OfferedCards, int? TargetCards)
{
    /// <summary>The gauge's reading, at most 1; 0 without a target or for a target of 0 cards.</summary>
    public float Gauge => TargetCards is > 0 and var target ? Math.Min(1f, (OwnedCards + OfferedCards) / (float)target) : 0f;

    /// <summary>The offered cards complete the target.</summary>
    public bool IsFull => TargetCards is > 0 and var target && OwnedCards + OfferedCards >= target;

    /// <summary>"{0} / {1}": owned plus offered against the target; empty without a target.</summary>
    public string GaugeText => TargetCards is > 0 and var target ? Utility.SafeStringFormat("{0} / {1}", OwnedCards + OfferedCards, target) : "";

    /// <summary>The slot's view: the next level's row of an owned item, the level-1 row of one not owned.</summary>
    public static CurationProgress Of(CCardCurationProductInfo offer)
    {
        var data = DataManager.Instance;
        var account = AccountManager.Instance;
        if (offer.CurationType == ECardCurationType.BowCard)
        {
            var bow = data.GetBowRef(offer.ItemID);
            var owned = account.GetBowEquipment(offer.ItemID);
            int level = owned?.Level ?? 0;
            var target = bow is null ? null : data.GetBowLevelGroupRef(bow.LevelGroupID, owned is null ? 1 : level + 1);
            return new CurationProgress(owned is not null, level, owned?.Amount ?? 0, offer.CardAmount, target?.CardAmount);
        }
        var animal = data.GetAnimalRef(offer.ItemID);
        var lure = account.GetAnimalLureEquipItem(offer.ItemID);
        int lureLevel = lure?.Level ?? 0;
        var next = animal is null ? null : data.GetAnimalLureLevelRef(animal.LureLevelGroupID, lure is null ? 1 : lureLevel + 1);
        return new CurationProgress(lure is not null, lureLevel, lure?.Amount ?? 0, offer.CardAmount, next?.CardAmount);
    }

    /// <summary>The bow stat preview's rows: owned above level 0, that level's and the next; otherwise level 1 for both.</summary>
    public static (CRefBowLevelGroup? Current, CRefBowLevelGroup? Next) BowRows(CRefBow bow)
    {
        var data = DataManager.Instance;
        var owned = AccountManager.Instance.GetBowEquipment(bow.BowID);
        if (owned is { Level: > 0 } held)
            return (data.GetBowLevelGroupRef(bow.LevelGroupID, held.Level), data.GetBowLevelGroupRef(bow.LevelGroupID, held.Level + 1));
        var first = data.GetBowLevelGroupRef(bow.LevelGroupID, 1);
        return (first, first);
    }
}
