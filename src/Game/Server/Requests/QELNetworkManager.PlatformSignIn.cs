using System.Collections;
using Game.Platform.SignIn;
using Runtime.Timing;
using VARN.Engine.NetClient;
using Vendrel.Shared;

namespace Game.Server.Requests;

// The first session of a new player may sign in to the games platform before the login. A platform that never
// answers must not hold the login back for good: past a bound wait the login goes on without the link.
public sealed partial class QELNetworkManager
{
    /// <summary>Longest wait for the games platform's sign-in before the login goes on without it.</summary>
    public const float PlatformSignInTimeoutSeconds = 10f;

    private Routine? m_signInWait;
    private CLoginInfo? m_pendingLogin;

    private void SignInThenLogin(CLoginInfo info)
    {
        if (m_signInWait is not null)
            StopRoutine(m_signInWait);
        m_pendingLogin = info;
        m_signInWait = StartRoutine(WaitForSignIn(info, Time.RealNow + PlatformSignInTimeoutSeconds));
        GooglePlayGameManager.Instance.SignIn(isSuccess => OnPlatformSignIn(info, isSuccess));
    }

    private void OnPlatformSignIn(CLoginInfo info, bool isSuccess)
    {
        // Too late (the wait ran out) or for an older attempt: that login has gone already.
        if (!ReferenceEquals(m_pendingLogin, info))
            return;
        if (isSuccess)
        {
            var platform = GooglePlayGameManager.Instance;
            info.PlatformType = EPlatformType.GooglePlayGames;
            info.PlatformID = platform.PlatformID;
            info.PlatformNickName = platform.UserName;
        }
        SendPendingLogin();
    }

    private IEnumerator WaitForSignIn(CLoginInfo info, double deadline)
    {
        yield return new WaitUntil(() => !ReferenceEquals(m_pendingLogin, info) || Time.RealNow >= deadline);
        m_signInWait = null;
        if (ReferenceEquals(m_pendingLogin, info))
            SendPendingLogin();
    }

    private void SendPendingLogin()
    {
        var info = m_pendingLogin;
        m_pendingLogin = null;
        if (m_signInWait is not null)
        {
            StopRoutine(m_signInWait);
            m_signInWait = null;
        }
        CNetworkManager.Instance.Login(info);
    }
}
