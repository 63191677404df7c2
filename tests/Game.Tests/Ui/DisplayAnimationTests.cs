/*
 * Exercises display components in a headless game: a test builds a small scene, fills in the
 * component's fields, advances frames with Step and reads back the transforms, widgets or draw
 * list. Where a component needs its fields or neighbours at start, its object is kept inactive
 * until they are in place. The last test needs no frames and checks a plain height calculation.
 */
using System.Numerics;
using Game.Ui.Display;
using Game.Ui.Resizers;
using Game.Ui.Theme;
using Runtime.Particles;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Drawing;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>
/// Particles drawn in line with the interface, distance-driven scaling and tilting of list items, the relays that
/// let clips drive a widget, and the button that plays particles after a delay.
/// </summary>
[Collection(GameState.Name)]
public sealed class DisplayAnimationTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void InterfaceParticlesAreDrawnBetweenThePanelsAroundThemAndByNo3DCamera()
    {
        // Without a camera the check for an empty 3D particle list would prove nothing.
        new SceneObject("Camera").AddComponent<Camera>();
        var root = new SceneObject("Screen").AddComponent<Panel>();
        UiFactory.Add<Sprite>(root.Transform, "Below").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(300, 300)).Colour = Colour.Black;
        var holder = UiFactory.Child(root.Transform, "Sparkle");
        // Inactive while the particle system and its interface part are added, so both come alive
        // together and fully set up.
        holder.SetActive(false);
        var system = holder.AddComponent<ParticleSystem>();
        system.StartColour = new Colour(1, 0.5f, 0, 1);
        // No steady emission, so the three particles emitted by hand are the only ones to count.
        system.EmissionRate = 0;
        holder.AddComponent<UIParticle>().Place(UiAnchor.TopLeft, UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(10, 10));
        holder.SetActive(true);
        UiFactory.Add<Sprite>(root.Transform, "Above").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(50, 50)).Colour = Colour.White;
        system.Emit(3);

        m_game.Step();

        UiDrawCommand[] drawn = m_game.Host.LastDrawList.Ui.Commands.ToArray();
        int below = Array.FindIndex(drawn, c => c.Colour == Colour.Black);
        int above = Array.FindIndex(drawn, c => c.Colour == Colour.White);
        // Particles are recognised by their green value of 0.5, which lies clear of the black
        // sprite's 0 and the white sprite's 1.
        int[] sparks = drawn.Select((c, i) => (c, i)).Where(e => e.c.Colour.G is > 0.4f and < 0.6f).Select(e => e.i).ToArray();
        Assert.Equal(3, sparks.Length);
        // Draw order follows the order of the children: each particle has to come after the lower
        // sprite and before the upper one.
        Assert.All(sparks, i => Assert.InRange(i, below + 1, above - 1));
        Assert.Empty(m_game.Host.LastDrawList.Particles);
    }

    /// <summary>
    /// The blend is linear over 100 units: at 50 it is halfway between 1.5 and 0.5, so 1.0, and
    /// beyond 100 it stays at 0.5. The factor multiplies the item's own scale of 2 in x and y and
    /// leaves z at 3.
    /// </summary>
    [Theory]
    // distance from the target, scale: near is the target scale, far the far scale, between them a blend.
    [InlineData(0f, 1.5f)]
    [InlineData(50f, 1.0f)]
    [InlineData(100f, 0.5f)]
    [InlineData(400f, 0.5f)]
    public void AListItemScalesByItsDistanceFromTheTarget(float distance, float scale)
    {
        var target = new SceneObject("Panel");
        var item = new SceneObject("Item");
        item.SetActive(false);
        item.Transform.LocalScale = new Vector3(2, 2, 3);
        var scaler = item.AddComponent<ScaleObjectFromDistance>();
        scaler.targetTransform = target.Transform;
        scaler.movement = ScrollMovement.Horizontal;
        scaler.targetScale = 1.5f;
        scaler.farScale = 0.5f;
        item.SetActive(true);
        // The large y must not count, because the movement is horizontal and only x gives the
        // distance.
        item.Transform.Position = new Vector3(distance, 999, 0);

        m_game.Step();

        Assert.Equal(new Vector3(2 * scale, 2 * scale, 3), item.Transform.LocalScale);
    }

    /// <summary>
    /// Lift and turn grow with the distance over the maximum of 400: at 200 that is half, so 20
    /// becomes 10 and 30 becomes 15. The turn is positive on the left and negative on the right,
    /// and 5000 is held at the full 20 and 30.
    /// </summary>
    [Theory]
    // the item's x, how high the moved object rises and how it turns: it leans away from the middle on each side.
    [InlineData(0f, 0f, 0f)]
    [InlineData(-200f, 10f, 15f)]
    [InlineData(200f, 10f, -15f)]
    [InlineData(5000f, 20f, -30f)]
    public void AnItemOffCentreLiftsAndTiltsItsObject(float x, float lift, float turn)
    {
        var target = new SceneObject("Panel");
        var item = new SceneObject("Item");
        var moved = new SceneObject("Card");
        moved.Transform.SetParent(item.Transform, keepWorld: false);
        item.SetActive(false);
        var tilt = item.AddComponent<RotationObjectFromDistance>();
        tilt.targetTransform = target.Transform;
        tilt.m_MoveObject = moved.Transform;
        tilt.m_yPos = 20;
        tilt.m_zRotate = 30;
        item.SetActive(true);
        tilt.maxDistance = 400;
        item.Transform.LocalPosition = new Vector3(x, 0, 0);

        m_game.Step();

        Assert.Equal(lift, moved.Transform.LocalPosition.Y, 3);
        float z = moved.Transform.LocalEulerAngles.Z;
        // Angles are read back from 0 to 360, so a turn of -15 may arrive as 345 and is folded
        // back before comparing.
        Assert.Equal(turn, z > 180 ? z - 360 : z, 2);
    }

    [Fact]
    public void RelaysHandTheirValuesToTheWidgetEveryFrame()
    {
        var root = new SceneObject("Screen").AddComponent<Panel>();
        var sprite = UiFactory.Add<Sprite>(root.Transform, "Gauge");
        // The fill mode is chosen before the relay is added, since a relay takes hold only of a
        // sprite that is filled.
        sprite.Fill = SpriteFill.Horizontal;
        var colour = sprite.SceneObject.AddComponent<WTKColorAnimation>();
        var fill = sprite.SceneObject.AddComponent<WTKFilledSpriteFillAmountAnimation>();
        var plain = UiFactory.Add<Sprite>(root.Transform, "Plain");
        var ignored = plain.SceneObject.AddComponent<WTKFilledSpriteFillAmountAnimation>();

        colour.color = new Colour(0.25f, 0.5f, 0.75f, 1);
        fill.fillAmount = 0.3f;
        ignored.fillAmount = 0.1f;
        m_game.Step();

        Assert.Equal(new Colour(0.25f, 0.5f, 0.75f, 1), sprite.Colour);
        Assert.Equal(0.3f, sprite.FillAmount);
        // A sprite that is not filled is not a fill relay's.
        Assert.Null(ignored.m_filledSprite);
        // The relay held 0.1 for a whole frame, yet the plain sprite keeps its full amount.
        Assert.Equal(1f, plain.FillAmount);
    }

    [Fact]
    public void AButtonsParticlesPlayAfterTheirDelayAndALaterClickReschedulesThem()
    {
        var button = new SceneObject("Button");
        var burst = new SceneObject("Burst");
        burst.SetActive(false);
        var system = burst.AddComponent<ParticleSystem>();
        // Set while the object is inactive, so that activating it does not start the particles and
        // hide a missing delay.
        system.PlayOnAwake = false;
        burst.SetActive(true);
        var player = button.AddComponent<WTKButtonParticle>();
        player.particles = [system];
        player.delayTime = 0.5f;
        m_game.Step();

        player.Play();
        m_game.Step(10);
        // By the next check 35 frames have passed since the first click but only 25 since this
        // one. The particles are still silent then and play by 35 frames after this click, so the
        // second click must have replaced the first one's schedule.
        player.Play();
        m_game.Step(25);
        Assert.False(system.IsPlaying);
        m_game.Step(10);
        Assert.True(system.IsPlaying);
        // The scheduled time is back at 0 once the particles have been started.
        Assert.Equal(0, player.m_fPlayTime);
    }

    /// <summary>
    /// The expected values fit 100 * (height / width) / 1.5 with the fraction dropped: 640 by 960
    /// gives exactly 100, 1080 by 1920 gives 118.5 and so 118, and 1536 by 2048 gives 88.9 and so
    /// 88, not 89.
    /// </summary>
    [Theory]
    [InlineData(640, 960, 100f)]
    [InlineData(1080, 1920, 118f)]
    [InlineData(1536, 2048, 88f)]
    public void ASpriteTakesTheScreensShapeInItsHeight(int width, int height, float expected) =>
        Assert.Equal(expected, SpriteResizer.HeightFor(100, ScreenRatio.Of(width, height)));
}
