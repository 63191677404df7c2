/*
 * Drives the in-game profile overlay through a stepped field run and checks its animal markers and
 * shot banner. Each test places animals, which registers them with the overlay, then writes their
 * HP directly and reports the hit through SetDamage; the overlay reacts to the HP it finds at that
 * moment, so the wound must come first. Stepping the run lets the timed displays play out. The
 * overlay comes from the shared PrefabManager instance, while the run is created for each test and
 * disposed after it.
 */
using System.Numerics;
using Game.Core;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Tests.Field;
using Game.Ui;
using Game.Ui.Screens.Match;

namespace Game.Tests.Match;

/// <summary>The markers over the field's animals: health shown only once wounded, hit and kill animations, the pool and the shot banner.</summary>
[Collection(GameState.Name)]
public sealed class AnimalMarkerTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the run already exists when the
    /// overlay is looked up.
    /// </summary>
    private readonly FieldRun m_run = new();
    private readonly PanelInGameProfile m_overlay;

    public AnimalMarkerTests()
    {
        m_overlay = PrefabManager.Instance.panelInGameProfile!;
        UIPopupPanelManager.Play(m_overlay, UIPopupLevel.Bottom);
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGame, false);
        // Animals stand at z = 20, so they are 30 units from this camera along z.
        new Runtime.Scene.SceneObject("Camera").AddComponent<Runtime.Rendering.Camera>().Transform.Position = new Vector3(0, 1.6f, -10);
        m_run.Step();
    }

    public void Dispose() => m_run.Dispose();

    private Animal Placed(short spawnID, int hp = 100, float x = 0)
    {
        var animal = FieldRun.Animal(new Vector3(x, 0, 20), hp, spawnID, ("Chest", Vector3.Zero, Vector3.One));
        m_overlay.SetAnimal(animal);
        return animal;
    }

    /// <summary>
    /// Single also checks that the animal has exactly one active marker. Take the marker before a
    /// kill and keep the reference, because the kill frees it.
    /// </summary>
    private PanelInGameProfileObject MarkerOf(Animal animal) => m_overlay.ActiveMarkers.Single(m => ReferenceEquals(m.Target, animal));

    /// <summary>
    /// Changes only the HP and tells the overlay nothing; a following SetDamage makes the marker
    /// respond.
    /// </summary>
    private static void Wound(Animal animal, float hp) => animal.m_HP = hp;

    [Fact]
    public void A_healthy_animal_shows_no_health_and_a_wounded_one_shows_it_while_hit_and_when_asked()
    {
        var animal = Placed(1);
        var marker = MarkerOf(animal);
        // Asking for health at full HP must still leave the bar hidden.
        m_overlay.SetVisibleHP(true);
        Assert.False(marker.m_HP!.SceneObject.ActiveSelf);

        Wound(animal, 60);
        m_overlay.SetDamage(animal, 1, false);
        Assert.True(marker.m_HP.SceneObject.ActiveSelf);
        Assert.True(marker.m_DamageHit!.ActiveSelf);
        // Long enough for the hit display to end. The hidden bar keeps its last value, 60 of 100 =
        // 0.6.
        m_run.Step(90);
        Assert.False(marker.m_HP.SceneObject.ActiveSelf);
        Assert.Equal(0.6f, marker.m_HP.Value, 3);

        m_overlay.SetVisibleHP(true);
        Assert.True(marker.m_HP.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_critical_hit_plays_the_critical_pop_and_a_detection_its_notice()
    {
        var animal = Placed(1);
        Wound(animal, 40);
        var marker = MarkerOf(animal);

        m_overlay.SetDamage(animal, 8, true);
        Assert.True(marker.m_DamageCritical!.ActiveSelf);
        // No step runs in between, so the notice has to replace the critical pop within the call.
        m_overlay.SetDetect(animal);
        Assert.False(marker.m_DamageCritical.ActiveSelf);
        Assert.True(marker.m_TargetNotice!.ActiveSelf);
    }

    [Theory]
    [InlineData(9, "Heart")]
    [InlineData(34, "Head")]
    [InlineData(4, "Body")]
    [InlineData(16, "Lung")]
    public void A_kill_ends_its_marker_and_the_banner_names_one_zone(int hitResult, string zone)
    {
        var animal = Placed(1);
        var marker = MarkerOf(animal);
        // Zero HP before the hit report is what makes it a kill.
        Wound(animal, 0);

        m_overlay.SetDamage(animal, hitResult, false);
        m_run.Step(2);

        Assert.False(marker.SceneObject.ActiveSelf, "the killed animal's marker is freed");
        Assert.True(m_overlay.IsAniShotResultPlay());
        Assert.Equal(zone, m_overlay.ShownZone!.Name);
        Assert.False(m_overlay.m_Critical!.ActiveSelf);
        m_run.Step(150);
        Assert.False(m_overlay.IsAniShotResultPlay());
        Assert.False(m_overlay.m_aniShotResult!.ActiveSelf);
    }

    [Fact]
    public void The_shot_banner_draws_over_every_marker()
    {
        var near = Placed(1);
        var killed = Placed(2, x: 1);
        Wound(killed, 0);
        // The other animal stays alive so that one active marker remains to compare depths with.
        m_overlay.SetDamage(killed, 8, true);
        m_run.Step(2);

        var banner = m_overlay.m_aniShotResult!.GetComponent<Runtime.Ui.Panel>()!;
        var marker = MarkerOf(near);
        Assert.True(banner.Depth > marker.SceneObject.GetComponent<Runtime.Ui.Widget>()!.OwnerPanel!.Depth,
            $"the banner's panel at {banner.Depth} is under the markers' at {marker.SceneObject.GetComponent<Runtime.Ui.Widget>()!.OwnerPanel!.Depth}");
    }

    [Fact]
    public void A_second_kill_during_the_banner_restarts_it_with_its_zone()
    {
        var first = Placed(1);
        var second = Placed(2, x: 3);
        Wound(first, 0);
        m_overlay.SetDamage(first, 8, true);
        m_run.Step(20);

        Wound(second, 0);
        // The first kill was critical and this one is not, so a critical mark left over from the
        // first banner would fail the test.
        m_overlay.SetDamage(second, 2, false);

        Assert.Equal("Head", m_overlay.ShownZone!.Name);
        Assert.False(m_overlay.m_Critical!.ActiveSelf);
        Assert.True(m_overlay.IsAniShotResultPlay());
    }

    [Fact]
    public void More_animals_than_markers_make_new_ones_and_destroyed_markers_leave_the_pool()
    {
        var animals = Enumerable.Range(1, 4).Select(i => Placed((short)i, x: i)).ToList();
        Assert.Equal(4, m_overlay.m_listObjects.Count);
        Assert.Equal(4, m_overlay.ActiveMarkers.Count());

        Runtime.Scene.SceneObject.Destroy(m_overlay.m_listObjects[1].SceneObject);
        m_run.Step();
        m_overlay.HideObjects();
        Assert.Equal(3, m_overlay.m_listObjects.Count);

        // HideObjects released the three surviving markers, so this animal reuses one and the pool
        // stays at three.
        Placed(9);
        Assert.Equal(3, m_overlay.m_listObjects.Count);
    }

    [Fact]
    public void A_marker_follows_its_animals_head_on_the_interface()
    {
        var animal = Placed(1);
        m_run.Step();
        var marker = MarkerOf(animal);
        // Compared exactly, without tolerance, so the marker must use this same conversion of the
        // head position.
        var expected = UIUtility.Get3DPostoWorldPoint(animal.HeadPos);

        Assert.Equal(new Vector2(expected.X, expected.Y), marker.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Position);
    }
}
