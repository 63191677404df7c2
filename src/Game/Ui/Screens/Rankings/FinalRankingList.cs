/*
 * Shows an ended ranking as a recycling list with the player's own row pinned. Show stores the
 * records, finds the player by PID, pins that row and resets the list; Bind then fills a row
 * object whenever the list assigns it an index. Both rely on m_records, which therefore has to be
 * set before the list is reset.
 */
using System.Numerics;
using Game.Server.Account;
using Game.Ui.Screens.Quests;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings;

/// <summary>
/// The final list of an ended ranking: its rows on the recycling list, centred on the player's own row, which is
/// pinned at the list's edge while it scrolls out of view.
/// </summary>
public sealed class FinalRankingList
{
    /// <summary>
    /// Maps each row's scene object to its item, because the list hands Bind the scene object. The
    /// row factory in the constructor adds the entries.
    /// </summary>
    private readonly Dictionary<SceneObject, UIObjectEventQuestRankingItem> m_items = new();
    private List<CPrevSeasonRankingRecordInfo>? m_records;

    public FinalRankingList(Transform parent, float width, float height)
    {
        List = new RankingList(parent, "List", Vector2.Zero, new Vector2(width, height), (int)RankingLook.RowHeight,
            (row, name) =>
            {
                var item = UIObjectEventQuestRankingItem.Build(row, name, width);
                m_items[item.SceneObject] = item;
                return item.SceneObject.GetComponent<Widget>()!;
            });
        List.Wrap.onInitializeItem = Bind;
        MyItem = UIObjectEventQuestRankingItem.Build(List.Pinned.Transform, "My", width);
    }

    public RankingList List { get; }
    public UIObjectEventQuestRankingItem MyItem { get; }
    public IEnumerable<UIObjectEventQuestRankingItem> Items => m_items.Values;
    public int RowCount => m_records?.Count ?? 0;
    /// <summary>
    /// Index of the pinned row as the list's pin holds it, not the player's rank.
    /// </summary>
    public int MyPosition => List.Fixed.TargetIndex;

    /// <summary>Shows the records; the player's own record comes back, or null when the player is not among them.</summary>
    public CPrevSeasonRankingRecordInfo? Show(List<CPrevSeasonRankingRecordInfo>? records)
    {
        if (records is not { Count: > 0 })
        {
            m_records = null;
            List.Wrap.ResetContents(0, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
            List.Fixed.Clear();
            return null;
        }
        m_records = records;
        // The position is the index in the given list, so the records must already be in display
        // order; they are not sorted here. Null entries are skipped.
        int mine = records.FindIndex(r => r is not null && AccountManager.Instance.IsMyPidCheck(r.PID));
        if (mine < 0)
            List.Fixed.Clear();
        else
        {
            List.Fixed.Activate(mine);
            MyItem.SetData(records[mine], true);
        }
        // When the player is absent, mine is -1 and the list starts at row 0.
        List.Wrap.ResetContents(records.Count, Math.Max(0, mine), WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        return mine < 0 ? null : records[mine];
    }

    public void Clear()
    {
        foreach (var item in m_items.Values)
            item.Clear();
        MyItem.Clear();
        List.Fixed.Clear();
        // Without records Bind returns early and RowCount is 0. The row objects stay in m_items
        // for the next Show.
        m_records = null;
    }

    private void Bind(SceneObject row, int wrapIndex, int realIndex)
    {
        if (!m_items.TryGetValue(row, out var item) || m_records is null || realIndex < 0 || realIndex >= m_records.Count)
            return;
        var record = m_records[realIndex];
        // A null record still reaches SetData, but it is not marked as the player's.
        item.SetData(record, record is not null && AccountManager.Instance.IsMyPidCheck(record.PID));
    }
}
