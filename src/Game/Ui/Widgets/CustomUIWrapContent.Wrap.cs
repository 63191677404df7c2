using System.Numerics;
using Runtime.Scene;
using Runtime.Ui;

// Laying the pool out, the wrap pass and binding. Places are kept in the list's own index space (the first item at 0,
// y up, as the index maths reads them) and turned into widget positions on the content (y down) when applied.
public sealed partial class CustomUIWrapContent
{
    // Each real index's name is made once, so binding rows while scrolling does not allocate.
    private static readonly List<string> s_Names = new();
    private static readonly Dictionary<int, string> s_OtherNames = new();

    /// <summary>Lays the pool out from <paramref name="target_start_index"/> (ignored in a grid).</summary>
    private void ResetChildPositions(int target_start_index)
    {
        var layout = Layout;
        for (int i = 0; i < mChildren.Count; i++)
        {
            mPlaces[i] = layout.ChildPosition(i, target_start_index);
            Apply(i);
        }
    }

    /// <summary>Moves the rows that left the view to its other side and binds them; every row on a first pass.</summary>
    public void WrapContent()
    {
        var layout = Layout;
        float extent = layout.Extent(mChildren.Count);
        Vector2 centre = ViewCentre();
        for (int i = 0; i < mChildren.Count; i++)
        {
            Vector2 place = mPlaces[i];
            float along = mHorizontal ? place.X - centre.X : place.Y - centre.Y;
            float shift = WrapLayout.WrapShift(along, extent);
            bool moved = false;
            if (shift != 0f)
            {
                Vector2 candidate = mHorizontal ? place + new Vector2(shift, 0f) : place + new Vector2(0f, shift);
                if (IsLoop || IsInIndexRange(layout.RealIndex(candidate, mCenterIndex)))
                {
                    mPlaces[i] = candidate;
                    Apply(i);
                    moved = true;
                }
            }
            UpdateItem(moved || mFirstTime, mChildren[i], i);
        }
        onWrappedContent?.Invoke();
    }

    private void OnMove()
    {
        WrapContent();
        onMoveItem?.Invoke();
    }

    /// <summary>Shows the row when its index is in range and, when asked, names it by its index and has the owner bind it.</summary>
    private void UpdateItem(bool isUpdate, Widget item, int index)
    {
        int realIndex = Layout.RealIndex(mPlaces[index], mCenterIndex);
        var row = item.SceneObject;
        if (!IsLoop && (realIndex < 0 || realIndex >= maxIndex))
        {
            row.SetActive(false);
            return;
        }
        if (!isUpdate)
            return;
        row.SetActive(true);
        row.Name = NameOf(realIndex);
        onInitializeItem?.Invoke(row, index, realIndex);
    }

    /// <summary>The data index a pooled row stands for now.</summary>
    public int RealIndexOf(int poolIndex) => Layout.RealIndex(mPlaces[poolIndex], mCenterIndex);

    // The view's centre in index space: the scroll offset plus half the view, less the half line the first item sits in.
    private Vector2 ViewCentre()
    {
        if (mScroll is null)
            return Vector2.Zero;
        Vector2 centre = mScroll.ScrollPosition + mScroll.ViewSize * 0.5f - Origin();
        return new Vector2(centre.X, -centre.Y);
    }

    // Where item 0's centre is on the content.
    private Vector2 Origin()
    {
        float half = itemSize * 0.5f;
        float across = Layout is { IsGrid: true, CentredAcross: false } ? otherItemSize * 0.5f : 0f;
        return mHorizontal ? new Vector2(half, across) : new Vector2(across, half);
    }

    private void Apply(int index)
    {
        var row = mChildren[index];
        var place = mPlaces[index];
        var origin = Origin();
        bool grid = Layout.IsGrid;
        float centred = Layout.CentredAcross ? 0.5f : 0f;
        if (mHorizontal)
        {
            row.AnchorMin = row.AnchorMin with { X = 0 };
            row.AnchorMax = row.AnchorMax with { X = 0 };
            row.Pivot = row.Pivot with { X = 0.5f };
            float y = row.Position.Y;
            if (grid)
            {
                row.AnchorMin = row.AnchorMin with { Y = centred };
                row.AnchorMax = row.AnchorMax with { Y = centred };
                row.Pivot = row.Pivot with { Y = 0.5f };
                y = origin.Y - place.Y;
            }
            row.Position = new Vector2(origin.X + place.X, y);
        }
        else
        {
            row.AnchorMin = row.AnchorMin with { Y = 0 };
            row.AnchorMax = row.AnchorMax with { Y = 0 };
            row.Pivot = row.Pivot with { Y = 0.5f };
            float x = row.Position.X;
            if (grid)
            {
                row.AnchorMin = row.AnchorMin with { X = centred };
                row.AnchorMax = row.AnchorMax with { X = centred };
                row.Pivot = row.Pivot with { X = 0.5f };
                x = origin.X + place.X;
            }
            row.Position = new Vector2(x, origin.Y - place.Y);
        }
    }

    private static string NameOf(int index)
    {
        if (index < 0 || index > 1 << 20)
        {
            if (!s_OtherNames.TryGetValue(index, out string? other))
                s_OtherNames[index] = other = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return other;
        }
        while (s_Names.Count <= index)
            s_Names.Add(s_Names.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return s_Names[index];
    }

    /// <summary>Makes the names of the first <paramref name="count"/> indices now, so scrolling through them allocates nothing later.</summary>
    private static void PrepareNames(int count) => NameOf(Math.Min(count, 1 << 20) - 1);
}
