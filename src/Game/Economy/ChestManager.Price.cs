using Game.Data.Manager;
using Game.Quests;

using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;

namespace Game.Economy;

// The open-now price in cash.
public sealed partial class ChestManager
{
    /// <summary>Out of every player's reach: the price of a chest whose rows are missing (its slot shows empty).</summary>
    public const int UnknownPrice = 999999;

    /// <summary>
    /// The cash a chest opens for now. The rate is over the grade's full unlock time; an unlocking chest costs the
    /// part its time left bears, any other the part its (pass-cut) duration bears with the pro pass, else the full
    /// price; the tutorial chest is free.
    /// </summary>
    public int CalculateCash(CompeteChestInfo? chestinfo)
    {
        if (chestinfo?.RefChest is null || (!chestinfo.IsTutorialChest && chestinfo.RefCompeteChest is null))
            return UnknownPrice;
        float rate = chestinfo.CalculateSecCash;
        int total = chestinfo.OpenTotalSec;
        if (chestinfo.OpenType == OpenType.Unlocking)
        {
            float left = (float)(chestinfo.UnlockTime - DataManager.ServerNow()).TotalSeconds;
            if (total > 0 && left > 0)
                return (int)MathF.Ceiling(rate * left);
        }
        else if (QuestManager.Instance.IsHaveHuntingPassPro && total > 0)
        {
            return (int)MathF.Ceiling(rate * total);
        }
        return chestinfo.OpenTotalCost;
    }
}
