/*
 * Checks what the profile popup shows for records placed on the account beforehand. Each test sets
 * the account, opens the popup, runs two frames and reads the labels back. The popup and its
 * managers are shared singletons, hence the GameState collection.
 */
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Account;

using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Account;

/// <summary>The profile's career counters come from the account's records; without a record they show 0.</summary>
[Collection(GameState.Name)]
public class ProfileCareerTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The third value is the larger of Trophy and BestTrophy, as the last row shows with 900
    /// against 100. The fifth is first places over all four ranks: 1234 / (1234 + 800 + 300 + 166)
    /// = 49.36%, shown as 49%, and with no matches it is 0% rather than a division by zero. The
    /// first, second and sixth values stay 0 in these rows.
    /// </summary>
    public static TheoryData<CNotifyCompeteMatchRecordInfo?, CNotifyProfileRankingCareersInfo?, ProfileCareer> Careers() => new()
    {
        { null, null, new ProfileCareer("0", "0", "0", "0", "0%", "0", "0", "0", "0") },
        {
            new CNotifyCompeteMatchRecordInfo { Trophy = 1480, BestTrophy = 2210, FirstRankCnt = 1234, SecondRankCnt = 800, ThirdRankCnt = 300, FourthRankCnt = 166 },
            new CNotifyProfileRankingCareersInfo { ChampionshipRankingTop1Cnt = 3, AnimalRankingTop100Cnt = 1500, AnimalRankingTop1Cnt = 7 },
            new ProfileCareer("0", "0", "2,210", "1,234", "49%", "0", "3", "1,500", "7")
        },
        { new CNotifyCompeteMatchRecordInfo { Trophy = 900, BestTrophy = 100 }, null, new ProfileCareer("0", "0", "900", "0", "0%", "0", "0", "0", "0") },
    };

    [Theory]
    [MemberData(nameof(Careers))]
    public void TheCareerLabelsShowTheRecords(CNotifyCompeteMatchRecordInfo? duels, CNotifyProfileRankingCareersInfo? rankings, ProfileCareer shown)
    {
        // A null record is handed over as it is, standing for a player the server has sent nothing
        // about.
        m_run.Account.SetCompeteMathInfo(duels);
        m_run.Account.SetRankingCareersInfo(rankings);
        UIPopupPanelManager.Instance.PlayPopupPlayerProfile();
        m_run.Step(2);
        var profile = PrefabManager.Instance.panelPopupProfile!;
        Assert.True(profile._activeSelf);
        Assert.Equal(shown, profile.CareerShown);
        // No complete lure with a score: the best-score animal is hidden.
        Assert.False(profile.m_BestScorAnimal!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheProfileBlockShowsTheAccount()
    {
        m_run.Account.SetNickNameInfo(new CNotifyNickNameInfo { NickName = "Ranger" });
        UIPopupPanelManager.Instance.PlayPopupPlayerProfile();
        m_run.Step(2);
        var detail = PrefabManager.Instance.panelPopupProfile!.m_Detail!;
        // The id is formatted with the invariant culture, so the machine's regional settings
        // cannot change the expected text.
        Assert.Equal(("Ranger", RequestRun.OwnPID.ToString(System.Globalization.CultureInfo.InvariantCulture)), (detail.m_labelName!.Text, detail.m_labelPID!.Text));
        // This account was given no division and no clan, so both blocks must be hidden rather
        // than shown empty.
        Assert.False(detail.m_objDivision!.ActiveSelf);
        Assert.False(detail.m_objClan!.ActiveSelf);
    }
}
