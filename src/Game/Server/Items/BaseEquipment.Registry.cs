namespace Game.Server.Items;

// The registry of every live item, so that a reload of the reference data reaches every item.
public abstract partial class BaseEquipment
{
    private const int FirstPruneAt = 64;

    // Weak entries: the registry never keeps an item alive. Dead entries are dropped on the main thread, when the
    // list has grown to twice its live size and before every refresh; no finalizer touches the list from another thread.
    private static readonly List<WeakReference<BaseEquipment>> m_listAllEquip = new();
    private static int s_pruneAt = FirstPruneAt;

    /// <summary>Entries in the registry, dead ones not yet dropped included.</summary>
    internal static int RegisteredCount => m_listAllEquip.Count;

    private static void Register(BaseEquipment item)
    {
        if (m_listAllEquip.Count >= s_pruneAt)
        {
            RemoveWeakReference(null);
            s_pruneAt = Math.Max(FirstPruneAt, m_listAllEquip.Count * 2);
        }
        m_listAllEquip.Add(new WeakReference<BaseEquipment>(item));
    }

    /// <summary>Every live item looks its reference rows up again, in creation order.</summary>
    public static void RefreshEquipmentData()
    {
        RemoveWeakReference(null);
        // A refresh never creates items, but walk by index so that one that did would not break the walk.
        for (int i = 0; i < m_listAllEquip.Count; i++)
            if (m_listAllEquip[i].TryGetTarget(out var item))
                item.RefreshRefData();
    }

    /// <summary>Takes the item out of the registry, for a holder that drops it for good.</summary>
    public void Unregister() => RemoveWeakReference(this);

    /// <summary>Empties the registry; the request layer calls it at the end of the run.</summary>
    public static void ClearWeakReference()
    {
        m_listAllEquip.Clear();
        s_pruneAt = FirstPruneAt;
    }

    private static void RemoveWeakReference(BaseEquipment? target)
    {
        // One compacting pass in creation order keeps the survivors' order and costs linear time.
        int kept = 0;
        for (int i = 0; i < m_listAllEquip.Count; i++)
        {
            var entry = m_listAllEquip[i];
            if (entry.TryGetTarget(out var item) && !(target is not null && ReferenceEquals(item, target)))
                m_listAllEquip[kept++] = entry;
        }
        m_listAllEquip.RemoveRange(kept, m_listAllEquip.Count - kept);
    }
}
