/*
 * Checks when the radial blur reaches the draw list. Callers ask for it with an object as their
 * key and release it with the same object; a frame then copies strength and width into the
 * lighting data, provided the camera has post-processing on. The blur hangs off the static
 * RenderPipeline, so its state is shared until a new TestRun resets it.
 */
using Runtime.Rendering;
using Runtime.Rendering.Passes;
using Runtime.Scene;

namespace Runtime.Tests.Rendering;

public class RadialBlurTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    private static Camera Camera(bool postProcessing)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.PostProcessing = postProcessing;
        return camera;
    }

    /// <summary>
    /// Every call runs the frame loop before reading, so two calls in a row look at two successive
    /// draws.
    /// </summary>
    private float DrawnStrength()
    {
        _run.Frames();
        return _run.Host.LastDrawList.Lighting.BlurStrength;
    }

    [Fact]
    public void TheBlurRunsOnlyWhileSomeoneAsksAndGoesOffWhenTheLastLetsGo()
    {
        Camera(postProcessing: true);
        var blur = RenderPipeline.RadialBlur;
        object shot = new();
        object kill = new();

        Assert.Equal(0f, DrawnStrength());
        blur.Ask(shot);
        blur.Ask(kill);
        // Two askers don't add up: the strength is the default 0.5, and it holds until the second
        // one has released too.
        Assert.Equal(0.5f, DrawnStrength());
        Assert.Equal(0.5f, _run.Host.LastDrawList.Lighting.BlurWidth);
        blur.Release(shot);
        Assert.Equal(0.5f, DrawnStrength());
        blur.Release(kill);
        Assert.Equal(0f, DrawnStrength());
        Assert.Equal(0f, DrawnStrength());
    }

    [Fact]
    public void NewValuesReachTheNextFrameAndACameraWithoutPostProcessingIsNeverBlurred()
    {
        var camera = Camera(postProcessing: false);
        var blur = RenderPipeline.RadialBlur;
        blur.Ask(camera);
        // The blur has been asked for, so only the camera's setting keeps it at 0. Switching that
        // on below is enough, without asking again.
        Assert.Equal(0f, DrawnStrength());

        camera.PostProcessing = true;
        blur.UpdateValues(0.8f, 0.3f);
        Assert.Equal(0.8f, DrawnStrength());
        Assert.Equal(0.3f, _run.Host.LastDrawList.Lighting.BlurWidth);
        Assert.Equal((0.8f, 0.3f), (blur.mysetting.blurStrength, blur.mysetting.blurWidth));
        Assert.Equal(RenderPassEvent.AfterRenderingTransparents, blur.m_ScriptablePass!.renderPassEvent);
    }

    [Fact]
    public void ANewRunStartsWithTheBlurOffAndItsDefaultValues()
    {
        // Neither the request nor the changed values are undone here, so the state checked below
        // can only come from starting the next run.
        RenderPipeline.RadialBlur.Ask(this);
        RenderPipeline.RadialBlur.UpdateValues(0.9f, 0.9f);
        using var next = new TestRun();
        Assert.False(RenderPipeline.RadialBlur.IsAsked);
        Assert.Equal((0.5f, 0.5f), (RenderPipeline.RadialBlur.mysetting.blurStrength, RenderPipeline.RadialBlur.mysetting.blurWidth));
        Assert.Equal("RadialBlurPass", RenderPipeline.RadialBlur.m_ScriptablePass!.mName);
    }
}
