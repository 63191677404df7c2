using Runtime.Storage;

/// <summary>The cloud-messaging token. There is no messaging service here; a token is only ever one stored earlier.</summary>
public static class GCMManager
{
    public const string SaveRegisterIdKey = "SaveRegisterId";

    public static string SaveRegisterId
    {
        get => Settings.GetString(SaveRegisterIdKey, "");
        set => Settings.SetString(SaveRegisterIdKey, value ?? "");
    }
}
