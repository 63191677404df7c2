using System.Numerics;
using Game.Field.Cameras;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Core.Boot;

/// <summary>The hunting ground seen behind the title and the lobby, and the camera that looks at it.</summary>
public static class TitleBackdrop
{
    private const float FarClip = 300f;

    /// <summary>
    /// Builds the ground and gives its camera: the camera manager's main camera, at the title's view until the lobby
    /// moves the manager to its own.
    /// </summary>
    public static Camera Build()
    {
        var cameras = CameraRig.Build();
        var view = cameras.Transform;
        view.Position = new Vector3(0f, 2.2f, -9f);
        view.LookAt(new Vector3(0f, 3f, 6f));
        var camera = cameras.m_Camera!;
        camera.ClearColour = new Colour(0.55f, 0.68f, 0.82f);
        (camera.FieldOfView, camera.FarClip, camera.ClearsToSky) = (55f, FarClip, true);
        camera.SceneObject.AddComponent<TitleGroundPresence>();
        return camera;
    }

    /// <summary>Without the shipped ground, a plain meadow keeps the screens off an empty sky.</summary>
    public static void Meadow(SceneObject root)
    {
        var meadow = new SceneObject("Meadow");
        meadow.Transform.SetParent(root.Transform, keepWorld: false);
        meadow.Transform.Position = new Vector3(0f, 0f, 10f);
        meadow.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        var renderer = meadow.AddComponent<PrimitiveRenderer>();
        renderer.Shape = PrimitiveShape.Plane;
        renderer.Colour = new Colour(0.33f, 0.52f, 0.24f);
    }
}
