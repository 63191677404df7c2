using Game.Core.Input;
using Game.Core.Utilities;
using Game.Fx;
using Game.Server.Account;
using Runtime.Audio;
using Runtime.Scene;

namespace Game.Ui;

/// <summary>
/// Decides which screens show, how they stack, which one has the focus and which one hears the back key. Popups
/// (dialogs) are kept sorted by depth, the first one current; panels (full screens and bars) in a list whose last
/// one is on top. It also owns the input blocker and the notices, and routes refreshes to the screens that are open.
/// </summary>
public sealed partial class UIPopupPanelManager : Behaviour
{
    /// <summary>One shown popup: its main panel and its sub-panels.</summary>
    public sealed class UIPopupPanelSet
    {
        public UIPopupPanel? mainPanel;
        public UIPopupPanel?[] subPanels = [];
        public bool isBack;
        public bool isPopup;

        public UIPopupLevel PopupLevel => mainPanel.IsAlive() ? mainPanel!.PopupLevel : UIPopupLevel.Bottom;
    }

    public delegate void InvokeCloseTouchDefenceDelegate();

    /// <summary>The depth step between stacked screens of one level; a level is 100 steps.</summary>
    private const int m_cstDepth = 1000;
    private const int LevelDepth = 100 * m_cstDepth;

    private static UIPopupPanelManager? s_instance;
    private readonly Dictionary<UIPopupLevel, int> m_dicOpenPopupIndex = new();
    private readonly Dictionary<UIPopupLevel, int> m_dicOpenPanelIndex = new();
    private readonly List<UIPopupPanelSet> m_listPopup = new();
    private readonly LinkedList<UIPopupPanel> m_listPanel = new();
    private readonly List<UIPopupPanel> m_listLevelPopups = new();
    private bool m_isClose;
    private bool m_isAwake;
    private UIPopupPanel? m_currentPopup;

    /// <summary>Played when a popup is opened with sound (set by the scene).</summary>
    public AudioClip? m_PopupOpenSound;

    public static UIPopupPanelManager Instance
    {
        get
        {
            if (!s_instance.IsAlive())
                s_instance = SceneObject.FindObjectOfType<UIPopupPanelManager>()
                    ?? Utility.EditmodeCreateGameObject<UIPopupPanelManager>(nameof(UIPopupPanelManager));
            return s_instance!;
        }
    }

    public static UIPopupPanelManager? Instance_noneCreate => s_instance.IsAlive() ? s_instance : null;

    /// <summary>True while popups or screens are being closed (the lobby queue waits meanwhile).</summary>
    public bool IsClose => m_isClose;

    /// <summary>The focused popup, or null.</summary>
    public UIPopupPanel? CurrentPopup => m_currentPopup;

    /// <summary>A popup has the focus.</summary>
    public bool IsOpenPanelPopup => m_currentPopup is not null;

    /// <summary>The open panels (full screens and bars), oldest first, the last on top.</summary>
    public IReadOnlyCollection<UIPopupPanel> OpenPanels => m_listPanel;

    /// <summary>The open popups, front-most first.</summary>
    public IReadOnlyList<UIPopupPanelSet> OpenPopups => m_listPopup;

    /// <summary>How many popups are counted open at a level (the depth of the next one there follows from it).</summary>
    public int OpenPopupCount(UIPopupLevel level) => m_dicOpenPopupIndex.GetValueOrDefault(level);

    public static void Play(UIPopupPanel? panel, UIPopupLevel level) => Instance.PlayPopup(panel, null, false, false, level);

    public static void Play(UIPopupPanel? panel, UIPopupPanel?[]? subPanels) => Instance.PlayPopup(panel, subPanels, false, false, UIPopupLevel.Bottom);

    public static void PlayPopup(UIPopupPanel? panel, bool isSound, UIPopupLevel level) => Instance.PlayPopup(panel, null, true, isSound, level);

    protected override void OnCreate()
    {
        s_instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
        AccountManager.Instance.Client = new AccountScreenLink(this);
    }

    protected override void OnDestroy()
    {
        if (AccountManager.Instance.Client is AccountScreenLink link && link.IsFor(this))
            AccountManager.Instance.Client = DetachedAccountLinks.Instance;
    }

    /// <summary>Clears the closing flag; the first time, also the level counts, and builds the input blocker.</summary>
    public void Init()
    {
        m_isClose = false;
        if (m_isAwake)
            return;
        m_isAwake = true;
        m_dicOpenPopupIndex.Clear();
        m_dicOpenPanelIndex.Clear();
        MakePopupParents();
    }

    /// <summary>Shows a screen as a popup (or, without <paramref name="isPopup"/>, as a panel) at a level, with its sub-panels.</summary>
    public void PlayPopup(UIPopupPanel? panel, UIPopupPanel?[]? subPanels, bool isPopup, bool isSound, UIPopupLevel level)
    {
        if (panel is null)
            return;
        if (isPopup && isSound)
            AudioManager.Instance.PlayAudioClip(m_PopupOpenSound, AudioType.Effect);
        panel.PopupLevel = level;
        var set = new UIPopupPanelSet { mainPanel = panel, subPanels = subPanels ?? [], isPopup = isPopup };
        if (isPopup)
            StackPopup(set, panel, level);
        else
            StackPanel(panel, level);
        Show(panel, set.isBack);
        foreach (var sub in set.subPanels)
            if (sub is not null)
                Show(sub, false);
    }

    private void StackPopup(UIPopupPanelSet set, UIPopupPanel panel, UIPopupLevel level)
    {
        // A popup shown again gives up its old place and count, so its depth stays where it was.
        int listed = m_listPopup.FindIndex(entry => ReferenceEquals(entry.mainPanel, panel));
        if (listed >= 0)
        {
            m_listPopup.RemoveAt(listed);
            Lower(m_dicOpenPopupIndex, level);
        }
        int index = Raise(m_dicOpenPopupIndex, level) + m_dicOpenPanelIndex.GetValueOrDefault(level);
        panel.PanelDepth = index * m_cstDepth + (int)level * LevelDepth;
        m_listPopup.Add(set);
        m_listPopup.Sort(static (a, b) => DepthOf(b).CompareTo(DepthOf(a)));
        if (m_currentPopup.IsAlive())
            m_currentPopup!.LostFocus();
        m_currentPopup = m_listPopup[0].mainPanel;
    }

    private void StackPanel(UIPopupPanel panel, UIPopupLevel level)
    {
        m_listPanel.Remove(panel);
        m_listPanel.AddLast(panel);
        if (level == UIPopupLevel.Bottom)
            return;
        int index = Raise(m_dicOpenPanelIndex, level);
        panel.PanelDepth = index * m_cstDepth + (int)level * LevelDepth;
    }

    private void Show(UIPopupPanel panel, bool isBack)
    {
        if (!panel.IsIn3DCamera && PrefabManager.Instance.UI2DCamera is { } parent && !ReferenceEquals(panel.Transform.Parent, parent))
            panel.Transform.SetParent(parent, keepWorld: false);
        if (!m_listLevelPopups.Contains(panel))
            m_listLevelPopups.Add(panel);
        if (isBack)
            panel.BackIn();
        else
            panel.In();
    }

    /// <summary>Forgets the popup entry of a panel that was deactivated, lowering its level's count.</summary>
    public void SetUnVisiblePopup(UIPopupPanel panel)
    {
        int index = m_listPopup.FindIndex(entry => ReferenceEquals(entry.mainPanel, panel));
        if (index < 0)
            return;
        Lower(m_dicOpenPopupIndex, m_listPopup[index].PopupLevel);
        m_listPopup.RemoveAt(index);
        OnTopScreenGone(panel);
    }

    /// <summary>Whether a popup other than <paramref name="checkPanel"/> is open.</summary>
    public bool IsOpenCheckPopup(UIPopupPanel? checkPanel)
    {
        if (m_currentPopup is null)
            return false;
        if (m_listPopup.Count == 1)
            return !ReferenceEquals(m_listPopup[0].mainPanel, checkPanel);
        return true;
    }

    public void OnIngamePausePopup()
    {
    }

    public void CloseIngameUIPopup()
    {
    }

    protected override void OnFrame()
    {
        UpdateTouchDefence();
    }

    /// <summary>The last step of every frame: focus moves to the next popup or panel, then the back key is routed.</summary>
    protected override void OnLateFrame()
    {
        if (m_currentPopup is null || m_currentPopup.IsFirstOut || !m_currentPopup._activeSelf)
            MoveFocus();
        if (m_listPopup.Count == 0 && (m_currentPopup is not null || m_dicOpenPopupIndex.Count > 0))
        {
            m_currentPopup = null;
            m_dicOpenPopupIndex.Clear();
            for (var node = m_listPanel.Last; node is not null; node = node.Previous)
            {
                if (node.Value.IsAlive() && node.Value._activeSelf)
                {
                    node.Value.Focus();
                    break;
                }
            }
        }
        if (m_listPanel.Count > 0)
        {
            var last = m_listPanel.Last!.Value;
            if (!last.IsAlive() || !last._activeSelf)
                m_listPanel.RemoveLast();
        }
        else
        {
            m_dicOpenPanelIndex.Clear();
        }
        ShowPendingNotice();
        if (InputHelper.IsPressedBackButton)
            BackButton();
    }

    private void MoveFocus()
    {
        if (m_listPopup.Count == 0)
            return;
        if (m_currentPopup is null)
        {
            FocusFirst();
            return;
        }
        var first = m_listPopup[0];
        if (ReferenceEquals(first.mainPanel, m_currentPopup))
        {
            Lower(m_dicOpenPopupIndex, first.PopupLevel);
            m_listPopup.RemoveAt(0);
            if (m_listPopup.Count > 0)
                FocusFirst();
            return;
        }
        FocusFirst();
    }

    private void FocusFirst()
    {
        m_currentPopup = m_listPopup[0].mainPanel;
        m_currentPopup?.Focus();
    }

    /// <summary>The back key reaches the focused popup, else the topmost panel; never while the blocker is up.</summary>
    public void BackButton()
    {
        if (IsActiveInputDefence)
            return;
        if (m_currentPopup is not null)
        {
            m_currentPopup.OnBackButton();
            return;
        }
        if (m_listPanel.Count > 0 && m_listPanel.Last!.Value.IsAlive())
            m_listPanel.Last.Value.OnBackButton();
    }

    private static int DepthOf(UIPopupPanelSet set) => set.mainPanel.IsAlive() ? set.mainPanel!.CalculatePanelDepth : int.MinValue;

    private static int Raise(Dictionary<UIPopupLevel, int> counts, UIPopupLevel level)
    {
        int count = counts.GetValueOrDefault(level) + 1;
        counts[level] = count;
        return count;
    }

    private static void Lower(Dictionary<UIPopupLevel, int> counts, UIPopupLevel level)
    {
        int count = counts.GetValueOrDefault(level) - 1;
        if (count > 0)
            counts[level] = count;
        else
            counts.Remove(level);
    }
}
