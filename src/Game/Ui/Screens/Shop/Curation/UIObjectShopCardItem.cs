/*
 * Builds one shop slot with two faces in the same cell and draws a curation product on it. SetData
 * stores the product, sets the price button and calls Refresh, which picks the face by IsPurchased
 * and fills an unbought offer from the tables and CurationProgress. Refresh(null) fetches the
 * stored product again by its slot number. m_ProductData ties the rest together: ShowDetailPopup
 * and IsDisplayTime read it, and Clear drops it. The owning section runs the clock and hands
 * finished text to UpdateTime for slots where IsDisplayTime is true.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Screens.Rewards;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop.Curation;

/// <summary>
/// One curation slot: the offer face (the card view, the cards offered, how far they take the item, the price) or,
/// once bought, the bought face with the time to the next set. Taps on an unbought offer open its detail popup.
/// </summary>
public sealed class UIObjectShopCardItem : MonoBehaviourObject
{
    public static readonly Vector2 Size = new(200, 350);

    /// <summary>
    /// The offer face and the bought face. Refresh turns one on and the other off, so they are
    /// switched as a pair.
    /// </summary>
    public SceneObject? objRootCard;
    public SceneObject? objRootNone;
    public Label? labelNoneDesc;
    public TextureWidget? texRarityBackground;
    public SceneObject? objNewDisplay;
    public UIBaseAnimalInfo? scriptAnimal;
    public UIBaseBowInfo? scriptBow;
    public Label? labelAmount;
    /// <summary>
    /// Serves bows too, whatever its name says: Refresh sets it after either branch.
    /// </summary>
    public ProgressBar? gaugeAnimalGained;
    public Label? labelGauge;
    public SceneObject? objFullGauge;
    public UICostButton? scriptBtn;
    public GameButton? btnDetail;

    private SceneObject? m_objSelf;
    /// <summary>
    /// The offer held, or null for an empty slot. SetData sets it, Refresh(null) renews it and
    /// Clear drops it; Refresh with a product draws that product without storing it.
    /// </summary>
    private CCardCurationProductInfo? m_ProductData;

    public CCardCurationProductInfo? ProductData => m_ProductData;
    public string NoneDescText => labelNoneDesc?.Text ?? "";
    public string GaugeText => labelGauge?.Text ?? "";
    public float GaugeValue => gaugeAnimalGained?.Value ?? 0f;
    public bool IsFullShown => objFullGauge is { ActiveSelf: true };
    /// <summary>
    /// Looks at the face alone, while IsDisplayTime also wants a purchased product. After Clear on
    /// a bought slot this is still true and IsDisplayTime is false.
    /// </summary>
    public bool IsBoughtFaceShown => objRootNone is { ActiveSelf: true };

    public static UIObjectShopCardItem Build(Transform parent, int index)
    {
        var cell = UiFactory.Add<Sprite>(parent, "Slot" + index).Place(UiAnchor.Top, Vector2.Zero, Size);
        cell.Colour = UiTheme.Surface;
        cell.CornerRadius = UiTheme.RadiusL;
        cell.OutlineWidth = UiTheme.OutlineWidth;
        cell.OutlineColour = UiTheme.OutlineStrong;
        cell.Depth = UiTheme.ContentDepth;
        cell.BlocksTouches = true;
        var item = cell.SceneObject.AddComponent<UIObjectShopCardItem>();
        item.m_objSelf = cell.SceneObject;

        var face = UiFactory.Column(cell.Transform, "Card", UiTheme.GapTight, new Insets(UiTheme.SpaceS));
        face.CrossAlignment = StackAlignment.Centre;
        item.objRootCard = face.SceneObject;
        // The width leaves out the face's SpaceS inset on both sides.
        var view = UiFactory.Add<Widget>(face.Transform, "View").Place(UiAnchor.Top, Vector2.Zero, new Vector2(Size.X - 2 * UiTheme.SpaceS, 200));
        // Both views are built at the full size of the same area, and Refresh shows the one that
        // fits the offer's type.
        item.scriptAnimal = CurationCardViews.Build<UIBaseAnimalInfo>(view.Transform, "Animal", view.Size);
        item.scriptBow = CurationCardViews.Build<UIBaseBowInfo>(view.Transform, "Bow", view.Size);
        // Points at the animal view's own background; no second widget is made.
        item.texRarityBackground = item.scriptAnimal.texRarityBackground;
        var badge = CurationCardViews.Badge(view.Transform, "New", UiTheme.Danger, "ShopCuration_New", UiTheme.TextPrimary, UiAnchor.TopRight, new Vector2(-UiTheme.SpaceXS, UiTheme.SpaceXS));
        item.objNewDisplay = badge.SceneObject;
        item.labelAmount = UiFactory.Line(face.Transform, "Amount", "", UiTheme.HeadingSize, UiTheme.Coin, FontWeight.Bold);
        var gauge = UiFactory.Add<Widget>(face.Transform, "Gauge").Place(UiAnchor.Top, Vector2.Zero, new Vector2(Size.X - 2 * UiTheme.SpaceM, 24));
        item.gaugeAnimalGained = UiFactory.Bar(gauge.Transform, "Bar", UiTheme.Experience, 24).Stretch();
        item.labelGauge = UiFactory.Text(gauge.Transform, "Count", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold).Stretch();
        item.labelGauge.Depth = UiTheme.ContentDepth + 3;
        var full = CurationCardViews.Badge(gauge.Transform, "Full", UiTheme.Accent, "ShopCuration_Full", UiTheme.Background, UiAnchor.Right, new Vector2(UiTheme.SpaceS, 0));
        item.objFullGauge = full.SceneObject;
        var buttons = UiFactory.Row(face.Transform, "Buttons", UiTheme.GapItems);
        item.scriptBtn = UICostButton.Build(buttons.Transform, "Buy", UiTheme.BodySize, ButtonStyle.Primary);
        item.btnDetail = UiFactory.Button(buttons.Transform, "Detail", "", ButtonStyle.Neutral, new Vector2(64, 44)).Localized("ShopCuration_Detail");
        item.btnDetail.OnClick = item.OnClickDetail;

        var none = UiFactory.Column(cell.Transform, "Bought", UiTheme.GapItems, new Insets(UiTheme.SpaceM));
        none.MainAlignment = StackAlignment.Centre;
        none.CrossAlignment = StackAlignment.Centre;
        // Stretched over the whole cell, so the bought face takes the place of the offer face.
        none.Widget.Stretch();
        item.objRootNone = none.SceneObject;
        UiFactory.Line(none.Transform, "Sold", "", UiTheme.HeadingSize, UiTheme.TextMuted, FontWeight.Bold).Localized("ShopCuration_Bought");
        item.labelNoneDesc = UiFactory.Text(none.Transform, "Desc", "", UiTheme.LabelSize, UiTheme.TextPrimary, alignment: TextAnchor.Centre)
            .Place(UiAnchor.Centre, Vector2.Zero, new Vector2(Size.X - 2 * UiTheme.SpaceM, 60));
        item.labelNoneDesc.Overflow = TextOverflow.Wrap;
        none.SceneObject.SetActive(false);
        // Hidden until SetData brings a product.
        cell.SceneObject.SetActive(false);
        return item;
    }

    public void SetData(CCardCurationProductInfo? data)
    {
        // Stored before the null test, so a slot hidden for want of an offer does not keep the
        // former one for its popup or time text.
        m_ProductData = data;
        if (data is null)
        {
            SetActive(false);
            return;
        }
        SetActive(true);
        // Price and callback are set here and not in Refresh, so a redraw keeps them.
        scriptBtn?.SetCostButton(data.CostType, data.CostAmount, OnCallbackClickItem);
        Refresh(data);
    }

    /// <summary>
    /// Null means "draw what is held, freshly fetched". An empty slot stays as it is.
    /// </summary>
    public void Refresh(CCardCurationProductInfo? data)
    {
        if (data is null)
        {
            if (m_ProductData is null)
                return;
            // The held product is replaced even by null. In that case the face stays as last
            // drawn, but the slot counts as empty: no time text and no detail popup.
            data = m_ProductData = AccountManager.Instance.GetCurationData(m_ProductData.Slot);
            if (data is null)
                return;
        }
        // Any type other than BowCard is drawn as an animal.
        bool bow = data.CurationType == ECardCurationType.BowCard;
        GameObjectUtility.SafeSetActive(scriptBow?.SceneObject, bow);
        GameObjectUtility.SafeSetActive(scriptAnimal?.SceneObject, !bow);
        // A bought slot needs no amount, level or gauge, so it returns before the tables are read.
        if (data.IsPurchased)
        {
            GameObjectUtility.SafeSetActive(objNewDisplay, false);
            GameObjectUtility.SafeSetActive(objRootNone, true);
            GameObjectUtility.SafeSetActive(objRootCard, false);
            GameObjectUtility.SafeSetActive(scriptBtn?.SceneObject, false);
            return;
        }
        GameObjectUtility.SafeSetActive(objRootCard, true);
        // The button sits inside the offer face but has its own active flag, which the bought
        // branch turns off. Showing the face alone would not bring it back.
        GameObjectUtility.SafeSetActive(scriptBtn?.SceneObject, true);
        GameObjectUtility.SafeSetActive(objRootNone, false);
        GameObjectUtility.SafeText(labelAmount, Utility.SafeStringFormat("x{0}", data.CardAmount));

        var data_ = DataManager.Instance;
        var progress = CurationProgress.Of(data);
        if (bow)
        {
            // With no table row the amount and the face are already set, but the view, the new
            // badge and the gauge keep their former state. The animal branch does the same.
            if (data_.GetBowRef(data.ItemID) is not { } row)
                return;
            scriptBow?.SetBowInfo(row, progress.Level, progress.OwnedCards);
        }
        else
        {
            if (data_.GetAnimalRef(data.ItemID) is not { } row)
                return;
            scriptAnimal?.SetAnimalInfo(row, progress.Level, progress.OwnedCards);
        }
        // Common to both kinds: the badge marks an item not owned yet, and the gauge, its text and
        // the full mark come from the one progress value, so they agree.
        GameObjectUtility.SafeSetActive(objNewDisplay, !progress.Owned);
        if (gaugeAnimalGained is not null)
            gaugeAnimalGained.Value = progress.Gauge;
        GameObjectUtility.SafeText(labelGauge, progress.GaugeText);
        GameObjectUtility.SafeSetActive(objFullGauge, progress.IsFull);
    }

    /// <summary>
    /// Empties the data and both views but leaves the active flags alone; the next SetData sets
    /// them again.
    /// </summary>
    public void Clear()
    {
        m_ProductData = null;
        scriptAnimal?.Clear();
        scriptBow?.Clear();
    }

    /// <summary>
    /// Needs both the face and the data, so a cleared slot gets no time text even while its bought
    /// face is still on.
    /// </summary>
    public bool IsDisplayTime() => objRootNone is { ActiveSelf: true } && m_ProductData is { IsPurchased: true };

    public void UpdateTime(string time) => GameObjectUtility.SafeText(labelNoneDesc, time);

    public void ShowDetailPopup()
    {
        // The pattern fails for a null product as well as for a bought one, so empty and bought
        // slots open nothing. The popup gets its data before it is played.
        if (m_ProductData is not { IsPurchased: false } data || PrefabManager.Instance.panelCurationInfo is not { } popup)
            return;
        popup.SetData(data);
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }

    /// <summary>
    /// The price button does not buy: type and cost are ignored, and it opens the same popup as the
    /// detail button.
    /// </summary>
    private void OnCallbackClickItem(ECostType type, int cost) => ShowDetailPopup();

    private void OnClickDetail() => ShowDetailPopup();
}
