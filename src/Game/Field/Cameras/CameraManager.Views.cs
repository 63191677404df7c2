/*
 * Places the rig at once, with no blend, for the lobby and the result, and keeps the clips of the
 * camera's Animation. A start method returns if its view still runs, otherwise it stops the view
 * routines and plays its iterator, which sets the state first and then the pose and lens. Round
 * clips are played by name, and their order in m_CameraAniClip decides which one the tutorial
 * gets.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Game.Field.Archer;
using Game.Ui;
using Runtime.Animation;
using Runtime.Maths;
using Runtime.Scene;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;

namespace Game.Field.Cameras;

// The still views: the lobby at the preset's anchor, the compete result behind the own archer; and the camera clips.
public sealed partial class CameraManager
{
    public void StartLobbyView(Transform? anchor)
    {
        if (IsRunning(m_LobbyViewCoroutine))
            return;
        StopViewRoutines();
        Play(ref m_LobbyViewCoroutine, LobbyView(anchor));
    }

    /// <summary>
    /// The slot stays taken until the step after the yield, so a second StartLobbyView before then
    /// changes nothing, even with another anchor.
    /// </summary>
    private IEnumerator LobbyView(Transform? anchor)
    {
        SetCameraState(GameCameraState.Lobby);
        // Turned by the anchor, the offset keeps its side of it whichever way the anchor faces;
        // ResetLobbyView passes it along the world axes instead.
        Vector3 offset = anchor.IsAlive() ? Vector3.Transform(m_LobbyViewOffset, anchor!.Rotation) : m_LobbyViewOffset;
        PlaceLobbyView(anchor, offset);
        yield return null;
        m_LobbyViewCoroutine = null;
    }

    /// <summary>The lobby view at an anchor with the offset unrotated; the state is left as it is.</summary>
    public void ResetLobbyView(Transform? anchor, bool isStop)
    {
        if (isStop)
            StopViewRoutines();
        PlaceLobbyView(anchor, m_LobbyViewOffset);
    }

    /// <summary>
    /// Without a live anchor the view is built at the world origin, looking along +Z. The tilt
    /// stands on the right of the product, so it acts in the look direction's own frame.
    /// </summary>
    private void PlaceLobbyView(Transform? anchor, Vector3 offset)
    {
        bool hasAnchor = anchor.IsAlive();
        Vector3 origin = hasAnchor ? anchor!.Position : Vector3.Zero;
        Vector3 forward = hasAnchor ? anchor!.Forward : Vector3.UnitZ;
        _transform.SetPositionAndRotation(origin + offset, Transform.LookRotation(forward, Vector3.UnitY) * Rotations.Euler(m_LobbyViewRot));
        SetCameraFOV(m_LobbytFov, m_LobbytFov);
    }

    public void StartResultView()
    {
        if (IsRunning(m_ResultViewCoroutine))
            return;
        StopViewRoutines();
        Play(ref m_ResultViewCoroutine, ResultView());
    }

    private IEnumerator ResultView()
    {
        var archer = PlayerManager.Instance.m_MyCharacter;
        // Without a live archer the state, pose and lens all stay as they were.
        if (archer.IsAlive())
        {
            SetCameraState(GameCameraState.Result);
            _transform.SetPositionAndRotation(archer!._position + m_ResultViewOffset,
                Transform.LookRotation(archer._transform.Forward, Vector3.UnitY) * Rotations.Euler(m_ResultViewRot));
            SetCameraFOV(m_ResultFov, m_ResultFov);
        }
        m_ResultViewCoroutine = null;
        yield break;
    }

    /// <summary>Plays a camera clip from its start; its length, or 0 without the clip.</summary>
    public float AnimationPlay(string name)
    {
        // Start a clip after SetCameraState, as StartCameraShotView does: leaving a state from
        // ZoomInView to ArrowFinish stops the Animation.
        if (!m_Animation.IsAlive() || m_Animation!.GetClip(name) is not { } clip)
            return 0f;
        m_Animation.Stop();
        m_Animation.Play(name);
        return clip.Length;
    }

    public bool IsAnimationPlay() => m_Animation.IsAlive() && m_Animation!.IsPlaying;

    public void StopAnimation() => AniUtility.SafeStop(m_Animation);

    /// <summary>
    /// Clips are removed by the names held here, so the list is emptied last, and also when the
    /// Animation is gone.
    /// </summary>
    public void ClearAnimation()
    {
        if (m_Animation.IsAlive())
        {
            foreach (var clip in m_CameraAniClip)
                m_Animation!.RemoveClip(clip.Name);
            if (m_CharacterAniClip is not null)
                m_Animation!.RemoveClip(m_CharacterAniClip.Name);
        }
        m_CameraAniClip.Clear();
        m_CharacterAniClip = null;
    }

    /// <summary>Adds a round clip and shows its first frame.</summary>
    public void SetRoundAnimation(AnimationClip? clip)
    {
        if (clip is null || !m_Animation.IsAlive())
            return;
        m_CameraAniClip.Add(clip);
        m_Animation!.AddClip(clip);
        UIUtility.InitAnimation(m_Animation, clip.Name, 0f);
    }

    public void SetCharacterAnimation(AnimationClip? clip)
    {
        m_CharacterAniClip = clip;
        if (clip is not null && m_Animation.IsAlive())
            m_Animation!.AddClip(clip);
    }

    /// <summary>The tutorial's camera clip: the second one added once the policy is agreed, else the first; its length.</summary>
    public float TutorialanimationPlay(bool isAgreePolicy)
    {
        // With a single clip both cases play that one; with none the length is 0.
        if (m_CameraAniClip.Count == 0)
            return 0f;
        var clip = isAgreePolicy && m_CameraAniClip.Count > 1 ? m_CameraAniClip[1] : m_CameraAniClip[0];
        return AnimationPlay(clip.Name);
    }
}
