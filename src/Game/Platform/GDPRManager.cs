using Runtime.Storage;
using VARN.Engine.NetClient;

/// <summary>The player's consent answers: whether the country needs consent, the age answer and the last login's consent flag.</summary>
public sealed class GDPRManager : Singleton<GDPRManager>
{
    /// <summary>Settings key of "the last successful login was made from a country that needs consent".</summary>
    public const string PrevInGDPRCountryKey = "IsPrevInGDPRCCountry";

    /// <summary>The under-16 answer, none until asked.</summary>
    public bool? IsUnder16 { get; set; }

    public void Clear() => IsUnder16 = null;

    /// <summary>True when "GDPRCountryCodes" is "ALL" or names the country the server reported.</summary>
    public bool IsEnable()
    {
        string codes = DataManager.Instance.GetCommonConfig<string>("GDPRCountryCodes") ?? "";
        if (codes.Length == 0)
            return false;
        if (string.Equals(codes, "ALL", StringComparison.OrdinalIgnoreCase))
            return true;
        string? country = CNetworkManager.Instance.CountryCode;
        return !string.IsNullOrEmpty(country) && codes.Contains(country.ToUpperInvariant(), StringComparison.Ordinal);
    }

    public bool IsPrevGDPRContry() => Settings.GetInt(PrevInGDPRCountryKey, 0) == 1;

    public void SetPrevGDPRContry() => Settings.SetInt(PrevInGDPRCountryKey, IsEnable() ? 1 : 0);
}
