/*
 * Checks how ArchiveBackoff treats a stored wait when the clock is set back after a failure. The
 * static clock reads m_now, so assigning that field moves time.
 */
using Game.Assets.Versions;

namespace Game.Tests.Assets;

[Collection(GameState.Name)]
public class ArchiveBackoffTests : IDisposable
{
    private static readonly DateTime FailedAt = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessGame m_game = new();
    private DateTime m_now = FailedAt;

    public ArchiveBackoffTests() => ArchiveBackoff.UtcNow = () => m_now;

    public void Dispose()
    {
        ArchiveBackoff.UtcNow = () => DateTime.UtcNow;
        m_game.Dispose();
    }

    /// <summary>
    /// The wait ends one hour after the failure. Two hours back leaves 3 hours, which stands; 30
    /// days back would leave 721, so it is cut to 24.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-30 * 24, 24)]
    [InlineData(-2, 3)]
    public void The_wait_after_a_failed_fetch_lasts_at_most_the_longest_step_from_now(int clockSetHours, int waitHours)
    {
        Assert.Equal(FailedAt + ArchiveBackoff.FirstWait, ArchiveBackoff.Failed(7, fetchedFromServer: true));
        m_now = FailedAt.AddHours(clockSetHours);
        var readAt = m_now;

        Assert.Equal(readAt.AddHours(waitHours), ArchiveBackoff.WaitingUntil(7));
        // The shortened end is the one kept: a day later the archive is asked for again.
        m_now = readAt + ArchiveBackoff.LongestWait;
        Assert.Null(ArchiveBackoff.WaitingUntil(7));
    }
}
