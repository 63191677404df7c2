using Vendrel.Shared;

/// <summary>The round manager of solo and compete matches.</summary>
public sealed partial class RoundManager : MonoObjectSingleton<RoundManager>
{
    /// <summary>The mode of the current match.</summary>
    public EGameMode m_CurrGameMode = EGameMode.None;

    /// <summary>The current stage and its country.</summary>
    public int m_CurrStageID;
    public int m_CurrCountryID;

    public void StartRound()
    {
    }

    public void EndGame()
    {
    }

    /// <summary>Resets the match state; with isAll also the mode, the stage and the country.</summary>
    public void Clear(bool isAll)
    {
        if (!isAll)
            return;
        m_CurrGameMode = EGameMode.None;
        m_CurrStageID = 0;
        m_CurrCountryID = 0;
    }
}
