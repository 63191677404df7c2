using Game.Core;
using Game.Core.Phases;
using Game.Field.Animals;
using Game.Match;
using Game.Server.Account;
using Game.Ui.Screens;
using Game.Ui.Screens.Account;
using Game.Ui.Screens.Account.LevelUp;
using Game.Ui.Screens.Chests;
using Game.Ui.Screens.Equipment;
using Game.Ui.Screens.Equipment.Lures;
using Game.Ui.Screens.Lobby;
using Game.Ui.Screens.Match.Compete;
using Game.Ui.Screens.Quests;
using Game.Ui.Screens.Rankings.RoadMap;
using Game.Ui.Screens.Shop;
using Runtime.Scene;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Ui;

// The refreshes that server answers and field events ask for: each reaches a screen only while it is shown, so state
// may change at any time without the caller knowing what is on display. Each request is also noted for the log of
// what was asked, the last ones kept.
public sealed partial class UIPopupPanelManager
{
    private const int KeptRefreshes = 128;
    private readonly List<string> m_screenRefreshes = new();

    /// <summary>The last screen refreshes asked for, oldest first, as "Operation(arguments)".</summary>
    public IReadOnlyList<string> ScreenRefreshes => m_screenRefreshes;

    public void MoveMainPanel(CommonDefine.MainStateTypes type)
    {
        Note($"MoveMainPanel({type})");
        ClosePopup(true);
        Prefabs.panelMainBottomMenu?.SetMainPanel(type);
    }

    public void RefreshCost()
    {
        Note("RefreshCost()");
        Prefabs.panelMainTopInfo?.RefreshCost();
        Open<PanelPopupMainTopInfo>()?.RefreshCost();
    }

    public void RefreshLevel(bool isPopupRefresh)
    {
        Note($"RefreshLevel({isPopupRefresh})");
        Prefabs.panelMainTopInfo?.RefreshLevel();
        Open<PanelPopupMainTopInfo>()?.RefreshLevel(isPopupRefresh);
        if (AccountManager.Instance.IsUnlockStage())
            Open<PanelAnimalBook>()?.RefreshStageSlot();
    }

    public void RefreshAnimalLureInfo() => Lobby("RefreshAnimalLureInfo()")?.RefreshAnimalLureInfo();

    public void RefreshRankSeasonInfo() => Lobby("RefreshRankSeasonInfo()")?.RefreshRankSeasonInfo(false);

    public void RefreshRankInfo(Vendrel.Shared.ERankingType type) => Lobby($"RefreshRankInfo({type})")?.RefreshRankInfo(type);

    public void RefreshCharacter() => Lobby("RefreshCharacter()")?.RefreshCharacter();

    public void RefreshCompeteChest() => Lobby("RefreshCompeteChest()")?.RefreshCompeteChest(0);

    public void RefreshDuelhest() => Lobby("RefreshDuelhest()")?.RefreshDuelChest();

    public void RefreshEventQuestCampaigns() => Lobby("RefreshEventQuestCampaigns()")?.RefreshAnimalLureChallangeInfo(false, true);

    /// <summary>Starts the outros of the bottom menu, the top bar and the hub, and answers the bottom menu's length.</summary>
    public float StartMainOutro()
    {
        Note("StartMainOutro()");
        float outro = Prefabs.panelMainBottomMenu?.StartMainBottomOutro() ?? 0f;
        Prefabs.panelMainTopInfo?.StartMainTopOutro();
        Prefabs.panelMainLobby?.StartMainLobbyOutro();
        return outro;
    }

    public void HideWarning()
    {
        Note("HideWarning()");
        if (RoundManager.Instance.m_CurrGameMode == Vendrel.Shared.EGameMode.Solo)
            Prefabs.panelInGame?.HideWarning();
        else
            Prefabs.panelInGameSquad?.HideWarning();
    }

    public void SetVisibleHP(bool isVisible)
    {
        Note($"SetVisibleHP({isVisible})");
        Prefabs.panelInGameProfile?.SetVisibleHP(isVisible);
    }

    /// <summary>The field placed an animal: it gets its marker.</summary>
    public void SetAnimal(Animal? animal)
    {
        Note($"SetAnimal({animal?.SpawnID})");
        if (animal is not null)
            Prefabs.panelInGameProfile?.SetAnimal(animal);
    }

    /// <summary>A hit was applied to an animal: its marker shows it (a kill, the banner).</summary>
    public void SetDamage(Animal? animal, bool isCritical, int hitType)
    {
        Note($"SetDamage({animal?.SpawnID},{isCritical},{hitType})");
        if (animal is not null)
            Prefabs.panelInGameProfile?.SetDamage(animal, hitType, isCritical);
    }

    /// <summary>An animal noticed the archer: its marker shows it.</summary>
    public void SetDetect(Animal? animal)
    {
        Note($"SetDetect({animal?.SpawnID})");
        if (animal is not null)
            Prefabs.panelInGameProfile?.SetDetect(animal);
    }

    public void SetVisibleHPAimTarget(Animal? animal, bool isVisible)
    {
        if (animal is not null)
            Prefabs.panelInGameProfile?.SetVisibleHPAimTarget(animal, isVisible);
    }

    public void ChangeEquipItem(EquipTypes type, int id)
    {
        Note($"ChangeEquipItem({type},{id})");
        Open<PanelEquip>()?.RefreshItem((int)type, id);
        Open<PanelPopupCharacter>()?.RefreshItem(type, id);
    }

    public void AttachAnimalLure()
    {
        Note("AttachAnimalLure()");
        if (Open<PanelAnimalBook>() is not null)
            MoveMainPanel(CommonDefine.MainStateTypes.Main);
    }

    public void RefreshAnimalLure(int animalID, bool isEquipped, bool isLevelUp)
    {
        Note($"RefreshAnimalLure({animalID},{isEquipped},{isLevelUp})");
        if (PhaseManager.Instance.IsInGamePhasePvP())
            Open<PanelInGameSquad>()?.RefreshSelectAnimalLure();
        else
            Open<PanelAnimalBook>()?.RefreshUI(animalID, isEquipped, isLevelUp);
        // The vote's cards level up too; a lure unlocked there becomes one to vote for.
        Open<PanelPopupInGameSquadLureSelect>()?.RefreshAnimalLure(animalID);
        if (!isLevelUp)
            return;
        Open<PanelPopupLureUpgrade>()?.SetNextUpgradeInfo();
        Open<PanelPopupChestOpenDirect>()?.RefreshItem();
        Open<PanelPopupStageUnlock>()?.RefreshSlot();
    }

    public void RefreshBowItem()
    {
        Note("RefreshBowItem()");
        Open<PanelMainBottomMenu>()?.RefreshEquipButton();
    }

    public void RefreshBowLevelUp()
    {
        Note("RefreshBowLevelUp()");
        Open<PanelEquip>()?.RefreshBowInfo();
        Open<PanelPopupBowLevelUp>()?.SetNextUpgradeInfo();
        Open<PanelPopupChestOpenDirect>()?.RefreshItem();
    }

    public void RefreshRankUp() => Open<PanelEquip>(null, "RefreshRankUp()")?.RefreshBowInfo();

    public void RefreshRankUpMission(int bowID, int slot) => Open<PanelEquip>(null, $"RefreshRankUpMission({bowID},{slot})")?.RefreshBowInfo();

    /// <summary>The boosters of the lobby in the main phase, of the compete screen in a match (whether shown or not).</summary>
    public void RefreshConsumItem()
    {
        Note("RefreshConsumItem()");
        if (PhaseManager.Instance.IsMainMenu())
            Prefabs.panelMainLobby?.RefreshConsumItem();
        else if (PhaseManager.Instance.IsInGamePhasePvP())
            Prefabs.panelInGameSquad?.RefreshConsumItem();
    }

    public void RefreshChestInfoPopup(bool isClose)
    {
        Note($"RefreshChestInfoPopup({isClose})");
        var chest = Open<PanelPopupChestInfo>("UI/PanelPopupChestInfo") ?? Open<PanelPopupChestInfo>("UI/PanelPopupChestInfoAll");
        if (chest is null)
            return;
        if (isClose)
            chest.OutNow(false);
        else
            chest.RefreshChestInfo();
    }

    public void RefreshHuntingPass(bool isServer, IReadOnlyList<byte>? tiers)
    {
        Lobby("RefreshHuntingPass()")?.RefreshHuntingPass();
        Open<PanelPopupBuyProPass>()?.SetUIData(false);
        Open<PanelPopupQuest>()?.RefreshHuntingPass(isServer, tiers);
    }

    public void RefreshEventQuestDetail() => Open<PanelPopupEventQuestDetailInfo>(null, "RefreshEventQuestDetail()")?.RefreshData();

    /// <summary>Only the lobby's mailbox badge: the first gift list after a login redraws no gift box.</summary>
    public void RefreshMailBadge() => Open<PanelMainLobby>()?.RefreshPost();

    public void RefreshRewardBox()
    {
        Note("RefreshRewardBox()");
        Open<PanelPopupRewardBox>()?.RefreshRewardList();
        Open<PanelMainLobby>()?.RefreshPost();
    }

    public void RefreshPlayerProfile(bool isCloseChange)
    {
        Note($"RefreshPlayerProfile({isCloseChange})");
        Open<PanelPopupProfile>()?.RefreshNickName();
        // The top bar shows the name too; without this it kept the old one until another screen opened.
        Open<PanelMainTopInfo>()?.Bar?.RefreshName();
        if (isCloseChange)
            Open<PanelPopupProfileChange>()?.Out(false, false);
    }

    // Only while the overlay is shown: a target set on a closed overlay would point at nothing.
    public void SetTutorialTarget(SceneObject? target, int step, Action? callback)
    {
        if (Open<PanelPopupTutorial>() is { } overlay)
            overlay.SetTutorialTarget(target, (CommonDefine.TutorialSubStep)step, callback);
    }

    public void SetTutorialTarget(IReadOnlyList<SceneObject?> targets, int step, Action? callback)
    {
        if (Open<PanelPopupTutorial>() is { } overlay)
            overlay.SetTutorialTarget(targets, (CommonDefine.TutorialSubStep)step, callback);
    }

    public void HideTutorial()
    {
        Note("HideTutorial()");
        Open<PanelPopupTutorial>()?.OutNow(false);
    }

    public void SetPlayerEmoji(long pid, int id)
    {
        Note($"SetPlayerEmoji({pid},{id})");
        Open<PanelInGameReadySquad>()?.SetPlayerEmoji(pid, id);
        Open<PanelInGameResultSquad>()?.SetPlayerEmoji(pid, id);
        Open<PanelInGameSquad>()?.SetPlayerEmoji(pid, id);
    }

    public void RefreshRoadMap(int trophy, bool isReward)
    {
        Note($"RefreshRoadMap({trophy},{isReward})");
        Open<PanelPopupTrophyRoadMapReward>()?.OutNow(false);
        Open<PanelPopupTrophyLeagueRoadMap>()?.RefreshSlot(trophy, isReward);
    }

    public void ShowEffectDirection(CommonDefine.EffectDirectionType type, SceneObject? target, System.Numerics.Vector3 startPos,
        System.Numerics.Vector3 destPos, Action? onComplete, float time) =>
        Prefabs.panelEffectDirection?.ShowEffectDirection(type, target, startPos, destPos, onComplete, time);

    public void ShowHuntingTokenEffectDirection(SceneObject? target, System.Numerics.Vector3 startPos, System.Numerics.Vector3 destPos, Action? onComplete, float time) =>
        Prefabs.panelEffectDirection?.ShowHuntingTokenEffectDirection(target, startPos, destPos, onComplete, time);

    public void ShowItemEffectDirection(Vendrel.Shared.EItemType itemtype, int itemID, SceneObject? target, System.Numerics.Vector3 startPos,
        System.Numerics.Vector3 destPos, Action? onComplete, float time) =>
        Prefabs.panelEffectDirection?.ShowItemEffectDirection(itemtype, itemID, target, startPos, destPos, onComplete, time);

    public void ShowCoinEffectDirection(SceneObject? target, System.Numerics.Vector3 startPos, System.Numerics.Vector3 destPos, Action? onComplete, float time,
        Action? onMoveEnd) =>
        Prefabs.panelEffectDirection?.ShowCoinEffectDirection(target, startPos, destPos, onComplete, time, onMoveEnd);

    public void ShowCashEffectDirection(SceneObject? target, System.Numerics.Vector3 startPos, System.Numerics.Vector3 destPos, Action? onComplete, float time,
        Action? onMoveEnd) =>
        Prefabs.panelEffectDirection?.ShowCashEffectDirection(target, startPos, destPos, onComplete, time, onMoveEnd);

    /// <summary>The screen (of a template, for a class with two) when it was made and is shown now; never makes it.</summary>
    private static T? Open<T>(string? template = null) where T : UIPopupPanel => Prefabs.OpenScreen<T>(template);

    private T? Open<T>(string? template, string refresh) where T : UIPopupPanel
    {
        Note(refresh);
        return Open<T>(template);
    }

    private PanelMainLobby? Lobby(string refresh) => Open<PanelMainLobby>(null, refresh);

    private void Note(string refresh)
    {
        if (m_screenRefreshes.Count == KeptRefreshes)
            m_screenRefreshes.RemoveAt(0);
        m_screenRefreshes.Add(refresh);
    }
}
