/// <summary>The compete waiting room: the player cards, the room countdown and the cancel button.</summary>
public sealed class PanelInGameReadySquad : UIPopupPanel
{
    private readonly Dictionary<int, long> m_cards = new();

    public bool IsCancelVisible { get; private set; }
    public bool IsSearching { get; private set; }
    public DateTime? RoomExpireTime { get; private set; }

    /// <summary>The opponent cards by slot: the player id each shows.</summary>
    public IReadOnlyDictionary<int, long> Cards => m_cards;

    /// <summary>The players shown: the filled cards plus the own player.</summary>
    public int PlayerCount => m_cards.Count + 1;

    public static PanelInGameReadySquad Build() => PendingScreen.Build<PanelInGameReadySquad>();

    /// <summary>Shows or hides the cancel button; it stays hidden during the tutorial.</summary>
    public void SetVisibleCancel(bool isVisible) =>
        IsCancelVisible = isVisible && AccountManager.Instance.TutorialStep >= CommonDefine.ClientTutorialStep.Max;

    public void PlaySearch(bool isSearch)
    {
        IsSearching = isSearch;
        if (!isSearch)
            IsCancelVisible = false;
    }

    public void SetRoomWaiting(DateTime? expireTime) => RoomExpireTime = expireTime;

    /// <summary>The emoji a player sent last, shown on that player's card.</summary>
    public (long Pid, int Emoji) LastEmoji { get; private set; }

    public void SetPlayerEmoji(long pid, int id) => LastEmoji = (pid, id);

    /// <summary>Fills the card of the slot from the archer registered there; nothing for a slot past the cards.</summary>
    public void ReadyPlayerLoad(int slot)
    {
        if (slot < 0 || slot >= CommonDefine.SquadPlayerCount)
            return;
        foreach (var archer in PlayerManager.Instance.Opponents.Values)
            if (archer.m_Slot == slot)
                m_cards[slot] = archer.PID;
    }

    public void ClearPlayerInfo(long pid)
    {
        foreach (var (slot, shown) in m_cards.ToArray())
            if (shown == pid)
                m_cards.Remove(slot);
    }

    /// <summary>Opens the target-animal vote unless it is open, and closes the waiting room.</summary>
    public void SetReadyToStart(Dictionary<int, bool>? dicLure, DateTime expirationTime)
    {
        var vote = PrefabManager.Instance.panelPopupInGameSquadLureSelect;
        if (vote is null || vote.SceneObject.ActiveSelf)
            return;
        vote.SetData(dicLure, expirationTime);
        UIPopupPanelManager.PlayPopup(vote, false, UIPopupLevel.Bottom);
        OutNow(false);
    }

    protected override void OnOut(bool isCloseAll) => m_cards.Clear();
}
