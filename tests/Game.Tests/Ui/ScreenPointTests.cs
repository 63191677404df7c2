using System.Numerics;
using Game.Field.Cameras;
using Game.Ui;

namespace Game.Tests.Ui;

/// <summary>World points of the field placed in the game camera's view and on the interface.</summary>
[Collection(GameState.Name)]
public class ScreenPointTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public ScreenPointTests()
    {
        var cameras = CameraRig.Build();
        cameras.Transform.Position = Vector3.Zero;
        m_game.Step();
    }

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(30f, 0f, 10f, false)]
    // Straight behind the camera lands on the view's centre once projected; it is still not on screen.
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(1f, 0.5f, -10f, false)]
    public void OnlyAPointInFrontOfTheCameraAndInsideItsViewIsOnScreen(float x, float y, float z, bool inside)
    {
        Assert.Equal(inside, UIUtility.GetPosViewportPoint(new Vector3(x, y, z), out Vector3 viewport));
        Assert.Equal(z, viewport.Z, 3);
    }

    [Fact]
    public void ThePointAheadOfTheCameraSitsInTheMiddleOfTheInterface()
    {
        Assert.True(UIUtility.Get3DPostoWorldPoint2(new Vector3(0, 0, 10), out Vector3 ui, out _));
        Assert.Equal(Runtime.Ui.UiScreen.Size.X / 2, ui.X, 1);
        Assert.Equal(Runtime.Ui.UiScreen.Size.Y / 2, ui.Y, 1);
    }
}
