namespace Game.Platform;

/// <summary>
/// Host names under the reserved ".invalid" domain, which can never resolve: a setting that names one names no
/// service, so nothing is asked of it, not even a name lookup. The defaults of services nothing here provides use them.
/// </summary>
public static class ReservedHosts
{
    public static bool IsInvalid(string? host)
    {
        string name = (host ?? "").TrimEnd('.');
        return name.Equals("invalid", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase);
    }
}
