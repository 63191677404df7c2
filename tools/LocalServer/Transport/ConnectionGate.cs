using System.Net;

namespace LocalServer.Transport;

/// <summary>
/// Counts the open connections of one server against its cap, and those of each remote address against its own, so
/// one address that keeps re-opening connections cannot take every place.
/// </summary>
public sealed class ConnectionGate
{
    private readonly int m_Max;
    private readonly int m_MaxPerAddress;
    private readonly Dictionary<IPAddress, int> m_PerAddress = new();
    private int m_Open;

    public ConnectionGate(int max, int maxPerAddress = int.MaxValue)
    {
        m_Max = max;
        m_MaxPerAddress = maxPerAddress;
    }

    public int OpenCount => Volatile.Read(ref m_Open);

    /// <summary>True while every place of the server is taken.</summary>
    public bool IsFull => OpenCount >= m_Max;

    /// <summary>True while <paramref name="address"/> holds every place its own cap gives it.</summary>
    public bool IsFullFrom(IPAddress? address) => address is not null && OpenFrom(address) >= m_MaxPerAddress;

    /// <summary>Open connections from <paramref name="address"/>.</summary>
    public int OpenFrom(IPAddress address)
    {
        lock (m_PerAddress)
            return m_PerAddress.GetValueOrDefault(Normal(address));
    }

    /// <summary>Takes a place; false, taking none, when every place is taken.</summary>
    public bool TryEnter() => TryEnter(null);

    /// <summary>Takes a place for a connection from <paramref name="address"/>; false, taking none, when the server or that address is full.</summary>
    public bool TryEnter(IPAddress? address) => TryEnter(address, besideAddressCap: false);

    /// <summary>As <see cref="TryEnter(IPAddress?)"/>; <paramref name="besideAddressCap"/> counts the place for the address without holding it to the address's cap.</summary>
    public bool TryEnter(IPAddress? address, bool besideAddressCap)
    {
        if (Interlocked.Increment(ref m_Open) > m_Max)
        {
            Interlocked.Decrement(ref m_Open);
            return false;
        }
        if (address is null)
            return true;
        lock (m_PerAddress)
        {
            var key = Normal(address);
            int open = m_PerAddress.GetValueOrDefault(key);
            if (open >= m_MaxPerAddress && !besideAddressCap)
            {
                Interlocked.Decrement(ref m_Open);
                return false;
            }
            m_PerAddress[key] = open + 1;
        }
        return true;
    }

    public void Leave() => Leave(null);

    public void Leave(IPAddress? address)
    {
        Interlocked.Decrement(ref m_Open);
        if (address is null)
            return;
        lock (m_PerAddress)
        {
            var key = Normal(address);
            int open = m_PerAddress.GetValueOrDefault(key);
            if (open <= 1)
                m_PerAddress.Remove(key);
            else
                m_PerAddress[key] = open - 1;
        }
    }

    /// <summary>
    /// One connection's place, given back once however often it is let go: a connection refused for never
    /// authenticating lets its place go at once, while its socket may take a while longer to close.
    /// </summary>
    public sealed class Place(ConnectionGate gate, IPAddress? address)
    {
        private int m_Left;

        public void Leave()
        {
            if (Interlocked.Exchange(ref m_Left, 1) == 0)
                gate.Leave(address);
        }
    }

    /// <summary>Takes a place for a connection from <paramref name="address"/>, as <see cref="TryEnter(IPAddress?)"/>; null when none is free.</summary>
    public Place? TryTakePlace(IPAddress? address, bool besideAddressCap = false) =>
        TryEnter(address, besideAddressCap) ? new Place(this, address) : null;

    // An IPv4 address seen through an IPv6 socket is the same address.
    internal static IPAddress Normal(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
