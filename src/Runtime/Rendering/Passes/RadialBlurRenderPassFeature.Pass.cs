namespace Runtime.Rendering.Passes;

public sealed partial class RadialBlurRenderPassFeature
{
    /// <summary>The values the pipeline's settings show for the feature.</summary>
    public sealed class Setting
    {
        public string passName = "RadialBlurPass";
        public float blurStrength = 0.5f;
        public float blurWidth = 0.5f;

        /// <summary>Shown with the settings; the pass does not read it.</summary>
        public RenderPassEvent passEvent = RenderPassEvent.AfterRenderingTransparents;
    }

    /// <summary>
    /// The blur itself: the window backend copies the camera's picture into "_BlurTex" and draws it back through the
    /// blur program with "_BlurStrength" and "_BlurWidth".
    /// </summary>
    public sealed class CustomRenderPass
    {
        public const string ShaderName = "RadialBlur";
        public const string TargetName = "_BlurTex";
        public const string StrengthProperty = "_BlurStrength";
        public const string WidthProperty = "_BlurWidth";

        public CustomRenderPass(string name, float strength, float width)
        {
            mName = name;
            mBlurStrength = strength;
            mBlurWidth = width;
        }

        public string mName { get; }
        public float mBlurStrength { get; private set; }
        public float mBlurWidth { get; private set; }
        public RenderPassEvent renderPassEvent { get; init; } = RenderPassEvent.AfterRenderingTransparents;

        /// <summary>The camera's colour target of this frame: a render texture, or null for the screen.</summary>
        public RenderTexture? Source { get; private set; }

        public void UpdateValues(float strength, float width)
        {
            mBlurStrength = strength;
            mBlurWidth = width;
        }

        public void SetupPass(RenderTexture? source) => Source = source;
    }
}
