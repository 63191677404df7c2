using Runtime.Logging;
using Vendrel.Protocol;

namespace Game.Server.Account;

/// <summary>The balances: the money notification and the cost tests.</summary>
public sealed partial class AccountManager
{
    /// <summary>
    /// Takes the balances; the first notification is the initial load and refreshes nothing. A balance below zero
    /// cannot be, so such a notice is refused (false), logged, and the last good balances stay.
    /// </summary>
    public bool SetMoneyInfo(GS2CProtocolData.CNotifyMoneyInfo packet)
    {
        if (packet.Coin < 0 || packet.Cash < 0 || packet.LicenseToken < 0)
        {
            Log.Warning($"a money notice with a negative balance was refused (coins {packet.Coin}, cash {packet.Cash}, licence tokens {packet.LicenseToken})");
            return false;
        }
        m_Coin = packet.Coin;
        m_Cash = packet.Cash;
        m_LicenceToken = packet.LicenseToken;
        if (!m_isMoneyInfo)
        {
            m_isMoneyInfo = true;
            return true;
        }

        Client.RefreshCost();
        return true;
    }

    public bool IsCashCheck(long price) => m_Cash >= price;

    public bool IsCoinCheck(long price) => m_Coin >= price;

    public bool IsLicenceTokenCheck(long price) => m_LicenceToken >= price;

    /// <summary>Whether the balance of the cost type covers the price; only coins and cash can pay.</summary>
    public bool CostCheck(Vendrel.Shared.ECostType type, int price) => type switch
    {
        Vendrel.Shared.ECostType.Coin => m_Coin >= price,
        Vendrel.Shared.ECostType.Cash => m_Cash >= price,
        _ => false,
    };

    public void SetCoin(long coin) => m_Coin = coin;

    public void SetCash(long cash) => m_Cash = cash;

    public void SetLicenceToken(long token) => m_LicenceToken = token;
}
