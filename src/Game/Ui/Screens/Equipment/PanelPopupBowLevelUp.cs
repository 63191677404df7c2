/*
 * Shows one bow's level-up and sends the request for it. Build lays out the window, and
 * SetBowLevelInfo fills it and reports whether it can open. It leaves two results for later
 * clicks: m_BowID, the bow to level, and m_isUpgradeAble, whether the cards suffice.
 * OnClickUpgradeButton uses both before sending, and SetNextUpgradeInfo swaps this popup for the
 * reveal afterwards.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// A bow's level-up: its card, its stats now beside the next level's, and the price. It checks the cards and the
/// currency before it asks the server; the accepted level-up is replaced by its reveal.
/// </summary>
public sealed class PanelPopupBowLevelUp : UIPopupPanel
{
    public UIBowInfo? m_BowInfo;
    public UIBowUpgradeInfo? m_BowLevelInfo;
    public UICostButton? m_btnUpgradeOn { get; private set; }
    public UICostButton? m_btnUpgradeOff { get; private set; }
    public SceneObject? m_objFullUpgrade { get; private set; }
    /// <summary>
    /// Stays 0 until SetBowLevelInfo succeeds and returns to 0 on closing; a click on the buttons
    /// does nothing while it is 0.
    /// </summary>
    public int m_BowID { get; private set; }
    /// <summary>
    /// Result of UIBowInfo.SetBowInfo for the bow's level and cards. It picks which of the two
    /// buttons shows and is tested again on the click.
    /// </summary>
    public bool m_isUpgradeAble { get; private set; }

    public int BowID => m_BowID;

    public static PanelPopupBowLevelUp Build()
    {
        var screen = UiFactory.Popup<PanelPopupBowLevelUp>();
        var window = UiFactory.Window(screen.Transform, new Vector2(860, 540), "");
        window.Title.Localized("BowLevelUp_Title");
        BuildBody(window.Body.Transform, out screen.m_BowInfo, out screen.m_BowLevelInfo);
        var buttons = UiFactory.Row(window.Body.Transform, "Buttons", UiTheme.GapGroups);
        buttons.Widget.StretchWidth(1, UiTheme.ButtonHeight);
        buttons.MainAlignment = StackAlignment.Centre;
        // Two buttons share the row and the click handler: UpgradeOn for enough cards, and the
        // neutral UpgradeOff for too few, whose click explains the shortage. SetBowLevelInfo shows
        // one of them or the full-upgrade pill.
        screen.m_btnUpgradeOn = EquipPieces.CostButton(buttons.Transform, "UpgradeOn", new Vector2(280, UiTheme.ButtonHeight));
        screen.m_btnUpgradeOff = EquipPieces.CostButton(buttons.Transform, "UpgradeOff", new Vector2(280, UiTheme.ButtonHeight), ButtonStyle.Neutral);
        var full = UiFactory.Pill(buttons.Transform, "FullUpgrade", UiTheme.SurfaceRaised);
        UiFactory.Line(full.Transform, "Text", "", UiTheme.BodySize, UiTheme.Accent, FontWeight.Bold).Localized("FullyUpgrade");
        screen.m_objFullUpgrade = full.SceneObject;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The card on the left and the stat comparison on the right, above the buttons' band.</summary>
    public static void BuildBody(Transform body, out UIBowInfo card, out UIBowUpgradeInfo compare)
    {
        var left = UiFactory.Add<Widget>(body, "Card").Place(UiAnchor.TopLeft, new Vector2(0, UiTheme.SpaceM), new Vector2(300, UIBowInfo.Height));
        card = UIBowInfo.Build<UIBowInfo>(left.Transform, "Bow", new Vector2(300, UIBowInfo.Height));
        // The left inset of 316 is the card's width of 300 plus a gap of 16, so it has to change
        // along with the card. The bottom inset keeps the button band free.
        var right = UiFactory.Add<Sprite>(body, "CompareCard").Stretch(316, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        right.Colour = UiTheme.SurfaceSunken;
        right.CornerRadius = UiTheme.RadiusM;
        right.Depth = UiTheme.ContentDepth;
        compare = UIBowUpgradeInfo.Build(right.Transform);
    }

    protected override void OnOut(bool isCloseAll)
    {
        m_isUpgradeAble = false;
        m_BowID = 0;
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    /// <summary>Fills the popup for a bow; false when it cannot open (no row, or no row for its level).</summary>
    public bool SetBowLevelInfo(int _bowID, bool isLevelUp)
    {
        // Reset first, and m_BowID is set only at the very end, so a fill that fails leaves no bow
        // that a click could level up.
        m_isUpgradeAble = false;
        m_BowID = 0;
        var owned = AccountManager.Instance.GetBowEquipment(_bowID);
        var row = owned is { BowInfo: not null } ? owned.RefData : DataManager.Instance.GetBowRef(_bowID);
        if (row is null)
            return false;
        // A bow not owned counts as level 0 with 0 cards and takes its row from the reference
        // table.
        int level = owned is { BowInfo: not null } ? owned.Level : 0;
        int cards = owned is { BowInfo: not null } ? owned.Amount : 0;
        if (m_BowInfo is not null)
            m_isUpgradeAble = m_BowInfo.SetBowInfo(row, level, cards);
        var data = DataManager.Instance;
        // Level 0 has no row of its own here, so level 1 stands on both sides: level 0 gives rows
        // 1 and 1, level 3 gives rows 3 and 4.
        var current = data.GetBowLevelGroupRef(row.LevelGroupID, Math.Max(level, 1));
        var next = level == 0 ? current : data.GetBowLevelGroupRef(row.LevelGroupID, level + 1);
        if (current is null)
            return false;
        // At the highest level null is passed as the next row, even if the group has a further
        // one.
        m_BowLevelInfo?.SetBowUpgradeInfo(current, level >= row.MaxLevel ? null : next, row.Zoom);
        // Also false when the next level has no row, so such a bow shows the full-upgrade pill.
        // Exactly one of the three objects below is made active.
        bool hasNext = level < row.MaxLevel && next is not null;
        GameObjectUtility.SafeSetActive(m_objFullUpgrade, !hasNext);
        GameObjectUtility.SafeSetActive(m_btnUpgradeOn, hasNext && m_isUpgradeAble);
        GameObjectUtility.SafeSetActive(m_btnUpgradeOff, hasNext && !m_isUpgradeAble);
        if (hasNext)
        {
            // Both buttons get the same price, so it can be read even while cards are missing.
            m_btnUpgradeOn?.SetCostButton((ECostType)next!.CostType, next.CostAmount, OnClickUpgradeButton);
            m_btnUpgradeOff?.SetCostButton((ECostType)next!.CostType, next.CostAmount, OnClickUpgradeButton);
        }
        m_BowID = _bowID;
        return true;
    }

    /// <summary>The cards first, then the price; only a level-up both allow is sent.</summary>
    public void OnClickUpgradeButton(ECostType costType, int cost)
    {
        if (m_BowID <= 0)
            return;
        var popups = UIPopupPanelManager.Instance;
        // Cards are tested before the price, so a player short of both sees the card notice first.
        if (!m_isUpgradeAble)
        {
            popups.SetNoticePopup(NoticeType.CardAmountCaughtShort, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        if (AccountManager.Instance.CostCheck(costType, cost))
        {
            // The popup stays open after sending; SetNextUpgradeInfo closes it once the level-up
            // is accepted.
            QELNetworkManager.Instance.SendLevelUpBowReq(m_BowID);
            return;
        }
        // Reached with enough cards but too little currency; ShowShortage also receives
        // OnBackButton, which closes the top popup.
        ShopManager.Instance.ShowShortage(costType, OnBackButton);
    }

    /// <summary>The server took the level-up: this popup gives way to the reveal at its own level.</summary>
    public void SetNextUpgradeInfo()
    {
        // The bow and the popup level are read before closing, because OnOut sets m_BowID to 0 and
        // the reveal would otherwise be opened for no bow.
        int bowID = m_BowID;
        var level = PopupLevel;
        UIPopupPanelManager.Instance.ClosePopupTopInfo(true);
        UIPopupPanelManager.Instance.PlayPopupBowLevelUpDirect(bowID, level);
    }
}
