using System.Collections;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Fx;
using Game.Match;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui;
using Runtime.Timing;
using VARN.Engine.NetClient;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Server.Requests;

// The server asks the client to get the field ready: the shared random sequence, the players and their loadouts,
// the map and the archers' loads, then the answer. One preparation runs at a time; a new request restarts it.
public sealed partial class QELNetworkManager
{
    private Routine? m_ReadytoStartCoroutine;

    /// <summary>How far the field's preparation has come (0 before the server asked for it, 1 when the answer goes).</summary>
    public float ReadyToStartProgress { get; private set; }

    public void OnReadyToStartFieldReq(CReadyToStartFieldReq message)
    {
        switch (message.GameMode)
        {
            case EGameMode.None:
            case EGameMode.Duel when message.DicTargetAnimalID is not { Count: > 0 }:
            case EGameMode.Solo when message.SpawnedAnimalInfos is not { Count: > 0 }:
            case EGameMode.Solo when m_isMatchAbandoned:
                return;
        }
        // The ground and archer load now; a load that never ends must not keep the blocker up for good.
        if (message.GameMode == EGameMode.Solo)
            WatchMatch(MatchWait.FieldLoad, MatchLoadSeconds);
        if (m_ReadytoStartCoroutine is not null)
            StopRoutine(m_ReadytoStartCoroutine);
        m_ReadytoStartCoroutine = StartRoutine(ReadyToStart(message));
    }

    private IEnumerator ReadyToStart(CReadyToStartFieldReq message) =>
        message.GameMode == EGameMode.Compete ? ReadyCompeteField(message) : ReadySoloField(message);

    /// <summary>Solo (and duel): the field loads, the round starts here and the main screen plays out before the answer.</summary>
    private IEnumerator ReadySoloField(CReadyToStartFieldReq message)
    {
        RaiseBlockerIconLater();
        // No answer is awaited while the field loads: a solo match's load has its own, longer bound.
        if (message.GameMode == EGameMode.Solo)
            StopAnswerWatch();
        TakeFieldInfo(message);
        yield return WaitFieldLoaded();

        var round = RoundManager.Instance;
        var players = PlayerManager.Instance;
        players.InitPlayerPostion();
        players.StartRound();
        CameraManager.Instance.StartRoundView(players.m_MyCharacter);
        round.PreloadSpawnData(message.SpawnedAnimalInfos, 1);
        ReadyToStartProgress = 0.9f;
        float outro = UIPopupPanelManager.Instance.StartMainOutro();
        if (outro > 0)
            yield return new WaitSeconds(outro);
        m_ReadytoStartCoroutine = null;
        ReadyToStartProgress = 1f;
        LowerBlocker();
        SendReadyToStartFieldAck(0);
        PhaseManager.Instance.MovePhaseInGame();
    }

    /// <summary>Compete: the search ends, the duel map loads behind the waiting room, and the answer goes after a pause.</summary>
    private IEnumerator ReadyCompeteField(CReadyToStartFieldReq message)
    {
        RaiseBlockerIconLater();
        TakeFieldInfo(message);

        var audio = AudioManager.Instance;
        audio.PlaySound(CommonDefine.UISoundType.DuelMatchDone, false);
        audio.StopPlaySound(CommonDefine.UISoundType.DuelMatchSearch);
        audio.StopBGM();
        if (!RoundManager.Instance.LoadDuelMap(message.StageID))
        {
            m_ReadytoStartCoroutine = null;
            AbandonUnloadableField();
            yield break;
        }
        var squad = PrefabManager.Instance.panelInGameReadySquad;
        // A room already closed (the vote replaced it) has nothing left to play.
        while (squad is not null && squad.SceneObject.ActiveSelf && squad.IsInOrOutAnimationPlaying)
            yield return null;
        squad?.PlaySearch(false);

        yield return WaitFieldLoaded();
        yield return new WaitSeconds(CommonDefine.DelayTimeAfterMatchCompleteMS);
        m_ReadytoStartCoroutine = null;
        // The blocker stays up until the field starts.
        SendReadyToStartFieldAck(0);
    }

    /// <summary>The field's room, its shared random sequence and its players.</summary>
    private void TakeFieldInfo(CReadyToStartFieldReq message)
    {
        ReadyToStartProgress = 0.1f;
        RoundManager.Instance.m_MatchRoomID = message.FieldID;
        Utility.SetRandValueInfo(message.RandomValues);
        SetPlayerInfo(message.GameMode, message.FieldPlayerInfos);
    }

    /// <summary>Waits for the ground, then the archers, then warms the effects; runs inside its caller's step.</summary>
    private IEnumerator WaitFieldLoaded()
    {
        var round = RoundManager.Instance;
        while (!round.m_LoadComplete)
        {
            ReadyToStartProgress = 0.1f + 0.5f * round.LoadProgress;
            yield return null;
        }
        ReadyToStartProgress = 0.6f;
        var players = PlayerManager.Instance;
        while (!players.IsLoadComplete())
            yield return null;
        ReadyToStartProgress = 0.75f;
        EffectManager.Instance.PreLoadEffect();
    }

    /// <summary>Registers the match's players: the own archer with the server's copy of its bow, the others as opponents.</summary>
    public void SetPlayerInfo(EGameMode mode, List<CFieldPlayerInfo>? list)
    {
        if (list is null)
            return;
        var account = AccountManager.Instance;
        var players = PlayerManager.Instance;
        foreach (var entry in list)
        {
            if (entry is null)
                continue;
            if (account.IsMyPidCheck(entry.PID))
            {
                RoundManager.Instance.SetMatchBoosters(entry.ConsumableItemIDsWithToggleOn);
                var loadout = OwnMatchLoadout(mode, entry);
                players.RegisterPlayer(account.PID, account.NickName, account.Level, account.Trophy, account.FacebookID,
                    account.CountryCode, loadout, CommonDefine.AITypes.None)?.IngameEquipLoad(null);
                continue;
            }

            var opponentLoadout = new Dictionary<EquipTypes, List<BaseEquipment>>
            {
                [EquipTypes.Character] = OneItem(EquipTypes.Character, entry.AttachedCharacterInfo),
                [EquipTypes.Bow] = OneItem(EquipTypes.Bow, entry.BowInfo),
            };
            var registered = players.GetPlayer(entry.PID);
            if (registered is not null)
            {
                registered.IngameEquipLoad(opponentLoadout);
                continue;
            }
            int slot = players.GetPlayerEmptySlotNum();
            players.RegisterPlayerOpponetInfo(slot, entry.PID, entry.NickName, entry.Level, entry.Trophy, entry.FacebookID,
                entry.CoutryCode, opponentLoadout, CommonDefine.AITypes.None)?.IngameEquipLoad(null);
            PrefabManager.Instance.panelInGameReadySquad?.ReadyPlayerLoad(slot);
        }
    }

    private static Dictionary<EquipTypes, List<BaseEquipment>> OwnMatchLoadout(EGameMode mode, CFieldPlayerInfo entry)
    {
        var loadout = AccountManager.Instance.GetEquiped(CommonDefine.EquipUseType.Ingame);
        if (!loadout.ContainsKey(EquipTypes.Bow))
            loadout[EquipTypes.Bow] = new List<BaseEquipment>();
        if (!loadout.ContainsKey(EquipTypes.ConsumItem))
            loadout[EquipTypes.ConsumItem] = new List<BaseEquipment>();

        // The field uses the server's copy of the bow, with its levels; without one the equipped bow stays.
        var serverBow = OneItem(EquipTypes.Bow, entry.BowInfo);
        if (serverBow.Count > 0)
            loadout[EquipTypes.Bow] = serverBow;

        // Solo keeps exactly the boosters the server reports switched on; other modes carry no booster.
        var toggledOn = entry.ConsumableItemIDsWithToggleOn;
        var consumables = loadout[EquipTypes.ConsumItem];
        for (int i = consumables.Count - 1; i >= 0; i--)
        {
            var item = consumables[i];
            if (item is null)
            {
                consumables.RemoveAt(i);
                continue;
            }
            bool isBooster = item is ConsumEquipment { ItemType: CommonDefine.ConsumeItemType.Booster };
            if (isBooster && !(mode == EGameMode.Solo && toggledOn is not null && toggledOn.Contains(item.ItemID)))
                consumables.RemoveAt(i);
        }
        return loadout;
    }

    private static List<BaseEquipment> OneItem(EquipTypes type, object? record)
    {
        var list = new List<BaseEquipment>();
        if (record is not null)
            BaseEquipment.CreateEquipItem(list, type, record);
        return list;
    }

    /// <summary>
    /// A compete stage the client cannot load (no stage or no compete row) would leave the server waiting for the
    /// answer and the player under the blocker for good: the server is told the player left, and the notice that the
    /// match did not start leads back to the lobby.
    /// </summary>
    private void AbandonUnloadableField()
    {
        LowerBlocker();
        CNetworkManager.Instance.SendProtocol(new Vendrel.Protocol.C2GSProtocolData.CNotifyLeaveFieldInfo { IsGiveUp = false });
        ShowErrorNotice(EErrorCode.STAGE_READY_TO_START_TIME_IS_EXPIRED, PhaseManager.Instance.MovePhaseMain);
    }
}
