/// <summary>Pooled visual effects.</summary>
public sealed partial class EffectManager : MonoSingleton<EffectManager>
{
    /// <summary>How often the preload was (re)started.</summary>
    public int PreloadStarts { get; private set; }

    /// <summary>(Re)starts instantiating the visual effects ahead of use; there are no effects to make yet.</summary>
    public void PreLoadEffect() => PreloadStarts++;

    /// <summary>Returns and destroys every pooled effect; none are pooled yet.</summary>
    public void Clear()
    {
    }
}
