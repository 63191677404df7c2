using System.Numerics;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Window.Tests;

/// <summary>A widget showing part of a camera's picture shows that part, not another: render targets are stored upside down.</summary>
[Collection(WindowCollection.Name)]
public class RenderTargetCropWindowTests
{
    [WindowFact]
    public void A_crop_of_a_render_target_shows_the_rows_it_names_counted_from_the_top()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(640, 360, "Archery Hunt crop"), clock);
        // A picture that is plain green but for a red block in its top quarter.
        var target = new RenderTexture(256, 256, "crop");
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.TargetTexture, camera.FieldOfView, camera.ClearColour) = (target, 60f, new Colour(0, 1, 0, 1));
        camera.Transform.Position = Vector3.Zero;
        camera.Transform.LookAt(new Vector3(0, 0, 10));
        var block = new SceneObject("Block");
        block.AddComponent<PrimitiveRenderer>().Colour = new Colour(1, 0, 0, 1);
        // At 10 m a 60-degree view is 11.5 m tall: 4.3 m up lies in its top quarter.
        block.Transform.Position = new Vector3(0, 4.3f, 10);
        block.Transform.LocalScale = new Vector3(3f, 1f, 1f);

        var screen = new SceneObject("Screen").AddComponent<Panel>();
        var picture = new SceneObject("Picture");
        picture.Transform.SetParent(screen.Transform, keepWorld: false);
        var shown = picture.AddComponent<TextureWidget>().Stretch();
        (shown.Texture, shown.UvRect) = (target.Texture, new ScreenRect(0, 0, 1, 0.25f));

        // Plain pictures on purpose, so saved without the check that a frame is no blank.
        WindowFrames.Run(host, clock, 3);
        Assert.True(host.Backend.SaveScreenshot(Screenshots.PathOf("crop-top.png")));
        shown.UvRect = new ScreenRect(0, 0.5f, 1, 0.25f);
        WindowFrames.Run(host, clock, 3);
        Assert.True(host.Backend.SaveScreenshot(Screenshots.PathOf("crop-below-middle.png")));

        var top = ImageInspector.Inspect(Screenshots.PathOf("crop-top.png"), stopAt: 100);
        var below = ImageInspector.Inspect(Screenshots.PathOf("crop-below-middle.png"), stopAt: 100);
        Assert.True(top!.Value.DistinctColours > 1, "the top quarter shows the block");
        Assert.Equal(1, below!.Value.DistinctColours);
    }
}
