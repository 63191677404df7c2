using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings;

/// <summary>The ranking screens' row backgrounds: light cards, so the rank colours read on them.</summary>
public static class RankingLook
{
    public static readonly Colour Gold = new(0.96f, 0.84f, 0.49f, 1f);
    public static readonly Colour Silver = new(0.85f, 0.88f, 0.91f, 1f);
    public static readonly Colour Bronze = new(0.91f, 0.73f, 0.57f, 1f);
    public static readonly Colour Plain = new(0.91f, 0.89f, 0.83f, 1f);
    public static readonly Colour Mine = new(0.60f, 0.87f, 0.84f, 1f);

    /// <summary>Text on a row card.</summary>
    public static readonly Colour Ink = new(0.17f, 0.11f, 0.02f, 1f);
    public static readonly Colour InkMuted = new(0.33f, 0.29f, 0.22f, 1f);

    public const float RowHeight = 64f;

    /// <summary>
    /// A row's background card in one of the colours above, inset from the row's top and bottom and drawn
    /// <paramref name="depthBelowContent"/> under its content.
    /// </summary>
    public static SceneObject Card(Transform parent, string name, Colour colour, float inset = 2, int depthBelowContent = 1, bool ignoreLayout = true)
    {
        Sprite card = UiFactory.Fill(parent, name, colour, UiTheme.RadiusM).Stretch(0, inset, 0, inset);
        card.Depth = UiTheme.ContentDepth - depthBelowContent;
        card.IgnoreLayout = ignoreLayout;
        return card.SceneObject;
    }
}
