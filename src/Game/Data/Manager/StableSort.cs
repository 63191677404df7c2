namespace Game.Data.Manager;

/// <summary>Sorts a list in place by one integer key, keeping rows with equal keys in their existing order.</summary>
internal static class StableSort
{
    private const int InsertionLimit = 16;

    public static void ByKey<T>(List<T> list, Func<T, int> key)
    {
        int count = list.Count;
        if (count < 2 || IsSorted(list, key))
            return;
        if (count <= InsertionLimit)
        {
            Insertion(list, key);
            return;
        }
        // The key in the high half and the position in the low half: equal keys fall back to the old order.
        var order = new long[count];
        for (int i = 0; i < count; i++)
            order[i] = ((long)key(list[i]) << 32) | (uint)i;
        Array.Sort(order);
        var items = list.ToArray();
        for (int i = 0; i < count; i++)
            list[i] = items[(int)(order[i] & 0xFFFF_FFFF)];
    }

    private static bool IsSorted<T>(List<T> list, Func<T, int> key)
    {
        int previous = key(list[0]);
        for (int i = 1; i < list.Count; i++)
        {
            int current = key(list[i]);
            if (current < previous)
                return false;
            previous = current;
        }
        return true;
    }

    private static void Insertion<T>(List<T> list, Func<T, int> key)
    {
        for (int i = 1; i < list.Count; i++)
        {
            T item = list[i];
            int itemKey = key(item);
            int j = i - 1;
            while (j >= 0 && key(list[j]) > itemKey)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
