/// <summary>The platform's own sign-in service (its user); there is no such service here.</summary>
public sealed class SignInWithAppleManager : Singleton<SignInWithAppleManager>
{
    public string? m_userID;
    public string? m_nickName;

    /// <summary>True once this run settled the link state of the service.</summary>
    public bool IsInterlock { get; set; }
}
