using System.Collections.Concurrent;

namespace LocalServer.Downloads;

/// <summary>
/// How the download endpoint serves, settable while the server runs: the chunk size and pause between chunks (so a
/// client's progress can be watched), and test switches that fail or damage the next answers for a file and count
/// the requests each file got. Paths are as requested under "/files/" ("1.av", "1/iconanim_common.bundle").
/// </summary>
public sealed class DownloadSwitches
{
    private readonly ConcurrentDictionary<string, int> m_requests = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> m_failures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> m_damaged = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, (int Count, byte[]? Body)> m_replaced = new(StringComparer.Ordinal);

    /// <summary>Bytes written and flushed at a time.</summary>
    public int ChunkBytes { get; set; } = 64 * 1024;

    /// <summary>Pause after each chunk; zero serves at full speed.</summary>
    public TimeSpan ChunkDelay { get; set; }

    /// <summary>The next <paramref name="count"/> requests of the path are answered 503.</summary>
    public void FailNext(string path, int count) => m_failures[path] = count;

    /// <summary>The next <paramref name="count"/> answers for the path carry the file with three bytes changed.</summary>
    public void DamageNext(string path, int count) => m_damaged[path] = count;

    /// <summary>The next <paramref name="count"/> answers for the path carry <paramref name="body"/> instead of the file; none is a 404.</summary>
    public void ReplaceNext(string path, int count, byte[]? body) => m_replaced[path] = (count, body);

    /// <summary>How many requests the path got, served or not.</summary>
    public int RequestCount(string path) => m_requests.GetValueOrDefault(path);

    public int TotalRequests => m_requests.Values.Sum();

    internal void Count(string path) => m_requests.AddOrUpdate(path, 1, static (_, n) => n + 1);

    internal bool TakeFailure(string path) => Take(m_failures, path);

    internal bool TakeDamage(string path) => Take(m_damaged, path);

    internal bool TakeReplacement(string path, out byte[]? body)
    {
        while (m_replaced.TryGetValue(path, out var left) && left.Count > 0)
        {
            if (m_replaced.TryUpdate(path, (left.Count - 1, left.Body), left))
            {
                body = left.Body;
                return true;
            }
        }

        body = null;
        return false;
    }

    private static bool Take(ConcurrentDictionary<string, int> counters, string path)
    {
        while (counters.TryGetValue(path, out int left) && left > 0)
        {
            if (counters.TryUpdate(path, left - 1, left))
                return true;
        }

        return false;
    }
}
