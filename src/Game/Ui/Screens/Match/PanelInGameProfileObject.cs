/*
 * Keeps one marker in step with its animal. SetActive(true) prepares the scale rate and SetAnimal
 * binds the target; from then on OnLateFrame sizes the marker by the camera's zoom, copies the
 * health rate into the bar and calls FollowHead. Notices and hits share the single slot
 * m_aniRoutine, so a new one cuts off the last. SetActive(false) drops the target; OnLateFrame
 * calls it when the target is gone or, after a kill or death, once no animation runs.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Lobby;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match;

/// <summary>
/// One animal's marker: it floats over the animal's head, shows the health bar while the animal is wounded, and plays
/// the detection notice or the hit and critical-hit animations; after a kill it no longer follows or shows health.
/// </summary>
public sealed class PanelInGameProfileObject : MonoBehaviourObject
{
    public ProgressBar? m_HP;
    public SceneObject? m_TargetNotice;
    public SceneObject? m_DamageHit;
    public SceneObject? m_DamageCritical;
    public SceneObject? m_DamageMiss;
    public Animal? m_Target;
    /// <summary>
    /// One over the widest field of view; OnLateFrame multiplies it by how far the view is above
    /// its minimum. With limits of 20 and 60, a view of 60 gives 1 - 40/60, a scale of about 0.33.
    /// </summary>
    public float m_Rate;
    public bool m_isKillShot;

    /// <summary>The clips of the notice, hit and critical objects, each played on its own object.</summary>
    public UiClip? NoticeClip;
    public UiClip? HitClip;
    public UiClip? CriticalClip;

    private Routine? m_aniRoutine;
    private Widget? m_widget;

    public Animal? Target => m_Target;
    public bool IsEmptyObject => !m_Target.IsAlive();

    /// <summary>True while a marker animation plays.</summary>
    public bool IsAnimationPlaying => m_aniRoutine.Runs();

    private Widget Widget => m_widget ??= SceneObject.GetComponent<Widget>()!;

    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (state)
        {
            GameObjectUtility.SafeSetActive(m_HP, false);
            StopAnimations();
            m_Rate = 1f / TempInfoManager.Instance.MainCamFOVMax;
        }
        else
        {
            // Without a target IsEmptyObject turns true. The kill flag is cleared only here, so a
            // marker that showed a kill must be deactivated before it can follow another animal
            // and show health.
            m_Target = null;
            m_isKillShot = false;
        }
    }

    public void SetAnimal(Animal animal)
    {
        m_Target = animal;
        if (m_HP is not null)
            m_HP.Value = 1f;
        SetVisibleHP(false, false);
        Widget.Scale = Vector2.One;
        FollowHead();
    }

    /// <summary>Nothing after a kill; shown without force only while the animal is wounded.</summary>
    public void SetVisibleHP(bool visible, bool force)
    {
        if (m_isKillShot)
            return;
        // An unforced request to show turns into a hide at a RateHP of 1; a request to hide passes
        // through unchanged.
        if (visible && !force && m_Target.IsAlive())
            visible = m_Target!.RateHP < 1f;
        GameObjectUtility.SafeSetActive(m_HP, visible);
    }

    public void SetDamage(bool isCritical)
    {
        // An animation cut off midway does not reach the step in Play that hides its object, so
        // the marker objects are hidden here first.
        StopAnimations();
        UtilCoroutine.PlayCoroutine(ref m_aniRoutine, Play(isCritical ? m_DamageCritical : m_DamageHit, isCritical ? CriticalClip : HitClip, true), this);
    }

    public void SetDetect()
    {
        StopAnimations();
        UtilCoroutine.PlayCoroutine(ref m_aniRoutine, Play(m_TargetNotice, NoticeClip, false), this);
    }

    /// <summary>
    /// Stops whatever plays, so a hit animation that should be seen with the kill has to start
    /// after this call; if none does, OnLateFrame deactivates the marker.
    /// </summary>
    public void SetKillShot(int hitType)
    {
        StopAnimations();
        GameObjectUtility.SafeSetActive(m_HP, false);
        m_isKillShot = true;
        FollowHead();
    }

    public void StopAnimations()
    {
        UtilCoroutine.ClearCoroutine(ref m_aniRoutine, this);
        GameObjectUtility.SafeSetActive(m_TargetNotice, false);
        GameObjectUtility.SafeSetActive(m_DamageHit, false);
        GameObjectUtility.SafeSetActive(m_DamageCritical, false);
        GameObjectUtility.SafeSetActive(m_DamageMiss, false);
    }

    private IEnumerator Play(SceneObject? target, UiClip? clip, bool withHP)
    {
        if (withHP)
            SetVisibleHP(true, false);
        if (target is not null)
        {
            target.SetActive(true);
            clip?.Play(target.Transform);
            // Without a clip the loop ends at once, and the object goes on and off in the same
            // step.
            while (clip is not null && clip.IsPlaying(target.Transform))
                yield return null;
            target.SetActive(false);
        }
        if (withHP)
            SetVisibleHP(false, false);
        m_aniRoutine = null;
    }

    protected override void OnLateFrame()
    {
        if (!LobbyManager.Instance.IsInGameState)
            return;
        if (!m_Target.IsAlive())
        {
            SetActive(false);
            return;
        }
        var tuning = TempInfoManager.Instance;
        var camera = Camera.Main;
        float scale = 1f - ((camera?.FieldOfView ?? tuning.MainCamFOVMin) - tuning.MainCamFOVMin) * m_Rate;
        // On the last shot a near animal's marker grows back: at scale 0.6 and distance 20 it
        // becomes 0.6 + 0.8 * 0.5 = 1.0. The cap of 1.2 holds at close range, where 0.9 at
        // distance 10 would give 1.35.
        if (PlayerManager.Instance.m_isLastShot && scale < 1f && camera is not null)
        {
            float distance = Vector3.Distance(camera.Transform.Position, m_Target!.HeadPos);
            if (distance < 100f)
                scale = Math.Min(scale + (1f - distance / 100f) * 0.5f, 1.2f);
        }
        Widget.Scale = new Vector2(scale);
        if (m_HP is not null)
            m_HP.Value = m_Target!.RateHP;
        // A killed, dying or hidden animal is no longer followed: the marker stays where it last
        // was until its animation ends.
        if (!m_isKillShot && !m_Target!.IsDie && m_Target.SceneObject.ActiveSelf)
        {
            FollowHead();
            return;
        }
        if (!m_aniRoutine.Runs())
            SetActive(false);
    }

    // A head behind the camera would land mirrored on the screen: the marker then stays out of sight.
    private void FollowHead()
    {
        if (!m_Target.IsAlive())
            return;
        UIUtility.Get3DPostoWorldPoint2(m_Target!.HeadPos, out Vector3 ui, out Vector3 viewport);
        // Moved far off instead of deactivated, because SetActive(false) would drop the target and
        // the marker could not return when the head comes back into view.
        Widget.Position = viewport.Z > 0 ? new Vector2(ui.X, ui.Y) : new Vector2(-10000, -10000);
    }
}
