using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match;

/// <summary>
/// A row of stars: whole stars shown or hidden for a count (score stars), or filled in halves and parts for a
/// fractional count (fur stars, half a star per rank).
/// </summary>
public sealed class UIStarPoint : Behaviour
{
    /// <summary>The stars in order; stars with a horizontal fill take fractions.</summary>
    public List<Sprite> m_listStarts = new();

    /// <summary>Lays the whole stars out again after a change; may be absent.</summary>
    public Grid? m_Grid;

    /// <summary>Star i shows when i is below the count.</summary>
    public void SetActiveStarts(int count)
    {
        for (int i = 0; i < m_listStarts.Count; i++)
            GameObjectUtility.SafeSetActive(m_listStarts[i]?.SceneObject, i < count);
        m_Grid?.Reposition();
    }

    /// <summary>Each filled star takes min(count − i, 1), hidden at 0 or less; stars without a fill are left alone.</summary>
    public void SetActiveStarts(float count)
    {
        for (int i = 0; i < m_listStarts.Count; i++)
        {
            var star = m_listStarts[i];
            if (star is null || star.Fill == SpriteFill.Full)
                continue;
            float rest = count - i;
            if (rest <= 0)
            {
                star.FillAmount = 0;
                star.SceneObject.SetActive(false);
            }
            else
            {
                star.FillAmount = Math.Min(rest, 1f);
                star.SceneObject.SetActive(true);
            }
        }
    }

    /// <summary>
    /// A row of <paramref name="count"/> stars, each over a dim empty star; <paramref name="filled"/> stars take
    /// fractions from the left.
    /// </summary>
    public static UIStarPoint Build(Transform parent, string name, int count, float size, bool filled, Vector2 anchor, Vector2 position)
    {
        float gap = size * 0.12f;
        var row = UiFactory.Add<Widget>(parent, name).Place(anchor, position, new Vector2(count * size + (count - 1) * gap, size));
        var stars = row.SceneObject.AddComponent<UIStarPoint>();
        for (int i = 0; i < count; i++)
        {
            var slot = UiFactory.Add<Widget>(row.Transform, "Slot" + i).Place(UiAnchor.Left, new Vector2(i * (size + gap), 0), new Vector2(size));
            var empty = UiFactory.Icon(slot.Transform, "Empty", "star_empty", size);
            empty.Alpha = 0.55f;
            var star = UiFactory.Icon(slot.Transform, "Star", "star", size);
            star.Depth = UiTheme.ContentDepth + 2;
            star.Fill = filled ? SpriteFill.Horizontal : SpriteFill.Full;
            // The fraction shows the picture's left part, so the star must fill its box exactly.
            star.PreserveAspect = !filled;
            stars.m_listStarts.Add(star);
        }
        return stars;
    }
}
