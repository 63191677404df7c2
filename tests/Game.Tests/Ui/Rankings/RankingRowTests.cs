/*
 * Checks one ranking row widget through each of its entry points: the general record, win points,
 * championship, previous season, compete and trophy league. The constructor loads the sample data
 * and builds a fresh row under its own parent, and each test binds that row and reads its labels,
 * backgrounds and colours straight away, without stepping the run. Record makes the input for most
 * tests. The PID decides between the two looks of a row: RequestRun.OwnPID gives the own row, and
 * 77 or 78 stands for somebody else.
 */
using Game.Core;
using Game.Platform;
using Game.Tests.Server.Requests;
using Game.Ui.Screens.Rankings;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Tests.Ui.Rankings;

/// <summary>The ranking row: what each entry point shows, the own row, and a recycled row never showing its earlier player.</summary>
[Collection(GameState.Name)]
public class RankingRowTests : IDisposable
{
    private readonly RequestRun m_run = new();
    private readonly UISlotRankPlayerInfo m_row;

    public RankingRowTests()
    {
        m_run.LoadSample();
        m_row = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(new SceneObject("List").Transform, "Row", 700);
    }

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// A null name leaves the whole profile out, not just the nickname, which is how a test gets a
    /// record without a profile. The level is fixed at 12, so a bound row is expected to read "12".
    /// </summary>
    private static CRankingRecordInfo Record(long pid, int rank, int score, string? name, string? picture = null) => new()
    {
        PID = pid,
        Rank = rank,
        Score = score,
        RankingProfileInfo = name is null ? null : new CPlayerRankingProfileInfo { NickName = name, Level = 12, FacebookID = picture, CountryCode = "de" },
    };

    [Fact]
    public void ARecycledRowBoundToARecordWithoutAProfileShowsNoneOfTheEarlierPlayer()
    {
        m_row.SetRankPlayerInfo(Record(77, 5, 900, "Artemis", "pic-77"));
        // Proves that the row really held a name, level and picture. Without this check the empty
        // values after the second binding could pass on a row that was never filled.
        Assert.Equal(("Artemis", "12", "pic-77"), (m_row.m_labelName!.Text, m_row.m_labelLevel!.Text, m_row.FacebookID));

        m_row.SetRankPlayerInfo(Record(78, 6, 800, null));

        Assert.Equal(("", "", ""), (m_row.m_labelName.Text, m_row.m_labelLevel.Text, m_row.FacebookID));
        // Compares by reference: the picture must go back to the shared default texture, or the
        // earlier player's face would stay beside the new rank.
        Assert.Same(PhotoManager.Instance.DefaultTexture, m_row.m_texProfile!.Texture);
        Assert.Equal("6", m_row.m_labelRank!.Text);
    }

    /// <summary>
    /// Ranks 1 to 3 each have their own card and colour, and the other ranks share the plain card.
    /// Rank 0 means unranked and shows a dash instead of a number, and 1234 checks the thousands
    /// separator.
    /// </summary>
    [Theory]
    [InlineData(1, "1", "Gold")]
    [InlineData(2, "2", "Silver")]
    [InlineData(3, "3", "Bronze")]
    [InlineData(4, "4", "Plain")]
    [InlineData(0, "-", "Plain")]
    [InlineData(1234, "1,234", "Plain")]
    public void AnotherPlayersRowShowsItsRankOnItsMedalCard(int rank, string text, string card)
    {
        m_row.SetRankPlayerInfo(Record(77, rank, 10, "Artemis"));

        Assert.Equal(text, m_row.m_labelRank!.Text);
        Assert.Equal(rank is >= 1 and <= 3 ? RankColour(rank) : CommonDefine.ColorRankNormal, m_row.m_labelRank.Colour);
        var shown = new[] { m_row.m_objOtherBgRank1, m_row.m_objOtherBgRank2, m_row.m_objOtherBgRank3, m_row.m_objOtherBgRankNormal }
            .Where(o => o!.ActiveSelf).Select(o => o!.Name);
        // Comparing the whole list of active cards also catches a second card left on, which
        // checking the expected card alone would miss.
        Assert.Equal(new[] { card }, shown);
        Assert.False(m_row.m_objMyBg!.ActiveSelf);
    }

    /// <summary>
    /// The fallback arm stands for rank 3. That holds because the caller asks only for ranks 1 to 3
    /// and takes ColorRankNormal for the others itself.
    /// </summary>
    private static Runtime.Rendering.Colour RankColour(int rank) =>
        rank switch { 1 => CommonDefine.ColorRank1, 2 => CommonDefine.ColorRank2, _ => CommonDefine.ColorRank3 };

    [Fact]
    public void TheOwnRowShowsTheAccountNotTheRecord()
    {
        // The record carries the own PID but another name, so the assertion on the name can tell
        // which source the row used. The account's nickname has to win.
        m_row.SetRankPlayerInfo(Record(RequestRun.OwnPID, 9, 10, "SomeoneElse"));

        Assert.Equal(m_run.Account.NickName, m_row.m_labelName!.Text);
        Assert.True(m_row.m_objMyBg!.ActiveSelf);
        Assert.False(m_row.m_objOtherBg!.ActiveSelf);
        Assert.Equal(CommonDefine.ColorMyRank, m_row.m_labelRank!.Colour);
    }

    /// <summary>
    /// The rewards come from the sample's own win-point table, since the constructor loads it
    /// without a replacement. In division 1, rank 2 earns a chest and rank 7 cash, while rank 40
    /// has no reward, so the icon is hidden and the type is None.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, EItemType.Chest)]
    [InlineData(1, 7, true, EItemType.Cash)]
    [InlineData(1, 40, false, EItemType.None)]
    public void AWinPointRowShowsTheRewardOfItsBracket(int division, int rank, bool icon, EItemType type)
    {
        m_row.SetRankWinpointInfo(division, Record(77, rank, 10, "Artemis"));

        Assert.Equal(icon, m_row.m_texReward!.SceneObject.ActiveSelf);
        Assert.Equal(type, m_row.RewardType);
        // The trophy label is hidden on win-point rows, yet its text is still reset to zero, so a
        // recycled row carries no old count.
        Assert.Equal("x0", m_row.m_labelTrophyCount!.Text);
    }

    [Fact]
    public void ATrophyLeagueRowShowsPlainTrophiesAndNoScore()
    {
        m_row.SetRankInfoTrophyLeague(77, 1, new CPlayerRankingProfileInfo { NickName = "Artemis" }, 3, 2500);

        // The 2500 goes to the trophy label without the x prefix, and the score label is put back
        // to zero.
        Assert.Equal(("0", "2,500"), (m_row.m_labelPoint!.Text, m_row.m_labelTrophyCount!.Text));
    }

    [Theory]
    // entry point → whether the trophy label shows: only rows that carry trophies show it
    [InlineData("win points", false)]
    [InlineData("championship", false)]
    [InlineData("previous season", false)]
    [InlineData("compete", true)]
    [InlineData("trophy league", true)]
    public void OnlyRowsWithTrophiesShowTheTrophyLabel(string entry, bool shown)
    {
        var record = Record(77, 4, 1200, "Artemis");
        switch (entry)
        {
            case "win points":
                m_row.SetRankWinpointInfo(1, record);
                break;
            case "championship":
                m_row.SetRankChampionshipInfo(1, record);
                break;
            case "previous season":
                m_row.SetRankInfo(new CPrevSeasonRankingRecordInfo { PID = 77, Rank = 4, Score = 1200 });
                break;
            case "compete":
                // Only the profile is taken from the record here. The 1200 given as an argument is
                // the trophy count that the label has to show.
                m_row.SetRankInfo(77, record.RankingProfileInfo, EItemType.None, 0, 4, 0, 1200, false);
                break;
            default:
                m_row.SetRankInfoTrophyLeague(77, 1, record.RankingProfileInfo, 4, 1200);
                break;
        }

        Assert.Equal(shown, m_row.m_labelTrophyCount!.SceneObject.ActiveSelf);
        // Matching just the end accepts the count with or without a prefix such as x, as entry
        // points differ in that.
        if (shown)
            Assert.EndsWith("1,200", m_row.m_labelTrophyCount.Text);
    }
}
