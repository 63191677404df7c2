/*
 * Feeds scripted touches to PanelInGame and reads back its state and the shot, yaw and pitch
 * events it causes. The constructor subscribes the recording lists before it plays the panel, so
 * they miss nothing from then on. Down, Move and Up run one frame after their touch so that the
 * screen handles it before the next one, and Draw is the shared opening that must reach Ready.
 * Tests raise steps such as ArrowFly through EventManager in place of a real flight, and turn
 * tuning times into frames by multiplying by 60.
 */
using System.Numerics;
using Game.Core;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Cameras;
using Game.Tests.Field;
using Game.Ui;
using Game.Ui.Screens.Match;
using Runtime.Ui;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Tests.Match;

/// <summary>The aim screen's shot cycle from synthetic touches: draw, drag, drift, cancels, redraw and the perfect-aim window.</summary>
[Collection(GameState.Name)]
public sealed class AimScreenTests : IDisposable
{
    private readonly FieldRun m_run = new();
    private readonly List<ShotSteps> m_steps = new();
    private readonly List<float> m_yaw = new();
    private readonly List<float> m_pitch = new();
    private readonly PanelInGame m_aim;

    public AimScreenTests()
    {
        EventManager.SetEvent_ShotStep((step, _) => m_steps.Add(step), true);
        EventManager.SetEvent_RotationPlayer((yaw, _) => m_yaw.Add(yaw), true);
        EventManager.SetEvent_CameraRotation(m_pitch.Add, true);
        m_aim = PrefabManager.Instance.panelInGame!;
        UIPopupPanelManager.Play(m_aim, UIPopupLevel.Bottom);
        m_run.Step(2);
        Assert.True(m_aim.m_isActiveIngame, "without boosters the screen takes shots at once");
    }

    public void Dispose() => m_run.Dispose();

    private Runtime.Backends.Headless.ScriptedInput Input => m_run.Game.Backend.Input;

    private static readonly Vector2 AimPoint = new(640, 300);

    private void Down(Vector2 at, int finger = 0)
    {
        Input.TouchDown(finger, at);
        m_run.Step();
    }

    private void Move(Vector2 to)
    {
        Input.TouchMove(0, to);
        m_run.Step();
    }

    private void Up(int finger = 0)
    {
        Input.TouchUp(finger);
        m_run.Step();
    }

    private void Draw()
    {
        Down(AimPoint);
        Assert.Equal(ShotSteps.Ready, m_aim.m_ShotStep);
    }

    [Fact]
    public void A_press_draws_a_drag_aims_and_a_release_shoots()
    {
        Draw();
        Move(AimPoint + new Vector2(40, 0));
        Up();

        // The whole list is compared, so the drag between press and release must not raise a step
        // of its own.
        Assert.Equal(new[] { ShotSteps.Ready, ShotSteps.Shot }, m_steps);
        Assert.Contains(m_yaw, y => y > 0);
    }

    [Theory]
    [InlineData(-40f, -1)]
    [InlineData(40f, 1)]
    public void A_finger_moving_up_looks_up_and_one_moving_down_looks_down(float dy, int pitchSign)
    {
        Draw();
        // The zoom-in time and five spare frames pass before the list is cleared, so only pitch
        // changes from the drag onwards are judged.
        m_run.Step((int)(m_run.Tuning.ZoomInMainCamTime * 60) + 5);
        m_pitch.Clear();
        Move(AimPoint + new Vector2(0, dy));
        m_run.Step(3);

        // A positive pitch change looks down.
        Assert.NotEmpty(m_pitch);
        // Screen y grows downwards: moving by -40 is up the screen and must give negative changes,
        // moving by 40 positive ones.
        Assert.All(m_pitch, p => Assert.Equal(pitchSign, Math.Sign(p)));
    }

    [Fact]
    public void The_anchor_trails_the_finger_on_a_leash_of_one_threshold()
    {
        Draw();
        float threshold = m_aim.m_moveThreshold;
        Assert.Equal(94f, threshold);

        Move(AimPoint + new Vector2(3 * threshold, 0));
        // The finger is 3 × 94 = 282 to the right of the press, but the offset stops at 94, so the
        // anchor has been pulled along to 188. Despite its name, Vertical holds the sideways
        // offset.
        Assert.Equal(threshold, m_aim.Vertical, 3);
        Move(AimPoint + new Vector2(2 * threshold, 0));
        // Back at 188 the finger meets the trailed anchor and the offset is zero, though it is
        // still far from where it was pressed. An anchor left at the press point would give 94
        // here.
        Assert.Equal(0f, m_aim.Vertical, 3);

        m_yaw.Clear();
        m_run.Step(3);
        Assert.All(m_yaw, y => Assert.Equal(0f, y, 5));
    }

    [Fact]
    public void A_held_draw_drifts_after_its_hold_and_a_drag_on_the_aim_postpones_the_drift()
    {
        var tuning = m_run.Tuning;
        Draw();
        // The drift begins after the hold time, the aim length and another half second. The test
        // looks five frames before that moment, then 30 frames later, about 25 past it.
        float driftAt = tuning.ShotReadyHoldTime + CameraManager.Instance.GetAimLength() + 0.5f;
        m_run.Step((int)(driftAt * 60) - 5);
        Assert.Equal(0f, m_aim.Horizontal, 3);

        m_run.Step(30);
        Assert.True(m_aim.Horizontal > 0, "the aim sinks by itself");
        Assert.True(m_pitch[^1] > 0, "and the view with it");

        // This small drag starts the hold anew, so the offset it leaves must stay unchanged until
        // five frames before the hold time has passed again.
        Move(AimPoint + new Vector2(0, 20));
        float held = m_aim.Horizontal;
        m_run.Step((int)(tuning.ShotReadyHoldTime * 60) - 5);
        Assert.Equal(held, m_aim.Horizontal, 3);
    }

    [Fact]
    public void Lifting_while_the_camera_still_zooms_cancels_and_does_not_shoot()
    {
        // The zoom-in eases the lens only out of the zoomed-out view.
        var cameras = CameraRig.Build();
        cameras.StartCameraZoomOutView();
        m_run.Step(90);
        Draw();
        cameras.StartCameraZoomInView();
        // Guards the setup: if the zoom were already over, the lift below would be an ordinary
        // release and the test would prove nothing.
        Assert.True(cameras.IsCameraViewMove);
        Up();

        Assert.Equal(new[] { ShotSteps.Ready, ShotSteps.None }, m_steps);
        Assert.Contains(CommonDefine.SoundTypes.BowShotCancel, m_run.Sounds.InGame);
    }

    [Fact]
    public void A_second_finger_cancels_the_draw()
    {
        Draw();
        // The first finger stays down, so the cancel comes from the second touch and not from a
        // release.
        Down(new Vector2(900, 200), finger: 1);

        Assert.Equal(ShotSteps.None, m_aim.m_ShotStep);
        Assert.DoesNotContain(ShotSteps.Shot, m_steps);
    }

    [Fact]
    public void Sliding_onto_the_cancel_button_cancels_and_the_release_then_fires_nothing()
    {
        Draw();
        Assert.True(m_aim.m_btnCancel!.SceneObject.ActiveSelf);
        Move(m_aim.m_btnCancel.Rect.Centre);
        Assert.Equal(ShotSteps.None, m_aim.m_ShotStep);

        Up();
        // The slide has already ended the draw, so the release adds neither a shot nor a second
        // None.
        Assert.Equal(new[] { ShotSteps.Ready, ShotSteps.None }, m_steps);
    }

    [Fact]
    public void A_finger_held_during_the_flight_draws_again_once_the_shot_is_over_and_a_lift_clears_the_wish()
    {
        EventManager.ExcuteEvent_ShotStep(ShotSteps.ArrowFly, true);
        Down(AimPoint);
        // A press during the flight does not draw; the screen keeps it as a wish that GetReload
        // reports.
        Assert.True(m_aim.GetReload());

        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        m_run.Step();
        // The finger was not lifted or pressed again, so this draw comes from the kept wish alone.
        Assert.Equal(ShotSteps.Ready, m_aim.m_ShotStep);

        Up();
        EventManager.ExcuteEvent_ShotStep(ShotSteps.ArrowFly, true);
        Down(AimPoint);
        // This press also leaves a wish, but it is lifted before the flight ends. The return to
        // None must then find nothing to draw.
        Up();
        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        m_run.Step(2);
        Assert.Equal(ShotSteps.None, m_aim.m_ShotStep);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finger_pressed_while_the_round_turns_over_draws_once_the_screen_takes_shots_again(bool onTrigger)
    {
        // Between shots the round hands the shot on: the step is back to none, the trigger shown, no shots taken yet.
        EventManager.ExcuteEvent_ShotStep(ShotSteps.ArrowFly, true);
        m_aim.SetActiveInGame(false);
        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        Assert.True(m_aim.m_objTrigger!.SceneObject.ActiveInHierarchy && m_aim.m_btnTrigger!.ActiveInHierarchy);
        // The press lands either on the trigger or on the open screen; both have to leave the same
        // wish.
        Down(onTrigger ? m_aim.m_objTrigger.Rect.Centre : AimPoint);
        Assert.True(m_aim.GetReload());
        m_run.Step(2);
        // The step None is not enough for a draw: while the screen takes no shots, the wish waits.
        // Enabling the screen below releases it within a frame.
        Assert.Equal(ShotSteps.None, m_aim.m_ShotStep);

        m_aim.SetActiveInGame(true);
        m_run.Step();
        Assert.Equal(ShotSteps.Ready, m_aim.m_ShotStep);

        // Lifting releases the draw just made. Raising None and closing the screen again then
        // restores the starting point for the second half.
        Up();
        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        m_aim.SetActiveInGame(false);
        // A lift before the screen takes shots again clears the wish.
        Down(onTrigger ? m_aim.m_objTrigger.Rect.Centre : AimPoint);
        Up();
        m_aim.SetActiveInGame(true);
        m_run.Step(2);
        Assert.Equal(ShotSteps.None, m_aim.m_ShotStep);
    }

    [Fact]
    public void After_the_server_ends_the_game_a_held_finger_no_longer_draws()
    {
        EventManager.ExcuteEvent_ShotStep(ShotSteps.ArrowFly, true);
        Down(AimPoint);
        // Set after the press, so a wish is already waiting when the game ends. The shot's end
        // must drop it, not only refuse to draw.
        m_run.Players.m_isServerGameEnd = true;

        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        m_run.Step(2);

        Assert.Equal(ShotSteps.None, m_aim.m_ShotStep);
        Assert.False(m_aim.GetReload());
    }

    [Fact]
    public void The_same_step_raised_twice_runs_its_handler_once()
    {
        Draw();
        // Hiding the object by hand leaves a mark: if the repeated Ready ran its handler again,
        // the object would be shown and the check below would fail.
        m_aim.m_objAim!.SetActive(false);

        EventManager.ExcuteEvent_ShotStep(ShotSteps.Ready, true);

        Assert.False(m_aim.m_objAim.ActiveSelf);
    }

    [Fact]
    public void Without_an_animal_under_the_aim_the_crosshair_stays_white()
    {
        Draw();
        m_run.Step(3);

        Assert.Equal(Runtime.Rendering.Colour.White, m_aim.m_sprCrosshair!.Colour);
    }

    /// <summary>A camera at the origin looking along +Z at an animal <paramref name="distance"/> away.</summary>
    private static Animal AnimalAhead(float distance)
    {
        new Runtime.Scene.SceneObject("Camera").AddComponent<Runtime.Rendering.Camera>();
        return FieldRun.Animal(new Vector3(0, 0, distance), 100, 1, ("Chest", Vector3.Zero, new Vector3(2, 2, 2)));
    }

    [Theory]
    [InlineData(30f, 0f, 1f, 0f)]
    [InlineData(80f, 1f, 0f, 0f)]
    public void The_crosshair_is_green_within_the_bows_range_and_red_beyond(float distance, float red, float green, float blue)
    {
        AnimalAhead(distance);
        // With a range of 50, the animal at 30 is within reach and gives green, the one at 80 is
        // beyond it and gives red.
        m_run.OwnArcher(FieldRun.Loadout(FieldRun.Bow(range: 50)));
        Draw();
        m_run.Step();

        Assert.Equal(new Runtime.Rendering.Colour(red, green, blue, 1), m_aim.m_sprCrosshair!.Colour);
        Assert.NotNull(m_aim.m_AimAnimal);
    }

    [Fact]
    public void Only_a_release_inside_the_perfect_aim_window_of_a_full_draw_is_perfect()
    {
        var tuning = m_run.Tuning;
        AnimalAhead(20f);
        Draw();
        Assert.False(m_aim.IsAimBonus);
        // The ring shrinks from 1 to 0.2 over the aim time: within 0.1 of it from seven eighths of the time on.
        m_run.Step((int)(tuning.AimZoomInTime * 60 * 0.5f));
        // Halfway through the ring is at 1 - 0.8 × 0.5 = 0.6, far from its final 0.2.
        Assert.False(m_aim.IsAimBonus);

        m_run.Step((int)(tuning.AimZoomInTime * 60 * 0.45f));
        // At 0.95 of the time the ring is at 1 - 0.8 × 0.95 = 0.24, which lies within 0.1 of 0.2,
        // so the window is open.
        Assert.True(m_aim.IsAimBonus);

        // The last twentieth of the aim time, the waiting time of the bonus and ten spare frames
        // bring the draw past the end of the window.
        m_run.Step((int)((tuning.AimZoomInTime * 0.05f + tuning.AimBonusWaitingTime) * 60) + 10);
        Assert.False(m_aim.IsAimBonus);

        Up();
        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        Assert.False(m_aim.IsAimBonus);
    }
}
