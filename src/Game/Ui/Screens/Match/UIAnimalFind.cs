/*
 * Keeps a pool of arrow marks in a grid and shows as many as the caller asks for. Build makes the
 * object with one hidden mark, which serves as the pattern for the rest. SetVisibleCount adds
 * marks when the pool is too short and hides the surplus otherwise, so the list grows but never
 * shrinks. SetActive and SetVisibleCount share m_VisibleCount, which must match the marks on show
 * because an equal count is skipped.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match;

/// <summary>An edge indicator: as many arrow marks as animals lie beyond that edge of the view.</summary>
public sealed class UIAnimalFind : MonoBehaviourObject
{
    public Grid? m_Grid;
    public List<Sprite> m_listDirection = new();
    public int m_VisibleCount;

    /// <summary>Shows the first <paramref name="count"/> marks, making missing ones like the first.</summary>
    public void SetVisibleCount(int count)
    {
        if (!_activeSelf)
            base.SetActive(true);
        if (count == m_VisibleCount || m_listDirection.Count == 0 || m_Grid is null)
            return;
        // With three marks listed and a count of 1, this hides indices 1 and 2; with a count of 5
        // it does nothing and the next loop makes indices 3 and 4. The count must not be negative,
        // as it is used as an index here.
        for (int i = count; i < m_listDirection.Count; i++)
            HideDirection(i);
        var first = m_listDirection[0];
        for (int i = 0; i < count; i++)
        {
            if (i >= m_listDirection.Count)
            {
                var mark = UiFactory.Icon(m_Grid.Transform, "Mark" + i, first.SpriteName ?? "back", first.Size.X);
                mark.Rotation = first.Rotation;
                mark.Colour = first.Colour;
                m_listDirection.Add(mark);
            }
            m_listDirection[i].SceneObject.SetActive(true);
        }
        m_VisibleCount = count;
        m_Grid.Reposition();
    }

    private void HideDirection(int index) => m_listDirection[index].SceneObject.SetActive(false);

    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (state)
            return;
        for (int i = 0; i < m_listDirection.Count; i++)
            HideDirection(i);
        // Without this reset, asking for the same count after hiding would return early and leave
        // the marks hidden.
        m_VisibleCount = 0;
    }

    /// <summary>An indicator at one edge whose arrows point off that edge.</summary>
    public static UIAnimalFind Build(Transform parent, string name, bool isLeft)
    {
        var root = UiFactory.Add<Widget>(parent, name).Place(isLeft ? UiAnchor.Left : UiAnchor.Right, new Vector2(isLeft ? 24 : -24, -20), new Vector2(56, 220));
        var grid = root.SceneObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(56, 44);
        grid.PerLine = 1;
        var find = root.SceneObject.AddComponent<UIAnimalFind>();
        find.m_Grid = grid;
        var mark = UiFactory.Icon(root.Transform, "Mark0", "back", 44);
        mark.Colour = UiTheme.Accent;
        mark.Rotation = isLeft ? 0 : 180;
        find.m_listDirection.Add(mark);
        // Hidden to agree with the starting m_VisibleCount of 0.
        mark.SceneObject.SetActive(false);
        return find;
    }
}
