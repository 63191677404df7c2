/*
 * Draws one textured widget in a headless game and reads the resulting draw command to see whether
 * a mask came with it. The binder is given a property name and a texture: under "_Alpha" the
 * texture must arrive as the command's mask, under "_Detail" the mask must be null.
 */
using System.Numerics;
using Game.Ui.Display;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Drawing;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>The sub-texture binder hands its texture to the widget's alpha mask, and a name the widget lacks binds nothing.</summary>
[Collection(GameState.Name)]
public sealed class SubTextureTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("_Alpha", true)]
    [InlineData("_Detail", false)]
    public void TheMaskIsDrawnWithThePictureOnlyUnderItsOwnName(string property, bool masked)
    {
        byte[] png = Runtime.Assets.BuiltinResources.LoadBytes("icons/animal_whitetaildeer.png")!;
        Texture picture = m_game.Backend.CreateTexture(png, "picture")!;
        // Made from the same bytes but a separate object, so picture and mask can be told apart by
        // reference.
        Texture mask = m_game.Backend.CreateTexture(png, "mask")!;
        var root = new SceneObject("Screen").AddComponent<Panel>();
        var holder = UiFactory.Child(root.Transform, "Portrait");
        // Kept inactive until the widget and binder are filled in, so that both are switched on
        // with their values already set.
        holder.SetActive(false);
        var widget = holder.AddComponent<TextureWidget>();
        widget.Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(100, 100));
        widget.Texture = picture;
        var binder = holder.AddComponent<UITextureSubTexture>();
        (binder.propertyName, binder.subTexture) = (property, mask);
        holder.SetActive(true);

        m_game.Step();

        // Single also requires that the picture is drawn exactly once.
        UiDrawCommand drawn = m_game.Host.LastDrawList.Ui.Commands.ToArray().Single(c => c.Texture == picture);
        Assert.Equal(masked ? mask : null, drawn.Mask);
    }
}
