using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Lobby;
using Runtime.Timing;
using Vendrel.Shared;

namespace Game.Economy;

// The rewards waiting to fly: filled by a closed chest, a shop product or a screen's list, played over the lobby's or
// the popups' top bar once no chest is being opened.
public sealed partial class RewardManager
{
    private readonly List<RequireRewardInfo> m_listRequireRewards = new();
    private readonly List<RequireRewardInfo> m_listWaitingRewards = new();
    private Routine? m_waitChestEffect;

    /// <summary>The common start point of the flights; zero means unset.</summary>
    public Vector3 m_EffectStartPos = Vector3.Zero;

    /// <summary>The kind of the chest whose contents were queued.</summary>
    public EChestType m_OpenChestType = EChestType.None;

    public IReadOnlyList<RequireRewardInfo> RequireRewards => m_listRequireRewards;

    public void SetStartEffectPos(Vector3 pos) => m_EffectStartPos = pos;

    /// <summary>Drops the start point, the queue and the waiting routine.</summary>
    public void ClearDirection()
    {
        m_EffectStartPos = Vector3.Zero;
        m_listRequireRewards.Clear();
        m_OpenChestType = EChestType.None;
        m_listWaitingRewards.Clear();
        if (EconomyRoutines.Instance_noneCreate is { } host)
            UtilCoroutine.ClearCoroutine(ref m_waitChestEffect, host);
        m_waitChestEffect = null;
    }

    /// <summary>The closed chest's flying rewards; compete and supply chests fly over the lobby at once, the others wait for their buyer.</summary>
    public void SetOpenChestList()
    {
        m_listRequireRewards.Clear();
        m_OpenChestType = EChestType.None;
        var chests = ChestManager.Instance;
        if (chests.ListReward is { } rewards)
        {
            m_OpenChestType = chests.CurrChestType;
            foreach (var reward in rewards)
                if (reward is not null && RequireRewardInfo.IsFlyingKind(reward.ItemType))
                    m_listRequireRewards.Add(new RequireRewardInfo(reward.ItemType, reward.ItemID));
        }
        if (m_OpenChestType is EChestType.Compete or EChestType.Supply)
            LobbyRewardEffect(null);
    }

    /// <summary>A bought shop product's flying rewards (a package's rows of flying kinds), played once no chest is opened.</summary>
    public void SetShopProductItem(Vector3 pos, int productID)
    {
        ClearDirection();
        var product = DataManager.Instance.GetShopProductRef(productID);
        if (product is null)
            return;
        m_EffectStartPos = pos;
        var type = (EItemType)product.ItemType;
        if (RequireRewardInfo.IsFlyingKind(type))
        {
            m_listRequireRewards.Add(new RequireRewardInfo(type, product.ItemID));
        }
        else if (type == EItemType.Package)
        {
            var rows = VARN.ReferenceTable.CReferenceManager.Instance.FindRefShopPackageItem(product.ItemID);
            if (rows is null)
                return;
            foreach (var row in rows)
                if (row is not null && RequireRewardInfo.IsFlyingKind((EItemType)row.ItemType))
                    m_listRequireRewards.Add(new RequireRewardInfo((EItemType)row.ItemType, row.ItemID));
        }
        StartWaitChestItemEffect(null);
    }

    /// <summary>
    /// Flies a list as soon as no chest is being opened. A call that restarts the wait keeps the lists of the calls
    /// before it, so no reward handed in is lost to a later one.
    /// </summary>
    public void StartWaitChestItemEffect(List<RequireRewardInfo>? list)
    {
        MergeInto(m_listWaitingRewards, list);
        UtilCoroutine.PlayCoroutine(ref m_waitChestEffect, WaitChestItemEffect(), EconomyRoutines.Instance);
    }

    private IEnumerator WaitChestItemEffect()
    {
        while (ChestManager.Instance.IsChestOpenDirection)
            yield return null;
        m_waitChestEffect = null;
        var list = m_listWaitingRewards.ToList();
        m_listWaitingRewards.Clear();
        var prefabs = PrefabManager.Instance;
        if (prefabs.OpenScreen<PanelPopupMainTopInfo>() is not null)
            PopupChestEffect(list);
        else if (prefabs.OpenScreen<PanelMainTopInfo>() is not null)
            LobbyRewardEffect(list);
        else
        {
            Merge(list);
            DropQueue();
        }
    }

    /// <summary>Flies the queue (and the list) over the lobby: currency to the counters, the rest to its button.</summary>
    public void LobbyRewardEffect(List<RequireRewardInfo>? list)
    {
        Merge(list);
        var prefabs = PrefabManager.Instance;
        var top = prefabs.OpenScreen<PanelMainTopInfo>();
        if (m_listRequireRewards.Count == 0 || top is null)
        {
            DropQueue();
            return;
        }
        Vector3 start = m_EffectStartPos != Vector3.Zero ? m_EffectStartPos : prefabs.panelMainLobby?.HubPosition ?? top.Transform.Position;
        var lobby = prefabs.panelMainLobby;
        var menu = prefabs.panelMainBottomMenu;
        foreach (var entry in m_listRequireRewards.ToList())
        {
            switch (entry.ItemType)
            {
                case EItemType.Coin:
                    StartCointEffect(start, top.CoinPos, top.SceneObject, top.OnEffectMoveEndCoin, top.OnCompleteEffectMoveCoin);
                    break;
                case EItemType.Cash:
                    StartCashEffect(start, top.CashPos, top.SceneObject, top.OnEffectMoveEndCash, top.OnCompleteEffectMoveCash);
                    break;
                case EItemType.ConsumableItem:
                    StartItemEffect(entry.ItemType, entry.ItemID, start, lobby?.GetPosBossterItem(entry.ItemID) ?? top.ProfilePos, top.SceneObject, null);
                    break;
                case EItemType.LicenseToken:
                    StartItemEffect(entry.ItemType, entry.ItemID, start, menu?.GetPosBtn((int)CommonDefine.MainStateTypes.License) ?? top.ProfilePos, top.SceneObject, null);
                    break;
                case EItemType.BowPartsCard:
                    StartItemEffect(entry.ItemType, entry.ItemID, start, menu?.GetPosBtn((int)CommonDefine.MainStateTypes.Item) ?? top.ProfilePos, top.SceneObject, null);
                    break;
            }
        }
        ClearDirection();
    }

    /// <summary>Flies the queue (and the list) over the popups' top bar: currency to its counters, the rest to the profile button.</summary>
    public void PopupChestEffect(List<RequireRewardInfo>? list)
    {
        Merge(list);
        var top = PrefabManager.Instance.OpenScreen<PanelPopupMainTopInfo>();
        if (m_listRequireRewards.Count == 0 || top is null)
        {
            DropQueue();
            return;
        }
        Vector3 common = m_EffectStartPos != Vector3.Zero ? m_EffectStartPos : top.Transform.Position;
        foreach (var entry in m_listRequireRewards.ToList())
        {
            Vector3 start = entry.StartPos != Vector3.Zero ? entry.StartPos : common;
            switch (entry.ItemType)
            {
                case EItemType.Coin:
                    StartCointEffect(start, top.CoinPos, top.SceneObject, top.OnEffectMoveEndCoin, top.OnCompleteEffectMoveCoin);
                    break;
                case EItemType.Cash:
                    StartCashEffect(start, top.CashPos, top.SceneObject, top.OnEffectMoveEndCash, top.OnCompleteEffectMoveCash);
                    break;
                case EItemType.ConsumableItem or EItemType.LicenseToken or EItemType.BowPartsCard:
                    StartItemEffect(entry.ItemType, entry.ItemID, start, top.ProfilePos, top.SceneObject, null);
                    break;
            }
        }
        ClearDirection();
    }

    // Each reward once: entries already queued are dropped.
    private void Merge(List<RequireRewardInfo>? list) => MergeInto(m_listRequireRewards, list);

    private static void MergeInto(List<RequireRewardInfo> queue, List<RequireRewardInfo>? list)
    {
        if (list is null)
            return;
        foreach (var entry in list)
        {
            if (entry is null || queue.Exists(held => held.IsContain(entry)))
                continue;
            queue.Add(entry);
        }
    }

    // Nothing will fly: the counters must not keep waiting for a count-up that never comes.
    private void DropQueue()
    {
        bool hadCurrency = m_listRequireRewards.Exists(r => r.ItemType is EItemType.Coin or EItemType.Cash);
        ClearDirection();
        if (hadCurrency)
            SettleCurrency();
    }

    /// <summary>The top bars show the balances now, forgetting a start value no flight will count up from.</summary>
    public static void SettleCurrency()
    {
        var prefabs = PrefabManager.Instance;
        var lobbyBar = prefabs.OpenScreen<PanelMainTopInfo>()?.Bar;
        var popupBar = prefabs.OpenScreen<PanelPopupMainTopInfo>()?.Bar;
        if (lobbyBar is null && popupBar is null)
        {
            AccountManager.Instance.InitPrevCurrency();
            return;
        }
        lobbyBar?.SettleCost();
        popupBar?.SettleCost();
    }
}
