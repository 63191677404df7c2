/*
 * Checks where an account's player id and access key end up: in the protected store's file, and
 * not in the settings file or the log. The tests act on the account manager held by an AccountRun,
 * then either read the files directly or call Restart for a manager that has to get its values
 * back from storage. xUnit builds a new instance of the class for each test, so each one has its
 * own run, which Dispose ends.
 */
using Game.Server.Account;
using Runtime.Logging;
using Runtime.Storage;

namespace Game.Tests.Server.Account;

[Collection(GameState.Name)]
public class CredentialTests : IDisposable
{
    private readonly AccountRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void CredentialsSurviveARestartInTheProtectedStoreOnly()
    {
        m_run.Account.Login(AccountRun.LoginAck(pid: 31337, key: "s3cr3t-access"));
        // Settings are written out before the files are read; otherwise a leaked key could still
        // sit in memory and the search of the settings text would miss it.
        Settings.Save();

        var restarted = m_run.Restart();

        Assert.Equal(31337, restarted.PID);
        Assert.Equal("s3cr3t-access", restarted.AccessKey);
        string protectedText = File.ReadAllText(m_run.ProtectedPath);
        Assert.Contains("atpid", protectedText, StringComparison.Ordinal);
        Assert.Contains("s3cr3t-access", protectedText, StringComparison.Ordinal);
        // A settings file that was not created counts as empty text, so the absence checks below
        // also work when nothing was written.
        string settingsText = File.Exists(m_run.SettingsPath) ? File.ReadAllText(m_run.SettingsPath) : string.Empty;
        Assert.DoesNotContain("s3cr3t-access", settingsText, StringComparison.Ordinal);
        Assert.DoesNotContain("atpid", settingsText, StringComparison.Ordinal);
        Assert.DoesNotContain("ataccesskey", settingsText, StringComparison.Ordinal);
    }

    [Fact]
    public void TheProtectedFileIsReadableByItsOwnerOnly()
    {
        // File.GetUnixFileMode throws on Windows, so the test ends there without checking
        // anything.
        if (OperatingSystem.IsWindows())
            return;
        m_run.Account.Save(8, "key");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(m_run.ProtectedPath));
    }

    /// <summary>
    /// "-5" does parse but is no valid player id, and the twenty digits exceed the range of a long;
    /// both must end as 0, like plain text does.
    /// </summary>
    [Theory]
    [InlineData("not-a-number")]
    [InlineData("")]
    [InlineData("-5")]
    [InlineData("99999999999999999999")]
    public void AStoredPlayerIdThatIsNotANumberLoadsAsNoPlayer(string stored)
    {
        ProtectedStore.Default.SetString(AccountManager.playerpref_account, stored);

        Assert.Equal(0, m_run.Restart().PID);
    }

    [Fact]
    public void NothingStoredMeansNoPlayer()
    {
        var account = m_run.Restart();
        Assert.Equal(0, account.PID);
        Assert.Equal(string.Empty, account.AccessKey);
    }

    [Fact]
    public void TheAccessKeyNeverReachesTheLog()
    {
        var lines = new List<string>();
        // Message and stack are joined so that a key in either part is found.
        void Collect(string message, string stack, LogKind kind) => lines.Add(message + stack);
        Log.MessageReceived += Collect;
        try
        {
            m_run.Account.Login(AccountRun.LoginAck(key: "never-logged-key"));
            // This ack and the account change after it are refused for their id of 0, so the
            // refusal paths are searched for the key as well as the successful login.
            m_run.Account.Login(new Vendrel.Protocol.GS2CProtocolData.CLoginAck { PID = 0, AccessKey = "never-logged-key" });
            m_run.Account.ChangeAccount(0, "never-logged-key");
            m_run.Account.Logout();
        }
        finally
        {
            // The event outlives the test, so the collector has to be removed even when a call
            // throws.
            Log.MessageReceived -= Collect;
        }

        // Without this check the search below would also pass if nothing had been logged.
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, line => line.Contains("never-logged-key", StringComparison.Ordinal));
    }
}
