/*
 * Parses a dotted version text into four numbers and turns them back into padded text or one
 * packed integer. The string cast goes through Create, and the minimum and maximum go through that
 * cast, so Create alone decides which texts are valid.
 */
using System.Globalization;

namespace VARN.Engine.NetworkCommon;

/// <summary>The client build number pre.major.minor.build; its detail text is what the servers are told.</summary>
public sealed class CBuildVersion
{
    public byte PreVersion;
    public byte MajorVersion;
    public short MinorVersion;
    public int BuildNum;

    /// <summary>
    /// Parsed anew on each access, so changing the mutable fields of one result does not affect the
    /// next.
    /// </summary>
    public static CBuildVersion MinValue => (CBuildVersion)"1.01.01.000001"!;
    public static CBuildVersion MaxValue => (CBuildVersion)"99.99.99.999999"!;

    public bool Create(string? strBuildVersion)
    {
        if (string.IsNullOrEmpty(strBuildVersion))
            return false;
        var parts = strBuildVersion.Split('.');
        if (parts.Length < 3)
            return false;
        const NumberStyles style = NumberStyles.Integer;
        var culture = CultureInfo.InvariantCulture;
        if (!byte.TryParse(parts[0], style, culture, out byte pre)
            || !byte.TryParse(parts[1], style, culture, out byte major)
            || !short.TryParse(parts[2], style, culture, out short minor))
            return false;
        // Stands when the text has only three parts: "1.2.3" gives build 1. Parts after the fourth
        // are ignored.
        int build = 1;
        if (parts.Length > 3 && !int.TryParse(parts[3], style, culture, out build))
            return false;
        // Assigned only once every part has parsed, so a failed call leaves the old values
        // untouched.
        PreVersion = pre;
        MajorVersion = major;
        MinorVersion = minor;
        BuildNum = build;
        return true;
    }

    /// <summary>
    /// Null or empty text gives null, while malformed text throws.
    /// </summary>
    public static explicit operator CBuildVersion?(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var version = new CBuildVersion();
        if (!version.Create(text))
            throw new FormatException("Invalid BuildVersion : " + text);
        return version;
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1:00}.{2:00}", PreVersion, MajorVersion, MinorVersion);

    public string ToDetailString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1:00}.{2:00}.{3:000000}", PreVersion, MajorVersion, MinorVersion, BuildNum);

    /// <summary>
    /// Leaves out the build number: 1.01.01 packs to 0x01010001, whatever its build.
    /// </summary>
    public int ToInt32() => ((PreVersion << 24) | (MajorVersion << 16)) + MinorVersion;

    /// <summary>
    /// The build fills the low 32 bits, so 1.01.01.000001 packs to 0x0101000100000001.
    /// </summary>
    public long ToInt64() => ((long)PreVersion << 56) + ((long)MajorVersion << 48) + ((long)MinorVersion << 32) + BuildNum;
}
