/*
 * Builds the notices that bring a client up to date from one player's turn. Notifications is an
 * iterator: nothing is built until the caller enumerates it, and each notice is made when the
 * caller reaches it, so it reads the turn as it stands then. Single notices come first, followed
 * by the event quest, trophy season, ranking and shop sequences, each passed on item by item.
 * NickName can also be called by itself, as it needs only a player record.
 */
using LocalServer.Storage;
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>The notifications that carry a player's state after login, in the order the server sends them.</summary>
internal static class AccountState
{
    /// <summary>
    /// Enumerate the result once per login and to its end: a second pass runs every builder again,
    /// and stopping early loses the closing notice.
    /// </summary>
    public static IEnumerable<IProtocolData> Notifications(Turn turn)
    {
        yield return NickName(turn.Original);
        yield return new CNotifyTutorialStepInfo { TutorialStep = turn.TutorialStep };
        yield return StateNotices.Money(turn);
        yield return StateNotices.Characters(turn);
        yield return StateNotices.Costumes(turn);
        yield return StateNotices.Bows(turn);
        yield return StateNotices.Animals(turn);
        yield return StateNotices.Level(turn);
        yield return StateNotices.Chests(turn);
        yield return StateNotices.SupplyChest(turn);
        yield return PassNotices.Season(turn.Now);
        yield return PassNotices.Tiers(turn);
        yield return StateNotices.BowParts(turn);
        yield return StateNotices.LicensePerks(turn);
        yield return new CNotifyCompeteMatchRecordInfo { Trophy = turn.Progress.Trophy, BestTrophy = turn.Progress.BestTrophy };
        yield return StateNotices.Gifts(turn);
        yield return EventBoard.Records(turn);
        // The platform links are read from the store by player ID, not from the turn, and the list
        // is empty when no link comes back.
        yield return new CNotifyInterlockedPlatformInfos
        {
            InterlockedPlatformInfos = turn.Game.Store.LinksOf(turn.PID)
                .Select(l => new CInterlockedPlatformInfo { PlatformType = (EPlatformType)l.PlatformType, PlatformID = l.PlatformID })
                .ToList(),
        };
        yield return StateNotices.Consumables(turn);
        yield return RankingSeasons.Weekly(turn.Now);
        foreach (var notice in EventQuests.Join(turn))
            yield return notice;
        foreach (var notice in TrophySeasons.AtLogin(turn))
            yield return notice;
        foreach (var notice in RankingNotices.PrevSeason(turn))
            yield return notice;
        foreach (var notice in ShopNotices.AtLogin(turn))
            yield return notice;
        // Last, so a client (and a test) knows the login's state is complete.
        yield return new CNotifyPushConfigInfo { PushConfigLevel = turn.Original.PushConfigLevel };
    }

    /// <summary>
    /// ChangeableTime is always null here, so the notice never gives a time for the next change.
    /// </summary>
    public static CNotifyNickNameInfo NickName(PlayerRecord player) =>
        new() { NickName = player.NickName, ChangedCnt = player.NickNameChangeCount, ChangeableTime = null };
}
