using System.Globalization;
using VARN.Engine.NetworkCommon;

namespace Vendrel.Shared;

/// <summary>Naming helpers for server groups, where the local groups share the number space of the standard ones.</summary>
public static class CExtensionMethod
{
    /// <summary>True for a number that is not one of the standard groups.</summary>
    public static bool IsLocalServerGroup(this EServerGroupType serverGroupType) =>
        !Enum.IsDefined(serverGroupType);

    /// <summary>The group's name from whichever list it belongs to, or its number when neither names it.</summary>
    public static string ToName(this EServerGroupType serverGroupType)
    {
        string? name = serverGroupType.IsLocalServerGroup()
            ? Enum.GetName(serverGroupType.ToLocalServerGroupType())
            : Enum.GetName(serverGroupType);
        return name ?? ((int)serverGroupType).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The same number as a standard group value.</summary>
    public static EServerGroupType ToServerGroupType(this ELocalServerGroupType localServerGroupType) =>
        (EServerGroupType)(int)localServerGroupType;

    private static ELocalServerGroupType ToLocalServerGroupType(this EServerGroupType serverGroupType) =>
        (ELocalServerGroupType)(int)serverGroupType;
}
