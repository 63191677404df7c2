using System.Collections;
using System.Numerics;
using Step = CommonDefine.ClientTutorialStep;

// The hub's tutorial routine, restarted on every activation: it prepares the compete button and the booster strip
// for the step the hub guides. The guide's overlay and its steps come with the tutorial's own screens; until then
// the hub guides no step and takes the routine's path for that case.
public sealed partial class PanelMainLobby
{
    /// <summary>Restarts the tutorial routine.</summary>
    public void SetTutorial() => UtilCoroutine.PlayCoroutine(ref m_tutorialRoutine, TutorialRoutine(), this);

    /// <summary>A booster press while the booster step is still to do; it completes the step when the hub guides it.</summary>
    public void OnClickBoosterItem()
    {
        if (m_TutorialStep != Step.BoosterItem)
            return;
        UIPopupPanelManager.Instance.HideTutorial();
        AccountManager.Instance.SetTutorialStep(Step.BoosterItem, true);
        SetTutorial();
    }

    public void RefreshConsumItem() => m_ConsumItem?.RefreshConsumItem();

    /// <summary>Where a booster won flies to; the hub itself without a strip.</summary>
    public Vector3 GetPosBossterItem(int itemID) => m_ConsumItem?.GetPosBossterItem(itemID) ?? HubPosition;

    /// <summary>Whether the booster strip shows.</summary>
    public bool IsConsumItemShown => m_ConsumItem is not null && m_ConsumItem.SceneObject.ActiveSelf;

    private IEnumerator TutorialRoutine()
    {
        m_TutorialStep = Step.None;
        GameObjectUtility.SafeSetActive(m_objPlayEffect, false);
        GameObjectUtility.SafeSetActive(m_objDuelPlayEffect, false);
        SetBottomContents(false, false);
        RefreshRankSeasonInfo(true);
        SetVisibleTrophyRoadMap(true);
        bool boosters = !AccountManager.Instance.ValidCheckTutorial(Step.BoosterItem, false);
        if (m_ConsumItem is not null)
        {
            m_ConsumItem.SceneObject.SetActive(boosters);
            if (boosters)
                m_ConsumItem.OnInConsumItem();
        }
        m_tutorialRoutine = null;
        yield break;
    }
}
