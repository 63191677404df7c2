using System.Globalization;
using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Timing;
using Game.Match;
using Game.Server.Account;
using Game.Server.Items;
using Runtime.Scene;
using Vendrel.Protocol;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Field.Archer;

/// <summary>
/// The archers of the field and the lobby (the player's own and, in a compete match, the opponents by player id),
/// the match state around them, and the home of the shot.
/// </summary>
public sealed partial class PlayerManager : MonoObjectSingleton<PlayerManager>
{
    /// <summary>The template path of the archer; a scene may name another.</summary>
    public string m_objPlayer = FieldTemplates.Player;

    public ArcherPlayer? m_MyCharacter;
    public byte m_OriMySlot;
    public Dictionary<long, ArcherPlayer> m_dicOpponetInfos = new();
    public int m_CurrTurn = 1;

    /// <summary>The round's kill report was sent; one per round.</summary>
    public bool m_isRoundEnd;
    public C2GSProtocolData.CNotifyKilledAnimalInfo? m_AnimalKillInfo;

    public IReadOnlyDictionary<long, ArcherPlayer> Opponents => m_dicOpponetInfos;

    /// <summary>A new inactive archer named by its id under <paramref name="parent"/> (the manager without one); none without the template.</summary>
    public ArcherPlayer? CreatePlayer(long _id, Transform? parent)
    {
        var instance = Runtime.Assets.Templates.Instantiate(m_objPlayer);
        if (instance is null)
            return null;
        instance.SetActive(false);
        instance.Name = _id.ToString(CultureInfo.InvariantCulture);
        instance.Transform.SetParent(parent ?? _transform, keepWorld: false);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.Transform.LocalScale = Vector3.One;
        return instance.GetComponent<ArcherPlayer>();
    }

    /// <summary>Registers the player's own archer, made once and reused.</summary>
    public ArcherPlayer? RegisterPlayer(long pid, string? name, int level, int trophy, string? facebookid, string? strCountryCode,
        Dictionary<EquipTypes, List<BaseEquipment>>? equipment, CommonDefine.AITypes aitype)
    {
        if (!m_MyCharacter.IsAlive())
            m_MyCharacter = CreatePlayer(pid, null);
        m_MyCharacter?.Init(0, pid, ArcherPlayer.NameOrId(name, pid), level, trophy, facebookid, strCountryCode, equipment, aitype);
        return m_MyCharacter;
    }

    /// <summary>Registers (or re-initialises) the opponent of that id in a slot.</summary>
    public ArcherPlayer? RegisterPlayerOpponetInfo(int slot, long pid, string? name, int level, int trophy, string? facebookid,
        string? strCountryCode, Dictionary<EquipTypes, List<BaseEquipment>>? equipment, CommonDefine.AITypes aitype)
    {
        if (!m_dicOpponetInfos.TryGetValue(pid, out var archer) || !archer.IsAlive())
        {
            archer = CreatePlayer(pid, null);
            if (archer is null)
                return null;
            m_dicOpponetInfos[pid] = archer;
        }
        archer.Init(slot, pid, ArcherPlayer.NameOrId(name, pid), level, trophy, facebookid, strCountryCode, equipment, aitype);
        return archer;
    }

    /// <summary>Removes the opponent of that id; 0 removes them all.</summary>
    public void ClearOpponents(long pid)
    {
        // Computer players carry negative ids, so only 0 can mean "everyone".
        if (pid != 0)
        {
            if (m_dicOpponetInfos.Remove(pid, out var archer))
                DestroyArcher(archer);
            return;
        }
        foreach (var archer in m_dicOpponetInfos.Values)
            DestroyArcher(archer);
        m_dicOpponetInfos.Clear();
    }

    public void ClearMyCharacter()
    {
        DestroyArcher(m_MyCharacter);
        m_MyCharacter = null;
    }

    public ArcherPlayer? GetPlayer(long pid) =>
        AccountManager.Instance.IsMyPidCheck(pid) ? m_MyCharacter : m_dicOpponetInfos.GetValueOrDefault(pid);

    public ArcherPlayer? GetPlayerSlot(int slot)
    {
        if (m_MyCharacter.IsAlive() && m_MyCharacter!.m_Slot == slot)
            return m_MyCharacter;
        foreach (var archer in m_dicOpponetInfos.Values)
            if (archer.IsAlive() && archer.m_Slot == slot)
                return archer;
        return null;
    }

    /// <summary>The first opponent slot from 1 that holds no archer; the squad size when all are taken.</summary>
    public int GetPlayerEmptySlotNum()
    {
        for (int slot = 1; slot < CommonDefine.SquadPlayerCount; slot++)
            if (GetPlayerSlot(slot) is null)
                return slot;
        return CommonDefine.SquadPlayerCount;
    }

    public ArcherPlayer? GetCurrentPlayer() => m_MyCharacter;

    public long GetCurrentPlayerPID() => m_MyCharacter?.PID ?? 0;

    public void AllPlayerLoad()
    {
        m_MyCharacter?.Load(false);
        foreach (var archer in m_dicOpponetInfos.Values)
            archer?.Load(false);
    }

    public bool IsLoadComplete() =>
        m_MyCharacter.IsAlive() && m_MyCharacter!.IsLoadComplete() && m_dicOpponetInfos.Values.All(archer => archer.IsAlive() && archer.IsLoadComplete());

    /// <summary>The own archer at the preset's spawn point, shown.</summary>
    public void InitPlayerPostion() => m_MyCharacter?.InitData(RoundManager.Instance.GetStartTransform(true), true);

    /// <summary>Starts the own archer's run-in to the shooting spot.</summary>
    public void StartRound() => m_MyCharacter?.PlayInGameStart();

    public void ActivePlayer() => m_MyCharacter?.StartActivate();

    /// <summary>Builds or reloads the own archer of the lobby from the lobby loadout.</summary>
    public void CreateLobbyPlayer()
    {
        var account = AccountManager.Instance;
        var loadout = account.GetEquiped(CommonDefine.EquipUseType.Lobby);
        if (m_MyCharacter.IsAlive() && m_MyCharacter!.GetEquippedCharacterID() == account.GetEquippedCharacterID())
        {
            m_MyCharacter.LobbyLoad(loadout);
            return;
        }
        ClearMyCharacter();
        var archer = RegisterPlayer(account.PID, account.NickName, account.Level, account.Trophy, account.FacebookID,
            account.CountryCode, null, CommonDefine.AITypes.None);
        archer?.LobbyLoad(loadout);
    }

    public void ApplyCostumeItem() => CreateLobbyPlayer();

    public void SetVisibleMyCharacter(bool isVisible)
    {
        if (!m_MyCharacter.IsAlive())
            return;
        m_MyCharacter!.SetActive(isVisible);
        if (isVisible)
            m_MyCharacter.PlayLobbyAnimation();
        else
            m_MyCharacter.ReSetPosition();
    }

    public void SetLobbyPosition(Transform? parent)
    {
        if (!m_MyCharacter.IsAlive())
            return;
        m_MyCharacter!.ReSetPosition();
        m_MyCharacter.SetLobbyPosition(parent);
    }

    public void SetLobbyRotation(float move)
    {
        if (m_MyCharacter.IsAlive() && m_MyCharacter!._activeSelf)
            m_MyCharacter.SetLobbyRotation(move);
    }

    /// <summary>The match state, the listeners, the shot's arrows and the archers; with isClear also the own archer's model.</summary>
    public void Clear(bool isClear)
    {
        InitGameInfo();
        ClearEvent();
        ClearArrow();
        ClearPlayer(isClear);
    }

    public void ClearPlayer(bool isClear)
    {
        m_MyCharacter?.ClearCharacter(isClear);
        m_OriMySlot = 0;
        ClearOpponents(0);
    }

    public void EndGame()
    {
        InitGameInfo();
        ClearEvent();
        m_MyCharacter?.SetShotStep(CommonDefine.ShotSteps.None, false);
    }

    public void InitGameInfo()
    {
        m_AnimalKillInfo = null;
        m_isSlowItemUse = false;
        m_isXRayItemUse = false;
        m_isRoundEnd = false;
        m_ShotStep = CommonDefine.ShotSteps.None;
        m_CurrTurn = 1;
        m_ArrowCount = 0;
        m_isMyTurn = false;
        m_isServerGameEnd = false;
        m_PlayerTurnTime = CommonDefine.DefaultPlayerTurnTime;
        TimeHelper.NormalTime();
        StopAllRoutines();
    }

    private static void DestroyArcher(ArcherPlayer? archer)
    {
        if (!archer.IsAlive())
            return;
        archer!.ClearCharacter(true);
        SceneObject.Destroy(archer.SceneObject);
    }
}
