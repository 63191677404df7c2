using System.Numerics;
using Game.Core.Phases;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Match.Phases;
using Game.Ui;
using Game.Ui.Screens.Match;
using Runtime.Platform;
using Runtime.Timing;
using Runtime.Ui;
using Phase = Game.Core.CommonDefine.Phase;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Window.Tests;

/// <summary>What the solo hunts played with the mouse share: the tap, the hub's play button and when the player may draw.</summary>
internal static class SoloHuntSteps
{
    /// <summary>A tap on the middle of the rectangle, the pointer resting on it a little before and after.</summary>
    public static void Tap(Host host, FakeClock clock, Pointer pointer, Runtime.Rendering.ScreenRect rect)
    {
        Vector2 at = UiScreen.ToScreen(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        pointer.MoveTo(at.X, at.Y);
        WindowFrames.Run(host, clock, 6);
        pointer.Down();
        WindowFrames.Run(host, clock, 6);
        pointer.Up();
        WindowFrames.Run(host, clock, 9);
    }

    /// <summary>The hub's play button; a tap the hub does not take yet (a screen still easing in) is tried again, as a player would.</summary>
    public static void PressPlay(Host host, FakeClock clock, Pointer pointer)
    {
        for (int tap = 0; tap < 5 && PhaseManager.Instance.CurrentPhase == Phase.Main; tap++)
        {
            Tap(host, clock, pointer, PrefabManager.Instance.panelMainLobby!.m_btnPlay!.Rect);
            for (int frame = 0; frame < 120 && PhaseManager.Instance.CurrentPhase == Phase.Main; frame++)
                WindowFrames.Run(host, clock, 1);
        }
    }

    /// <summary>The first shot of the hunt may be taken: the play phase has begun it and the view has settled.</summary>
    public static bool IsAimable(PanelInGame aim) =>
        PhaseManager.Instance.GetPhaseBase(Phase.InGame) is PhaseInGame { IsPlayFirstTurn: true }
        && PhaseManager.Instance.CurrentPhase == Phase.InGame
        && aim.m_isActiveIngame && !UIPopupPanelManager.Instance.IsTouchDefenceOn && !CameraManager.Instance.IsCameraViewMove;

    /// <summary>A press now draws the bow: no shot under way, the archer standing ready, the view still.</summary>
    public static bool CanDraw(PanelInGame aim) =>
        aim.m_ShotStep == ShotSteps.None && aim.m_isActiveIngame && !CameraManager.Instance.IsCameraViewMove
        && !PlayerManager.Instance.IsPlayerRunning() && !PlayerManager.Instance.IsReloadingPlayer() && !UIPopupPanelManager.Instance.IsTouchDefenceOn;
}
