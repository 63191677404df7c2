namespace Runtime.Ui.Layout;

/// <summary>
/// How a stack shares its length among its children: pure arithmetic on their wanted lengths, so the rules can be
/// checked without widgets. Too little room takes length from the children that shorten themselves (in proportion to
/// the longest first); room to spare goes to the filling child, else it is left for the alignment.
/// </summary>
public static class StackLayout
{
    /// <summary>
    /// Turns wanted lengths into given ones in place and returns the length left over along the stack (negative when
    /// even the shortening children at nothing cannot make the run fit).
    /// </summary>
    public static float Share(Span<float> lengths, ReadOnlySpan<bool> shrinks, int fill, float available, float spacing)
    {
        if (lengths.Length == 0)
        {
            return float.IsFinite(available) ? available : 0;
        }

        float used = spacing * (lengths.Length - 1);
        foreach (float length in lengths)
        {
            used += length;
        }

        if (!float.IsFinite(available))
        {
            return 0;
        }

        float free = available - used;
        if (free > 0 && fill >= 0 && fill < lengths.Length)
        {
            lengths[fill] += free;
            return 0;
        }

        if (free >= -0.01f)
        {
            return free;
        }

        // The longest shortening children give first, down to a common cap, so a short neighbour (a count, a unit)
        // stays whole while a long name gives way.
        float fixedPart = used;
        float longest = 0;
        for (int i = 0; i < lengths.Length; i++)
        {
            if (shrinks[i])
            {
                fixedPart -= lengths[i];
                longest = Math.Max(longest, lengths[i]);
            }
        }

        if (longest <= 0)
        {
            return free;
        }

        float room = available - fixedPart;
        float cap = 0;
        if (room > 0)
        {
            float low = 0;
            float high = longest;
            for (int step = 0; step < 32; step++)
            {
                float mid = (low + high) / 2;
                if (Capped(lengths, shrinks, mid) > room)
                {
                    high = mid;
                }
                else
                {
                    low = mid;
                }
            }

            cap = low;
        }

        for (int i = 0; i < lengths.Length; i++)
        {
            if (shrinks[i])
            {
                lengths[i] = Math.Min(lengths[i], cap);
            }
        }

        return available - fixedPart - Capped(lengths, shrinks, float.PositiveInfinity);
    }

    private static float Capped(ReadOnlySpan<float> lengths, ReadOnlySpan<bool> shrinks, float cap)
    {
        float total = 0;
        for (int i = 0; i < lengths.Length; i++)
        {
            if (shrinks[i])
            {
                total += Math.Min(lengths[i], cap);
            }
        }

        return total;
    }

    /// <summary>The length a run of children covers with the spacing between them.</summary>
    public static float Extent(ReadOnlySpan<float> lengths, float spacing)
    {
        if (lengths.Length == 0)
        {
            return 0;
        }

        float total = spacing * (lengths.Length - 1);
        foreach (float length in lengths)
        {
            total += length;
        }

        return total;
    }
}
