/*
 * Checks the stored sound and effect switches, and how exceptions become analytics reports. The
 * constructor readies the analytics singleton, empties its sent list and points the account at a
 * store in the test's own folder, so reports start from a known state. Exception tests hand an
 * error to ExceptionHandler or the log, run frames, then read GoogleAnalytics.Sent. Settings tests
 * compare the keys in Settings with what SettingManager and AudioManager answer.
 */
using Game.Core;
using Game.Core.Debug;
using Game.Core.Preferences;
using Game.Fx;
using Game.Platform.Analytics;
using Game.Server.Account;
using Runtime.Logging;
using Runtime.Storage;

namespace Game.Tests.Core;

[Collection(GameState.Name)]
public class DeviceSettingsTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public DeviceSettingsTests()
    {
        // Whatever is reported during this first frame is cleared again, so the report counts in
        // the tests start at zero.
        _ = GoogleAnalytics.Instance;
        m_game.Step();
        GoogleAnalytics.ClearSent();
        // The reports carry the player id; a test run before may have left a player logged in.
        ProtectedStore.UseDefault(new ProtectedStore(Path.Combine(m_game.Folder, ProtectedStore.FileName)));
        AccountManager.Instance.Load();
    }

    public void Dispose()
    {
        // The default store is static and points into this game's folder, so it is put back before
        // the game is disposed.
        ProtectedStore.UseDefault(null);
        m_game.Dispose();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void OnlyAStoredOneMeansOn(int stored, bool expected)
    {
        Settings.SetInt(SettingManager.BGMKey, stored);
        // Initialize picks up the stored number, so it has to come after SetInt. Both managers
        // must then agree: 1 is on, while 0 and 2 are off.
        SettingManager.Instance.Initialize();
        Assert.Equal(expected, SettingManager.Instance.IsAudioPlayable(CommonDefine.SoundOptionType.SoundBGM));
        Assert.Equal(expected, AudioManager.Instance.IsOnAudioType(AudioType.BGM));
    }

    [Fact]
    public void SettingsAreWrittenAndUnknownTypesChangeNothing()
    {
        var manager = SettingManager.Instance;
        Assert.False(manager.SetAudioOnOff(CommonDefine.SoundOptionType.SoundEffect, false));
        // The fallback of 1 differs from the expected 0, so a key that was never written would
        // fail here.
        Assert.Equal(0, Settings.GetInt(SettingManager.EffectSoundKey, 1));
        // Asking to switch None on still returns false and leaves the music key unwritten.
        Assert.False(manager.SetAudioOnOff(CommonDefine.SoundOptionType.None, true));
        Assert.False(Settings.HasKey(SettingManager.BGMKey));
        Assert.False(manager.SetBloodEffect(false));
        Assert.Equal(0, Settings.GetInt(SettingManager.BloodEffectKey, 1));
    }

    [Fact]
    public void OneReportPerDistinctStackTrace()
    {
        var handler = ExceptionHandler.Instance;
        handler.HandleException("first", "at Game.Run (x)", LogKind.Exception);
        // This trace equals the first once its parentheses become spaces: "Run (x)" turns into
        // "Run  x ". The two therefore share one report.
        handler.HandleException("second", "at Game.Run  x ", LogKind.Exception);
        handler.HandleException("third", "at Other.Run", LogKind.Exception);
        handler.HandleException("warning", "at Game.Warn", LogKind.Warning);
        handler.HandleException("error", "at Game.Error", LogKind.Error);
        m_game.Step(2);

        Assert.Equal(3, handler.ExceptionCount);
        Assert.Equal(2, GoogleAnalytics.Sent.Count);
        Assert.All(GoogleAnalytics.Sent, sent => Assert.Equal("Exception", sent.Category));
        // The label joins message, version and install id with double underscores. Only this
        // prefix is compared, since the rest is not fixed here.
        Assert.StartsWith("first__1.01.01.000014__" + GoogleAnalytics.InstallId + "__", GoogleAnalytics.Sent[0].Label);
    }

    [Fact]
    public void StorageFailuresAreReportedWithoutTheTime()
    {
        ExceptionHandler.Instance.HandleException("IOException: Disk full", "at Save", LogKind.Exception);
        m_game.Step();
        // For a storage failure the trace follows the install id directly after " : ", so the
        // whole label can be compared exactly.
        Assert.Equal("IOException: Disk full__1.01.01.000014__" + GoogleAnalytics.InstallId + " : at Save", GoogleAnalytics.Sent.Single().Label);
    }

    [Fact]
    public void ExceptionsInComponentsReachTheReport()
    {
        // Makes sure the handler exists before the exception is logged. The test never calls
        // HandleException, so the report has to arrive through the log.
        _ = ExceptionHandler.Instance;
        Log.Exception(new InvalidOperationException("boom"));
        m_game.Step();
        Assert.Contains(GoogleAnalytics.Sent, sent => sent.Label!.Contains("boom", StringComparison.Ordinal));
    }
}
