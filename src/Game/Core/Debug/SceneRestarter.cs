using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;

/// <summary>Debug button in the top-left corner that reloads the active scene.</summary>
public sealed class SceneRestarter : Behaviour
{
    protected override void OnStart()
    {
        var rect = new ScreenRect(0, 0, 100, 100);
        var button = SceneObject.AddComponent<Image>();
        button.Rect = rect;
        button.Tint = new Colour(0.2f, 0.2f, 0.2f, 0.8f);
        button.Depth = 1000;
        var label = SceneObject.AddComponent<Label>();
        label.Text = "Restart";
        label.Anchor = TextAnchor.Centre;
        label.Position = new Vector2(50, 50);
        label.Depth = 1001;
        SceneObject.AddComponent<TouchArea>().Rect = rect;
        GameObjectUtility.SafeSetClickEvent(SceneObject, () => Scenes.ReloadActive());
    }
}
