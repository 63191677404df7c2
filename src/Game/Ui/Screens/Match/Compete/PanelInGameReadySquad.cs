using System.Collections;
using Game.Core;
using Game.Core.Utilities;
using Game.Fx;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.Engine.NetClient;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>
/// The compete waiting room: a searching face while the server looks for a match, then one card per player with
/// the count and the time spent; the cancel while the server has not answered the join; the emoji button.
/// </summary>
public sealed partial class PanelInGameReadySquad : UIPopupPanel
{
    public UISquadPlayerInfo? m_MyPlayerInfo;
    public List<UISquadPlayerInfo> m_listOpponentPlayerInfo = new();
    public GameButton? m_btnCancel;
    public SceneObject? m_objTutorial;
    public SceneObject? m_objSearching;
    public Label? m_labelSearchingCount;
    public Label? m_labelSearching;
    public Label? m_labelSearchingTime;
    public Label? m_labelEstimatedTime;
    public SceneObject? m_objMatchingComplete;
    public UIBtnEmoji? m_btnEmoji;
    public int m_MaxCount = CommonDefine.SquadPlayerCount;
    public bool m_isCancelAble = true;
    public double m_StartTime;
    public bool m_isTutorial;
    public string m_assetName = string.Empty;
    private Routine? m_timeRoutine;

    public bool IsCancelVisible => m_isCancelAble;
    public bool IsSearching => m_objSearching?.ActiveSelf == true;

    /// <summary>The room's expiry from the server, when the room has opened.</summary>
    public DateTime? RoomExpireTime { get; private set; }

    /// <summary>The players shown: the filled opponent cards plus the own player.</summary>
    public int PlayerCount => 1 + m_listOpponentPlayerInfo.Count(card => card.PID != 0);

    protected override void OnIn(bool isFirstCall)
    {
        m_isTutorial = AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.CompeteMode, false);
        GameObjectUtility.SafeSetActive(m_objTutorial, m_isTutorial);
        RoomExpireTime = null;
        var account = AccountManager.Instance;
        m_MyPlayerInfo?.InitInfo();
        m_MyPlayerInfo?.SetPlayerInfo(account.PID, account.NickName, account.FacebookID, account.CountryCode, account.Trophy, account.Level, false);
        SetVisibleCancel(true);
        SetVisibleSearch(false);
        foreach (var card in m_listOpponentPlayerInfo)
            card.InitInfo();
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.DuelMatchStart, false);
    }

    protected override void OnOut(bool isCloseAll) => m_assetName = string.Empty;

    /// <summary>The back key and the cancel button: the cancel request, while cancelling is possible.</summary>
    public override void OnBackButton()
    {
        if (m_isCancelAble)
            QELNetworkManager.Instance.SendCancelMatchingReq();
    }

    public void PlaySearch(bool isSearch)
    {
        SetVisibleSearch(isSearch);
        if (!isSearch)
            SetVisibleCancel(false);
    }

    /// <summary>The cancel button and the possibility follow <paramref name="isVisible"/>; both stay off in the tutorial.</summary>
    public void SetVisibleCancel(bool isVisible)
    {
        m_isCancelAble = isVisible && !m_isTutorial;
        GameObjectUtility.SafeSetActive(m_btnCancel, m_isCancelAble);
    }

    private void SetVisibleSearch(bool isVisible)
    {
        GameObjectUtility.SafeSetActive(m_objSearching, isVisible);
        GameObjectUtility.SafeSetActive(m_objMatchingComplete, !isVisible);
        if (!isVisible)
        {
            UtilCoroutine.ClearCoroutine(ref m_timeRoutine, this);
            return;
        }
        m_StartTime = Time.RealNow;
        GameObjectUtility.SafeSetActive(m_labelEstimatedTime, false);
        GameObjectUtility.SafeSetActive(m_labelSearchingCount, false);
        UtilCoroutine.PlayCoroutine(ref m_timeRoutine, TimeRoutine(LocalizeUtility.Localize("InGameReadyPvpSearching"), null), this);
    }

    /// <summary>The room is open: the count shows and the time goes on from the search's start.</summary>
    public void SetRoomWaiting(DateTime? expireTime)
    {
        RoomExpireTime = expireTime;
        GameObjectUtility.SafeSetActive(m_labelEstimatedTime, false);
        GameObjectUtility.SafeSetActive(m_labelSearchingCount, true);
        ReadyPlayerLoad(0);
        if (m_objSearching?.ActiveSelf == true)
            UtilCoroutine.PlayCoroutine(ref m_timeRoutine, TimeRoutine(LocalizeUtility.Localize("InGameReadyPvpWaiting"), expireTime), this);
    }

    /// <summary>Fills the card of <paramref name="slot"/> (opponent card slot − 1) and counts the players; 0 only counts.</summary>
    public void ReadyPlayerLoad(int slot)
    {
        if (slot > m_listOpponentPlayerInfo.Count)
            return;
        int count = 0;
        for (int i = 0; i < m_listOpponentPlayerInfo.Count; i++)
        {
            var card = m_listOpponentPlayerInfo[i];
            if (i == slot - 1)
            {
                card.SetPlayerInfo(slot);
                count++;
            }
            else if (card.PID != 0)
            {
                count++;
            }
        }
        GameObjectUtility.SafeText(m_labelSearchingCount, string.Format(System.Globalization.CultureInfo.InvariantCulture, "( {0}/{1} )", count + 1, m_MaxCount));
    }

    public void ClearPlayerInfo(long pid)
    {
        var card = m_listOpponentPlayerInfo.Find(c => c.PID == pid);
        if (card is null)
            return;
        card.InitInfo();
        ReadyPlayerLoad(0);
    }

    /// <summary>Opens the target-animal vote unless it is open, and closes the waiting room at once.</summary>
    public void SetReadyToStart(Dictionary<int, bool>? dicLure, DateTime expirationTime)
    {
        var vote = PrefabManager.Instance.panelPopupInGameSquadLureSelect;
        if (vote is null || vote.SceneObject.ActiveSelf)
            return;
        vote.SetLureData(dicLure, expirationTime);
        UIPopupPanelManager.PlayPopup(vote, false, UIPopupLevel.Bottom);
        OutNow(false);
    }

    public void SetPlayerEmoji(long pid, int id)
    {
        if (AccountManager.Instance.IsMyPidCheck(pid))
        {
            m_MyPlayerInfo?.SetPlayerEmoji(id);
            m_btnEmoji?.SetVisibleSlots(false);
            return;
        }
        m_listOpponentPlayerInfo.Find(c => c.PID == pid && pid != 0)?.SetPlayerEmoji(id);
    }

    /// <summary>Every second the time since the search began; searching, the text's dots cycle; with an expiry, the time left to it.</summary>
    private IEnumerator TimeRoutine(string text, DateTime? expiry)
    {
        if (m_labelSearching is null || m_labelSearchingTime is null)
            yield break;
        int dots = 0;
        string readyFormat = LocalizeUtility.Localize("InGameReadyTime") + " {0}";
        if (expiry is not null)
            m_labelSearching.Text = text;
        while (true)
        {
            m_labelSearchingTime.Text = UIUtility.GetTimeString(Math.Max(0, Time.RealNow - m_StartTime), false);
            if (expiry is { } end)
            {
                var left = end - CNetworkManager.Instance.ServerTime;
                GameObjectUtility.SafeTextFormat(m_labelEstimatedTime, readyFormat, UIUtility.GetTimeString(left < TimeSpan.Zero ? TimeSpan.Zero : left, false));
            }
            else
            {
                m_labelSearching.Text = text + new string('.', dots);
            }
            yield return new WaitRealSeconds(1f);
            dots = (dots + 1) % 4;
        }
    }
}
