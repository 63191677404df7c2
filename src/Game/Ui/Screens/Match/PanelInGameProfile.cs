using System.Collections;
using Game.Core;
using Game.Core.Utilities;
using Game.Field.Animals;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui.Animation;

namespace Game.Ui.Screens.Match;

/// <summary>
/// The overlay of the field's animals: one pooled marker over each animal's head, and the shot-result banner naming
/// the body zone of a kill and whether it was critical.
/// </summary>
public sealed partial class PanelInGameProfile : UIPopupPanel
{
    /// <summary>Design depth: under the hunting screen's aim and controls.</summary>
    public const int DesignDepth = 5;

    public Transform? m_Parent;
    public SceneObject? m_objBase;
    public SceneObject? m_aniShotResult;
    public SceneObject? m_HeartShot;
    public SceneObject? m_LungShot;
    public SceneObject? m_HeadShot;
    public SceneObject? m_BodyShot;
    public SceneObject? m_Critical;
    public List<PanelInGameProfileObject> m_listObjects = new();

    /// <summary>The banner's own animation, played on its object.</summary>
    public UiClip? ShotResultClip;

    private Routine? m_shotResultRoutine;

    /// <summary>The zone mark the banner shows now, or none.</summary>
    public SceneObject? ShownZone { get; private set; }

    /// <summary>Binds a free marker (the last inactive one, else a new one) to an animal the field placed.</summary>
    public void SetAnimal(Animal animal)
    {
        var marker = FreeMarker() ?? NewMarker();
        if (marker is null)
            return;
        marker.SetActive(true);
        marker.SetAnimal(animal);
    }

    /// <summary>Hides every marker, then binds the animals in order to markers from the first.</summary>
    public void SetAnimals(List<Animal?> list)
    {
        HideObjects();
        int next = 0;
        foreach (var animal in list)
        {
            if (!animal.IsAlive())
                continue;
            var marker = next < m_listObjects.Count ? m_listObjects[next] : NewMarker();
            next++;
            if (marker is null)
                continue;
            marker.SetActive(true);
            marker.SetAnimal(animal!);
        }
    }

    /// <summary>A hit on an alive animal plays on its marker; a kill ends the marker and plays the banner.</summary>
    public void SetDamage(Animal animal, int hitType, bool isCritical)
    {
        var marker = MarkerOf(animal);
        if (marker is null)
            return;
        if (!animal.IsDie)
        {
            marker.SetDamage(isCritical);
            return;
        }
        marker.SetKillShot(hitType);
        SetShotResult(hitType, isCritical);
        UtilCoroutine.PlayCoroutine(ref m_shotResultRoutine, PlayShotResult(marker), this);
    }

    /// <summary>Shows exactly one zone mark for the hit and the critical mark when critical.</summary>
    public void SetShotResult(int hitType, bool isCritical)
    {
        var zone = CommonDefine.GetKillHitType(hitType) switch
        {
            CommonDefine.HitTypes.Heart => m_HeartShot,
            CommonDefine.HitTypes.Lung => m_LungShot,
            CommonDefine.HitTypes.Brain or CommonDefine.HitTypes.Head => m_HeadShot,
            CommonDefine.HitTypes.Leg or CommonDefine.HitTypes.Chest => m_BodyShot,
            _ => null,
        };
        foreach (var mark in new[] { m_HeartShot, m_LungShot, m_HeadShot, m_BodyShot })
            GameObjectUtility.SafeSetActive(mark, ReferenceEquals(mark, zone));
        GameObjectUtility.SafeSetActive(m_Critical, isCritical);
        ShownZone = zone;
    }

    public void SetDetect(Animal animal) => MarkerOf(animal)?.SetDetect();

    public void SetVisibleHP(bool visible)
    {
        foreach (var marker in m_listObjects)
            if (marker.IsAlive())
                marker.SetVisibleHP(visible, false);
    }

    public void SetVisibleHPAimTarget(Animal animal, bool visible) => MarkerOf(animal)?.SetVisibleHP(visible, true);

    /// <summary>True while the banner plays.</summary>
    public bool IsAniShotResultPlay() => m_shotResultRoutine.Runs();

    /// <summary>Deactivates every marker, last to first, dropping those whose objects were destroyed.</summary>
    public void HideObjects()
    {
        for (int i = m_listObjects.Count - 1; i >= 0; i--)
        {
            if (!m_listObjects[i].IsAlive())
            {
                m_listObjects.RemoveAt(i);
                continue;
            }
            m_listObjects[i].SetActive(false);
        }
    }

    /// <summary>The markers following an animal now.</summary>
    public IEnumerable<PanelInGameProfileObject> ActiveMarkers => m_listObjects.Where(m => m.IsAlive() && m.SceneObject.ActiveSelf);

    protected override void OnIn(bool isFirstCall) => m_shotResultRoutine = null;

    protected override void OnOut(bool isCloseAll)
    {
        GameObjectUtility.SafeSetActive(m_aniShotResult, false);
        HideObjects();
    }

    private PanelInGameProfileObject? MarkerOf(Animal animal) =>
        m_listObjects.Find(m => m.IsAlive() && ReferenceEquals(m.Target, animal));

    private PanelInGameProfileObject? FreeMarker()
    {
        for (int i = m_listObjects.Count - 1; i >= 0; i--)
        {
            if (!m_listObjects[i].IsAlive())
            {
                m_listObjects.RemoveAt(i);
                continue;
            }
            if (!m_listObjects[i].SceneObject.ActiveSelf)
                return m_listObjects[i];
        }
        return null;
    }

    // A marker made the way the hidden template was made.
    private PanelInGameProfileObject? NewMarker()
    {
        if (m_objBase is null)
            return null;
        var marker = BuildMarker(m_Parent ?? Transform);
        m_listObjects.Add(marker);
        return marker;
    }

    private IEnumerator PlayShotResult(PanelInGameProfileObject marker)
    {
        marker.SetVisibleHP(true, false);
        if (m_aniShotResult is not null)
        {
            m_aniShotResult.SetActive(true);
            ShotResultClip?.Play(m_aniShotResult.Transform);
            yield return null;
            while (ShotResultClip is not null && ShotResultClip.IsPlaying(m_aniShotResult.Transform))
                yield return null;
            m_aniShotResult.SetActive(false);
        }
        marker.SetVisibleHP(false, false);
        m_shotResultRoutine = null;
    }
}
