using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Runtime.Storage;
using VARN.Engine.NetClient;

namespace Game.Platform;

/// <summary>
/// The consent rules of the player's country, the age answer of the terms popup, the country of the last login, and
/// the addresses of the legal pages in the player's language (over https, or from the local server on this machine).
/// </summary>
public sealed class GDPRManager : Singleton<GDPRManager>
{
    /// <summary>Settings key of "the consent rules applied at the last successful login".</summary>
    public const string PrevInGDPRCountryKey = "IsPrevInGDPRCCountry";

    public const string PP_TEXT_FORMAT = "/eula_page/privacy_policy_{0}.txt";
    public const string PP_HTML_FORMAT = "/eula_page/privacy_policy_{0}.html";
    public const string PN_TEXT_FORMAT = "/eula_page/PrivacyNotice_{0}.txt";
    public const string PN_HTML = "/eula_page/PrivacyNotice.html";
    public const string TERMS_TEXT_FORMAT = "/eula_page/terms_of_service_{0}.txt";
    public const string TERMS_HTML_FORMAT = "/eula_page/terms_of_service_{0}.html";

    private static readonly Dictionary<string, string> s_LanguageCodes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Arabic"] = "AR",
        ["French"] = "FR",
        ["German"] = "DE",
        ["Indonesian"] = "ID",
        ["Italian"] = "IT",
        ["Japanese"] = "JA",
        ["Korean"] = "KR",
        ["Portuguese"] = "PT-PT",
        ["Russian"] = "RU",
        ["Spanish"] = "ES-ES",
        ["Thai"] = "TH",
        ["Turkish"] = "TR",
        ["ChineseSimplified"] = "ZH-CN",
        ["ChineseTraditional"] = "ZH-TW",
    };

    /// <summary>The age answer of the terms popup; none until it is answered and again after logout.</summary>
    public bool? IsUnder16 { get; set; }

    public void Clear() => IsUnder16 = null;

    /// <summary>True when "GDPRCountryCodes" is "ALL" or names the country the server reported, in any letter case.</summary>
    public bool IsEnable()
    {
        string codes = (DataManager.Instance.GetCommonConfig<string>("GDPRCountryCodes") ?? "").ToUpperInvariant();
        if (codes.Length == 0)
            return false;
        if (codes == "ALL")
            return true;
        string? country = CNetworkManager.Instance.CountryCode;
        return !string.IsNullOrEmpty(country) && codes.Contains(country.ToUpperInvariant(), StringComparison.Ordinal);
    }

    public bool IsPrevGDPRContry() => Settings.GetInt(PrevInGDPRCountryKey, 0) == 1;

    public void SetPrevGDPRContry() => Settings.SetInt(PrevInGDPRCountryKey, IsEnable() ? 1 : 0);

    /// <summary>The legal pages' language code for the device's language, falling back on the server's country.</summary>
    public string GetLanguageCode() => GetLanguageCode(AppUtility.GetSystemLanguage(), CNetworkManager.Instance.CountryCode);

    public static string GetLanguageCode(string? systemLanguage, string? countryCode)
    {
        if (systemLanguage is not null && s_LanguageCodes.TryGetValue(systemLanguage, out string? code))
            return code;
        return (countryCode ?? "").ToUpperInvariant() switch
        {
            "MX" => "ES-MX",
            "BR" => "PT-BR",
            _ => "EN",
        };
    }

    public string GetPPText() => LegalAddress(PP_TEXT_FORMAT);

    public string GetPPHtml() => LegalAddress(PP_HTML_FORMAT);

    public string GetPNText() => Address(PlatformSettings.Current.PrivacyNoticeHost, PN_TEXT_FORMAT);

    public string GetPNHtml() => Address(PlatformSettings.Current.PrivacyNoticeHost, PN_HTML);

    public string GetTOSText() => LegalAddress(TERMS_TEXT_FORMAT);

    public string GetTOSHtml() => LegalAddress(TERMS_HTML_FORMAT);

    /// <summary>A legal page on the local server when one serves them, else on the legal host.</summary>
    private string LegalAddress(string pathFormat)
    {
        if (LocalLegalServer() is not { } local)
            return Address(PlatformSettings.Current.LegalPageHost, pathFormat);
        string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, pathFormat, GetLanguageCode());
        return new Uri(local, path).AbsoluteUri;
    }

    /// <summary>The local server serving the legal pages: an http or https address on this machine, with no user in it; else none.</summary>
    private static Uri? LocalLegalServer() =>
        Uri.TryCreate(PlatformSettings.Current.LegalPageServerUrl, UriKind.Absolute, out var uri)
        && uri.IsLoopback && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && string.IsNullOrEmpty(uri.UserInfo)
            ? uri
            : null;

    /// <summary>
    /// The page's https address on the host, or "" when the host setting is not a plain host name (a scheme, a path, a
    /// user or a port in it would send the page elsewhere) or is a reserved name that nothing serves.
    /// </summary>
    private string Address(string host, string pathFormat)
    {
        string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, pathFormat, GetLanguageCode());
        if (ReservedHosts.IsInvalid(host) || Uri.CheckHostName(host) is UriHostNameType.Unknown or UriHostNameType.Basic
            || !Uri.TryCreate("https://" + host + path, UriKind.Absolute, out var uri)
            || uri.Scheme != Uri.UriSchemeHttps || !uri.IsDefaultPort || !string.Equals(uri.Host, host, StringComparison.OrdinalIgnoreCase))
            return "";
        return uri.AbsoluteUri;
    }

    /// <summary>Opens a legal page in the browser; only a legal page's address is opened, and an empty one is nothing.</summary>
    public static bool OpenLegalPage(string? address)
    {
        if (!IsLegalPageAddress(address))
            return false;
        ApplicationUtil.OpenURL(address);
        return true;
    }

    /// <summary>
    /// True for the only kinds of legal page the game opens or downloads: an absolute https address, or a page of the
    /// local server that serves them (plain http on this machine).
    /// </summary>
    public static bool IsLegalPageAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || IsLocalLegalPage(uri));

    /// <summary>True for an address on the local server that serves the legal pages.</summary>
    public static bool IsLocalLegalPage(Uri address) =>
        LocalLegalServer() is { } local && address.Scheme == local.Scheme && address.IsLoopback
        && string.Equals(address.Authority, local.Authority, StringComparison.OrdinalIgnoreCase) && string.IsNullOrEmpty(address.UserInfo);
}
