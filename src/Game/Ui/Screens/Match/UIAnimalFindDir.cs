using System.Numerics;
using Game.Core.Singletons;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match;

/// <summary>The pointer to the nearest animal that a new player sees around the aim during the first kills.</summary>
public sealed class UIAnimalFindDir : MonoBehaviourObject
{
    public float m_Radius = 50f;
    public Sprite? m_trDirection;

    /// <summary>Points the arrow along the position from the aim; a zero position hides the pointer.</summary>
    public void SetAnimalPos(Vector3 position)
    {
        if (position == Vector3.Zero)
        {
            SetActive(false);
            return;
        }
        SetActive(true);
        if (m_trDirection is null)
            return;
        var d = Vector2.Normalize(new Vector2(position.X, position.Y));
        // Screen y grows downwards: an arrow pointing down turns clockwise.
        m_trDirection.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        m_trDirection.Position = d * m_Radius;
    }

    public static UIAnimalFindDir Build(Transform parent)
    {
        var root = UiFactory.Add<Widget>(parent, "AnimalFindNear").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(10));
        var dir = root.SceneObject.AddComponent<UIAnimalFindDir>();
        dir.m_Radius = 120f;
        dir.m_trDirection = UiFactory.Icon(root.Transform, "Arrow", "back", 48);
        dir.m_trDirection.Colour = UiTheme.Accent;
        root.SceneObject.SetActive(false);
        return dir;
    }
}
