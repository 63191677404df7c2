using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;

/// <summary>The hunting ground seen behind the title: a meadow with a tree line, under a dusk sky.</summary>
public static class TitleBackdrop
{
    /// <summary>Builds the ground and gives its camera, which the lobby looks through too.</summary>
    public static Camera Build()
    {
        var cameraObject = new SceneObject("TitleCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColour = new Colour(0.55f, 0.68f, 0.82f);
        camera.FieldOfView = 55f;
        cameraObject.Transform.Position = new Vector3(0f, 2.2f, -9f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.2f, 6f));

        Shape("Meadow", PrimitiveShape.Plane, new Vector3(0f, 0f, 10f), new Vector3(60f, 1f, 60f), new Colour(0.33f, 0.52f, 0.24f));
        for (int i = 0; i < 9; i++)
        {
            float x = -12f + i * 3f + (i % 2) * 0.8f;
            float z = 14f + (i % 3) * 2.5f;
            Shape("Trunk" + i, PrimitiveShape.Cylinder, new Vector3(x, 1.2f, z), new Vector3(0.35f, 2.4f, 0.35f), new Colour(0.36f, 0.25f, 0.15f));
            Shape("Crown" + i, PrimitiveShape.Sphere, new Vector3(x, 3.2f, z), new Vector3(2.4f, 2.6f, 2.4f), new Colour(0.16f, 0.36f, 0.17f));
        }
        Shape("Deer", PrimitiveShape.Cube, new Vector3(2.5f, 0.9f, 8f), new Vector3(1.4f, 0.7f, 0.5f), new Colour(0.55f, 0.36f, 0.2f));
        Shape("DeerHead", PrimitiveShape.Cube, new Vector3(3.3f, 1.45f, 8f), new Vector3(0.4f, 0.45f, 0.35f), new Colour(0.5f, 0.33f, 0.19f));
        return camera;
    }

    private static void Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Colour colour)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.Position = position;
        sceneObject.Transform.LocalScale = scale;
        var renderer = sceneObject.AddComponent<PrimitiveRenderer>();
        renderer.Shape = shape;
        renderer.Colour = colour;
    }
}
