/*
 * Opens the in-game panel on a small simulated field and steps it frame by frame to check what it
 * shows. The constructor sets up camera and meadow. A test then usually places its animals, calls
 * Open to equip the archer and run the panel until it takes shots, and drives the panel through
 * its public methods. Panel, managers and account are shared instances that outlive a test, so
 * state set on them has to be put back or set afresh. A step is a sixtieth of a second, which the
 * frame counts below rely on.
 */
using System.Numerics;
using System.Reflection;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Match;
using Game.Server.Account;
using Game.Tests.Field;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Match;
using Runtime.Timing;
using Vendrel.Shared;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Tests.Match;

/// <summary>
/// What the solo hunt's screen shows around the aim: the booster strip and the radar with its animal card and score
/// estimate, the edge indicators, the nearest-animal pointer, the warning's countdown ring and the round-end banner.
/// The field camera stands at the origin looking along +Z.
/// </summary>
[Collection(GameState.Name)]
public sealed class SoloHuntScreenTests : IDisposable
{
    /// <summary>
    /// Item ids handed to Booster. The tests count on the item data tying them to the Rader,
    /// InfraredRay and AnimalSpeedDecrease effects.
    /// </summary>
    private const int Radar = 7003;
    private const int Infrared = 7004;
    private const int Tranquil = 7005;

    /// <summary>
    /// Field initialisers run top to bottom and before the constructor body, so the run exists
    /// before the panel is looked up.
    /// </summary>
    private readonly FieldRun m_run = new();
    private readonly PanelInGame m_screen = PrefabManager.Instance.panelInGame!;

    public SoloHuntScreenTests()
    {
        CameraRig.Build().Transform.Position = Vector3.Zero;
        AnimalRig.Meadow(200);
        // Marks the round's spawn data as loaded without loading any. Dispose takes the mark back,
        // since RoundManager is shared with the tests that follow.
        RoundManager.Instance.m_LoadSpawnData = true;
    }

    public void Dispose()
    {
        RoundManager.Instance.m_LoadSpawnData = false;
        m_run.Dispose();
    }

    private static CConsumableItemInfo Booster(int id) => new() { ItemID = id, ItemAmount = 3, ToggleOn = true };

    /// <summary>My archer with the boosters, then the screen opened and run until it takes shots (or the frames run out).</summary>
    private void Open(params int[] boosters)
    {
        m_run.OwnArcher(FieldRun.Loadout(FieldRun.Bow(), consumables: boosters.Select(Booster).ToArray()));
        UIPopupPanelManager.Play(m_screen, UIPopupLevel.Bottom);
        // Gives up silently after 240 steps, so a test that depends on a live screen has to assert
        // m_isActiveIngame itself.
        for (int i = 0; i < 240 && !m_screen.m_isActiveIngame; i++)
            m_run.Step();
    }

    private static Animal AnimalAt(Vector3 at, short spawnID)
    {
        // Give each animal of a test its own spawnID: GetAnimalSpawn finds it again by that
        // number.
        var animal = AnimalRig.Spawn(at, spawnID);
        AnimalRig.Place(animal, at, Vector3.UnitX);
        return animal;
    }

    /// <summary>
    /// Answers in the order of the kinds asked for. Single throws when a kind has no slot or two,
    /// and the query is lazy, so visibility is read only when the assertion enumerates it.
    /// </summary>
    private IEnumerable<bool> Slots(params EConsumableItemEffectType[] kinds) =>
        kinds.Select(kind => m_screen.m_listCounsumItems.Single(slot => slot.m_EffectType == kind).SceneObject.ActiveSelf);

    [Fact]
    public void Without_boosters_the_strip_and_radar_stay_hidden_and_the_screen_takes_shots_at_once()
    {
        // Open is not used here, because its loop would hide a delay: without boosters a single
        // step must be enough.
        m_run.OwnArcher();
        UIPopupPanelManager.Play(m_screen, UIPopupLevel.Bottom);
        m_run.Step();

        Assert.True(m_screen.m_isActiveIngame);
        Assert.False(m_screen.m_objBooster!.ActiveSelf);
        Assert.False(m_screen.m_btnRader!.SceneObject.ActiveSelf);
        Assert.False(PlayerManager.Instance.m_isSlowItemUse || PlayerManager.Instance.m_isXRayItemUse);
    }

    [Fact]
    public void Boosters_show_their_own_slots_and_the_screen_takes_shots_only_after_the_strip_and_radar_appeared()
    {
        // Opened by hand, since Open would run past the first frame, where the strip is already up
        // but shots are still refused.
        m_run.OwnArcher(FieldRun.Loadout(FieldRun.Bow(), consumables: new[] { Booster(Radar), Booster(Tranquil) }));
        UIPopupPanelManager.Play(m_screen, UIPopupLevel.Bottom);
        m_run.Step();

        Assert.True(m_screen.m_objBooster!.ActiveSelf);
        Assert.Equal(new[] { true, true, false }, Slots(EConsumableItemEffectType.Rader, EConsumableItemEffectType.AnimalSpeedDecrease, EConsumableItemEffectType.InfraredRay));
        Assert.False(m_screen.m_isActiveIngame);
        // Tranquil raises the slow flag and nothing here raises the X-ray one. Comparing the pair
        // also catches a booster that sets the wrong flag.
        Assert.True((PlayerManager.Instance.m_isSlowItemUse, PlayerManager.Instance.m_isXRayItemUse) == (true, false));
        // Only the in-match item is spent by the turn's shot: the booster went with the field's start.
        Assert.Equal(new[] { Tranquil }, PlayerManager.Instance.InMatchItemsToSpend);

        // Counts the steps after the first one. A screen that never goes live leaves 240 here,
        // just outside the accepted range, so a timeout fails too.
        int frames = 0;
        for (; frames < 240 && !m_screen.m_isActiveIngame; frames++)
            m_run.Step();
        // The strip's clip, then the radar's: well over a few frames, well under four seconds.
        Assert.InRange(frames, 10, 239);
        Assert.True(m_screen.m_btnRader!.SceneObject.ActiveSelf);
        Assert.True(m_screen.m_objSearch!.ActiveSelf);
        // Nothing has been tapped yet, so the radar shows its search picture and no animal card.
        Assert.False(m_screen.m_objFindAnimal!.ActiveSelf);
    }

    [Fact]
    public void Boosters_without_the_radar_leave_the_radar_button_hidden()
    {
        Open(Infrared);

        Assert.True(m_screen.m_isActiveIngame);
        Assert.False(m_screen.m_btnRader!.SceneObject.ActiveSelf);
        Assert.True(PlayerManager.Instance.m_isXRayItemUse);
    }

    [Fact]
    public void The_radar_advances_before_it_picks_so_three_animals_show_the_second_third_and_first()
    {
        var animals = new[] { AnimalAt(new Vector3(-4, 0, 30), 1), AnimalAt(new Vector3(0, 0, 30), 2), AnimalAt(new Vector3(4, 0, 30), 3) };
        Open(Radar);

        var shown = new List<Animal?>();
        // The cursor starts at index 0 and moves before it reads: the taps give index 1, then 2,
        // then 3 wrapped round to 0.
        for (int tap = 0; tap < 3; tap++)
        {
            m_screen.OnClickRader();
            shown.Add(m_screen.m_CurrFindAnimal);
        }

        Assert.Equal(new Animal?[] { animals[1], animals[2], animals[0] }, shown);
        Assert.True(m_screen.m_objFindAnimal!.ActiveSelf);
        Assert.False(m_screen.m_objSearch!.ActiveSelf);
        // The card keeps the last pick, so after three taps it names the first animal.
        Assert.Equal(LocalizeUtility.Localize(animals[0].m_RefAnimal!.Name), m_screen.m_labelFindAnimalName!.Text);
    }

    [Theory]
    // 0.15 a fur rank, 0.2 per minimum weight of the group (95 kg), the base 1000 and the bow's least damage as score (10).
    [InlineData(0, 0, "1,010+")]
    // 1010.5 rounds away from zero.
    [InlineData(23750, 0, "1,011+")]
    [InlineData(9500, 10, "1,012+")]
    public void The_card_estimates_the_least_score_from_fur_weight_base_and_the_bows_least_damage(int weight, byte fur, string expected)
    {
        var deer = AnimalAt(new Vector3(0, 0, 30), 1);
        // Weight is in hundredths of a kilogram. 23750 is 237.5 kg, or 2.5 times 95, which adds
        // 0.5 and makes 1010.5. 9500 adds 0.2 and fur rank 10 adds 1.5, so 1011.7 shows as 1,012+.
        deer.m_Weight = weight;
        deer.m_FurRank = fur;
        Open(Radar);

        m_screen.SetFindAnimalInfo(deer, false);

        Assert.Equal(expected, m_screen.m_labelFindAnimalScore!.Text);
        Assert.True(m_screen.m_labelFindAnimalScore.SceneObject.ActiveSelf);
        // Half a star a fur rank.
        Assert.Equal(fur / 2f, m_screen.m_spFindAnimalFur!.m_listStarts.Where(star => star.SceneObject.ActiveSelf).Sum(star => star.FillAmount), 3);
    }

    [Theory]
    [InlineData(-10f)]
    [InlineData(10f)]
    [InlineData(170f)]
    public void The_radar_measures_the_turn_to_the_card_animal_on_the_ground_positive_to_the_right(float degrees)
    {
        // The angle runs from +Z towards +X: 10 degrees puts the animal near (5.2, 5, 29.5). Its
        // height of 5 must not change the result, and 170 degrees checks that the sign holds for
        // an animal behind the camera.
        float radians = degrees * MathF.PI / 180f;
        var deer = AnimalAt(new Vector3(MathF.Sin(radians) * 30, 5, MathF.Cos(radians) * 30), 1);
        Open(Radar);
        m_screen.SetFindAnimalInfo(deer, false);

        // The camera sits a little off the archer's spot.
        Assert.InRange(m_screen.CheckFindAnimal(), degrees - 2f, degrees + 2f);
    }

    [Fact]
    public void The_radar_turns_the_archer_left_in_steps_of_three_with_the_step_animation_until_it_can_turn_no_further()
    {
        float radians = -10f * MathF.PI / 180f;
        var deer = AnimalAt(new Vector3(MathF.Sin(radians) * 40, 0, MathF.Cos(radians) * 40), 1);
        Open(Radar);
        var archer = PlayerManager.Instance.m_MyCharacter!;
        var moves = new List<float>();
        // Records each move value the radar sends to the archer's animation, in order; the checks
        // below read the whole turn from this list.
        EventManager.SetEvent_MoveAnimationPlayer(moves.Add, true);

        // One animal: the cursor wraps onto it.
        m_screen.OnClickRader();
        Assert.Same(deer, m_screen.m_CurrFindAnimal);
        // The camera here stays put, so the animal stays 10 degrees off and the turn runs to the archer's yaw limit.
        for (int frame = 0; frame < 600 && (moves.Count == 0 || moves[^1] != 0f); frame++)
            m_run.Step();

        Assert.True(moves.Count > 2, string.Join(" ", moves));
        // Left is negative. Every report but the closing 0 has to be a full step of 3.
        Assert.All(moves.Take(moves.Count - 1), move => Assert.Equal(-3f, move));
        Assert.Equal(0f, moves[^1]);
        Assert.True(archer.IsRotateEnd());
        // moves.Add makes a new delegate here, but one equal to the first, having the same list
        // and method, so it can be used to unsubscribe.
        EventManager.SetEvent_MoveAnimationPlayer(moves.Add, false);
    }

    [Fact]
    public void The_edge_indicators_count_the_animals_beyond_each_edge_while_drawing_and_hide_at_none()
    {
        // Two animals far to the left, one far to the right and one straight ahead. All have a
        // positive z, so they are in front of the camera, and only the sideways distance puts
        // three of them out of view.
        AnimalAt(new Vector3(-60, 0, 20), 1);
        AnimalAt(new Vector3(-80, 0, 10), 2);
        AnimalAt(new Vector3(70, 0, 20), 3);
        var seen = AnimalAt(new Vector3(0, 0, 30), 4);
        Open();
        // Past the first kills: no pointer.
        FieldRun.Account.TutorialAnimalFindDirCount = 2;

        m_screen.SetShotStep(ShotSteps.Ready, false);
        m_run.Step(2);

        Assert.Equal((2, 1), (m_screen.m_AnimalFindL!.m_VisibleCount, m_screen.m_AnimalFindR!.m_VisibleCount));
        // One lit mark for each animal counted on that side.
        Assert.Equal(2, m_screen.m_AnimalFindL.m_listDirection.Count(mark => mark.SceneObject.ActiveSelf));
        Assert.False(m_screen.m_AnimalFindNear!.SceneObject.ActiveSelf);

        // The right one walks into view: its indicator goes.
        AnimalRig.Place(AnimalRig.Animals.GetAnimalSpawn(3)!, new Vector3(5, 0, 30), Vector3.UnitX);
        // The indicators need some frames to recount after the move.
        m_run.Step(8);
        Assert.Equal(2, m_screen.m_AnimalFindL.m_VisibleCount);
        Assert.False(m_screen.m_AnimalFindR.SceneObject.ActiveSelf);

        // Shooting stops them.
        m_screen.SetShotStep(ShotSteps.Shot, false);
        Assert.False(m_screen.m_AnimalFindL.SceneObject.ActiveSelf);
        // The animal in view is still on the field, so the counts left it out because it was
        // visible and not because it was gone.
        Assert.Same(seen, AnimalRig.Animals.GetAnimalSpawn(4));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void During_the_first_two_kills_a_pointer_shows_the_way_to_the_nearest_animal(byte kills, bool shown)
    {
        // The left animal is about 63 away and the right one about 201, so a correct pointer can
        // only go left.
        AnimalAt(new Vector3(-60, 0, 20), 1);
        AnimalAt(new Vector3(200, 0, 20), 2);
        Open();
        // A test before may have counted past the hint's last kill, and the count never comes down: start from none.
        typeof(AccountManager).GetField("m_TutorialAnimalFindDirCount", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(FieldRun.Account, (byte)0);
        FieldRun.Account.TutorialAnimalFindDirCount = kills;

        m_screen.SetShotStep(ShotSteps.Ready, false);
        m_run.Step(2);

        var pointer = m_screen.m_AnimalFindNear!;
        Assert.Equal(shown, pointer.SceneObject.ActiveSelf);
        if (shown)
        {
            // Towards the left, at the pointer's radius from the aim.
            Assert.True(pointer.m_trDirection!.Position.X < 0, $"points at {pointer.m_trDirection.Position}");
            Assert.Equal(pointer.m_Radius, pointer.m_trDirection.Position.Length(), 1);
        }
    }

    [Fact]
    public void The_warning_ring_waits_for_the_escape_deadline_then_empties_towards_it()
    {
        // Stage and mode have to be chosen and their data set before TimeOutDuration is read.
        RoundManager.Instance.m_CurrStageID = 1;
        RoundManager.Instance.m_CurrGameMode = EGameMode.Solo;
        RoundManager.Instance.SetStageData(1);
        RoundManager.Instance.SetGameModeData(EGameMode.Solo);
        float duration = RoundManager.Instance.TimeOutDuration;
        // The ring shows a share of this duration, so the fractions below need one that spans many
        // frames.
        Assert.True(duration > 1f);
        Open();
        var ring = m_screen.m_sprSecondTimeOut!;

        m_screen.TimeOutWarning();
        m_run.Step(3);
        Assert.True(m_screen.m_objWarning!.ActiveSelf);
        Assert.False(ring.SceneObject.ActiveSelf);

        // Until this deadline is set the ring has nothing to count towards and stays hidden, as
        // just checked. It is compared with real time, so it is set from RealNow.
        AnimalRig.Animals.m_fExcapeEndTime = (float)Time.RealNow + duration;
        m_run.Step();
        Assert.True(ring.SceneObject.ActiveSelf);
        Assert.InRange(ring.FillAmount, 0.95f, 1f);
        // Half the duration at 60 steps a second: 10 seconds would give 300 steps, leaving the
        // ring about half full.
        m_run.Step((int)(duration * 30));
        Assert.InRange(ring.FillAmount, 0.45f, 0.55f);
        // The other half plus five spare frames for rounding. Past the deadline the fill must stop
        // at exactly 0 and not go negative.
        m_run.Step((int)(duration * 30) + 5);
        Assert.Equal(0f, ring.FillAmount);

        m_screen.HideWarning();
        Assert.False(ring.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "Result_TargetRanAway")]
    [InlineData(true, "Result_FlawlessHunt")]
    public void The_round_end_banner_names_what_happened(bool anyDead, string term)
    {
        var deer = AnimalAt(new Vector3(0, 0, 30), 1);
        Open();
        // Zero health is enough for the screen to take the animal as dead. It has to be set before
        // SetResultMode, which picks the text.
        if (anyDead)
            deer.m_HP = 0;

        m_screen.SetResultMode();

        Assert.True(m_screen.m_objResult!.ActiveSelf);
        Assert.False(m_screen.m_AnchorB!.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize(term), m_screen.m_labelResult!.Text);
    }
}
