using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Quests;
using Game.Ui.Widgets;
using Runtime.Scene;

namespace Game.Ui.Screens.Quests;

// The tier list on the recycling list: rows are bound by table index as they scroll into view, the list opens on
// the first claimable tier, and the shortcut strip previews the next shortcut tier below the rows in view.
public sealed partial class PanelPopupQuest
{
    private int m_rowCount = -1;

    private void RefreshRows(bool isServer, IReadOnlyList<byte>? list)
    {
        int count = DataManager.Instance.GetHuntingPassCount();
        if (count != m_rowCount)
            m_isForceRefrehs = true;
        if (m_isForceRefrehs || !isServer)
        {
            Rebuild(count);
            return;
        }
        if (list is { Count: > 0 })
        {
            foreach (byte id in list)
                RowOf(id)?.RefreshSlot();
            return;
        }
        foreach (var slot in m_listQuestPassSlots)
            if (slot.SceneObject.ActiveSelf)
                slot.RefreshSlot();
    }

    private void Rebuild(int count)
    {
        if (m_gridQuestPass is null)
            return;
        m_rowCount = count;
        m_MaxHeightHuntingPass = count * m_gridQuestPass.itemSize;
        int index = IndexOfTier(QuestManager.Instance.GetHuntingPassTierPos());
        m_gridQuestPass.ResetContents(count, Math.Max(0, index), WrapContentMoveTypes.Center, () => SetShotCutTier());
    }

    private void OnInitializeTier(SceneObject row, int wrapIndex, int realIndex)
    {
        var slot = m_listQuestPassSlots.Find(s => s.SceneObject == row);
        if (slot is null)
            return;
        if (realIndex < 0 || realIndex >= m_rowCount)
        {
            slot.m_RefHuntingPass = null;
            return;
        }
        slot.SetSlotData(realIndex);
    }

    private static int IndexOfTier(byte tierID)
    {
        var data = DataManager.Instance;
        int count = data.GetHuntingPassCount();
        for (int i = 0; i < count; i++)
            if (data.GetHuntingPassRefIndex(i)?.ID == tierID)
                return i;
        return -1;
    }

    /// <summary>Scrolls the list so the tier sits in the middle: at once with force, else springing there.</summary>
    public void MoveShotCut(byte tierID, bool isForce)
    {
        if (m_scvQuestPass is null || m_panelQuestPass is null || m_gridQuestPass is null)
            return;
        int index = IndexOfTier(tierID);
        if (index < 0)
            return;
        if (isForce)
            m_gridQuestPass.ResetContents(m_rowCount, index, WrapContentMoveTypes.Center, () => SetShotCutTier());
        else
            m_gridQuestPass.StartScrollMoveSpring(index, WrapContentMoveTypes.Center, () => SetShotCutTier());
    }

    /// <summary>The highest tier whose row shows in the view, 0 when none does.</summary>
    public byte LastVisibleTier()
    {
        if (m_scvQuestPass is null || m_gridQuestPass is null || m_rowCount <= 0)
            return 0;
        float size = m_gridQuestPass.itemSize;
        float bottom = m_scvQuestPass.ScrollPosition.Y + m_scvQuestPass.ViewSize.Y;
        int last = Math.Min(m_rowCount - 1, (int)Math.Ceiling(bottom / size) - 1);
        return last < 0 ? (byte)0 : DataManager.Instance.GetHuntingPassRefIndex(last)?.ID ?? 0;
    }

    /// <summary>Shows the next shortcut tier beyond the rows in view, or hides the strip when none lies beyond.</summary>
    public void SetShotCutTier()
    {
        if (m_panelQuestPass is null || m_ShortCutInfo is null || m_rowCount <= 0 || !GameObjectUtility.IsSafeActvie(m_objQuestPass))
            return;
        byte last = LastVisibleTier();
        if (last == 0)
        {
            m_ShortCutInfo.SetActive(false);
            return;
        }
        m_ShortCutInfo.SetSlotData(DataManager.Instance.GetHuntingPassShortcut(last));
    }
}
