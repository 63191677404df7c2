/*
 * Scales the sprite's current height by the screen's ratio over the reference as the object is
 * created; the result overwrites the height it was computed from, so each further call scales it
 * again.
 */
using System.Numerics;
using Game.Core.Singletons;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Resizers;

/// <summary>Stretches its sprite's height with the screen's shape, once when it wakes.</summary>
public sealed class SpriteResizer : MonoBehaviourObject
{
    public Sprite? uiSprite;

    /// <summary>
    /// At ratio 2 a height of 100 becomes 133.
    /// </summary>
    public static float HeightFor(float height, float ratio) => MathF.Truncate(ratio / ScreenRatio.Reference * height);

    protected override void OnCreate() => UpdateResize();

    public void UpdateResize()
    {
        uiSprite ??= SceneObject.GetComponent<Sprite>();
        var (width, height) = ScreenRatio.Size;
        if (uiSprite is null || width <= 0 || height <= 0)
            return;
        uiSprite.Size = new Vector2(uiSprite.Size.X, HeightFor(uiSprite.Size.Y, ScreenRatio.Of(width, height)));
    }
}
