using System.Numerics;
using Game.Core;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Equipment.Licence;

/// <summary>The up and down marks of a rolled licence value: the plain arrow turned up or down, in the value's colour.</summary>
public static class LicenceMarks
{
    public static SceneObject Up(Transform parent, Vector2 anchor, Vector2 offset, float size) =>
        Make(parent, "Up", CommonDefine.COLOR_LICENCE_VALUE_UP, 90f, anchor, offset, size);

    public static SceneObject Down(Transform parent, Vector2 anchor, Vector2 offset, float size) =>
        Make(parent, "Down", CommonDefine.COLOR_LICENCE_VALUE_DOWN, -90f, anchor, offset, size);

    private static SceneObject Make(Transform parent, string name, Runtime.Rendering.Colour colour, float rotation, Vector2 anchor, Vector2 offset, float size)
    {
        var mark = EquipPieces.Mark(parent, name, GameIcons.Back, colour, anchor, offset, size);
        mark.GetComponent<Sprite>()!.Rotation = rotation;
        return mark;
    }
}
