using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Economy;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Lobby;

/// <summary>
/// The lobby hub under the bottom menu's Main tab: the play and compete buttons, the lure card, the chest slots, the
/// hunting pass button, the booster strip and the mail, ranking, character and settings buttons with their badges.
/// It decides nothing itself: every state comes from the managers, every button opens a screen or starts a match.
/// </summary>
public sealed partial class PanelMainLobby : UIPopupPanel
{
    public const string AnimalLureNewInfoDayKey = "playerprefs_animallurenewInfoday";
    public const string AnimalLureNewInfoCountKey = "playerprefs_animallurenewInfocount";

    public Widget? m_Root;
    public GameButton? m_btnPlay;
    public SceneObject? m_objPlayEffect;
    public GameButton? m_btnDuelPlay;
    public SceneObject? m_objDuelPlayEffect;
    public UIToolTipButton? m_ToolTip;
    public UIToolTipAnimation? m_ToolTipConsumItem;
    public Label? m_labelUnlockDuel;
    public SceneObject? m_ToolTipUnlockDuel;
    public GameButton? m_btnMoveAnimalLureUpgrade;
    public GameButton? m_btnMoveBoosterShop;
    public GameButton? btnEventBoard;
    public UIAnimalInfo? m_AnimalLureInfo;
    public SceneObject? m_objNewInfo;
    public PanelMainLobbyConsumItem? m_ConsumItem;
    public List<UIVictoryChestInfo> m_liseVictoryChest = new();
    public UIDuelChestInfo? m_DuelChest;
    public GameButton? m_btnPost;
    public CountBadge? m_objPostNew;
    public GameButton? m_btnCharacter;
    public CountBadge? m_objCharacterNew;
    public GameButton? m_btnTrophyRank;
    public GameButton? m_btnSetting;
    public Runtime.Ui.Widgets.Label? m_labelStage;

    private bool m_isMainActive;
    private bool m_isInit;
    private int m_AnimallureNewInfoDay = -1;
    private int m_AnimallureNewInfoCount = -1;
    private CommonDefine.ClientTutorialStep m_TutorialStep;
    private Routine? m_tutorialRoutine;
    private Routine? m_postMatchRoutine;

    public bool IsMainActive => m_isMainActive;

    /// <summary>Written to the run's log when the hub first shows after the lobby opened: the lobby takes input from here on.</summary>
    public const string HubShownLogLine = "lobby: the hub is shown";

    /// <summary>The tutorial step the hub is guiding now; None while it guides none.</summary>
    public CommonDefine.ClientTutorialStep TutorialStep => m_TutorialStep;

    /// <summary>Whether the post-match effect (a chest flying to its slot) is still to play.</summary>
    public bool IsPostMatchEffectPending => m_postMatchRoutine is { IsDone: false };

    /// <summary>Where effects that start at the hub begin: the middle of its contents.</summary>
    public Vector3 HubPosition => m_Root is null ? Transform.Position : new Vector3(m_Root.Rect.Centre, 0);

    /// <summary>The bottom menu shows the hub when Main is chosen or regains the focus, after the home announcements.</summary>
    public void ShowMain() => OnMainActive(true, false);

    /// <summary>Shows or hides the hub's contents; the first activation after the hub opened also plays the post-match chest.</summary>
    public void OnMainActive(bool isActive, bool isTutorial)
    {
        m_isMainActive = isActive;
        if (m_Root is not null && m_Root.SceneObject.ActiveSelf != isActive)
            m_Root.SceneObject.SetActive(isActive);
        GameObjectUtility.SafeSetActive(m_ToolTipConsumItem, false);
        if (!isActive)
            return;
        if (m_isInit)
        {
            RefreshCompeteChest(0);
            RefreshDuelChest();
            RefreshAnimalLureNewInfo(false);
        }
        else
        {
            m_isInit = true;
            Runtime.Logging.Log.Info(HubShownLogLine);
            RefreshAnimalLureInfo();
            RefreshHuntingPass();
            SetLobbyChest();
            m_ToolTip?.Clear();
            SetPrevTrophy();
            AccountManager.Instance.InitPrevItem();
            ObserveLanguage();
        }
        RefreshPost();
        RefreshCharacter();
        // The tutorial routine draws the event quests, as it draws the other widgets its step decides on.
        SetTutorial();
    }

    protected override void OnOut(bool isCloseAll)
    {
        // The next activation, after a match, runs the first-activation branch again.
        m_isInit = false;
        m_isMainActive = false;
        ClearEventQuest();
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.PlayPopupExit();

    /// <summary>A match is about to start: the hub's outro.</summary>
    public void StartMainLobbyOutro()
    {
        if (m_TutorialStep == CommonDefine.ClientTutorialStep.SoloMode2)
            UIPopupPanelManager.Instance.HideTutorial();
        m_AnimalLureInfo?.SetVisibleUpgrade(false);
        PlayAnimation(OutroAnimation);
    }

    /// <summary>Mail badge: the number of gifts in the box.</summary>
    public void RefreshPost() => m_objPostNew?.Show(RewardManager.Instance.GetGiftCount());

    /// <summary>Character badge: the new characters and costumes.</summary>
    public void RefreshCharacter()
    {
        var account = AccountManager.Instance;
        m_objCharacterNew?.Show(account.GetEquipNewItemCount(CommonDefine.EquipTypes.Character) + account.GetEquipNewItemCount(CommonDefine.EquipTypes.Costume));
    }

    public void RefreshRightButton()
    {
        RefreshPost();
        RefreshCharacter();
    }

    /// <summary>Shows a chest slot's hint on the tooltip; nothing for an empty text.</summary>
    public void SetToolTip(string? desc)
    {
        if (m_ToolTip is null || string.IsNullOrEmpty(desc))
            return;
        m_ToolTip.OnActive(desc, string.Empty);
    }

    /// <summary>Shows a booster's name and description on the titled tooltip.</summary>
    public void SetItemToolTip(string msg, string title)
    {
        if (m_ToolTipConsumItem is null)
            return;
        m_ToolTipConsumItem.SetToolTipMsg(msg, title);
        m_ToolTipConsumItem.SetActive(true);
    }

}
