using Game.Core;
using Game.Data.Manager;
using Game.Match;
using Game.Server.Account;

namespace Game.Field.Archer;

// The turn, the animals' start-running moment and the give-up delay, all against the estimate of server time, and
// the round's number and kill.
public sealed partial class PlayerManager
{
    private const double DefaultGiveUpSeconds = 60;

    /// <summary>Seconds in a turn.</summary>
    public double m_PlayerTurnTime = CommonDefine.DefaultPlayerTurnTime;

    /// <summary>Seconds after a round starts before the animals run.</summary>
    public double m_AnimalStartRunningTime = CommonDefine.DefaultStartRunningTime;

    /// <summary>Seconds of play after which a compete player may give up.</summary>
    public double m_GiveUpActiveTime;

    /// <summary>When the animals start running, in server time.</summary>
    public DateTime m_RemainAnimalStartRunningTime;

    /// <summary>When the turn ends, in server time.</summary>
    public DateTime m_RemainTime;

    public bool m_isMyTurn;
    public bool m_isServerGameEnd;
    private int m_EmoticonCount = CommonDefine.ChatAllowCount;

    public int CurrTurn => m_CurrTurn;
    public double PlayerTurnTime => m_PlayerTurnTime;
    public double AnimalStartRunningTime => m_AnimalStartRunningTime;
    public double GiveUpActiveTime => m_GiveUpActiveTime;
    public int MySlotNumber { get => m_OriMySlot; set => m_OriMySlot = (byte)value; }
    public bool IsMyTurn { get => m_isMyTurn; set => m_isMyTurn = value; }
    public bool IsServerGameEnd { get => m_isServerGameEnd; set => m_isServerGameEnd = value; }
    public bool IsServerRoundEnd => m_isRoundEnd;
    public Vendrel.Protocol.C2GSProtocolData.CNotifyKilledAnimalInfo? AnimalKillInfo => m_AnimalKillInfo;

    /// <summary>Emoticons left in the turn; never below 0.</summary>
    public int EmoticonCount { get => m_EmoticonCount; set => m_EmoticonCount = Math.Max(0, value); }

    public bool IsGameEndCheck() => m_isServerGameEnd;

    private static DateTime ServerNow => AccountManager.Instance.Server.ServerTime;

    /// <summary>The stage mode's turn and start-running times, and the compete give-up delay (60 s without one).</summary>
    public void SetPlayerTurnTime()
    {
        var round = RoundManager.Instance;
        m_PlayerTurnTime = round.GetRoundTurnTime();
        double retire = DataManager.Instance.GetCompeteConfig<float>("Compete_RetireAvailableTime") / 1000.0;
        m_GiveUpActiveTime = retire > 0 ? retire : DefaultGiveUpSeconds;
        m_AnimalStartRunningTime = round.GetRoundStartRunningTime();
    }

    /// <summary>The turn ends that many seconds from now; nothing for 0 or less.</summary>
    public void SetRemainTime(double addSecond)
    {
        if (addSecond > 0)
            m_RemainTime = ServerNow.AddSeconds(addSecond);
    }

    public void SetRemainTime(DateTime _endTime) => m_RemainTime = _endTime;

    /// <summary>Seconds left in the turn, never below 0 nor above the turn's length, however far the clocks disagree.</summary>
    public float PlayerRemainTime => (float)Math.Clamp((m_RemainTime - ServerNow).TotalSeconds, 0, Math.Max(0, m_PlayerTurnTime));

    /// <summary>Seconds of the turn played.</summary>
    public float PlayStartRunningTime => (float)Math.Max(0, m_PlayerTurnTime - PlayerRemainTime);

    public void SetAnimalStartRunningTime() => m_RemainAnimalStartRunningTime = ServerNow.AddSeconds(m_AnimalStartRunningTime);

    public float RemainAnimalStartRunningTime =>
        (float)Math.Clamp((m_RemainAnimalStartRunningTime - ServerNow).TotalSeconds, 0, Math.Max(0, m_AnimalStartRunningTime));

    /// <summary>How far the wait for the animals to run has come, from 0 to 1.</summary>
    public float AnimalStartRunningTimeCheck =>
        m_AnimalStartRunningTime > 0 ? 1f - RemainAnimalStartRunningTime / (float)m_AnimalStartRunningTime : 1f;

    public void SetTurn(int turn) => m_CurrTurn = turn;

    /// <summary>The next solo round: its number grows and its kill may be reported again.</summary>
    public void NextPlayer()
    {
        m_CurrTurn++;
        m_isRoundEnd = false;
    }

    /// <summary>The start of every turn: a clear shot state and the turn's emoticons; the own archer.</summary>
    public ArcherPlayer? NextPlayerSetting()
    {
        ClearArrowInfo();
        EmoticonCount = CommonDefine.ChatAllowCount;
        return m_MyCharacter;
    }

    public bool IsAnimalKill() => m_AnimalKillInfo is { SpawnID: not 0 };
}
