/*
 * Moves a simulated finger frame by frame and reads the resulting strokes from the static members
 * of DragHelper. Finger places touch 0 and runs one frame, and Lift releases it and runs two, so
 * the number of calls also sets the elapsed time. CurrentDragVector describes the stroke in
 * progress, and the Last members describe the one that ended most recently.
 */
using System.Numerics;
using Game.Core.Input;
using Runtime.Scene;

namespace Game.Tests.Core;

/// <summary>Touch strokes: started by a finger, split by a sharp turn or a rest, ended by lifting it.</summary>
[Collection(GameState.Name)]
public sealed class DragHelperTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    /// <summary>
    /// Field initialisers run before this body, so the headless game already exists when the
    /// component is added.
    /// </summary>
    public DragHelperTests() => new SceneObject("Drag").AddComponent<DragHelper>();

    public void Dispose() => m_game.Dispose();

    private void Finger(Vector2 at)
    {
        m_game.Backend.Input.TouchDown(0, at);
        m_game.Step();
    }

    // A lifted finger is still listed, as ended, in the frame it lifts; the stroke ends the frame after.
    private void Lift()
    {
        m_game.Backend.Input.TouchUp(0);
        m_game.Step(2);
    }

    [Fact]
    public void AStraightStrokeEndsWithItsWholeVectorInPixelsAndScreenShares()
    {
        Finger(new Vector2(100, 100));
        Assert.True(DragHelper.IsDragStarted);
        // The finger goes from x = 100 to x = 400, so the vector measures 300 from the first
        // touch, not the 50 of the latest frame.
        for (int x = 150; x <= 400; x += 50)
            Finger(new Vector2(x, 100));
        Assert.Equal(new Vector3(300, 0, 0), DragHelper.CurrentDragVector);
        Lift();

        Assert.True(DragHelper.IsDraged);
        Assert.False(DragHelper.IsDraging);
        Assert.Equal(new Vector3(300, 0, 0), DragHelper.LastDragVector);
        Assert.Equal(300f / m_game.Backend.ScreenWidth, DragHelper.LastDragVector01.X, 4);
    }

    [Fact]
    public void ASharpTurnStartsANewStroke()
    {
        Finger(new Vector2(100, 100));
        Finger(new Vector2(200, 100));
        Finger(new Vector2(300, 100));
        Finger(new Vector2(300, 200));

        // The right-angle turn closes the first stroke at (300, 100), 200 pixels from its start,
        // and opens another at once. That is why both flags are true together.
        Assert.True(DragHelper.IsDraged);
        Assert.Equal(new Vector3(200, 0, 0), DragHelper.LastDragVector);
        Assert.True(DragHelper.IsDraging);
    }

    [Fact]
    public void AFingerRestingLongerThanATenthOfASecondSplitsTheStrokeWhereItRests()
    {
        Finger(new Vector2(100, 100));
        Finger(new Vector2(200, 100));
        // Eight frames at one place outlast the tenth of a second. The ended stroke keeps (100,
        // 0), without the small shift to (205, 102), and the next one is measured from there: 202
        // - 102 = 100.
        for (int i = 0; i < 8; i++)
            Finger(new Vector2(205, 102));

        Assert.Equal(new Vector3(100, 0, 0), DragHelper.LastDragVector);
        Finger(new Vector2(205, 202));
        Assert.Equal(new Vector3(0, 100, 0), DragHelper.CurrentDragVector);
    }

    [Fact]
    public void AStrokeOfOnePlaceHasNoVectorAndLastsAsLongAsItWasHeld()
    {
        Finger(new Vector2(100, 100));
        Lift();

        Assert.Equal(Vector3.Zero, DragHelper.LastDragVector);
        // The touch is seen in frame 1 and the stroke closes in frame 3, two frame lengths later.
        Assert.Equal((float)(2 * HeadlessGame.FrameSeconds), DragHelper.LastDragTime, 3);
    }
}
