using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Drawing;
using Runtime.Ui.Widgets;

namespace Game.Ui;

// Pictures that icon requests deliver, put on sprites.
public static partial class UIUtility
{
    /// <summary>Shows a delivered picture (a texture) whole on the sprite; anything else clears it.</summary>
    public static void SetPicture(Sprite? sprite, object? picture)
    {
        if (sprite is null)
            return;
        sprite.Frame = picture is Texture texture ? new SpriteFrame(texture, new ScreenRect(0, 0, texture.Width, texture.Height), default) : null;
    }
}
