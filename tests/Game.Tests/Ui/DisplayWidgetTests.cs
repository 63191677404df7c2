/*
 * Checks two components that work frame by frame: one moves a texture's UV rectangle and wraps it
 * at the picture's edge, the other switches objects off by the distance to a target. Scene objects
 * are built in code, and stepping the headless game runs their updates.
 */
using System.Numerics;
using Game.Ui.Display;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>Display widgets: a flowing texture wraps, distance-driven hiding acts on crossings only.</summary>
[Collection(GameState.Name)]
public sealed class DisplayWidgetTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Passing an edge lands exactly on the other one and the overshoot is dropped: 1.01 gives 0,
    /// not 0.01.
    /// </summary>
    [Theory]
    [InlineData(1.01f, 0f)]
    [InlineData(-0.01f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void AFlowingTextureWrapsRoundItsPicture(float x, float wrapped) => Assert.Equal(wrapped, FlowWTKTexture.Wrap(x));

    [Fact]
    public void ATextureFlowingBackwardsWrapsFromBelowZeroToOne()
    {
        var holder = new SceneObject("Flow");
        // The holder stays inactive until the rectangle and the speed are set, so the flow starts
        // with both in place.
        holder.SetActive(false);
        var texture = holder.AddComponent<TextureWidget>();
        texture.UvRect = new ScreenRect(0.005f, 0, 1, 1);
        var flow = holder.AddComponent<FlowWTKTexture>();
        flow.m_Speed = -1;
        holder.SetActive(true);

        // One frame at speed -1 carries X from 0.005 below zero, which wraps it to 1.
        m_game.Step();

        Assert.Equal(1f, texture.UvRect.X);
        Assert.Equal(0f, texture.UvRect.Y);
    }

    [Fact]
    public void FarObjectsAreHiddenOnceAndShownAgainWhenNear()
    {
        var target = new SceneObject("Target");
        var shown = new SceneObject("Badge");
        var watcher = new SceneObject("Item").AddComponent<ActiveObjectFromDistance>();
        watcher.targetTransform = target.Transform;
        watcher.m_ActiveObj = [shown];

        target.Transform.Position = new Vector3(0, -2, 0);
        m_game.Step(2);
        Assert.False(shown.ActiveSelf);
        // The badge is switched on by hand while the target is still far. It must stay on, because
        // hiding happens at the crossing and is not repeated each frame.
        shown.SetActive(true);
        m_game.Step();
        Assert.True(shown.ActiveSelf);

        target.Transform.Position = new Vector3(5, -0.5f, 0);
        m_game.Step();
        Assert.True(shown.ActiveSelf);
        Assert.False(watcher.m_isActive);
    }
}
