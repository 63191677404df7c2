/*
 * Checks how a push token reaches the stored setting. Starting the messaging manager against the
 * local sign-in service leaves an already stored token untouched, and a token delivered on another
 * thread is written only when the main loop takes its next step.
 */
using Game.Platform.Push;
using Game.Platform.SignIn;
using Runtime.Storage;

namespace Game.Tests.Platform;

/// <summary>The push token: the local messaging stand-in hands none out, and a token from any thread is kept on the main thread.</summary>
[Collection(GameState.Name)]
public class PushTokenTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void TheLocalServiceOnlyRecordsTheQuestionAndAKeptTokenStays()
    {
        GCMManager.SaveRegisterId = "kept-token";
        _ = LocalSignInService.Instance;
        GCMManager.Start();
        m_game.Step();
        Assert.Equal("kept-token", GCMManager.SaveRegisterId);
        Assert.Contains("messaging token asked", LocalSignInService.Instance.Calls);
    }

    [Fact]
    public void ATokenFromAWorkerThreadIsStoredInTheNextFrame()
    {
        _ = LocalSignInService.Instance;
        var worker = new Thread(() => GCMManager.OnTokenReceived("token-from-the-service"));
        worker.Start();
        worker.Join();
        // Join has ended the worker, so the token was already handed over; the missing key shows
        // that the handover does not write settings from that thread.
        Assert.False(Settings.HasKey(GCMManager.SaveRegisterIdKey));

        m_game.Step();
        Assert.Equal("token-from-the-service", GCMManager.SaveRegisterId);
    }
}
