using System.Numerics;

namespace LocalServer.Game;

/// <summary>
/// The one way the rules add to a count the store keeps (money, cards, items, experience, trophies, tokens, points,
/// kills, purchases): a sum past what the count can hold throws <see cref="StoredCountLimitException"/>, so the
/// request that would have wrapped it is refused whole, with nothing of its working copy stored.
/// </summary>
internal static class StoredCount
{
    public static T Add<T>(T held, T added, string what) where T : IBinaryInteger<T>
    {
        try
        {
            return checked(held + added);
        }
        catch (OverflowException)
        {
            throw new StoredCountLimitException(what);
        }
    }
}

/// <summary>A request would take a stored count past the most it can hold; it is answered `INVALID` and changes nothing.</summary>
internal sealed class StoredCountLimitException(string what) : InvalidOperationException($"{what} would pass the most it can hold");
