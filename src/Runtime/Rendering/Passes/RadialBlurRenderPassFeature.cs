namespace Runtime.Rendering.Passes;

/// <summary>
/// The full-screen radial blur, drawn over the picture of every camera with post-processing after its transparent
/// objects. It runs only while someone asks for it (<see cref="Ask"/>), so a blur for one moment cannot stay on.
/// </summary>
public sealed partial class RadialBlurRenderPassFeature
{
    private readonly HashSet<object> _askers = new(ReferenceEqualityComparer.Instance);

    /// <summary>The values the pipeline's settings show; the pass starts with them.</summary>
    public Setting mysetting { get; } = new();

    /// <summary>The pass; made by <see cref="Create"/>.</summary>
    public CustomRenderPass? m_ScriptablePass { get; private set; }

    /// <summary>True while at least one asker holds the blur.</summary>
    public bool IsAsked => _askers.Count > 0;

    /// <summary>Makes the pass from the settings. It always runs after the transparent objects, whatever the settings say.</summary>
    public void Create() => m_ScriptablePass = new CustomRenderPass(mysetting.passName, mysetting.blurStrength, mysetting.blurWidth)
    {
        renderPassEvent = RenderPassEvent.AfterRenderingTransparents,
    };

    /// <summary>New strength and width for the settings and the pass; the next frame blurs with them.</summary>
    public void UpdateValues(float strength, float width)
    {
        mysetting.blurStrength = strength;
        mysetting.blurWidth = width;
        m_ScriptablePass?.UpdateValues(strength, width);
    }

    /// <summary>Turns the blur on for <paramref name="asker"/> until it lets go; asking twice is one ask.</summary>
    public void Ask(object asker) => _askers.Add(asker);

    /// <summary>Lets go of the blur; it goes off when nobody else holds it.</summary>
    public void Release(object asker) => _askers.Remove(asker);

    /// <summary>Lets every asker go (a new run).</summary>
    public void ReleaseAll() => _askers.Clear();

    /// <summary>The pass for a camera this frame: only while asked, and only for a camera with post-processing.</summary>
    public CustomRenderPass? AddRenderPasses(CameraView camera)
    {
        if (!IsAsked || !camera.PostProcessing || m_ScriptablePass is null)
        {
            return null;
        }

        m_ScriptablePass.SetupPass(camera.Target);
        return m_ScriptablePass;
    }
}
