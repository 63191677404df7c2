using System.Collections;
using Game.Core;
using Game.Core.Utilities;
using Game.Fx;
using Game.Server.Account;
using Game.Ui.Localization;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui.Animation;

namespace Game.Ui.Screens.Lobby;

// The compete button's lock: a clip whose first moment is the locked look and whose end is the unlocked one. The
// button starts a compete match only once the clip has reached its end.
public sealed partial class PanelMainLobby
{
    /// <summary>The locked-to-unlocked clip of the compete button, played on <see cref="m_trBottomContents"/>.</summary>
    public UiClip? m_aniBottomContents;
    public Transform? m_trBottomContents;

    private Routine? m_DuelUnlockDirection;
    private Routine? m_poseRoutine;
    private bool m_isDuelUnlock;

    /// <summary>Whether the compete button starts a match.</summary>
    public bool IsDuelUnlock => m_isDuelUnlock;

    /// <summary>True while the unlock clip plays.</summary>
    public bool IsDuelUnlockPlaying => m_DuelUnlockDirection is { IsDone: false };

    /// <summary>Poses the compete button locked or unlocked, or plays its unlock; called by the tutorial routine.</summary>
    public void SetBottomContents(bool isAniPlay, bool isUnlockForce)
    {
        m_isDuelUnlock = false;
        UtilCoroutine.ClearCoroutine(ref m_DuelUnlockDirection, this);
        UtilCoroutine.ClearCoroutine(ref m_poseRoutine, this);
        bool locked = isUnlockForce || !AccountManager.Instance.IsUnlockDuel();
        if (m_aniBottomContents is null || m_trBottomContents is null)
        {
            // Without its clip the button has no look to wait for: the level alone decides.
            m_isDuelUnlock = !locked;
        }
        else
        {
            if (locked)
            {
                UtilCoroutine.PlayCoroutine(ref m_poseRoutine, PoseBottomContents(false), this);
            }
            else if (isAniPlay)
            {
                UtilCoroutine.PlayCoroutine(ref m_DuelUnlockDirection, DuelUnlockDirection(), this);
            }
            else
            {
                m_isDuelUnlock = true;
                UtilCoroutine.PlayCoroutine(ref m_poseRoutine, PoseBottomContents(true), this);
            }
        }
        RelabelCompeteLock();
    }

    private void RelabelCompeteLock()
    {
        GameObjectUtility.SafeText(m_labelUnlockDuel, LocalizeUtility.LocalizeFormat("MainDuelLock", CommonDefine.UnlockDuelUserLevel));
        // The hint names the level the tables give and goes once the player has reached it.
        m_labelCompeteHint?.Localized("Lobby_CompeteHint", CommonDefine.UnlockDuelUserLevel);
        GameObjectUtility.SafeSetActive(m_ToolTipUnlockDuel, CommonDefine.UnlockDuelUserLevel > 2 && !AccountManager.Instance.IsUnlockDuel());
    }

    private Runtime.Ui.Widgets.Label? m_labelCompeteHint;

    public bool IsCompeteHintShown => GameObjectUtility.IsSafeActvie(m_ToolTipUnlockDuel);

    public string CompeteHintText => m_labelCompeteHint?.Text ?? "";

    private bool IsBottomContentsVisible => m_trBottomContents is { } root && root.SceneObject.ActiveInHierarchy;

    private IEnumerator PoseBottomContents(bool isUnlock)
    {
        if (m_aniBottomContents is null || m_trBottomContents is null)
        {
            m_poseRoutine = null;
            yield break;
        }
        while (!IsBottomContentsVisible)
            yield return null;
        m_aniBottomContents.Stop(m_trBottomContents);
        m_aniBottomContents.Pose(m_trBottomContents, isUnlock ? m_aniBottomContents.Length : 0f);
        m_poseRoutine = null;
    }

    private IEnumerator DuelUnlockDirection()
    {
        if (m_aniBottomContents is null || m_trBottomContents is null)
        {
            m_isDuelUnlock = true;
            m_DuelUnlockDirection = null;
            yield break;
        }
        while (!IsBottomContentsVisible)
            yield return null;
        UIPopupPanelManager.Instance.OpenTouchDefence(0);
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.MainLobbyUnlockCompete, false);
        m_aniBottomContents.Stop(m_trBottomContents);
        m_aniBottomContents.Play(m_trBottomContents);
        while (m_aniBottomContents.IsPlaying(m_trBottomContents))
            yield return null;
        UIPopupPanelManager.Instance.CloseTouchDefence();
        m_isDuelUnlock = true;
        m_DuelUnlockDirection = null;
    }
}
