using System.Numerics;
using Game.Data.Manager;
using Game.Quests;
using Game.Rankings;
using Game.Tests.Server.Account;
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Layout;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment.Lures;
using Game.Ui.Screens.Match.Compete;
using Game.Ui.Theme;
using Runtime.Localization;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Match;

/// <summary>
/// The compete lure card in the vote and as a target card of the field: its level-up button, its championship and
/// event quest marks, and where its marks sit against the name and the picture.
/// </summary>
[Collection(GameState.Name)]
public sealed class CompeteLureCardTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly RequestRun m_run = new();
    private readonly Func<DateTime> m_serverNow = DataManager.ServerNow;

    public CompeteLureCardTests()
    {
        m_run.LoadSample();
        DataManager.ServerNow = static () => s_now;
        QuestManager.Instance.Clear();
        RankingManager.Instance.Clear();
    }

    public void Dispose()
    {
        LocalizationManager.CurrentLanguage = "English";
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        Fonts.ResetLanguage();
        QuestManager.Instance.Clear();
        RankingManager.Instance.Clear();
        DataManager.ServerNow = m_serverNow;
        m_run.Dispose();
    }

    public enum Form { Vote, Target }

    private static PanelPopupInGameSquadLureSelect Vote => PrefabManager.Instance.panelPopupInGameSquadLureSelect!;

    private static PanelInGameSquad Squad => PrefabManager.Instance.panelInGameSquad!;

    private static PanelPopupLureUpgrade LureUpgrade => PrefabManager.Instance.panelPopupLureUpgrade!;

    private void Own(params CAnimalInfo[] lures) => m_run.Answer(new CNotifyAnimalInfos { AnimalInfos = lures.ToList() });

    /// <summary>The vote over the waiting room, offering the animals given (a vote already open shows them instead).</summary>
    private PanelPopupInGameSquadLureSelect OpenVote(params int[] animals)
    {
        var offered = animals.ToDictionary(id => id, _ => true);
        if (Vote.SceneObject.ActiveSelf)
        {
            Vote.SetLureData(offered, s_now.AddHours(1));
        }
        else
        {
            UIPopupPanelManager.Play(PrefabManager.Instance.panelInGameReadySquad!, UIPopupLevel.Bottom);
            m_run.Answer(new CNotifyVotableCompeteTargetAnimalInfos { DicVotableTargetAnimalID = offered, ExpirationTime = s_now.AddHours(1) });
            Assert.True(Vote.SceneObject.ActiveSelf);
        }
        m_run.Step(30);
        return Vote;
    }

    /// <summary>The field's ready face with the two target cards.</summary>
    private PanelInGameSquad OpenTargets(int targetA, int targetB)
    {
        if (!Squad.SceneObject.ActiveSelf)
            UIPopupPanelManager.Play(Squad, UIPopupLevel.Bottom);
        m_run.Step();
        Squad.m_AnimalLureTargetA = targetA;
        Squad.m_AnimalLureTargetB = targetB;
        Squad.ReadyStartLureInfo(true);
        Squad.RefreshSelectAnimalLure();
        m_run.Step(30);
        return Squad;
    }

    private UIAnimalLureSelectSlot Card(Form form, int animalID, int other = 1001)
    {
        if (form == Form.Vote)
            return OpenVote(animalID, other).ShownSlots.Single(s => s.ItemID == animalID).m_LureInfo!;
        return OpenTargets(animalID, other).m_AnimalLureInfo1!;
    }

    private void Tap(GameButton button)
    {
        UiScreen.LayOutNow();
        var at = new Vector2(button.Rect.X + button.Rect.Width / 2, button.Rect.Y + button.Rect.Height / 2);
        m_run.Layer.Game.Backend.Input.TouchDown(0, at);
        m_run.Step();
        m_run.Layer.Game.Backend.Input.TouchUp(0);
        m_run.Step();
    }

    /// <summary>Level 1 takes 1 card, level 2 ten more; the fox's lure tops out at level 5.</summary>
    [Theory]
    [InlineData(Form.Vote, 1002, 1, 10, true)]
    [InlineData(Form.Vote, 1002, 1, 9, false)]
    [InlineData(Form.Vote, 1003, 0, 1, true)]
    [InlineData(Form.Vote, 1002, 5, 999, false)]
    [InlineData(Form.Target, 1002, 1, 10, true)]
    [InlineData(Form.Target, 1002, 1, 9, false)]
    [InlineData(Form.Target, 1003, 0, 1, true)]
    [InlineData(Form.Target, 1002, 5, 999, false)]
    public void The_level_up_button_shows_exactly_when_the_lure_has_the_cards_for_its_next_level(Form form, int animalID, short level, int cards, bool shown)
    {
        Own(Records.Lure(animalID, level, cards), Records.Lure(1001, 1));
        var card = Card(form, animalID);

        Assert.Equal(shown, card.IsUpgradeAble);
        Assert.Equal(shown, card.m_btnUpgrade!.SceneObject.ActiveInHierarchy);
        Assert.Equal(shown, card.m_objLevelUp!.ActiveInHierarchy);
        Assert.Equal(!shown, card.m_objNotUpgrade!.ActiveSelf);
        Assert.Equal(level == 0, card.m_objLock!.ActiveSelf);
    }

    /// <summary>
    /// A touch on the level-up button opens the lure's level-up popup for that animal at the bottom level, whether the
    /// card still votes or not; the card's own click (the vote) is not heard.
    /// </summary>
    [Theory]
    [InlineData(Form.Vote)]
    [InlineData(Form.Target)]
    public void The_level_up_button_opens_the_lures_level_up_popup_and_casts_no_vote(Form form)
    {
        Own(Records.Lure(1002, 1, 12), Records.Lure(1001, 1));
        var card = Card(form, 1002);
        Assert.Equal(form == Form.Vote, card.IsClickable);

        Tap(card.m_btnUpgrade!);

        Assert.True(LureUpgrade.SceneObject.ActiveSelf, "the lure's level-up popup");
        Assert.Equal(1002, LureUpgrade.AnimalID);
        Assert.Equal(UIPopupLevel.Bottom, LureUpgrade.PopupLevel);
        Assert.Null(m_run.Sent<CVoteCompeteTargetAnimalReq>());
    }

    /// <summary>A lure unlocked from the vote's card (its level-up acknowledged, the new level told) can be voted for.</summary>
    [Fact]
    public void A_lure_unlocked_in_the_vote_can_be_voted_for()
    {
        Own(Records.Lure(1003, 0, 1), Records.Lure(1001, 1));
        var card = Card(Form.Vote, 1003);
        Assert.True(card.IsLock);
        Tap(card.m_btnUpgrade!);
        Assert.True(LureUpgrade.SceneObject.ActiveSelf);

        Own(Records.Lure(1003, 1, 0), Records.Lure(1001, 1));
        m_run.Answer(new CLevelUpLureAck { AnimalID = 1003 });
        m_run.Step(3);

        Assert.False(card.IsLock);
        Assert.True(card.m_objLock!.ActiveSelf == false && card.IsClickable);
        Assert.False(card.m_btnUpgrade!.SceneObject.ActiveSelf);
        card.m_collider!.Click();
        Assert.Equal(1003, m_run.Sent<CVoteCompeteTargetAnimalReq>()!.TargetAnimalID);
    }

    /// <summary>A lure levelled up after the player voted keeps the voted mark and the cards stay unclickable.</summary>
    [Fact]
    public void A_lure_levelled_up_after_the_vote_keeps_the_votes_marks()
    {
        Own(Records.Lure(1002, 1, 12), Records.Lure(1001, 1));
        var vote = OpenVote(1002, 1001);
        var card = vote.ShownSlots.Single(s => s.ItemID == 1002).m_LureInfo!;
        card.m_collider!.Click();
        m_run.Answer(new CVoteCompeteTargetAnimalAck { TargetAnimalID = 1002 });
        m_run.Answer(new CNotifyVotedCompeteTargetAnimalInfos { ChosenTargetAnimalIDs = new() { 1001, 1002 } });

        Own(Records.Lure(1002, 2, 2), Records.Lure(1001, 1));
        m_run.Answer(new CLevelUpLureAck { AnimalID = 1002 });
        m_run.Step(3);

        Assert.Equal(LocalizeUtility.LocalizeFormat("Common_LevelNum", 2), card.m_labelLevel!.Text);
        Assert.True(card.m_objSelect!.ActiveSelf, "the voted mark");
        Assert.True(card.m_objSelectB!.ActiveSelf, "the B mark");
        Assert.False(card.IsClickable);
    }

    /// <summary>The marks follow the running championship's targets (1001 and 1002) and the running event quests.</summary>
    [Theory]
    [InlineData(Form.Vote, 1001, true, false)]
    [InlineData(Form.Vote, 1003, false, true)]
    [InlineData(Form.Vote, 1007, false, false)]
    [InlineData(Form.Target, 1001, true, false)]
    [InlineData(Form.Target, 1003, false, true)]
    [InlineData(Form.Target, 1007, false, false)]
    public void The_challenge_marks_show_a_championship_animal_and_an_event_quest_target(Form form, int animalID, bool championship, bool eventQuest)
    {
        RunChampionship(1001, 1002);
        // Stage 1's rare or epic animals (the boar is one) while the campaign runs.
        QuestManager.Instance.UpdateEventQuestCampaigns(new() { new() { CampaignID = 1, EndTime = s_now.AddDays(1), EventQuestPoint = 10, RegistrationTime = s_now } });
        QuestManager.Instance.UpdateEventQuestInfos(1, new() { new() { CampaignID = 1, Slot = 1, QuestID = 10002, QuestType = EEventQuestType.Kill } });
        Own(Records.Lure(animalID, 1), Records.Lure(1002, 1));

        var card = Card(form, animalID, 1002);

        Assert.Equal(championship, card.m_objChampionshipIcon!.ActiveSelf);
        Assert.Equal(eventQuest, card.m_objEventQuestIcon!.ActiveSelf);
        Assert.Equal(championship || eventQuest, card.m_gridChallangeInfo!.SceneObject.ActiveSelf);
    }

    private void RunChampionship(params int[] targets)
    {
        m_run.Answer(new CNotifyRankingSeasonInfo
        {
            ChampionshipRankingSeasonInfo = new() { SeasonNum = 3, StartTime = s_now.AddDays(-2), EndTime = s_now.AddDays(3), State = ERankingSeasonState.Running },
        });
        RankingManager.Instance.OnSearchRankingInfo(new CRankingRecordSearchResultInfo
        {
            RankingType = ERankingType.Championship,
            ChampionshipResultInfo = new() { DivisionID = 1, TargetAnimalIDs = targets.ToList(), RankingRecordInfos = new() { new() { PID = RequestRun.OwnPID, Rank = 1 } } },
        });
    }

    public static TheoryData<Form, string> FormsAndLanguages()
    {
        var data = new TheoryData<Form, string>();
        foreach (var form in new[] { Form.Vote, Form.Target })
        {
            foreach (string language in new[] { "English", "German", "Japanese" })
                data.Add(form, language);
        }
        return data;
    }

    /// <summary>
    /// Every animal's card, locked and ready to level up, with every mark it can show at once: no mark lies on the
    /// name or the picture, none on another, and each stays inside the card.
    /// </summary>
    [Theory]
    [MemberData(nameof(FormsAndLanguages))]
    public void No_mark_lies_on_the_name_the_picture_or_another_mark(Form form, string language)
    {
        LocalizationManager.CurrentLanguage = language;
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        var animals = Enumerable.Range(1001, 10).ToArray();
        Own(animals.Select(id => Records.Lure(id, 0, 1)).ToArray());
        // The cards are reused for each group of animals, so each group is read while it shows.
        var faults = new List<string>();
        var read = new List<int>();
        foreach (var group in animals.Chunk(form == Form.Vote ? 4 : 2))
        {
            var cards = form == Form.Vote
                ? OpenVote(group).ShownSlots.Where(s => group.Contains(s.ItemID)).Select(s => s.m_LureInfo!).ToList()
                : new List<UIAnimalLureSelectSlot> { OpenTargets(group[0], group[1]).m_AnimalLureInfo1!, Squad.m_AnimalLureInfo2! };
            foreach (var card in cards)
            {
                read.Add(card.ItemID);
                faults.AddRange(Faults(form, card));
            }
        }
        Assert.Equal(animals, read.Order());
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // Shows the marks that can be on at once, lays the card out and reads where each one lies.
    private List<string> Faults(Form form, UIAnimalLureSelectSlot card)
    {
        // A chosen card may still be locked (the others voted it) and a target's winner need not own its lure.
        card.SetSelect(form == Form.Vote, false);
        card.SetVisibleWinning(form == Form.Target);
        card.SetTargetAorB(2);
        foreach (var mark in new[] { card.m_objChampionshipIcon, card.m_objEventQuestIcon, card.m_gridChallangeInfo!.SceneObject })
            mark!.SetActive(true);
        UiScreen.LayOutNow();
        string name = card.m_labelName!.Text;
        Assert.True(card.m_objLock!.ActiveSelf && card.m_btnUpgrade!.SceneObject.ActiveSelf, name);
        var box = card.SceneObject.GetComponent<Sprite>()!.Rect;
        var words = TextAudit.Drawn(card.m_labelName!);
        var picture = card.m_texAnimal!.Rect;
        var marks = new (string Name, Widget? Widget)[]
        {
            ("lock", Widget(card.m_objLock)),
            (form == Form.Vote ? "voted" : "winning", Widget(form == Form.Vote ? card.m_objSelect : card.m_objWinning)),
            ("B", Widget(card.m_objSelectB)),
            ("championship", Widget(card.m_objChampionshipIcon)),
            ("event quest", Widget(card.m_objEventQuestIcon)),
            ("level-up button", card.m_btnUpgrade!.Background),
        };
        var faults = new List<string>();
        foreach (var (what, widget) in marks)
        {
            var rect = widget!.Rect;
            if (Meets(rect, words))
                faults.Add($"{name}: the {what} mark lies on the name");
            if (Meets(rect, picture))
                faults.Add($"{name}: the {what} mark lies on the picture");
            if (rect.X < box.X - 1 || rect.Y < box.Y - 1 || rect.Right > box.Right + 1 || rect.Bottom > box.Bottom + 1)
                faults.Add($"{name}: the {what} mark leaves the card");
        }
        for (int i = 0; i < marks.Length; i++)
        {
            for (int k = i + 1; k < marks.Length; k++)
            {
                if (Meets(marks[i].Widget!.Rect, marks[k].Widget!.Rect))
                    faults.Add($"{name}: the {marks[i].Name} and {marks[k].Name} marks overlap");
            }
        }
        if (!Inside(words, box))
            faults.Add($"{name}: the name leaves the card");
        if (card.m_labelName.Block.IsTruncated)
            faults.Add($"{name}: the name is cut short");
        return faults;
    }

    private static Widget? Widget(SceneObject? mark) => mark?.GetComponent<Widget>();

    private static bool Meets(ScreenRect a, ScreenRect b)
    {
        var both = a.Intersect(b);
        return both.Width > 1 && both.Height > 1;
    }

    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.Right <= outer.Right + 1 && inner.Bottom <= outer.Bottom + 1;
}
