/// <summary>The in-match event bus: game and round start and end, and an opponent's round start.</summary>
public static class EventManager
{
    public static event Action? OnGameStart;
    public static event Action? OnRoundStart;
    public static event Action<long>? OnOpponentRoundStartSquad;
    public static event Action<long>? OnRoundEnd;
    public static event Action? OnGameEnd;

    public static void ExcuteEvent_GameStart() => OnGameStart?.Invoke();

    public static void ExcuteEvent_RounStart() => OnRoundStart?.Invoke();

    public static void ExcuteEvent_OpponentRounStartSquad(long pid) => OnOpponentRoundStartSquad?.Invoke(pid);

    public static void ExcuteEvent_RoundEnd(long pid) => OnRoundEnd?.Invoke(pid);

    public static void ExcuteEvent_GameEnd() => OnGameEnd?.Invoke();

    /// <summary>Drops every subscriber.</summary>
    public static void Clear()
    {
        OnGameStart = null;
        OnRoundStart = null;
        OnOpponentRoundStartSquad = null;
        OnRoundEnd = null;
        OnGameEnd = null;
    }
}
