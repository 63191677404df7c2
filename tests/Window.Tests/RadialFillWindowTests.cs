/*
 * Draws one picture twice in the same window, first as a plain stretched sprite and then with a
 * radial fill, and measures how much the two saved screenshots differ. Host, scene and stepped
 * clock stay the same between the shots, so the fill mode is the only thing the test changes.
 */
using Runtime.Assets;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Drawing;
using Runtime.Ui.Widgets;

namespace Window.Tests;

/// <summary>A picture filled as a pie shows the picture itself, drawn among the interface's batched quads.</summary>
[Collection(WindowCollection.Name)]
public class RadialFillWindowTests
{
    [WindowFact]
    public void A_full_pie_of_a_picture_looks_like_the_whole_picture()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(320, 320, "Archery Hunt pie"), clock);
        Texture picture = host.Backend.CreateTexture(BuiltinResources.LoadBytes("icons/animal_whitetaildeer.png")!, "pie")!;
        var screen = new SceneObject("Screen").AddComponent<Panel>();
        // A flat box before the pie, so that the pie follows quads in the same frame.
        var ground = new SceneObject("Ground");
        ground.Transform.SetParent(screen.Transform, keepWorld: false);
        ground.AddComponent<Sprite>().Stretch().Colour = new Colour(0.1f, 0.2f, 0.5f, 1);
        var shown = new SceneObject("Picture");
        shown.Transform.SetParent(screen.Transform, keepWorld: false);
        var sprite = shown.AddComponent<Sprite>().Stretch(40, 40, 40, 40);
        sprite.Frame = new SpriteFrame(picture, new ScreenRect(0, 0, picture.Width, picture.Height), default);

        WindowFrames.Run(host, clock, 3);
        string whole = Screenshots.PathOf("pie-whole.png");
        Assert.True(host.Backend.SaveScreenshot(whole));
        // No fill amount is set here, so the test relies on the sprite's initial amount being a
        // full circle.
        sprite.Fill = SpriteFill.Radial;
        WindowFrames.Run(host, clock, 3);
        string pie = Screenshots.PathOf("pie-full.png");
        Assert.True(host.Backend.SaveScreenshot(pie));

        double? differing = ImageInspector.ShareDiffering(whole, pie, tolerance: 24);
        Assert.NotNull(differing);
        // A small share may differ, as at the pie's edges: in a 320 by 320 shot, 0.02 is 2048 of
        // 102400 pixels.
        Assert.InRange(differing.Value, 0, 0.02);
    }
}
