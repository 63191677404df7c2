using Runtime.Storage;

namespace Runtime.Tests;

/// <summary>The run's lock file: one holder per data folder at a time, given up when the holder lets go.</summary>
public class RunLockTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-lock-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void ASecondHolderIsRefusedUntilTheFirstLetsGo()
    {
        using (var first = RunLock.TryAcquire(m_folder))
        {
            Assert.NotNull(first);
            Assert.Null(RunLock.TryAcquire(m_folder));
            Assert.NotNull(RunLock.TryAcquire(Path.Combine(m_folder, "other")));
        }

        using var again = RunLock.TryAcquire(m_folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void ALockFileLeftByAnEndedRunDoesNotLockAnyoneOut()
    {
        File.WriteAllText(Path.Combine(m_folder, RunLock.FileName), "4242");

        string path;
        using (var held = RunLock.TryAcquire(m_folder))
        {
            Assert.NotNull(held);
            path = held!.Path;
        }

        Assert.Equal(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(path));
    }
}
