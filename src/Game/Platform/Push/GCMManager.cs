using Game.Platform.SignIn;
using Runtime.Storage;

namespace Game.Platform.Push;

/// <summary>
/// The cloud-messaging token, which the login carries to the server. There is no messaging service here: a token
/// arrives only from a service that hands one in. The token and the messages' contents never reach the log.
/// </summary>
public static class GCMManager
{
    public const string SaveRegisterIdKey = "SaveRegisterId";

    public static string SaveRegisterId
    {
        get => Settings.GetString(SaveRegisterIdKey, "");
        set => Settings.SetString(SaveRegisterIdKey, value ?? "");
    }

    /// <summary>The messages received in this run; only counted, their contents are the player's.</summary>
    public static int MessagesReceived { get; private set; }

    /// <summary>
    /// Asks the service for the device's token. The local stand-in only records the question: with no messaging
    /// service there is no token to hand out, and a token kept from earlier stays.
    /// </summary>
    public static void Start() => LocalSignInService.Instance_noneCreate?.Record("messaging token asked");

    /// <summary>Keeps a token. The service may call from any thread, so the store is written on the main thread.</summary>
    public static void OnTokenReceived(string? token)
    {
        if (string.IsNullOrEmpty(token))
            return;
        LocalSignInService.Instance_noneCreate?.Post(() => Registeration(token));
    }

    public static void Registeration(string RegisterId)
    {
        SaveRegisterId = RegisterId;
        Settings.Save();
        Runtime.Logging.Log.Info("push token received");
    }

    /// <summary>A message arrived (on any thread): it changes nothing, and what it says is not written anywhere.</summary>
    public static void OnMessageReceived() => LocalSignInService.Instance_noneCreate?.Post(() => MessagesReceived++);
}
