using Vendrel.Protocol;
using EquipTypes = CommonDefine.EquipTypes;

/// <summary>The archers of the field and the lobby, and the match state of the own archer.</summary>
public sealed class PlayerManager : MonoSingleton<PlayerManager>
{
    private readonly Dictionary<long, ArcherPlayer> m_opponents = new();

    /// <summary>The field's end, in server time.</summary>
    public DateTime m_RemainTime;

    /// <summary>The current hunting round.</summary>
    public int m_CurrTurn;

    /// <summary>The kill report sent for the current round; none before it.</summary>
    public C2GSProtocolData.CNotifyKilledAnimalInfo? m_AnimalKillInfo;

    /// <summary>Set once the own round has been reported; the field clears it when a round begins.</summary>
    public bool m_isRoundEnd;

    /// <summary>The own waiting-room slot as the server numbers it.</summary>
    public byte m_OriMySlot;

    public ArcherPlayer? m_MyCharacter;

    /// <summary>When the field's animals start running, in server time.</summary>
    public DateTime m_AnimalStartRunningTime;

    /// <summary>Seconds after a round starts before the animals run.</summary>
    public float StartRunningDelaySeconds = 3f;

    public IReadOnlyDictionary<long, ArcherPlayer> Opponents => m_opponents;

    /// <summary>Registers an archer in slot 0; the own archer is made once and reused.</summary>
    public ArcherPlayer RegisterPlayer(long pid, string? name, int level, int trophy, string? facebookid, string? countryCode,
        Dictionary<EquipTypes, List<BaseEquipment>>? equipment, CommonDefine.AITypes aitype)
    {
        ArcherPlayer archer;
        if (AccountManager.Instance.IsMyPidCheck(pid))
            archer = m_MyCharacter ??= new ArcherPlayer();
        else
            archer = new ArcherPlayer();
        archer.Init(0, pid, name ?? string.Empty, level, trophy, facebookid, countryCode, equipment, aitype);
        return archer;
    }

    /// <summary>Registers (or reuses) the opponent of that id in a slot; it stays registered until cleared.</summary>
    public ArcherPlayer RegisterPlayerOpponetInfo(int slot, long pid, string? name, int level, int trophy, string? facebookid,
        string? countryCode, Dictionary<EquipTypes, List<BaseEquipment>>? equipment, CommonDefine.AITypes aitype)
    {
        if (!m_opponents.TryGetValue(pid, out var archer))
        {
            archer = new ArcherPlayer();
            m_opponents[pid] = archer;
        }
        archer.Init(slot, pid, name ?? string.Empty, level, trophy, facebookid, countryCode, equipment, aitype);
        return archer;
    }

    public ArcherPlayer? GetPlayer(long pid) =>
        AccountManager.Instance.IsMyPidCheck(pid) ? m_MyCharacter : m_opponents.GetValueOrDefault(pid);

    /// <summary>The first opponent slot from 1 that holds no archer; the squad size when all are taken.</summary>
    public int GetPlayerEmptySlotNum()
    {
        for (int slot = 1; slot < CommonDefine.SquadPlayerCount; slot++)
            if (!m_opponents.Values.Any(archer => archer.m_Slot == slot))
                return slot;
        return CommonDefine.SquadPlayerCount;
    }

    /// <summary>Removes the opponent of that id; 0 removes them all.</summary>
    public void ClearOpponents(long pid)
    {
        // Computer players carry negative ids, so only 0 can mean "everyone".
        if (pid == 0)
            m_opponents.Clear();
        else
            m_opponents.Remove(pid);
    }

    public bool IsLoadComplete() => m_MyCharacter is { IsLoaded: true } && m_opponents.Values.All(archer => archer.IsLoaded);

    /// <summary>Places the own archer at start point 1; the field has no start points yet.</summary>
    public void InitPlayerPostion()
    {
    }

    /// <summary>Plays the own archer's field-start animation; there are no animations yet.</summary>
    public void StartRound()
    {
    }

    public void SetAnimalStartRunningTime() =>
        m_AnimalStartRunningTime = AccountManager.Instance.Server.ServerTime.AddSeconds(StartRunningDelaySeconds);

    /// <summary>Builds or reloads the own archer of the lobby from the lobby loadout.</summary>
    public void CreateLobbyPlayer()
    {
        var own = AccountManager.Instance;
        m_MyCharacter ??= new ArcherPlayer();
        m_MyCharacter.Init(0, own.PID, own.NickName, own.Level, own.Trophy, own.FacebookID, own.CountryCode,
            own.GetEquiped(CommonDefine.EquipUseType.Lobby), CommonDefine.AITypes.None);
        m_MyCharacter.IngameEquipLoad(null);
    }

    /// <summary>Resets the match info and clears the players; with isClear also the own archer.</summary>
    public void Clear(bool isClear)
    {
        ResetMatchInfo();
        m_opponents.Clear();
        if (isClear)
            m_MyCharacter = null;
    }

    public void EndGame() => ResetMatchInfo();

    private void ResetMatchInfo()
    {
        m_CurrTurn = 0;
        m_AnimalKillInfo = null;
        m_isRoundEnd = false;
    }
}
