namespace Version;

/// <summary>Build version of the Android store build; the one this client uses.</summary>
public static class CAOS
{
    public static string Version = "1.01.01.000014";
}

/// <summary>Build version of the iOS store build.</summary>
public static class CIOS
{
    public static string Version = "1.01.01.000014";
}

/// <summary>Build version of the desktop store build.</summary>
public static class CSteam
{
    public static string Version = "1.00.00.000001";
}
