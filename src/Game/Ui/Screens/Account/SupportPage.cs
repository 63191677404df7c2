using System.Globalization;

namespace Game.Ui.Screens.Account;

/// <summary>
/// The support page's address from the "SupportURL" format. It carries what the page needs to find the player's case
/// (store, build, player id, the caution text); the nickname and the device's model and system are left out, so
/// nothing about the player reads in clear in the address. Each value is encoded once.
/// </summary>
public static class SupportPage
{
    public const string ConfigKey = "SupportURL";

    /// <summary>The formatted address, or "" for an empty format or one that does not format.</summary>
    public static string Address(string? format, string storeType, string storeVersion, long playerId, string caution)
    {
        if (string.IsNullOrWhiteSpace(format))
            return "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, Uri.EscapeDataString(storeType), Uri.EscapeDataString(storeVersion),
                playerId.ToString(CultureInfo.InvariantCulture), "", "", Uri.EscapeDataString(caution), "").Trim();
        }
        catch (FormatException)
        {
            return "";
        }
    }
}
