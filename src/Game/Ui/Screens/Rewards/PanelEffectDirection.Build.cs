/*
 * Builds the hidden overlay and the visuals its flights use. Coin, cash and item each get a model
 * that is copied as the pools grow, while the experience star and the chest go into a list and fly
 * themselves. Base makes each model and gives it its own factory, so a copy is assembled by the
 * same steps. The screen leaves Build inactive, and a Show call wakes it.
 */
using System.Numerics;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using EffectType = Game.Core.CommonDefine.EffectDirectionType;

namespace Game.Ui.Screens.Rewards;

// The overlay's template: one base visual per kind of flight, placed by screen points (top-left origin).
public sealed partial class PanelEffectDirection
{
    private const float CurrencySize = 40f;
    private const float ItemSize = 56f;
    private const float ArrivalSeconds = 0.35f;

    public static PanelEffectDirection Build()
    {
        var screen = UiFactory.Screen<PanelEffectDirection>(TemplateDepth);
        screen.IntroAnimation = null;
        screen.OutroAnimation = null;
        screen.m_Panel = screen.SceneObject.GetComponent<Panel>();
        // The resting depth: HideEffect goes back to it, and SetTarget adds it to the depth of the
        // target's screen.
        screen.m_OriPanelDepth = screen.m_Panel?.Depth ?? TemplateDepth;
        var root = screen.Transform;
        screen.m_baseCoinEffect = Base(root, EffectType.Coin, GameIcons.Coin, CurrencySize, UiTheme.Coin, false);
        screen.m_baseCashEffect = Base(root, EffectType.Cash, GameIcons.Cash, CurrencySize, UiTheme.Cash, false);
        screen.m_baseItemEffect = Base(root, EffectType.ItemIcon, GameIcons.Gift, ItemSize, UiTheme.TextPrimary, true);
        screen.m_listEffectDirections.Add(Base(root, EffectType.Exp, "experience", ItemSize, UiTheme.Experience, false));
        screen.m_listEffectDirections.Add(Base(root, EffectType.VictroyChest, GameIcons.Chest, 96f, UiTheme.Accent, false));
        foreach (var single in screen.m_listEffectDirections)
            single.Init();
        screen.SceneObject.SetActive(false);
        return screen;
    }

    // A base and the builder its copies come from: the moving icon (with a picture for item flights) and a ring on arrival.
    private static EffectDirectionInfo Base(Transform root, EffectType type, string icon, float size, Colour ring, bool withPicture)
    {
        // Captures the arguments of Base, so each call yields new widgets with the same type,
        // icon, size and ring.
        EffectDirectionInfo Make()
        {
            var move = UiFactory.Icon(root, type + "Move", icon, size).Place(UiAnchor.TopLeft, UiAnchor.Centre, Vector2.Zero, new Vector2(size));
            move.Depth = UiTheme.ContentDepth + 4;
            TextureWidget? picture = null;
            if (withPicture)
            {
                // The mover of an item becomes a plain disc behind the picture: at size 56 its
                // radius is 28, and the inset of 6 leaves 44 by 44 for the texture OnCompleteIcon
                // sets later.
                move.SpriteName = null;
                move.Colour = UiTheme.SurfaceRaised.WithAlpha(0.9f);
                move.CornerRadius = size / 2;
                picture = UiFactory.Add<TextureWidget>(move.Transform, "Icon").Stretch(6, 6, 6, 6);
                picture.Depth = UiTheme.ContentDepth + 5;
            }
            // The side is 1.2 times the size and the radius 0.6 times, half the side, so the shape
            // is round: 48 wide with radius 24 for a coin of 40.
            var end = UiFactory.Add<Sprite>(root, type + "End").Place(UiAnchor.TopLeft, UiAnchor.Centre, Vector2.Zero, new Vector2(size * 1.2f));
            end.Colour = ring.WithAlpha(0.5f);
            end.CornerRadius = size * 0.6f;
            end.Depth = UiTheme.ContentDepth + 3;
            return new EffectDirectionInfo { EffectType = type, EffectMove = move, EffectEnd = end, TexIcon = picture, EffectEndTime = ArrivalSeconds };
        }
        var model = Make();
        model.Builder = Make;
        return model;
    }
}
