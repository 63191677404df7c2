using VARN.ReferenceTable;

namespace Game.Server.Account;

public sealed partial class AccountManager
{
    /// <summary>An offer made to this player: its offer popup row and when it ends.</summary>
    public sealed class IndividualOfferData
    {
        /// <summary>The offer popup row, looked up when the offer first arrives; none when the table lacks it.</summary>
        public CRefOfferPopup? infoOffer;
        public DateTime expireTime;
    }
}
