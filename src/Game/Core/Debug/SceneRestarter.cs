using System.Numerics;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Core.Debug;

/// <summary>Debug button in the top-left corner that reloads the active scene.</summary>
public sealed class SceneRestarter : Behaviour
{
    /// <summary>Over every screen.</summary>
    private const int DebugDepth = 500000;

    protected override void OnStart()
    {
        SceneObject.AddComponent<Panel>().Depth = DebugDepth;
        var button = UiFactory.Button(Transform, "Restart", "Restart", ButtonStyle.Neutral, new Vector2(100, 100));
        button.Background.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(100, 100));
        button.OnClick = () => Scenes.ReloadActive();
    }
}
