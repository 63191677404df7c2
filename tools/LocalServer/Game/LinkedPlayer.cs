using LocalServer.Storage;
using Vendrel.Shared;

namespace LocalServer.Game;

/// <summary>The second stored player that a games-platform account is linked to, for the account switch.</summary>
internal static class LinkedPlayer
{
    public const string NickName = "Second Hunter";

    /// <summary>Makes the player when no one holds <paramref name="platformID"/> yet; an existing link is kept as it is.</summary>
    public static void Ensure(LocalGame game, string? platformID)
    {
        if (string.IsNullOrEmpty(platformID) || game.Store.LinkedPlayer((int)EPlatformType.GooglePlayGames, platformID) is not null)
            return;
        var (player, _) = game.Store.Create(game.Start, DateTime.UtcNow, new CLoginInfo { PlatformType = EPlatformType.GooglePlayGames });
        game.Store.Commit(new PlayerChange(player.PID)
            .LinkPlatform((int)EPlatformType.GooglePlayGames, platformID)
            .Money(StoredCount.Add(player.Coin, 25_000, "coins"), StoredCount.Add(player.Cash, 340, "cash"), StoredCount.Add(player.LicenseToken, 12, "licence tokens"))
            .Level((short)Math.Max(player.Level, (short)9), player.Exp, player.MaxUnlockStageID));
        game.Store.SetNickName(player.PID, NickName);
    }
}
