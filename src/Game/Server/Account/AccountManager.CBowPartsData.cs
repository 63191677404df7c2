using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Account;

public sealed partial class AccountManager
{
    /// <summary>One owned bow part: the server's record, updated in place, and its reference row.</summary>
    public sealed class CBowPartsData
    {
        public CBowPartsInfo? dataParts;
        public CRefBowParts? infoParts;

        public int BowPartsID => infoParts?.ID ?? 0;
        public int BowPartsType => infoParts?.Type ?? 0;

        /// <summary>The perk set in that slot, or none.</summary>
        public CBowPartsInfo.CBowPerkInfo? GetPerkData(byte slot_index)
        {
            if (dataParts?.BowPerkInfos is not { } perks)
                return null;
            foreach (var perk in perks)
                if (perk is not null && perk.Slot == slot_index)
                    return perk;
            return null;
        }
    }
}
