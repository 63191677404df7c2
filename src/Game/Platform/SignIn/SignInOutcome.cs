namespace Game.Platform.SignIn;

/// <summary>How a sign-in dialog ended: the player signed in, closed it, or the service failed.</summary>
public enum SignInOutcome
{
    Success,
    Cancelled,
    Failed,
}
