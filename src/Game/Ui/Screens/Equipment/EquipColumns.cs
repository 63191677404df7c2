using System.Numerics;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// The frame of the equipment screens built in three columns: their cards stand under the top bar (and under a band
/// of tabs or stages where the screen has one), the list on the left, the wide middle and the right column.
/// </summary>
public sealed class EquipColumns(float bandHeight, float leftWidth, float rightWidth)
{
    public float Top => 96f;
    public float Margin => 24f;
    public float ContentTop => Top + bandHeight + UiTheme.SpaceS;
    public float ContentHeight => 720 - ContentTop - Margin;
    public float LeftWidth { get; } = leftWidth;
    public float RightWidth { get; } = rightWidth;
    public float MiddleLeft => Margin + LeftWidth + UiTheme.SpaceM;
    public float MiddleWidth => 1280 - 2 * Margin - LeftWidth - RightWidth - 2 * UiTheme.SpaceM;
    public float RightLeft => 1280 - Margin - RightWidth;

    /// <summary>A screen on the equipment screens' backdrop, which takes the touches that miss its cards.</summary>
    public static T Screen<T>() where T : UIPopupPanel, new()
    {
        var screen = UiFactory.Screen<T>();
        UiFactory.Fill(screen.Transform, "Backdrop", UiTheme.Background.WithAlpha(0.96f)).BlocksTouches = true;
        return screen;
    }

    /// <summary>A card of the content's full height, from the given left edge.</summary>
    public Sprite Card(Transform root, string name, float left, float width)
    {
        var card = UiFactory.Card(root, name, UiAnchor.TopLeft, new Vector2(left, ContentTop), new Vector2(width, ContentHeight));
        card.BlocksTouches = true;
        return card;
    }
}
