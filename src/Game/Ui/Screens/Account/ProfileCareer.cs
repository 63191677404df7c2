using System.Globalization;
using Game.Server.Account;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Ui.Screens.Account;

/// <summary>
/// The career counters of the profile, from what the account holds: hunted animals and species from the owned lures,
/// trophies and duel results from the compete record, championship and animal-ranking results from the ranking career.
/// A counter whose record has not come yet shows 0.
/// </summary>
public readonly record struct ProfileCareer(string AnimalHunted, string SpeciesCollected, string Trophies, string DuelWins, string DuelWinRate,
    string DuelWinStreak, string ChampionshipWins, string AnimalRankTop100, string AnimalRankWins)
{
    public static ProfileCareer From(int species, int kills, int trophy, CNotifyCompeteMatchRecordInfo? duels, CNotifyProfileRankingCareersInfo? rankings)
    {
        int wins = duels?.FirstRankCnt ?? 0;
        long played = duels is null ? 0 : (long)duels.FirstRankCnt + duels.SecondRankCnt + duels.ThirdRankCnt + duels.FourthRankCnt;
        int rate = played > 0 ? (int)Math.Round(100.0 * wins / played, MidpointRounding.AwayFromZero) : 0;
        return new ProfileCareer(
            UIUtility.GetNumberChange(kills),
            UIUtility.GetNumberChange(species),
            UIUtility.GetNumberChange(Math.Max(trophy, duels?.BestTrophy ?? 0)),
            UIUtility.GetNumberChange(wins),
            rate.ToString(CultureInfo.InvariantCulture) + "%",
            // The server keeps no streak of wins: there is nothing to count it from yet.
            UIUtility.GetNumberChange(0),
            UIUtility.GetNumberChange(rankings?.ChampionshipRankingTop1Cnt ?? 0),
            UIUtility.GetNumberChange(rankings?.AnimalRankingTop100Cnt ?? 0),
            UIUtility.GetNumberChange(rankings?.AnimalRankingTop1Cnt ?? 0));
    }

    public static ProfileCareer Of(AccountManager account)
    {
        account.GetAnimalKillCount(out int species, out int kills);
        return From(species, kills, account.Trophy, account.CompeteMatchInfo, account.RankingCareersInfo);
    }
}
