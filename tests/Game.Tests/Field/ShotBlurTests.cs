/*
 * Checks the radial blur as it reaches the drawn frame, not just as a setting. The tests put the
 * camera manager into a state, and DrawnBlur then steps the game and reads the strength from the
 * last draw list. The blur settings hang on the static RenderPipeline, which is why the class
 * shares the GameState collection.
 */
using Game.Core.Preferences;
using Game.Field.Cameras;
using Runtime.Rendering;
using Runtime.Rendering.Passes;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class ShotBlurTests : IDisposable
{
    private readonly CameraRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Advances the game on every call, since the draw list shows a new camera state only after a
    /// frame has been drawn with it.
    /// </summary>
    private float DrawnBlur()
    {
        m_run.Step();
        return Runtime.Platform.Host.Current!.LastDrawList.Lighting.BlurStrength;
    }

    [Fact]
    public void TheFieldSeesNoBlurUntilTheShotAndTheKillAndNoneAfterThem()
    {
        var cameras = m_run.Cameras;
        cameras.SetCameraState(GameCameraState.ZoomInView);
        Assert.Equal(0f, DrawnBlur());

        var seen = new List<float>();
        foreach (var state in new[] { GameCameraState.ShotDirectView, GameCameraState.ArrowFly, GameCameraState.ArrowFinish })
        {
            cameras.SetCameraState(state);
            seen.Add(DrawnBlur());
        }
        Assert.Equal(new[] { 0.5f, 0.5f, 0.5f }, seen);

        cameras.SetCameraState(GameCameraState.Result);
        // Drawn twice, so that the blur is gone in the first frame of the result and does not
        // return in the next.
        Assert.Equal(0f, DrawnBlur());
        Assert.Equal(0f, DrawnBlur());
        Assert.False(RenderPipeline.RadialBlur.IsAsked);
    }

    /// <summary>
    /// ShotView and ShotDirectView differ here: only the direct view, taken when the hit camera is
    /// armed, is blurred.
    /// </summary>
    [Theory]
    [InlineData(GameCameraState.Lobby, false)]
    [InlineData(GameCameraState.ZoomOutView, false)]
    [InlineData(GameCameraState.ShotView, false)]
    [InlineData(GameCameraState.ShotDirectView, true)]
    [InlineData(GameCameraState.ArrowFly, true)]
    [InlineData(GameCameraState.ArrowFinish, true)]
    [InlineData(GameCameraState.Result, false)]
    public void OnlyTheShotsRideAndTheKillAreBlurredViews(GameCameraState state, bool blurred) =>
        Assert.Equal(blurred, CameraManager.IsBlurredView(state));

    /// <summary>
    /// Clear is called in the middle of the flight, without passing through the result state, and
    /// must end the blur by itself.
    /// </summary>
    [Fact]
    public void AKillInterruptedByTheEndOfTheMatchLeavesNoBlurBehind()
    {
        m_run.Cameras.SetCameraState(GameCameraState.ArrowFly);
        Assert.Equal(0.5f, DrawnBlur());
        m_run.Cameras.Clear();
        Assert.Equal(0f, DrawnBlur());
    }

    [Fact]
    public void TheSettingsManagerGivesThePipelinesBlurItsValuesWithoutTurningItOn()
    {
        SettingManager.Instance.Initialize();
        SettingManager.Instance.SetRadialBlur(0.8f, 0.25f);
        Assert.Equal((0.8f, 0.25f), (RenderPipeline.RadialBlur.mysetting.blurStrength, RenderPipeline.RadialBlur.mysetting.blurWidth));
        // The values are stored, yet nothing is drawn until a blurred camera state asks for it.
        // ArrowFinish then draws with 0.8 in place of the 0.5 seen in the other tests.
        Assert.Equal(0f, DrawnBlur());

        m_run.Cameras.SetCameraState(GameCameraState.ArrowFinish);
        Assert.Equal(0.8f, DrawnBlur());
        Assert.Equal(0.25f, Runtime.Platform.Host.Current!.LastDrawList.Lighting.BlurWidth);
    }
}
