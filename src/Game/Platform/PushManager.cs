using Vendrel.Shared;

/// <summary>Push notifications; for now the push level the server last reported.</summary>
public sealed class PushManager : Singleton<PushManager>
{
    public EPushConfigLevel CurrentPushConfigLevel { get; set; }
}
