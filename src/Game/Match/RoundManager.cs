using Vendrel.Shared;

/// <summary>The round manager of solo and compete matches.</summary>
public sealed class RoundManager : MonoObjectSingleton<RoundManager>
{
    /// <summary>The mode of the current match.</summary>
    public EGameMode m_CurrGameMode = EGameMode.None;
}
