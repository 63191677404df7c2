// The turn state of the field's players as the match phases drive it.
public sealed partial class PlayerManager
{
    public bool m_isMyTurn;

    /// <summary>The server has ended the field.</summary>
    public bool m_isServerGameEnd;

    /// <summary>Seconds from the field's start after which a compete player may give up.</summary>
    public float m_GiveUpActiveTime = 60f;

    /// <summary>Clears the arrow of the last shot and answers the archer whose shot comes next (the own one).</summary>
    public ArcherPlayer? NextPlayerSetting()
    {
        ClearArrowInfo();
        return m_MyCharacter;
    }

    /// <summary>The next turn: the round is open again and the turn counter goes on.</summary>
    public void NextPlayer()
    {
        m_isRoundEnd = false;
        m_CurrTurn++;
    }

    /// <summary>The last kill report names an animal.</summary>
    public bool IsAnimalKill() => m_AnimalKillInfo is { SpawnID: not 0 };

    /// <summary>The turn time and the start-running delay of the loaded mode.</summary>
    public void SetPlayerTurnTime()
    {
        var round = RoundManager.Instance;
        m_PlayerTurnTime = round.GetRoundTurnTime();
        StartRunningDelaySeconds = (float)round.GetRoundStartRunningTime();
    }
}
