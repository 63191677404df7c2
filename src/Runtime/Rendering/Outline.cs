using Runtime.Scene;

namespace Runtime.Rendering;

/// <summary>How an outline shows.</summary>
public enum OutlineMode
{
    /// <summary>A rim round the visible parts.</summary>
    Outline,

    /// <summary>The rim, and a flat silhouette where something hides the model.</summary>
    OutlineAndSilhouette,
}

/// <summary>Draws a coloured rim round some renderers (the aimed or x-rayed animal, a killing arrow) while enabled.</summary>
public sealed class Outline : Behaviour
{
    private Renderer[] _renderers = [];

    public Colour Colour { get; set; } = Colour.Yellow;

    /// <summary>Rim width in world units.</summary>
    public float Width { get; set; } = 0.03f;

    public OutlineMode Mode { get; set; } = OutlineMode.Outline;

    /// <summary>The renderers it rims; the renderers on the object and below it unless set.</summary>
    public Renderer[] Renderers
    {
        get => _renderers;
        set
        {
            Detach();
            _renderers = value ?? [];
            if (IsActiveAndEnabled)
            {
                Attach();
            }
        }
    }

    internal override void OnLive()
    {
        if (_renderers.Length == 0)
        {
            _renderers = [.. Collect(SceneObject.Transform)];
        }

        Attach();
    }

    internal override void OnUnlive() => Detach();

    private void Attach()
    {
        foreach (Renderer renderer in _renderers)
        {
            renderer.Highlight = this;
        }
    }

    private void Detach()
    {
        foreach (Renderer renderer in _renderers)
        {
            if (ReferenceEquals(renderer.Highlight, this))
            {
                renderer.Highlight = null;
            }
        }
    }

    private static IEnumerable<Renderer> Collect(Transform at)
    {
        foreach (Renderer renderer in at.SceneObject.GetComponents<Renderer>())
        {
            yield return renderer;
        }

        for (int i = 0; i < at.ChildCount; i++)
        {
            foreach (Renderer renderer in Collect(at.GetChild(i)))
            {
                yield return renderer;
            }
        }
    }
}
