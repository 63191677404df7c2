using Game.Economy;

namespace Game.Server.Account;

/// <summary>The coin and cash balances before a request that may pay out, from which the top bars count up.</summary>
public sealed partial class AccountManager
{
    // -1: no baseline. A baseline is played only while it lies below the balance, i.e. a gain is still to be shown.
    private long m_PrevCoin = -1;
    private long m_PrevCash = -1;

    public long PrevCoin => m_PrevCoin;
    public long PrevCash => m_PrevCash;

    /// <summary>Remembers both balances and drops reward fly-to effects still waiting for the old ones.</summary>
    public void SetPrevCurrecny()
    {
        m_PrevCoin = m_Coin;
        m_PrevCash = m_Cash;
        RewardManager.Instance.ClearDirection();
    }

    public bool ValidPrevCoin() => m_PrevCoin >= 0 && m_PrevCoin < m_Coin;

    public bool ValidPrevCash() => m_PrevCash >= 0 && m_PrevCash < m_Cash;

    public bool ValidPrevCurrency() => ValidPrevCash() || ValidPrevCoin();

    public void InitPrevCurrency()
    {
        m_PrevCoin = -1;
        m_PrevCash = -1;
    }

    /// <summary>The coin count-up is done; the cash baseline goes too unless its gain is still to be played.</summary>
    public void InitPrevCoin()
    {
        m_PrevCoin = -1;
        if (!ValidPrevCash())
            m_PrevCash = -1;
    }

    public void InitPrevCash()
    {
        m_PrevCash = -1;
        if (!ValidPrevCoin())
            m_PrevCoin = -1;
    }
}
