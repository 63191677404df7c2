/*
 * Feeds hand-made round-end messages to the solo result popup and checks its labels, stars, badges
 * and exits. The constructor loads the sample data and resets round, account and tutorial; Show
 * then hands the message to the panel, plays it and runs one frame, which leaves the count-up
 * still running. From there a test skips, steps, closes or leaves the screen. The panel and
 * RoundManager's best scores last from one Show to the next, and the tests with several results
 * depend on that.
 */
using Game.Assets;
using Game.Core;
using Game.Core.Phases;
using Game.Data.Manager;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Match;
using Game.Server.Account;
using Game.Tests.Data.Manager;
using Game.Tests.Field;
using Game.Tests.Ui;
using Game.Tests.Ui.Layout;
using Game.Ui;
using Game.Ui.Screens.Match;
using Game.Ui.Theme;
using Runtime.Ui;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Match;

/// <summary>The solo result screen: what it shows of a round end, its badges, its skip and its way out.</summary>
[Collection(GameState.Name)]
public sealed class SoloResultScreenTests : SampleDataManager, IDisposable
{
    private readonly ScreenRun m_run = new();

    public SoloResultScreenTests()
    {
        // The sample tables come first. Round and account outlive a test, so both are reset to
        // keep earlier scores and lures from deciding the badges here.
        LoadSample();
        RoundManager.Instance.Clear(true);
        AccountManager.Instance.Logout();
        // With the tutorial at Max, leaving the screen leads to the Main phase. The character
        // choice test sets an earlier step to get the other way out.
        AccountManager.Instance.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
    }

    /// <summary>
    /// Implementing the interface again makes the test runner call this method and not the base
    /// one. The plain Dispose() at its end is the inherited method, as an explicit implementation
    /// cannot be called by its simple name, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        ResourceManager.Clear();
        m_run.Dispose();
        Dispose();
    }

    private static PanelInGameResult Screen => PrefabManager.Instance.panelInGameResult!;

    /// <summary>
    /// Leaving coins out sends a message without a daily coin record. Weight and fur are not part
    /// of the message; they come from the spawn record with the same SpawnID.
    /// </summary>
    private static CNotifyHuntingRoundEndInfo End(short spawnID, int animalID, int score, CDailyFieldCoinRewardInfo? coins = null) =>
        new() { PID = 1, HuntRound = 1, SpawnID = spawnID, AnimalID = animalID, Score = score, DailyFieldCoinRewardInfo = coins };

    private PanelInGameResult Show(CNotifyHuntingRoundEndInfo end)
    {
        var screen = Screen;
        // The data goes in before the popup plays, so the intro starts with this result's values.
        screen.SetUIData(end);
        UIPopupPanelManager.PlayPopup(screen, false, UIPopupLevel.Bottom);
        m_run.Step();
        return screen;
    }

    /// <summary>
    /// Makes this the account's lure list. A bestScore of 0 stands for a lure whose animal has not
    /// been killed yet.
    /// </summary>
    private static void OwnLure(int animalID, int bestScore) =>
        AccountManager.Instance.SetAnimalLureInfos(new List<CAnimalInfo?> { new() { AnimalID = animalID, LureLevel = 1, BestScore = bestScore } });

    /// <summary>
    /// Reads the shared panel, so it reports on the latest Show, even after OutNow has closed the
    /// popup.
    /// </summary>
    private static (bool Record, bool First) Badges() =>
        (Screen.m_objNewRecord!.ActiveSelf, Screen.m_objNewAnimal!.ActiveSelf);

    [Fact]
    public void The_round_end_and_its_spawn_record_fill_the_animal_block()
    {
        RoundManager.Instance.PreloadSpawnData(new List<CSpawnedAnimalInfo>
        {
            new() { SpawnID = 101, AnimalID = 1003, Weight = 1234, FurRank = 7 },
        }, 1);
        var screen = Show(End(101, 1003, 1850, new CDailyFieldCoinRewardInfo { MaxRewardCnt = 10, RewardedCnt = 3, CoinAmount = 120 }));
        // Jumps to the final values; otherwise the labels would be read in the middle of the
        // count-up.
        screen.SkipAnimation();

        var info = screen.m_AnimalInfo!;
        // The spawn record's weight is in hundredths, so 1234 reads 12.34, and its fur rank 7
        // reads A.
        Assert.Equal(("Wild Boar", "1,850", "12.34", "A"), (info.m_labelAnimalName!.Text, info.m_labelPoint!.Text, info.m_labelWeight!.Text, info.m_labelFurRank!.Text));
        Assert.Equal(new[] { true, true, false }, info.m_spPoint!.m_listStarts.Select(s => s.SceneObject.ActiveSelf));
        // Half a star a rank: 7 gives 3.5, so three full stars, a half and an empty one.
        Assert.Equal(new[] { 1f, 1f, 1f, 0.5f, 0f }, info.m_spFur!.m_listStarts.Select(s => s.FillAmount));
        Assert.Equal("120", screen.m_labelCoin!.Text);
        Assert.Equal("3 / 10 today", screen.m_labelCoinDetail!.Text);
        Assert.Equal(0.3f, screen.m_pbCoin!.Value, 3);
    }

    [Fact]
    public void The_hunted_animal_itself_stands_in_the_showcase_whose_picture_the_screen_shows_until_it_leaves()
    {
        // The lobby as its scene builds it, in place of a bare one an earlier step made.
        if (LobbyManager.Instance_noneCreate is { } bare)
            Runtime.Scene.SceneObject.DestroyImmediate(bare.SceneObject);
        // A lobby left from before is destroyed at once, not at the end of the frame, so that
        // Instance finds the one built here.
        var lobby = LobbyStage.Build(new Runtime.Scene.SceneObject("LobbyCamera").AddComponent<Runtime.Rendering.Camera>());
        Assert.Same(lobby, LobbyManager.Instance);
        var loader = new HeldAnimalLoader();
        var animals = AnimalManager.Instance;
        // This loader keeps each request waiting until Deliver, which lets the test inspect the
        // request before a model arrives.
        animals.m_scriptMainLoader = loader;
        try
        {
            RoundManager.Instance.PreloadSpawnData(new List<CSpawnedAnimalInfo> { new() { SpawnID = 101, AnimalID = 1001 } }, 1);
            var screen = Show(End(101, 1001, 900));

            // The model is asked for the result's showcase spot, whose camera is placed for the result.
            var request = Assert.Single(loader.Waiting);
            Assert.Equal((1001, (int)LobbyAnimalInfo.LobbyAnimalType.InGameResult), (request.ID, request.Arg));
            // Answers the first waiting request with a deer model; the steps after it let the
            // screen put the model up.
            loader.Deliver(0, AnimalRig.Deer());
            m_run.Step(2);

            var shown = animals.m_CurrUIAnimal;
            Assert.NotNull(shown);
            Assert.True(shown!.SceneObject.ActiveInHierarchy);
            Assert.Same(lobby.m_AnimalBook!.GetAnimalPos(), shown.Transform.Parent);
            Assert.Equal(lobby.m_AnimalBook.m_ResultCamPos, lobby.m_AnimalBook.m_camera!.Transform.LocalPosition);
            var picture = screen.m_RenderTexture!;
            Assert.Same(lobby.m_RenderTexture!.Texture, picture.Texture);
            Assert.True(picture.SceneObject.ActiveInHierarchy);
            // The texture belongs to the lobby, so the picture must show just the part the lobby
            // gives for this size.
            Assert.Equal(lobby.GetRenderTexture(528, 458), picture.UvRect);
            // The flat picture gives way to the model.
            Assert.False(screen.m_AnimalInfo!.m_sprAnimalIcon!.SceneObject.ActiveSelf);

            // Without the skip, the back key would only end the count-up and the screen would stay
            // open.
            screen.SkipAnimation();
            screen.OnBackButton();
            m_run.Step();
            Assert.Null(animals.m_CurrUIAnimal);
            Assert.True(shown.IsDestroyed);
        }
        finally
        {
            // Loader and lobby are shared state, so they are put back even when an assertion
            // fails.
            animals.m_scriptMainLoader = new TemplateAnimalLoader();
            lobby.ClearLobby(true);
            Runtime.Scene.SceneObject.Destroy(lobby.SceneObject);
        }
    }

    [Fact]
    public void Without_a_daily_coin_record_the_coins_stay_0_with_an_empty_bar()
    {
        var screen = Show(End(101, 1001, 500));
        screen.SkipAnimation();

        Assert.Equal("0", screen.m_labelCoin!.Text);
        Assert.Equal("0 / 0 today", screen.m_labelCoinDetail!.Text);
        Assert.True(screen.m_pbCoin!.SceneObject.ActiveSelf);
        // With 0 of 0 the share would be a division of zero by zero. The bar has to read 0 and
        // stay visible.
        Assert.Equal(0f, screen.m_pbCoin.Value);
    }

    [Fact]
    public void A_vanished_spawn_shows_the_round_ends_animal_and_not_the_last_result()
    {
        // Leaves spawn 101's animal and fur on the shared panel. The next result names spawn 77,
        // which has no record, so anything left over would show.
        RoundManager.Instance.PreloadSpawnData(new List<CSpawnedAnimalInfo> { new() { SpawnID = 101, AnimalID = 1005, FurRank = 4 } }, 1);
        Show(End(101, 1005, 2700)).OutNow(false);

        var screen = Show(End(77, 1002, 800));

        Assert.Equal(1002, screen.m_AnimalInfo!.AnimalID);
        Assert.Equal("Red Fox", screen.m_AnimalInfo.m_labelAnimalName!.Text);
        // Fur comes only from the spawn record, so without one the label falls back to None and
        // not to the previous rank.
        Assert.Equal("None", screen.m_AnimalInfo.m_labelFurRank!.Text);
    }

    [Fact]
    public void A_first_kill_shows_both_badges_a_better_one_the_new_best_only_and_a_worse_or_equal_one_none()
    {
        // The best runs 0, 900, 1000, 1000, 1000. 900 beats 0 as a first kill, the first 1000
        // beats 900, the second only equals it and 400 is lower. The lure itself stays at 0, so
        // the best in between comes from the RoundManager's cache.
        OwnLure(1001, 0);

        Show(End(101, 1001, 900)).OutNow(false);
        Assert.Equal((true, true), Badges());

        Show(End(101, 1001, 1000)).OutNow(false);
        Assert.Equal((true, false), Badges());

        Show(End(101, 1001, 1000)).OutNow(false);
        Assert.Equal((false, false), Badges());

        Show(End(101, 1001, 400));
        Assert.Equal((false, false), Badges());
        Assert.Equal(1000, RoundManager.Instance.DicAnimalScoreInfos[1001]);
    }

    [Fact]
    public void A_lure_with_an_earlier_best_counts_against_that_best()
    {
        // No score is cached yet, so the lure's 1500 is the mark to beat. 1400 misses it, and the
        // cache must then hold 1500 and not the new score.
        OwnLure(1004, 1500);

        Show(End(101, 1004, 1400));

        Assert.Equal((false, false), Badges());
        Assert.Equal(1500, RoundManager.Instance.DicAnimalScoreInfos[1004]);
    }

    [Fact]
    public void An_animal_without_a_lure_or_a_cached_best_shows_both_badges()
    {
        Show(End(101, 1009, 3000));

        Assert.Equal((true, true), Badges());
    }

    [Fact]
    public void The_back_key_skips_the_count_up_first_and_leaves_the_second_time()
    {
        var screen = Show(End(101, 1001, 900));
        var phases = PhaseManager.Instance;
        var before = phases.CurrentPhase;

        // One frame into the intro, this press is used up by the skip: the score jumps to its end
        // value and the phase does not change.
        screen.OnBackButton();
        Assert.True(screen.IsSkipped);
        Assert.Equal("900", screen.m_AnimalInfo!.m_labelPoint!.Text);
        Assert.Equal(before, phases.CurrentPhase);

        screen.OnBackButton();
        Assert.Equal(CommonDefine.Phase.Main, phases.CurrentPhase);
    }

    [Fact]
    public void The_claim_button_leaves_at_once_during_the_count_up()
    {
        var screen = Show(End(101, 1001, 900));

        // Unlike the back key, the button needs no skip first.
        screen.m_btnClaim!.Click();

        Assert.Equal(CommonDefine.Phase.Main, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void Before_the_first_character_is_chosen_leaving_opens_the_character_choice()
    {
        var screen = Show(End(101, 1001, 900));
        // Set after Show, because the step matters only when the player leaves. The popup then
        // closes into the character choice without entering Main.
        AccountManager.Instance.SetTutorialStep(CommonDefine.ClientTutorialStep.SoloMode, false);

        screen.OnClickClaim();

        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.True(PrefabManager.Instance.panelPopupCharacterSelect!.SceneObject.ActiveSelf);
        Assert.NotEqual(CommonDefine.Phase.Main, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void The_intro_counts_the_score_and_the_coins_up_and_ends_on_the_final_values()
    {
        var screen = Show(End(101, 1001, 900, new CDailyFieldCoinRewardInfo { MaxRewardCnt = 5, RewardedCnt = 1, CoinAmount = 60 }));
        var seen = new HashSet<string>();
        // Four seconds of frames, enough for the intro to finish by itself. The set keeps each
        // distinct text once, so its size tells a real count-up from a jump.
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            m_run.Step();
            seen.Add(screen.m_AnimalInfo!.m_labelPoint!.Text);
        }

        Assert.True(seen.Count > 10, "the score counts through many values");
        // IsSkipped also turns true when the intro runs out without a tap, so it means finished
        // rather than interrupted.
        Assert.True(screen.IsSkipped);
        Assert.Equal(("900", "60"), (screen.m_AnimalInfo!.m_labelPoint!.Text, screen.m_labelCoin!.Text));
    }

    [Fact]
    public void The_coin_tooltip_counts_down_to_the_server_midnight_and_any_tap_closes_it()
    {
        var now = new DateTime(2026, 3, 10, 21, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable and not its value, so changing now later moves the
        // server clock. 21:00 leaves 3h to midnight, 21:30 leaves 2h 30m.
        DataManager.ServerNow = () => now;
        var screen = Show(End(101, 1001, 900));

        screen.m_btnCoinInfo!.Click();
        m_run.Step();
        Assert.True(screen.m_objTooptipCoinInfo!.ActiveSelf);
        string first = screen.m_labelCoinResetTime!.Text;
        now = now.AddMinutes(30);
        // The label needs some frames to pick up the new time.
        m_run.Step(40);
        Assert.Equal("Coin hunts reset in 3h", first);
        Assert.Equal("Coin hunts reset in 2h 30m", screen.m_labelCoinResetTime.Text);

        // Reports a tap on another widget without running that button's own click, so only the
        // closing of the tooltip is tested.
        screen.OnGlobalClick(screen.m_btnClaim!.Background);
        Assert.False(screen.m_objTooptipCoinInfo.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, new[] { 0f, 0f, 0f, 0f, 0f }, new[] { false, false, false, false, false })]
    [InlineData(5f, new[] { 1f, 1f, 1f, 1f, 1f }, new[] { true, true, true, true, true })]
    [InlineData(3.5f, new[] { 1f, 1f, 1f, 0.5f, 0f }, new[] { true, true, true, true, false })]
    public void Filled_stars_take_their_part_of_a_fractional_count(float count, float[] fills, bool[] shown)
    {
        var stars = UIStarPoint.Build(UiFactory.Child(null, "Root").Transform, "Stars", 5, 20, true, UiAnchor.Centre, System.Numerics.Vector2.Zero);

        // Each star takes what is left of the count, held between 0 and 1: 3.5 gives the fourth
        // star 0.5 and the fifth nothing. A star with no fill is hidden.
        stars.SetActiveStarts(count);

        Assert.Equal(fills, stars.m_listStarts.Select(s => s.FillAmount));
        Assert.Equal(shown, stars.m_listStarts.Select(s => s.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void The_badges_sit_above_the_animal_and_no_text_covers_another(string language)
    {
        // Set before the screen is shown, so that its texts are filled in this language.
        Runtime.Localization.LocalizationManager.CurrentLanguage = language;
        try
        {
            OwnLure(1001, 0);
            // A seven-digit score makes the label wide, which is when it is likeliest to run into
            // its neighbours.
            var screen = Show(End(101, 1001, 1_234_567));
            screen.SkipAnimation();
            m_run.Step(5);
            // Forces the layout now, so the rectangles compared below match the current texts.
            UiScreen.LayOutNow();

            Assert.Equal((true, true), Badges());
            var animal = screen.m_AnimalInfo!.m_sprAnimalIcon!.Rect;
            foreach (var badge in new[] { screen.m_objNewRecord!, screen.m_objNewAnimal! })
            {
                var rect = badge.GetComponent<Widget>()!.Rect;
                Assert.False(rect.Overlaps(animal), $"{badge.Name} {rect} lies on the animal {animal}");
            }
            Assert.False(screen.m_objNewRecord!.GetComponent<Widget>()!.Rect.Overlaps(screen.m_objNewAnimal!.GetComponent<Widget>()!.Rect));
            var faults = TextAudit.Faults(screen.SceneObject, UiScreen.Size);
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        }
        finally
        {
            // The language is global, so it goes back to English even after a failure; other tests
            // here compare English texts.
            Runtime.Localization.LocalizationManager.CurrentLanguage = "English";
        }
    }
}
