using Runtime.Logging;
using Vendrel.Protocol;

namespace Game.Server.Account;

/// <summary>The balances: the money notification and the cost tests.</summary>
public sealed partial class AccountManager
{
    /// <summary>
    /// Takes the balances as the server gives them; the first notification is the initial load and refreshes nothing.
    /// A balance below zero is the server's word too: refusing it would keep the login from ever completing, so it is
    /// taken and logged.
    /// </summary>
    public void SetMoneyInfo(GS2CProtocolData.CNotifyMoneyInfo packet)
    {
        if (packet.Coin < 0 || packet.Cash < 0 || packet.LicenseToken < 0)
            Log.Warning($"a money notice with a negative balance (coins {packet.Coin}, cash {packet.Cash}, licence tokens {packet.LicenseToken})");
        m_Coin = packet.Coin;
        m_Cash = packet.Cash;
        m_LicenceToken = packet.LicenseToken;
        if (!m_isMoneyInfo)
        {
            m_isMoneyInfo = true;
            return;
        }

        Client.RefreshCost();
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
