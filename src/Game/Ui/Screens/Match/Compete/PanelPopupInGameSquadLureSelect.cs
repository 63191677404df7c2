using System.Collections;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Fx;
using Game.Match;
using Game.Server.Account;
using Game.Server.Items;
using Game.Server.Requests;
using Game.Ui.Localization;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.Engine.NetClient;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>
/// The target-animal vote: the offered animals as lure cards in a fixed order, the player's one vote, every voter's
/// avatar under the card voted for, the A and B marks of the chosen targets, and the countdowns to the deadlines.
/// </summary>
public sealed partial class PanelPopupInGameSquadLureSelect : UIPopupPanel
{
    public Label? m_labelStageName;
    public Label? m_labelTime;
    public ProgressBar? m_pbTime;
    private List<UISquadLureSelectSlot> m_listSelectLureSlots = new();
    public List<UISquadSelectUser> m_listSelectUsers = new();
    public float m_SelectUserPos1 = 170;
    public float m_SelectUserPos2 = 218;
    public SceneObject? m_objTutorial;
    private DateTime m_ExpirationTime = DateTime.MinValue;
    private Routine? m_countdown;
    private Action? m_relabel;
    private Widget? m_usersRoot;

    /// <summary>The animals the server offered, as given.</summary>
    public Dictionary<int, bool>? VotableAnimals { get; private set; }

    /// <summary>The animal the player voted for (acknowledged); 0 before.</summary>
    public int ChosenAnimalID { get; private set; }

    /// <summary>The chosen targets as last announced, A first.</summary>
    public List<int>? ChosenTargets { get; private set; }

    /// <summary>The deadline after the vote closed; none before.</summary>
    public DateTime? FieldCountdownEnd { get; private set; }

    /// <summary>The countdown's current term, for tests and tools.</summary>
    public string CountdownTerm { get; private set; } = string.Empty;

    /// <summary>The slots showing a card, in display order.</summary>
    public IEnumerable<UISquadLureSelectSlot> ShownSlots => m_listSelectLureSlots.Where(s => s._activeSelf && s.ItemID > 0);

    public void SetLureData(Dictionary<int, bool>? dicLure, DateTime expirationTime)
    {
        m_ExpirationTime = expirationTime;
        VotableAnimals = dicLure;
        ChosenAnimalID = 0;
        ChosenTargets = null;
        FieldCountdownEnd = null;
        var account = AccountManager.Instance;
        var items = new List<AnimalLureEquipment>();
        if (dicLure is not null)
        {
            foreach (var (animalID, isOffered) in dicLure)
            {
                var owned = isOffered ? account.GetAnimalLureEquipItem(animalID) : null;
                if (owned is not null)
                {
                    items.Add(owned);
                    continue;
                }
                var fresh = new AnimalLureEquipment();
                fresh.Init(DataManager.Instance.GetAnimalRef(animalID));
                if (fresh.RefData is not null)
                    items.Add(fresh);
            }
        }
        var sorted = LureVoteRules.Sort(items);
        int count = Math.Min(sorted.Count, m_listSelectLureSlots.Count);
        for (int i = 0; i < count; i++)
        {
            var slot = m_listSelectLureSlots[i];
            slot.SetActive(true);
            slot.SetSlotX(SlotX(i, count));
            slot.SetAnimalInfo(sorted[i], OnSelectSlot);
        }
    }

    /// <summary>The centre of slot <paramref name="index"/> of <paramref name="count"/> on the row.</summary>
    private float SlotX(int index, int count) => (index - (count - 1) / 2f) * (SlotSize.X + SlotGap);

    protected override void OnIn(bool isFirstCall)
    {
        foreach (var user in m_listSelectUsers)
        {
            user.InitInfo();
            user.SetActive(false);
        }
        StartCountdown("InGameReadyPvpCompeteMatchingTime", true);
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_relabel ??= Relabel);
        var account = AccountManager.Instance;
        bool isTutorial = account.ValidCheckTutorial(CommonDefine.ClientTutorialStep.CompeteMode, false);
        GameObjectUtility.SafeSetActive(m_objTutorial, isTutorial);
        if (isTutorial)
            account.SetTutorialStep(CommonDefine.ClientTutorialStep.CompeteMode, true);
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.DuelSelectAnimal, false);
    }

    protected override void OnOut(bool isCloseAll)
    {
        UtilCoroutine.ClearCoroutine(ref m_countdown, this);
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
    }

    // The stage name and the countdown's words, now and after every language change while the vote shows.
    private void Relabel()
    {
        var stage = RoundManager.Instance.CurrStageRef;
        GameObjectUtility.SafeSetActive(m_labelStageName, stage is not null);
        GameObjectUtility.SafeText(m_labelStageName, stage is null ? "" : LocalizeUtility.Localize(stage.StageName));
        if (CountdownTerm.Length > 0)
            ShowTime(Remaining());
    }

    /// <summary>A card click: a card with a lure sends the vote; a locked one does nothing.</summary>
    public void OnSelectSlot(int itemID, bool isLock)
    {
        if (isLock)
            return;
        QELNetworkManager.Instance.SendVoteCompeteTargetAnimalReq(itemID);
    }

    public void OnVoteCompeteTargetAnimalAck(int animalID)
    {
        ChosenAnimalID = animalID;
        GameObjectUtility.SafeSetActive(m_objTutorial, false);
        foreach (var slot in m_listSelectLureSlots)
            slot.SetSelect(slot.ItemID == animalID, false);
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.DuelSelectFinish, false);
        StartCountdown("InGameReadyPvpCompeteWaitingTime", true);
    }

    public void OnNotifyVotedCompeteTargetAnimalInfos(Dictionary<int, List<long>>? dicVotedTargetAnimalID, List<int>? chosenTargetAnimalIDs)
    {
        if (dicVotedTargetAnimalID is not null)
        {
            foreach (var slot in m_listSelectLureSlots)
            {
                if (!dicVotedTargetAnimalID.TryGetValue(slot.ItemID, out var voters) || voters is null)
                    continue;
                for (int j = 0; j < voters.Count; j++)
                {
                    var user = UserOf(voters[j]);
                    // Voters after the second go one row further down each, so no avatar covers another.
                    float y = j == 0 ? m_SelectUserPos1 : m_SelectUserPos2 + (j - 1) * (m_SelectUserPos2 - m_SelectUserPos1);
                    user?.SetSquadPlayerPos(slot.SlotX, y);
                }
            }
        }
        if (chosenTargetAnimalIDs is null)
            return;
        ChosenTargets = chosenTargetAnimalIDs.ToList();
        for (int i = 0; i < chosenTargetAnimalIDs.Count; i++)
            m_listSelectLureSlots.FirstOrDefault(s => s.ItemID == chosenTargetAnimalIDs[i] && s.ItemID > 0)?.SetTargetAorB(i + 1);
    }

    /// <summary>
    /// A lure levelled up while the vote shows (from its card's level-up button): the card reads the lure again, so a
    /// lure just unlocked can be voted for, and keeps the vote's marks and click area.
    /// </summary>
    public void RefreshAnimalLure(int animalID)
    {
        var card = m_listSelectLureSlots.FirstOrDefault(s => s._activeSelf && animalID > 0 && s.ItemID == animalID)?.m_LureInfo;
        if (card is null || AccountManager.Instance.GetAnimalLureEquipItem(animalID) is not { RefData: not null } lure)
            return;
        bool voted = GameObjectUtility.IsSafeActvie(card.m_objSelect);
        bool clickable = card.IsClickable;
        int target = (ChosenTargets?.IndexOf(animalID) ?? -1) + 1;
        card.SetAnimalInfo(lure, OnSelectSlot);
        card.SetSelect(voted, clickable);
        card.SetTargetAorB(target);
    }

    /// <summary>The avatar of a voter: already bound, else a free one, else a copy of the first.</summary>
    private UISquadSelectUser? UserOf(long pid)
    {
        var user = m_listSelectUsers.Find(u => u.PID == pid) ?? m_listSelectUsers.Find(u => u.PID == 0);
        if (user is null && m_usersRoot is not null && m_listSelectUsers.Count > 0)
        {
            user = UISquadSelectUser.BuildAvatar(m_usersRoot.Transform, "User" + m_listSelectUsers.Count);
            user.InitInfo();
            m_listSelectUsers.Add(user);
        }
        if (user is null)
            return null;
        if (user.PID != pid)
            user.SetSquadPlayer(pid);
        user.SetActive(true);
        return user;
    }

    public void OnCompeteTargetAnimalVotingCompletedInfo(DateTime expireTime)
    {
        GameObjectUtility.SafeSetActive(m_objTutorial, false);
        foreach (var slot in m_listSelectLureSlots)
            slot.SetCollider(false);
        m_ExpirationTime = expireTime;
        FieldCountdownEnd = expireTime;
        StartCountdown("InGameReadyPvpCompeteWaitingAddTime", false);
    }

    private void StartCountdown(string term, bool isVoteMode)
    {
        CountdownTerm = term;
        if (SceneObject.ActiveInHierarchy)
            UtilCoroutine.PlayCoroutine(ref m_countdown, Countdown(isVoteMode), this);
    }

    private double Remaining() => (m_ExpirationTime - CNetworkManager.Instance.ServerTime).TotalSeconds;

    // The term is read at each write, so the words follow the language.
    private void ShowTime(double remaining) =>
        GameObjectUtility.SafeText(m_labelTime, Format(LocalizeUtility.Localize(CountdownTerm), Math.Max(0, remaining)));

    private IEnumerator Countdown(bool isVoteMode)
    {
        double span = LureVoteRules.FullSpan(isVoteMode, DataManager.Instance.GetCompeteConfig<float>("CompeteLureVoteTimeMS"), Remaining());
        int lastSecond = -1;
        while (true)
        {
            double remaining = Remaining();
            if (remaining < 0)
            {
                ShowTime(0);
                if (m_pbTime is not null)
                    m_pbTime.Value = 1f;
                m_countdown = null;
                yield break;
            }
            int second = (int)remaining % 60;
            if (second != lastSecond)
            {
                lastSecond = second;
                ShowTime(remaining);
            }
            if (m_pbTime is not null)
                m_pbTime.Value = LureVoteRules.BarValue(remaining, span);
            yield return null;
        }
    }

    private static string Format(string text, double seconds) =>
        text.Replace("{0}", UIUtility.GetTimeString(Math.Ceiling(seconds), false), StringComparison.Ordinal);
}
