/*
 * Covers the animal ranking screens at three levels: the kill popup built alone and filled
 * directly, the player rows of the animal and duel lists, and the tabs of the ranking board. The
 * list tests open a real popup, hand a search result to RankingManager and read the rows back;
 * both lists get the same gapped records, so they are held to the same rules. The board test
 * counts requests to see when a tab asks the server again.
 */
using Game.Core;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Rankings;
using Game.Ui.Screens.Rankings.Animals;
using Runtime.Ui;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Rankings;

/// <summary>The animal rankings: the kill popup's lines, the rows of the animal and compete lists, and the board's tabs.</summary>
[Collection(GameState.Name)]
public class AnimalRankingTests : IDisposable
{
    /// <summary>
    /// Used for the account's nickname and for the own record, so the own row reads the same
    /// wherever the list takes the name from.
    /// </summary>
    private const string Me = "Me Myself";
    private readonly RequestRun m_run = new();

    public AnimalRankingTests()
    {
        m_run.LoadSample();
        m_run.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
        RankingManager.Instance.Clear();
        // Ranking requests are limited by refresh times kept in the shared manager, so they are
        // reset for each test to ask the server anew.
        RankingManager.Instance.ClearRankRefreshTime();
    }

    public void Dispose()
    {
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    /// <summary>
    /// Weights arrive in hundredths of a kilogram and are shown without trailing zeros: 12345
    /// becomes 123.45, 9500 becomes 95 and 101 becomes 1.01.
    /// </summary>
    [Theory]
    [InlineData(12345, "123.45kg")]
    [InlineData(9500, "95kg")]
    [InlineData(101, "1.01kg")]
    [InlineData(0, "0kg")]
    public void TheKillWeightIsShownInKilograms(int weight, string expected)
    {
        var popup = PanelPopupRankingAnimalKillSrcoreInfo.Build();
        popup.SetAnimalInfo(new CRankingAnimalDetailInfo { AnimalID = 1001, Weight = weight, FurRank = 3 }, 2001, 1300);
        Assert.Equal(expected, popup.m_lableWeight!.Text);
    }

    /// <summary>
    /// Fur rank and score have separate star scales: fur 3 gives quality C with two stars, fur 10
    /// gives SS with five, and fur 0 gives none. The last case uses an animal ID that the sample
    /// data does not hold; quality, stars, score and shot all fall back to their empty values,
    /// whatever the record says.
    /// </summary>
    [Theory]
    [InlineData(1001, 3, EShotType.HeartShot, 1300, "C", 2, 2, "1,300", "heart shot")]
    [InlineData(1001, 10, EShotType.HeadShot, 2000, "SS", 5, 3, "2,000", "head shot")]
    [InlineData(1001, 0, EShotType.LungShot, 100, "None", 0, 1, "100", "lung shot")]
    [InlineData(9999, 7, EShotType.HeadShot, 2000, "None", 0, 0, "0", "none")]
    public void TheKillShowsItsShotScoreStarsAndFur(int animalID, byte fur, EShotType shot, int score, string quality, int furStars, int scoreStars,
        string scoreText, string shotText)
    {
        var popup = PanelPopupRankingAnimalKillSrcoreInfo.Build();
        popup.SetAnimalInfo(new CRankingAnimalDetailInfo { AnimalID = animalID, Weight = 9000, FurRank = fur, KilledShotType = shot, KilledDamage = 1234, Distance = 42.456f },
            2001, score);

        Assert.Equal(quality, popup.m_labelQuality!.Text);
        Assert.Equal(furStars, popup.m_spFurQuality!.m_listStarts.Count(s => s.SceneObject.ActiveSelf));
        Assert.Equal(scoreStars, popup.m_spScore!.m_listStarts.Count(s => s.SceneObject.ActiveSelf));
        Assert.Equal(scoreText, popup.m_labelScore!.Text);
        Assert.Equal(shotText, popup.m_labelShotType!.Text);
        // The distance is rounded to two decimals, 42.456 to 42.46, and is zero for the unknown
        // animal.
        Assert.Equal(animalID == 1001 ? "42.46" : "0", popup.m_labelDistance!.Text);
        // The bow depends on its own ID and stays shown even when the animal is unknown.
        Assert.Equal(2001, popup.Bow?.BowID);
    }

    // Two hunters tie at rank 2, so no record holds rank 3; the player's own record is unranked: five rows.
    private static List<T> Gapped<T>() where T : CRankingRecordInfo, new() =>
    [
        new() { PID = 11, Rank = 1, Score = 900, RankingProfileInfo = new() { NickName = "First" } },
        new() { PID = 12, Rank = 2, Score = 800, RankingProfileInfo = new() { NickName = "Second" } },
        new() { PID = 13, Rank = 2, Score = 800, RankingProfileInfo = new() { NickName = "Tied" } },
        new() { PID = 14, Rank = 4, Score = 600, RankingProfileInfo = new() { NickName = "Fourth" } },
        new() { PID = RequestRun.OwnPID, Rank = 0, Score = 0, RankingProfileInfo = new() { NickName = Me } },
    ];

    /// <summary>
    /// Opens the animal list or the board's duel list with the gapped records and returns the
    /// visible rows. The returned query is lazy: it reads the rows when the caller enumerates it.
    /// </summary>
    private IEnumerable<UISlotRankPlayerInfo> OpenList(bool animal)
    {
        m_run.Account.SetNickNameInfo(new CNotifyNickNameInfo { NickName = Me });
        var prefabs = PrefabManager.Instance;
        if (animal)
        {
            UIPopupPanelManager.Instance.PlayPopupRankingAnimalInfo(1001);
            m_run.Step(2);
            // The popup is already open when its result arrives, as it would be with a server's
            // answer; the steps afterwards let the rows be laid out.
            RankingManager.Instance.OnSearchRankingInfo(new CRankingRecordSearchResultInfo
            {
                RankingType = ERankingType.Animal,
                AnimalResultInfo = new() { AnimalID = 1001, RankingRecordInfos = Gapped<CAnimalRankingRecordInfo>() },
            });
            m_run.Step(30);
            var list = prefabs.panelPopupRankingAnimalInfo!;
            // The own record has rank 0, so its position comes from its place in the list, index 4
            // of five, and not from its rank.
            Assert.Equal(4, list.MyPosition);
            return list.List!.Rows.Select(r => r.SceneObject.GetComponent<UISlotRankPlayerInfo>()!).Where(r => r.SceneObject.ActiveSelf);
        }
        UIPopupPanelManager.Instance.PlayPopupRankingAnimal();
        m_run.Step(2);
        var board = prefabs.panelPopupRankingAnimal!;
        // Raises the tab's click handler directly; the second toggle is the compete tab, which
        // shows the duel ranking.
        EventListener.Get(board.m_ToggleController!.ListToggles[1]!.SceneObject).onClick!();
        m_run.Step(2);
        RankingManager.Instance.OnSearchRankingInfo(new CRankingRecordSearchResultInfo
        {
            RankingType = ERankingType.Duel,
            DuelResultInfo = new() { RankingRecordInfos = Gapped<CRankingRecordInfo>() },
        });
        m_run.Step(30);
        Assert.Equal(4, board.MyDuelPosition);
        return board.DuelList!.Rows.Select(r => r.SceneObject.GetComponent<UISlotRankPlayerInfo>()!).Where(r => r.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARowWithoutItsRecordStaysEmptyAndTheUnrankedOwnRecordIsTheLastRowOnly(bool animal)
    {
        // Sorted by name, so the result does not depend on the order in which the list keeps its
        // row objects.
        var shown = OpenList(animal).Select(r => (r.m_labelRank!.Text, r.m_labelName!.Text)).OrderBy(r => r.Item2).ToList();

        // Each row looks for the record of its own rank. Row 2 finds "Second", the first of the
        // tied pair, so "Tied" is not shown; row 3 finds no record and stays hidden; the fifth row
        // takes the unranked own record and shows "-". Five records thus give four visible rows.
        Assert.Equal([("1", "First"), ("4", "Fourth"), ("-", Me), ("2", "Second")], shown);
    }

    [Fact]
    public void TheBoardOpensOnTheAnimalTabAndTheCompeteListIsNotAskedForAgainOnReturning()
    {
        UIPopupPanelManager.Instance.PlayPopupRankingAnimal();
        m_run.Step(2);
        var board = PrefabManager.Instance.panelPopupRankingAnimal!;
        Assert.Equal(PanelPopupRankingAnimal.RankingAnimalTypes.Animal, board.MainToggleState);
        Assert.Equal(1, m_run.Sent<C2GSProtocolData.CSearchAnimalTopRankerReq>()!.StageID);
        // The list stays hidden until the top rankers arrive, so no empty list is seen while
        // waiting.
        Assert.False(board.m_objListObject!.ActiveSelf);
        m_run.Answer(new CSearchAnimalTopRankerAck
        {
            StageID = 1,
            AnimalTopRankerInfos = new()
            {
                new() { PID = 5, AnimalID = 1001, Score = 900, RankingProfileInfo = new() { NickName = "Deer Queen" } },
                new() { PID = 6, AnimalID = 1003, Score = 400, RankingProfileInfo = new() { NickName = "Boar King" } },
            },
        });
        m_run.Step(10);
        Assert.Equal(2, board.AnimalRowCount);
        Assert.True(board.m_objListObject.ActiveSelf);

        var tabs = board.m_ToggleController!.ListToggles;
        // Goes to the compete tab, back to the animal tab and to the compete tab again; the two
        // request counts below cover the whole trip.
        EventListener.Get(tabs[1]!.SceneObject).onClick!();
        m_run.Step(2);
        Assert.Equal(PanelPopupRankingAnimal.DuelState.Global, board.CurrentDuelState);
        EventListener.Get(tabs[0]!.SceneObject).onClick!();
        m_run.Step(2);
        EventListener.Get(tabs[1]!.SceneObject).onClick!();
        m_run.Step(2);

        // One request for two visits to the compete tab, although its first request was never
        // answered here.
        Assert.Equal(1, m_run.SentCount<C2GSProtocolData.CSearchRankingRecordReq>());
        // Inside the stage's interval the top rankers came from the cache.
        Assert.Equal(1, m_run.SentCount<C2GSProtocolData.CSearchAnimalTopRankerReq>());
        Assert.True(board.m_objListObject.ActiveSelf);
    }
}
