/*
 * Builds the chest popup's window in one of two heights and stores its pieces in the fields that
 * the rest of the class fills and switches. Build lays a column of chest, rewards, card sections
 * and unlock time over a button bar, and BuildButtons then adds the buttons for every kind of
 * chest. Most pieces that depend on the kind are hidden at the end, and the popup itself is left
 * inactive. Later code therefore only shows, hides and fills; it does not create these widgets
 * again.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Rarity = Game.Ui.Screens.Chests.UIRewardCardInfo.CardRarity;

namespace Game.Ui.Screens.Chests;

// The popup's window: the chest and its name, the coin, cash and item pills, the two card sections, the unlock
// time, and along the bottom the buttons of each kind.
public sealed partial class PanelPopupChestInfo
{
    private const float WindowWidth = 780f;

    /// <summary>"UI/PanelPopupChestInfo" (<paramref name="both"/> false) or the taller "UI/PanelPopupChestInfoAll".</summary>
    public static PanelPopupChestInfo Build(bool both)
    {
        var screen = UiFactory.Popup<PanelPopupChestInfo>();
        // The window is 620 high for both card sections and 500 for one, but the same widgets are
        // built either way.
        var window = UiFactory.Window(screen.Transform, new Vector2(WindowWidth, both ? 620 : 500), "");
        window.Title.Localized("ChestInfo_Title");
        var body = window.Body.Transform;
        var column = UiFactory.Column(body, "Column", UiTheme.GapGroups);
        // The column leaves ButtonHeight plus SpaceM free, so its content does not run under the
        // button bar that BuildButtons adds to the same body.
        column.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);

        var head = UiFactory.Row(column.Transform, "Chest", UiTheme.GapGroups);
        head.MainAlignment = StackAlignment.Centre;
        // UIChestInfo sits on the head row's own object and does not build its widgets; icon and
        // name have to be assigned to it here.
        var chest = screen.m_ChestInfo = head.Widget.SceneObject.AddComponent<UIChestInfo>();
        chest.m_texChest = UiFactory.Add<TextureWidget>(head.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(88));
        // Chest pictures need not be square, and this keeps them from being distorted in the 88 by
        // 88 box.
        chest.m_texChest.PreserveAspect = true;
        chest.m_texChest.Depth = UiTheme.ContentDepth + 1;
        chest.m_labelChestName = UiFactory.Line(head.Transform, "Name", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        chest.m_labelChestName.ShadowColour = UiTheme.Shadow;

        var rewards = UiFactory.Row(column.Transform, "Rewards", UiTheme.GapGroups);
        rewards.MainAlignment = StackAlignment.Centre;
        screen.m_gridReward = rewards.Widget;
        (screen.m_objCoin, screen.m_lableCoin) = Amount(rewards.Transform, "Coin", GameIcons.Coin);
        (screen.m_objCash, screen.m_labelCash) = Amount(rewards.Transform, "Cash", GameIcons.Cash);
        (screen.m_objItem, screen.m_labelItem) = Amount(rewards.Transform, "Item", GameIcons.Booster);

        // The array sets both the order of the cards and the order of m_listLureCards. Lures list
        // five rarities, which with the total makes six cards.
        screen.m_objAnimalLure = Section(column.Transform, "LureCards", "ChestInfo_LureCards", new[] { Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Mythical, Rarity.Legendary },
            screen.m_listLureCards, out screen.m_LureCardInfo);
        // Bows have no Mythical card, so this list holds four rows and its indexes differ from the
        // lures' after Epic: Legendary is at 3 here and at 4 there.
        screen.m_objBowItem = Section(column.Transform, "BowCards", "ChestInfo_BowCards", new[] { Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary },
            screen.m_listBowCards, out screen.m_BowCardInfo);

        screen.m_labelUnlockTime = UiFactory.Line(column.Transform, "UnlockTime", "", UiTheme.BodySize, UiTheme.TextMuted);
        // The label is kept for its text and its object for showing and hiding the line.
        screen.m_objUnlockTime = screen.m_labelUnlockTime.SceneObject;

        // Must run before the loop below, which hides some of the buttons made here. While their
        // fields are still null the loop would skip them and they would stay visible.
        screen.BuildButtons(window);
        // Each kind shows its own pieces when it is filled.
        foreach (var piece in new[] { screen.m_objAnimalLure, screen.m_objBowItem, screen.m_objUnlockTime, screen.m_objVictoryChestButton, screen.m_objQueued,
                     screen.m_objUnlockQueue, screen.m_btnCenterOpenNow?.SceneObject })
            piece?.SetActive(false);
        // The popup starts inactive, so it is not seen before it has been filled.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Returns the pill's object, to hide an amount the chest does not have, together with the
    /// label that takes the number.
    /// </summary>
    private static (SceneObject, Label) Amount(Transform parent, string name, string icon)
    {
        var pill = UiFactory.Pill(parent, name, UiTheme.SurfaceSunken, UiTheme.PadPill, UiTheme.GapItems);
        UiFactory.Icon(pill.Transform, "Icon", icon, 34);
        var label = UiFactory.Line(pill.Transform, "Amount", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        return (pill.SceneObject, label);
    }

    // A titled row of cards: the section's total, then one card per rarity the section can list.
    private static SceneObject Section(Transform parent, string name, string title, Rarity[] rarities, List<UIRewardCardInfo> rows, out UIRewardCardInfo total)
    {
        var section = UiFactory.Column(parent, name, UiTheme.GapTight);
        UiFactory.Line(section.Transform, "Title", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold).Localized(title);
        var cards = UiFactory.Row(section.Transform, "Cards", UiTheme.GapItems);
        cards.MainAlignment = StackAlignment.Centre;
        // The total card is built with Common merely as a starting rarity. It is not hidden by
        // itself, unlike the rarity cards; it comes and goes with the section.
        total = UIRewardCardInfo.Build(cards.Transform, "Total", Rarity.Common, true);
        foreach (var rarity in rarities)
        {
            var row = UIRewardCardInfo.Build(cards.Transform, rarity.ToString(), rarity, false);
            // Each rarity card stays hidden until the chest is known to hold that rarity.
            row.SetActive(false);
            // Rows are added to the caller's list without clearing it, so a list must be passed to
            // Section only once.
            rows.Add(row);
        }
        return section.SceneObject;
    }

    /// <summary>
    /// Creates the buttons for all kinds side by side; SetUIButton later picks which are seen.
    /// Needs the window's frame for the close button and tooltip, and its body for the bar.
    /// </summary>
    private void BuildButtons(PopupWindow window)
    {
        var body = window.Body.Transform;
        m_btnClose = UiFactory.RoundButton(window.Frame.Transform, "Close", GameIcons.Close, 52);
        // The vertical offset centres the 52-high button in the header: a header 72 high would
        // give (72 - 52) / 2 = 10.
        m_btnClose.Background.Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceS, (UiTheme.HeaderHeight - 52) / 2), new Vector2(52));
        m_btnClose.Background.Depth = UiTheme.ContentDepth + 2;
        // The icon has its own depth and has to be raised one above its background, or the
        // background could cover it.
        if (m_btnClose.Icon is { } cross)
            cross.Depth = UiTheme.ContentDepth + 3;
        m_btnClose.OnClick = () => OutNow(false);

        var bar = UiFactory.Add<Widget>(body, "Buttons").StretchWidth(1, UiTheme.ButtonHeight);
        m_btnCenterOK = UiFactory.Button(bar.Transform, "OK", "").Localized("Button_OK");
        m_btnCenterOK.OnClick = () => OutNow(false);
        m_btnCenterOpenNow = UICostButton.Build(bar.Transform, "Buy", UiTheme.HeadingSize, ButtonStyle.Primary);

        // Holds everything a compete chest may need, so hiding this one row clears it all for the
        // other kinds. SetCompeteButtons chooses among its children.
        var compete = UiFactory.Row(bar.Transform, "Compete", UiTheme.GapGroups);
        compete.MainAlignment = StackAlignment.Centre;
        m_objVictoryChestButton = compete.SceneObject;
        m_btnLeftOpenNow = UICostButton.Build(compete.Transform, "OpenNow", UiTheme.HeadingSize, ButtonStyle.Secondary);
        m_btnRightStartUnlocking = UiFactory.Button(compete.Transform, "StartUnlocking", "").Localized("ChestInfo_StartUnlock");
        m_btnRightStartUnlocking.OnClick = OnClickStartUnlocking;
        m_btnNotiAlreadyUnlocking = Notice(compete.Transform, "AlreadyUnlocking", "ChestInfo_AlreadyUnlocking");
        m_btnNotiSppedUpNot = Notice(compete.Transform, "SpeedUp", "ChestInfo_Unlocking");

        m_btnQueue = UiFactory.Button(compete.Transform, "Queue", "", ButtonStyle.Secondary);
        // The button's own caption is replaced by the two labels below, of which one is shown at a
        // time, depending on whether the slot is reserved.
        m_btnQueue.CaptionLabel.SceneObject.SetActive(false);
        m_objUnlockQueue = UiFactory.Line(m_btnQueue.Transform, "ToReserve", "", UiTheme.LabelSize + 2, UiTheme.TextPrimary, FontWeight.Bold)
            .Localized("Lobby_ChestReserve").SceneObject;
        m_objQueued = UiFactory.Line(m_btnQueue.Transform, "Reserved", "", UiTheme.LabelSize + 2, UiTheme.TextPrimary, FontWeight.Bold)
            .Localized("Lobby_ChestQueued").SceneObject;
        m_btnQueue.OnClick = OnClickQueue;
        m_btnQueueInfo = UiFactory.RoundButton(compete.Transform, "QueueInfo", GameIcons.Timer, 48);
        // The field is read at the click and not now, which matters because the tooltip is only
        // created further down.
        m_btnQueueInfo.OnClick = () => m_TooltipQueue?.SetActive(true);

        // Hangs on the window's frame and not in the button row, so the row's layout does not move
        // it. The offset lifts it above the bar.
        var tip = UiFactory.Add<Sprite>(window.Frame.Transform, "QueueToolTip").Place(UiAnchor.Bottom, new Vector2(0, -(UiTheme.ButtonHeight + UiTheme.SpaceXL)), new Vector2(520, 60));
        // Opaque: the unlock time it covers does not show through its words.
        tip.Colour = UiTheme.Header;
        tip.CornerRadius = UiTheme.RadiusM;
        tip.OutlineWidth = UiTheme.OutlineWidth;
        tip.OutlineColour = UiTheme.OutlineStrong;
        tip.Depth = UiTheme.ContentDepth + 6;
        // Shown for a moment over the unlock time above the buttons, its words over its own bubble.
        tip.AllowOverlap = true;
        m_TooltipQueue = tip.SceneObject.AddComponent<UIToolTipAnimation>();
        m_TooltipQueue.m_labelMsg = UiFactory.Text(tip.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary).Stretch(UiTheme.SpaceM, 4, UiTheme.SpaceM, 4);
        // A long translation shrinks to stay in the bubble, whose text area is 60 - 2 * 4 = 52
        // high.
        m_TooltipQueue.m_labelMsg.Overflow = TextOverflow.Shrink;
        // One above the bubble's depth of ContentDepth + 6, so the words are drawn over its opaque
        // fill.
        m_TooltipQueue.m_labelMsg.Depth = UiTheme.ContentDepth + 7;
        m_TooltipQueue.m_labelMsg.Localized("ChestInfo_ReserveInfo");
        tip.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A pill that only informs and takes no click. Its text is fixed by the term, so the object
    /// alone is returned for showing and hiding.
    /// </summary>
    private static SceneObject Notice(Transform parent, string name, string term)
    {
        var pill = UiFactory.Pill(parent, name, UiTheme.SurfaceSunken, UiTheme.PadPill);
        UiFactory.Line(pill.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized(term);
        return pill.SceneObject;
    }
}
