/*
 * Feeds touches and keys to the headless backend and checks what InputHelper and InputManager make
 * of them. Input set on the backend is read after the next Step, so each test alternates between
 * changing it and running a frame.
 */
using System.Numerics;
using Game.Core.Input;
using Runtime.Input;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Tests.Core;

[Collection(GameState.Name)]
public class InputTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void NoFingerMeansPressUpAtZero()
    {
        m_game.Step();
        Assert.True(InputHelper.IsPressUp);
        Assert.False(InputHelper.IsPress);
        // With no finger down the position reads as zero, so callers have to look at IsPress to
        // tell this from a touch in the corner.
        Assert.Equal(Vector2.Zero, InputHelper.TouchPos);
    }

    [Fact]
    public void FirstFingerLeadsAndPressedLastsOneFrame()
    {
        m_game.Backend.Input.TouchDown(0, new Vector2(10, 20));
        m_game.Step();
        Assert.True(InputHelper.IsPressed);
        m_game.Step();
        Assert.False(InputHelper.IsPressed);

        m_game.Backend.Input.TouchDown(1, new Vector2(300, 400));
        m_game.Step();
        // A second finger raises IsPressed again, yet the position stays with the first finger at
        // (10, 20).
        Assert.True(InputHelper.IsPressed);
        Assert.Equal(new Vector2(10, 20), InputHelper.TouchPos);
        Assert.True(InputHelper.IsPress);
    }

    [Fact]
    public void EscapeIsTheBackButton()
    {
        m_game.Backend.Input.Tap(Key.Escape);
        m_game.Step();
        Assert.True(InputHelper.IsPressedBackButton);
        m_game.Step();
        Assert.False(InputHelper.IsPressedBackButton);
    }

    [Fact]
    public void TouchOnAUiAreaIsValid()
    {
        var button = new SceneObject("button") { Layer = 5 };
        var area = button.AddComponent<Widget>().Place(UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(50, 20));
        area.BlocksTouches = true;
        m_game.Step();
        var input = InputManager.Instance;
        // The field is a bit mask, so layer 5 is written as 1 << 5 to match the button's layer.
        input.m_UILayer = 1 << 5;
        Assert.True(input.ValidTouch(new Vector2(120, 110)));
        Assert.False(input.ValidTouch(new Vector2(10, 10)));
        // Same point, but the mask now names layer 6. Lying on an area is not enough; its layer
        // must be in the mask.
        input.m_UILayer = 1 << 6;
        Assert.False(input.ValidTouch(new Vector2(120, 110)));
    }
}
