using System.Collections;
using Game.Core.Timing;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Server.Account;
using Game.Server.Requests;
using Runtime.Timing;
using Vendrel.Shared;

namespace Game.Match.Phases;

/// <summary>
/// What the solo and the compete play phases do alike from one shot to the next: hand the shot to the next
/// archer, watch each physics step for a finished shot or a field left without animals, and let a reloading
/// archer's held finger draw again before the next shot starts.
/// </summary>
public static class ShotTurns
{
    /// <summary>Seconds a reloading archer's next shot waits for a held finger before it starts anyway.</summary>
    public const float RedrawWaitSeconds = 3f;

    /// <summary>The next archer takes the shot: its turn flag, the camera on it and its pose reset.</summary>
    public static ArcherPlayer? NextShooter()
    {
        var players = PlayerManager.Instance;
        var archer = players.NextPlayerSetting();
        players.m_isMyTurn = AccountManager.Instance.IsMyPidCheck(archer?.PID ?? 0);
        players.ActivePlayer();
        CameraManager.Instance.NextPlayRound(archer, players.m_isMyTurn);
        archer?.ResetPose();
        return archer;
    }

    /// <summary>
    /// One physics step of a running round: a finished shot or the server's field end starts the turn end (unless
    /// it runs); otherwise, once no animal is left, the no-animal report is sent, once a round.
    /// </summary>
    public static void CheckStep(ref bool isAllExcape, bool isTurnEnding, Action startTurnEnd)
    {
        var players = PlayerManager.Instance;
        if (players.m_isRoundEnd)
            return;
        if (players.IsShotEndCheck() || players.m_isServerGameEnd)
        {
            if (!isTurnEnding)
                startTurnEnd();
        }
        else if (!isAllExcape && !isTurnEnding && AnimalManager.Instance.CheckAnimalDieOrAllExcape())
        {
            isAllExcape = true;
            QELNetworkManager.Instance.SendKilledAnimalInfo(0, EShotType.None, 0, 0);
        }
    }

    /// <summary>Waits for the camera to settle, then for a reloading archer's held finger (at most a few seconds).</summary>
    public static IEnumerator WaitForNextShot(ArcherPlayer? archer, Func<bool> isRedrawHeld)
    {
        var camera = CameraManager.Instance;
        while (camera.IsCameraViewMove)
            yield return null;
        if (archer?.IsReloading != true)
            yield break;
        double start = TimeHelper.time;
        while (!isRedrawHeld() && TimeHelper.time - start <= RedrawWaitSeconds)
            yield return null;
    }
}
