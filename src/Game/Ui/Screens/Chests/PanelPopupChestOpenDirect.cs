/*
 * Holds the state of one chest opening and its start and end. On entry OpenChest stops any running
 * reveal, clears the previous chest's data, lets SetChestInfo read the current chest and its
 * rewards from the manager, and starts the Opening coroutine. Taps and the back key only set a
 * flag that the reveal polls, until the grid is up and the back key closes. OnOut stops the
 * coroutines before it hands over to the reward and chest managers. The order inside OpenChest
 * matters, because the coroutines read the same lists it clears.
 */
using Game.Assets;
using Game.Core;
using Game.Core.Utilities;
using Game.Economy;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Chests;

/// <summary>
/// The chest opening: the chest, then its rewards one card per tap with the count of cards left and each card's
/// gauge counting up, then every reward in a grid with OK. Closing hands the rewards to the fly-to effects and lets
/// the chest manager show the next chest.
/// </summary>
public sealed partial class PanelPopupChestOpenDirect : UIPopupPanel
{
    public GameButton? m_btnOk { get; private set; }
    private UiClip? m_clipOpenDirection1;
    private UiClip? m_clipOpenDirection2;
    private SceneObject? m_objOpenCount;
    private Label? m_labelOpenCount;
    private SceneObject? m_objChest;
    private TextureWidget? m_texChestFront1;
    private TextureWidget? m_texChestFront2;
    private TextureWidget? m_texChestLock;
    private TextureWidget? m_texChestBack;
    public Label? m_labelChestName { get; private set; }
    private SceneObject? m_objTap;
    private SceneObject? m_aniRewardItem;
    private UiClip? m_clipRewardItem;
    public SceneObject? m_objContinue { get; private set; }
    private Grid? m_gridRewardItem;
    /// <summary>
    /// Grows to the largest number of cards needed so far and is reused; GridCards filters out the
    /// widgets that are hidden now.
    /// </summary>
    public readonly List<UIOpenCardInfo> m_listOpenCardInfo = new();
    public UIOpenCardInfo? m_OpenCardDetailInfo { get; private set; }
    public SceneObject? m_objDivision { get; private set; }
    public Label? m_labelDivisionName { get; private set; }
    private Label? m_labelDivisionBonus;
    /// <summary>
    /// Seconds of pause after each card settles, before a kept tap is acted on.
    /// </summary>
    private float m_SkipWaitingTIme = 0.3f;
    /// <summary>
    /// Further seconds to wait for a tap before the hint returns, so it shows about 1.3 seconds
    /// after an untouched card settles.
    /// </summary>
    private float m_NormalWaitingTime = 1.0f;
    /// <summary>
    /// Seconds between the tap that ends the reveal and the grid.
    /// </summary>
    private float m_AllCardOpenWatingTime = 0.3f;

    private Routine? m_allCardRoutine;
    private Routine? m_revealRoutine;
    /// <summary>
    /// The chest whose pictures are wanted now; late pictures are checked against it when they
    /// come.
    /// </summary>
    private string m_ChestAssetID = string.Empty;
    private bool m_isAllCardOpen;
    /// <summary>
    /// One flag, not a counter: several taps before the reveal looks at it count as one.
    /// </summary>
    private bool m_isOpenCardSkip;
    private readonly List<CardInfo> m_listReward = new();
    /// <summary>
    /// Keyed by asset ID. A null value marks an icon that was requested and has not been stored
    /// yet.
    /// </summary>
    private readonly Dictionary<string, Texture?> m_dicTextureCard = new();

    /// <summary>The grid is up: the screen may be closed.</summary>
    public bool IsAllCardOpen => m_isAllCardOpen;

    /// <summary>A tap waits to be taken by the reveal.</summary>
    public bool IsOpenCardSkip => m_isOpenCardSkip;

    public IReadOnlyList<CardInfo> Cards => m_listReward;

    public string OpenCountText => m_labelOpenCount?.Text ?? "";

    public bool IsTapHintShown => m_objTap?.ActiveSelf ?? false;

    public bool IsRevealCardShown => m_OpenCardDetailInfo?.SceneObject.ActiveSelf ?? false;

    public bool IsDivisionShown => m_objDivision?.ActiveSelf ?? false;

    /// <summary>The grid's cards now showing, in order.</summary>
    public IEnumerable<UIOpenCardInfo> GridCards => m_listOpenCardInfo.Where(card => card.SceneObject.ActiveSelf);

    /// <summary>Which reveal clip played last (1 for the first card, 2 for every later one); 0 before any.</summary>
    public int LastClip { get; private set; }

    protected override void OnIn(bool isFirstCall) => OpenChest();

    /// <summary>The rewards fly, then the next chest (or the lobby's queue) follows; the tutorial picks up again.</summary>
    protected override void OnOut(bool isCloseAll)
    {
        // Both routines stop first, so no card or grid step runs during the handover below.
        UtilCoroutine.ClearCoroutine(ref m_revealRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_allCardRoutine, this);
        RewardManager.Instance.SetOpenChestList();
        ChestManager.Instance.EndChestOpen(false);
        var step = AccountManager.Instance.TutorialStep;
        // The lobby tutorial resumes only one step before CompeteMode or BoosterItem, and not
        // while all popups are closing or when the check finds another popup open.
        if ((step == CommonDefine.ClientTutorialStep.CompeteMode - 1 || step == CommonDefine.ClientTutorialStep.BoosterItem - 1) && !isCloseAll
            && !UIPopupPanelManager.Instance.IsOpenCheckPopup(this))
            PrefabManager.Instance.OpenScreen<PanelMainLobby>()?.SetTutorial();
    }

    /// <summary>The back key is a tap until the grid is up; then it closes.</summary>
    public override void OnBackButton()
    {
        if (m_isAllCardOpen)
            OutNow(false);
        else
            m_isOpenCardSkip = true;
    }

    /// <summary>A tap anywhere on the screen.</summary>
    public void OnTap()
    {
        // Once the grid is up a tap does nothing, so a player still tapping through cards does not
        // close the grid by accident; OK and the back key do that.
        if (!m_isAllCardOpen)
            OnBackButton();
    }

    /// <summary>The grid's cards show a level-up that happened meanwhile.</summary>
    public void RefreshItem()
    {
        // Before the grid is up its widgets are hidden or still being filled, and FillGrid sets
        // them from the rewards anyway.
        if (!m_isAllCardOpen)
            return;
        foreach (var card in GridCards)
            card.RefreshItem();
    }

    private void OpenChest()
    {
        m_ChestAssetID = string.Empty;
        // Must come before the lists are cleared: a running Reveal indexes m_listReward up to a
        // count it took at its start, which would run past the end of an emptied list.
        UtilCoroutine.ClearCoroutine(ref m_revealRoutine, this);
        m_isAllCardOpen = false;
        m_isOpenCardSkip = false;
        LastClip = 0;
        // Dropping the keys also makes OnIcon ignore late textures from the previous chest, unless
        // this chest asks for the same ID.
        m_dicTextureCard.Clear();
        m_listReward.Clear();
        GameObjectUtility.SafeSetActive(m_objTap, false);
        GameObjectUtility.SafeSetActive(m_OpenCardDetailInfo, false);
        GameObjectUtility.SafeSetActive(m_objOpenCount, false);
        GameObjectUtility.SafeSetActive(m_objContinue, false);
        GameObjectUtility.SafeSetActive(m_btnOk?.SceneObject, false);
        // No current chest or no rewards: the screen closes at once and no reveal starts.
        if (!SetChestInfo())
        {
            OutNow(false);
            return;
        }
        // Hides every kept card; FillGrid later switches on only as many as this chest needs.
        for (int i = m_listOpenCardInfo.Count - 1; i >= 0; i--)
            m_listOpenCardInfo[i].SceneObject.SetActive(false);
        // An old grid routine left running could show the window again and mark the new opening as
        // finished.
        UtilCoroutine.ClearCoroutine(ref m_allCardRoutine, this);
        UtilCoroutine.PlayCoroutine(ref m_revealRoutine, Opening(), this);
    }

    private bool SetChestInfo()
    {
        var chests = ChestManager.Instance;
        var chest = chests.CurrChestRef;
        if (chest is null || chests.ListReward is not { Count: > 0 } rewards)
            return false;
        bool bowCard = false, lureCard = false;
        foreach (var reward in rewards)
        {
            // Null entries are left out, so the count shown below covers only rewards that became
            // cards.
            if (reward is null)
                continue;
            m_listReward.Add(new CardInfo(reward));
            bowCard |= reward.ItemType == EItemType.BowCard;
            lureCard |= reward.ItemType == EItemType.AnimalCard;
        }
        GameObjectUtility.SafeText(m_labelOpenCount, UIUtility.GetNumberChange(m_listReward.Count));
        GameObjectUtility.SafeText(m_labelChestName, LocalizeUtility.Localize(chest.Name ?? ""));
        // OpenChest has just emptied the ID, so on that path any chest with an icon ID requests
        // its pictures, even when it is the same chest as before.
        if (!string.IsNullOrEmpty(chest.IconID) && chest.IconID != m_ChestAssetID)
        {
            m_ChestAssetID = chest.IconID;
            // The callbacks go in the order front 1, front 2, back, lock; swapping two would put
            // pictures on the wrong layers.
            RewardManager.Instance.GetChestOpenDirectionIcon(m_ChestAssetID, ChestPicture(m_texChestFront1), ChestPicture(m_texChestFront2),
                ChestPicture(m_texChestBack), ChestPicture(m_texChestLock));
        }
        // The line needs both a card of a kind and a chest that grants the bonus to that kind: a
        // chest with only lure cards and a bonus only on bow cards shows none.
        ShowDivision((bowCard && chest.IsDivisionBonusAppliedToBowCard) || (lureCard && chest.IsDivisionBonusAppliedToLureCard));
        GameObjectUtility.SafeSetActive(m_aniRewardItem, false);
        GameObjectUtility.SafeSetActive(m_OpenCardDetailInfo, false);
        return true;
    }

    /// <summary>
    /// Makes one callback per layer. It reads m_ChestAssetID when the picture arrives, so one
    /// requested for an earlier chest is dropped unless its name contains the current ID.
    /// </summary>
    private Action<bool, string, AssetEnum, object?> ChestPicture(TextureWidget? picture) => (_, name, _, asset) =>
    {
        if (picture is not null && m_ChestAssetID.Length > 0 && name.Contains(m_ChestAssetID, StringComparison.Ordinal) && asset is Texture texture)
            picture.Texture = texture;
    };

    private void ShowDivision(bool applies)
    {
        int division = RankingManager.Instance.GetWinpointMyDivisionID();
        var row = applies && division != 0 ? VARN.ReferenceTable.CReferenceManager.Instance.FindRefWinPointDivision(division) : null;
        // Also false for a null row, so no division, no table row, a zero bonus and a bonus that
        // does not apply all hide the line.
        if (row is { DivisionBonusValue: > 0 })
        {
            GameObjectUtility.SafeText(m_labelDivisionName, LocalizeUtility.Localize(row.DivisionName ?? ""));
            // The table value is already a percentage and is shown unscaled: 15 reads +15%.
            GameObjectUtility.SafeText(m_labelDivisionBonus, Utility.SafeStringFormat("+{0}%", row.DivisionBonusValue));
            GameObjectUtility.SafeSetActive(m_objDivision, true);
        }
        else
        {
            GameObjectUtility.SafeSetActive(m_objDivision, false);
        }
    }
}
