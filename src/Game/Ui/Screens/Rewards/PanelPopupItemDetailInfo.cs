using System.Numerics;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Localization;
using Game.Ui.Screens.Chests;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rewards;

/// <summary>
/// One item shown as its card, with an OK button, or with claim and close buttons whose claim runs the caller's
/// action once; a chest's card leads on to the chest's information.
/// </summary>
public sealed class PanelPopupItemDetailInfo : UIPopupPanel
{
    private UIOpenCardInfo? m_ItemInfo;
    public GameButton? m_btnOK;
    public GameButton? m_btnClaim;
    public GameButton? m_btnClose;

    private EItemType m_ItemType;
    private int m_ItemID;
    private int m_ItemAmount;
    private Action? m_CallBack;

    public (EItemType Type, int ID, int Amount) Item => (m_ItemType, m_ItemID, m_ItemAmount);
    public bool IsClaimView => GameObjectUtility.IsSafeActvie(m_btnClaim?.SceneObject);

    public static PanelPopupItemDetailInfo Build()
    {
        var screen = UiFactory.Popup<PanelPopupItemDetailInfo>();
        var window = UiFactory.Window(screen.Transform, new Vector2(520, 480), "");
        window.Title.Localized("ItemDetail_Title");
        var body = window.Body.Transform;
        var cardArea = UiFactory.Add<Widget>(body, "CardArea").Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        screen.m_ItemInfo = UIOpenCardInfo.Build(cardArea.Transform, "Card", 1.2f);
        screen.m_ItemInfo.OnTapThrough = screen.OnClickCard;

        var buttons = UiFactory.Add<Widget>(body, "Buttons").StretchWidth(1, UiTheme.ButtonHeight);
        var row = UiFactory.Row(buttons.Transform, "Row", UiTheme.GapGroups);
        row.MainAlignment = StackAlignment.Centre;
        screen.m_btnOK = UiFactory.Button(row.Transform, "OK", "", ButtonStyle.Primary).Localized("Button_OK");
        screen.m_btnClose = UiFactory.Button(row.Transform, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.m_btnClaim = UiFactory.Button(row.Transform, "Claim", "", ButtonStyle.Primary).Localized("ItemDetail_Claim");
        screen.m_btnOK.OnClick = screen.Close;
        screen.m_btnClose.OnClick = screen.Close;
        screen.m_btnClaim.OnClick = screen.OnClickClaim;
        // The plain face until a claim asks for its two buttons: all three would not fit the row.
        screen.m_btnClose.SceneObject.SetActive(false);
        screen.m_btnClaim.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>Fills the card and picks the buttons; false, changing nothing, without a card to fill.</summary>
    public bool SetItemInfo(int itemType, int itemID, int amount, bool isClaim, Action? callBack)
    {
        if (m_ItemInfo is null)
            return false;
        m_ItemType = (EItemType)itemType;
        m_ItemID = itemID;
        m_ItemAmount = amount;
        m_ItemInfo.SetOpenCardInfo(m_ItemType, itemID, amount, false, 0f, true, false, false);
        GameObjectUtility.SafeSetActive(m_btnClaim?.SceneObject, isClaim);
        GameObjectUtility.SafeSetActive(m_btnClose?.SceneObject, isClaim);
        GameObjectUtility.SafeSetActive(m_btnOK?.SceneObject, !isClaim);
        m_CallBack = callBack;
        return true;
    }

    public override void OnBackButton() => Close();

    // The action goes once, then the popup; closing any other way leaves it unrun.
    private void OnClickClaim()
    {
        var action = m_CallBack;
        m_CallBack = null;
        action?.Invoke();
        Close();
    }

    private void Close()
    {
        m_CallBack = null;
        OutNow(false);
    }

    private void OnClickCard()
    {
        if (m_ItemType == EItemType.Chest)
            ChestManager.Instance.OpenChestInfoPopup(m_ItemID);
    }
}
