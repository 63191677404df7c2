/*
 * Shows the pro pass popup with one of three faces: owned, sale ended, or for sale with price and
 * countdown. OnIn fills it through SetUIData(true), and later refreshes pass false, which lets
 * SetUIData tell a purchase made while the popup is open from a pass that was owned before. The
 * faces change only in SetUIData; the countdown routine just writes the time label, and OnUpdate
 * keeps the buy button in step with a pending purchase. Quest, shop and data managers hold the
 * state, and the popup keeps just what it needs to compare.
 */
using System.Collections;
using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Quests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop;

/// <summary>
/// The pro pass offer of the pass screen: the season, the chest unlock reduction, the time left to the sale end and
/// the buy button, or the activated or sale-ended face. Bought while it shows, it closes itself.
/// </summary>
public sealed class PanelPopupBuyProPass : UIPopupPanel
{
    private TextureWidget? m_texProPass;
    public Label? m_labelSeasonName;
    private Label? m_labelSeasonNum;
    private Label? m_lableUnlockVictoryChestReduce;
    public UICostButton? m_btnBuy;
    private Label? m_labelSaleEndTime;
    public GameButton? m_btnClose;
    public SceneObject? m_objActivated;
    private SceneObject? m_objSaleEnd;

    private Routine? m_saleCountdown;
    private string m_AssetID = string.Empty;
    /// <summary>
    /// Ownership as of the last fill. SetUIData compares the current state with it to notice a new
    /// purchase.
    /// </summary>
    private bool m_isHavePropass;

    /// <summary>How often the popup was filled.</summary>
    public int Redraws { get; private set; }

    public string SeasonNumText => m_labelSeasonNum?.Text ?? "";
    private string SaleEndText => m_labelSaleEndTime?.Text ?? "";

    public static PanelPopupBuyProPass Build()
    {
        var screen = UiFactory.Popup<PanelPopupBuyProPass>();
        var window = UiFactory.Window(screen.Transform, new Vector2(640, 500), "");
        window.Title.Localized("Shop_Section_ProPass");
        var column = UiFactory.Column(window.Body.Transform, "Column", UiTheme.GapItems);
        column.CrossAlignment = StackAlignment.Centre;
        // Leaves room at the bottom for the button bar, which is ButtonHeight tall, plus a margin.
        column.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        screen.m_texProPass = UiFactory.Add<TextureWidget>(column.Transform, "Picture").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(120));
        screen.m_texProPass.PreserveAspect = true;
        screen.m_texProPass.Depth = UiTheme.ContentDepth + 1;
        screen.m_labelSeasonName = UiFactory.Line(column.Transform, "SeasonName", "", UiTheme.TitleSize, UiTheme.Accent, FontWeight.Bold);
        screen.m_labelSeasonNum = UiFactory.Line(column.Transform, "SeasonNum", "", UiTheme.BodySize, UiTheme.TextPrimary);
        screen.m_lableUnlockVictoryChestReduce = UiFactory.Line(column.Transform, "ChestReduce", "", UiTheme.BodySize, UiTheme.Experience, FontWeight.Bold);
        screen.m_labelSaleEndTime = UiFactory.Line(column.Transform, "SaleEnd", "", UiTheme.LabelSize, UiTheme.TextMuted);

        var bar = UiFactory.Add<Widget>(window.Body.Transform, "Buttons").StretchWidth(1, UiTheme.ButtonHeight);
        var row = UiFactory.Row(bar.Transform, "Row", UiTheme.GapGroups);
        row.MainAlignment = StackAlignment.Centre;
        screen.m_btnClose = UiFactory.Button(row.Transform, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.m_btnClose.OnClick = screen.OnClickFunction;
        // The buy button and the two faces below share the row beside the close button, and
        // SetUIData shows exactly one of the three.
        screen.m_btnBuy = UICostButton.Build(row.Transform, "Buy", UiTheme.HeadingSize, ButtonStyle.Primary);
        screen.m_objActivated = Face(row.Transform, "Activated", "ProPass_Activated", UiTheme.Experience);
        screen.m_objSaleEnd = Face(row.Transform, "SaleEnd", "ProPass_SaleEnded", UiTheme.TextMuted);
        screen.SetActive(false);
        return screen;
    }

    private static SceneObject Face(Transform parent, string name, string term, Colour colour)
    {
        var pill = UiFactory.Pill(parent, name, UiTheme.SurfaceSunken, UiTheme.PadBanner);
        UiFactory.Line(pill.Transform, "Text", "", UiTheme.BodySize, colour, FontWeight.Bold).Localized(term);
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    protected override void OnIn(bool isFirstCall) => SetUIData(true);

    /// <summary>
    /// SetUIData only requests non-empty names, so a picture that arrives after closing no longer
    /// matches and is dropped.
    /// </summary>
    protected override void OnOut(bool isCloseAll) => m_AssetID = string.Empty;

    public override void OnBackButton() => OutNow(false);

    private void OnClickFunction() => OnBackButton();

    /// <summary>Fills the popup; a refresh that finds the pass newly owned closes it instead.</summary>
    public void SetUIData(bool isIn)
    {
        var quests = QuestManager.Instance;
        // Has to run before m_isHavePropass is updated below, or the change could not be seen.
        // Opened with the pass already owned, the popup stays and shows the activated face; bought
        // afterwards, the next refresh closes it without counting a redraw.
        if (!isIn && quests.IsHaveHuntingPassPro && !m_isHavePropass)
        {
            OnBackButton();
            return;
        }
        Redraws++;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_relabel ??= Relabel);
        if (m_texProPass is not null)
        {
            // The name is stored before the request, because OnCompleteTexture accepts only a
            // picture with this name. An empty name requests nothing and leaves the picture as it
            // is.
            m_AssetID = DataManager.Instance.GetPropassAssetID();
            if (m_AssetID.Length > 0)
                ProPassPicture.Request(m_AssetID, OnCompleteTexture);
        }
        m_isHavePropass = quests.IsHaveHuntingPassPro;
        bool running = !quests.IsProPassSaleEnd;
        // Ownership wins over the sale state: an owned pass shows the activated face even after
        // the sale has ended.
        GameObjectUtility.SafeSetActive(m_objActivated, m_isHavePropass);
        GameObjectUtility.SafeSetActive(m_objSaleEnd, !m_isHavePropass && !running);
        GameObjectUtility.SafeSetActive(m_btnBuy?.SceneObject, !m_isHavePropass && running);
        // Price and countdown matter only while the pass is for sale, so the other two faces stop
        // here.
        if (m_isHavePropass || !running)
            return;
        if (m_btnBuy is not null && quests.HuntingPassShopProduct is { } product)
        {
            m_btnBuy.SetCostButton(product, OnClickCostButton);
            m_btnBuy.IsEnabled = !ShopManager.Instance.IsPurchasePending;
        }
        UtilCoroutine.PlayCoroutine(ref m_saleCountdown, SaleCountdown(), this);
    }

    private Action? m_relabel;

    // The season texts, again after every language change.
    private void Relabel()
    {
        var quests = QuestManager.Instance;
        GameObjectUtility.SafeText(m_labelSeasonName, quests.HuntingPassSeasonName);
        // The share becomes a whole percentage, with halves rounded away from zero: 0.125 gives
        // 12.5 and shows 13, where the default rounding to even would give 12.
        GameObjectUtility.SafeText(m_lableUnlockVictoryChestReduce,
            LocalizeUtility.LocalizeFormat("ProPass_ChestReduce", MathF.Round(quests.ReduceCompeteChestOpenTimePer * 100, MidpointRounding.AwayFromZero)));
        GameObjectUtility.SafeText(m_labelSeasonNum, ProPassTexts.SeasonNumText(quests.HuntingPassStartTime, quests.HuntingPassSeasonNum));
    }

    /// <summary>
    /// The subscription ends when the popup is disabled, and SetUIData makes it again at the next
    /// fill.
    /// </summary>
    protected override void OnDisable() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    private void OnClickCostButton(ECostType type, int cost)
    {
        // The product is looked up again at the click, and without one nothing is bought.
        if (QuestManager.Instance.HuntingPassShopProduct is { } product)
            ShopManager.Instance.PurchaseProduct(product, null);
    }

    private void OnCompleteTexture(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // Only a texture with the name last requested is taken, so a late answer cannot replace a
        // newer picture.
        if (m_texProPass is not null && asset is Texture texture && name == m_AssetID)
            m_texProPass.Texture = texture;
    }

    // Twice a second the time left to the sale end; without an end, or once it has passed, the zero time.
    private IEnumerator SaleCountdown()
    {
        if (m_labelSaleEndTime is null)
            yield break;
        // The end is read anew on each pass, so a changed sale end takes effect within half a
        // second.
        while (QuestManager.Instance.ProPassSaleEndTime is { } end && (end - DataManager.ServerNow()).TotalSeconds > 0)
        {
            GameObjectUtility.SafeText(m_labelSaleEndTime, LocalizeUtility.LocalizeFormat("Common_TimeEndsIn", ProPassTexts.TimeLeft(end)));
            yield return new WaitRealSeconds(0.5f);
        }
        GameObjectUtility.SafeText(m_labelSaleEndTime, UIUtility.GetTimeString(0, false));
        m_saleCountdown = null;
    }

    public override void OnUpdate()
    {
        // Checked on each update while the button shows, so it goes off when a purchase starts and
        // comes back when none is pending, without a call from the shop.
        if (m_btnBuy is not null && m_btnBuy._activeSelf)
            m_btnBuy.IsEnabled = !ShopManager.Instance.IsPurchasePending;
    }
}
