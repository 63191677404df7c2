/*
 * Keeps the client's version numbers in static fields and derives the build text for a server
 * group. Initialize reads the stored resource and asset versions from Settings and replaces
 * unusable or outdated ones with the built-in versions. The resource, asset and file name
 * properties write each change back to Settings, while assigning the bare fields changes memory
 * only. Choose CurrServer before Initialize and before the first read of the build text, since
 * both capture its value.
 */
using System.Globalization;
using Game.Assets.Versions;
using Runtime.Storage;
using VARN.Engine.NetworkCommon;

namespace Game.Core.Versioning;

/// <summary>The client's version state: build text per server group and the versions of the downloaded data.</summary>
public static class ClientVersion
{
    private const string ResVersionKey = "builtinresversion";
    private const string ABVersionKey = "builtinabversion";
    private const string ResFileNameKey = "resfilename";

    public static EServerGroupType CurrServer = EServerGroupType.Review;
    /// <summary>
    /// Copy of CurrServer taken by Initialize; switching CurrServer afterwards leaves it unchanged.
    /// </summary>
    public static EServerGroupType m_OriginalServer = EServerGroupType.Review;
    public static string ResVersionName = "";
    public static int CurrResVersion = -1;
    public static int CurrABVersion = -1;
    public static int CurrLocalizationVersion = -1;
    private static string m_BuildVersionDetailString = "";

    /// <summary>The reference tables built into the app have version 0.</summary>
    public const int BuiltInResVersion = 0;

    /// <summary>Computed from the server group on first read and kept.</summary>
    public static string BuildVersionDetailString
    {
        get
        {
            // A later change of CurrServer does not refresh a kept text; assigning null or an
            // empty text makes the next read compute it again.
            if (m_BuildVersionDetailString.Length == 0)
                m_BuildVersionDetailString = GetServerVersion(CurrServer);
            return m_BuildVersionDetailString;
        }
        set => m_BuildVersionDetailString = value ?? "";
    }

    public static int ResVersion
    {
        get => CurrResVersion;
        set
        {
            CurrResVersion = value;
            Settings.SetInt(ResVersionKey, value);
        }
    }

    public static int ABVersion
    {
        get => CurrABVersion;
        set
        {
            CurrABVersion = value;
            Settings.SetInt(ABVersionKey, value);
        }
    }

    public static string ResFileName
    {
        get => ResVersionName;
        set
        {
            // Null becomes empty text, so Settings is not handed a null here.
            ResVersionName = value ?? "";
            Settings.SetString(ResFileNameKey, ResVersionName);
        }
    }

    public static int LocalizationVersion
    {
        get => CurrLocalizationVersion;
        // Kept in memory only, unlike the versions above; Initialize sets it back to -1.
        set => CurrLocalizationVersion = value;
    }

    /// <summary>The build text for a group: the build number lowered by the group's step, six digits.</summary>
    public static string GetServerVersion(EServerGroupType type)
    {
        string version = Version.CAOS.Version;
        if (type == EServerGroupType.Dev)
            return version;
        var parts = version.Split('.', StringSplitOptions.RemoveEmptyEntries);
        // Text without a numeric fourth part is returned unchanged instead of raising an error.
        if (parts.Length < 4 || !int.TryParse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int build))
            return version;
        // For 1.01.01.000014, Review gives 14 - 2 = 12, so 1.01.01.000012, and Release gives
        // 1.01.01.000011. A group not listed keeps its number.
        build -= type switch
        {
            EServerGroupType.Release => 3,
            EServerGroupType.Review => 2,
            EServerGroupType.QA => 1,
            _ => 0,
        };
        return string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}.{3}", parts[0], parts[1], parts[2],
            build.ToString("D6", CultureInfo.InvariantCulture));
    }

    /// <summary>Reads the stored data versions, falling back to the built-in ones.</summary>
    public static void Initialize()
    {
        m_OriginalServer = CurrServer;
        ResVersionName = Settings.GetString(ResFileNameKey, "");
        CurrLocalizationVersion = -1;

        CurrResVersion = Settings.GetInt(ResVersionKey, -1);
        // A missing setting reads as -1. Assigning through the property also stores the 0, so
        // Settings and the field agree.
        if (CurrResVersion < 1)
            ResVersion = BuiltInResVersion;

        CurrABVersion = Settings.GetInt(ABVersionKey, -1);
        int builtInAssets = VersionManager.Instance.GetAssetFileVersion(true);
        // Stored 5 with built-in 7 becomes 7 and is saved; stored 9 stays 9. An older stored
        // number therefore cannot hide newer assets that came with the app.
        if (CurrABVersion < 1 || CurrABVersion < builtInAssets)
            ABVersion = builtInAssets;
    }
}
