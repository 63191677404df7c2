/*
 * Registers a builder for the opening scene and loads that scene, which is assembled entirely in
 * code. The builder makes a camera, a ground plane, a target and a title label, with every
 * position and colour fixed here.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;

/// <summary>Starts the game once the host is running: registers the scenes and loads the first one.</summary>
public static class GameEntry
{
    /// <summary>The scene the app opens with.</summary>
    public const string FirstScene = "Main";

    public static void Boot()
    {
        // The name must be registered before Load, which is given only the name.
        Scenes.Register(FirstScene, BuildMain);
        Scenes.Load(FirstScene);
    }

    private static void BuildMain(SceneHandle? scene)
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 4, -10);
        // Position is set first, because the viewing direction depends on where the camera stands.
        camera.Transform.LookAt(new Vector3(0, 0.5f, 0));
        camera.AddComponent<Camera>().ClearColour = new Colour(0.45f, 0.65f, 0.85f);

        var ground = new SceneObject("Ground");
        ground.AddComponent<PrimitiveRenderer>().Shape = PrimitiveShape.Plane;
        ground.GetComponent<PrimitiveRenderer>()!.Colour = new Colour(0.30f, 0.55f, 0.25f);
        ground.Transform.LocalScale = new Vector3(3, 1, 3);

        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0, 1, 4);
        target.Transform.LocalScale = new Vector3(1.5f, 2, 0.3f);
        var targetLook = target.AddComponent<PrimitiveRenderer>();
        // Only the colour is set, so the target keeps the renderer's default shape, unlike the
        // ground.
        targetLook.Colour = new Colour(0.85f, 0.2f, 0.15f);

        var title = new SceneObject("Title").AddComponent<Label>();
        title.Text = "Archery Hunt";
        title.FontSize = 48;
        title.Anchor = Runtime.Rendering.TextAnchor.Top;
        title.Position = new Vector2(640, 24);
    }
}
