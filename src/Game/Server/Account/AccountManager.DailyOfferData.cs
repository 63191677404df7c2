using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Account;

public sealed partial class AccountManager
{
    /// <summary>Today's daily offer: its reward rows for the player's stage, what was taken, and when it resets.</summary>
    public sealed class DailyOfferData
    {
        /// <summary>Created with the object and refilled in place, never replaced.</summary>
        public readonly List<CRefDailyOfferGroup> listDailyOfferRewardInfo = new();
        public List<CRewardInfo>? rewardedInfo;

        /// <summary>The zero date means no daily offer.</summary>
        public DateTime nextResetTime;

        public void Clear()
        {
            listDailyOfferRewardInfo.Clear();
            rewardedInfo = null;
            nextResetTime = default;
        }
    }
}
