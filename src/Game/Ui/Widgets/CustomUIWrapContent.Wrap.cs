using System.Numerics;
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Ui.Widgets;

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

    // Along the axis the row's centre goes to its place; across it only in a grid, otherwise the row keeps its own.
    private void Apply(int index)
    {
        var row = mChildren[index];
        var place = mPlaces[index];
        var origin = Origin();
        int along = mHorizontal ? 0 : 1, across = 1 - along;
        var anchorMin = row.AnchorMin;
        var anchorMax = row.AnchorMax;
        var pivot = row.Pivot;
        var position = row.Position;
        // Places count y up, the content y down.
        var onContent = new Vector2(origin.X + place.X, origin.Y - place.Y);
        anchorMin[along] = anchorMax[along] = 0f;
        pivot[along] = 0.5f;
        position[along] = onContent[along];
        if (Layout.IsGrid)
        {
            anchorMin[across] = anchorMax[across] = Layout.CentredAcross ? 0.5f : 0f;
            pivot[across] = 0.5f;
            position[across] = onContent[across];
        }
        row.AnchorMin = anchorMin;
        row.AnchorMax = anchorMax;
        row.Pivot = pivot;
        row.Position = position;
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
