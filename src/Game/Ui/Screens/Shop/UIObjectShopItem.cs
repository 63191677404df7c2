/*
 * Binds one shop product to a card's widgets and routes taps on its two buttons to OnClicked,
 * which derived kinds override. A card is pooled: SetData gives it a product, Clear takes it away,
 * and the same widgets then serve the next one. SetData sets the price button, hands the texts to
 * the language observer and asks for the icon, whose callback may find the card already showing
 * something else. The current state rests on m_info and m_AssetID, which the callbacks read when
 * they run.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop;

/// <summary>The base of a product widget: its icon, name, price button and info button; the kinds say what a tap does.</summary>
public class UIObjectShopItem : MonoBehaviourObject
{
    public TextureWidget? texIcon;
    public Label? labelName;
    public UICostButton? scriptBtn;
    public GameButton? btnDesc;
    public SceneObject? objComingSoon;

    protected CRefShopProduct? m_info;
    /// <summary>
    /// The icon now wanted; OnCompleteTexture compares answers with it.
    /// </summary>
    private string m_AssetID = string.Empty;
    private Action? m_relabel;

    public SceneObject SelfObj => _gameObject;

    public CRefShopProduct? Info => m_info;

    public int ViewOrder => m_info?.ViewOrder ?? 255;

    public int ProductID => m_info?.ID ?? 0;

    public string NameText => labelName?.Text ?? "";

    /// <summary>The product's sale has not started: it shows, but cannot be bought yet (the server would refuse it).</summary>
    public bool IsComingSoon => m_info is { } product && product.SalesStartTime > DataManager.ServerNow();

    /// <summary>Where the product's icon is on screen: where a bought product's effect starts.</summary>
    public Vector3 TexIconPos => texIcon is { } icon ? new Vector3(icon.Rect.Centre, 0) : SceneObject.GetComponent<Widget>() is { } self ? new Vector3(self.Rect.Centre, 0) : _position;

    public bool IsActivated => _activeSelf;

    public bool Activate
    {
        set => SetActive(value);
    }

    /// <summary>The grid orders its cells by name.</summary>
    public void SetViewOrder(int index) => SceneObject.Name = UIUtility.GetSortName(index);

    protected void Bind()
    {
        // The lambda reads m_info at the tap, so one binding lasts through all the products a
        // pooled card shows.
        if (btnDesc is not null)
            btnDesc.OnClick = () => OnClicked(m_info, true);
    }

    public virtual void SetData(CRefShopProduct product)
    {
        m_info = product;
        scriptBtn?.SetCostButton(product, OnClickBtn);
        bool soon = IsComingSoon;
        // The button works only when the sale has started and no purchase is pending; both are
        // read here, when the product is set.
        if (scriptBtn is not null)
            scriptBtn.IsEnabled = !soon && !ShopManager.Instance.IsPurchasePending;
        GameObjectUtility.SafeSetActive(objComingSoon, soon);
        // The delegate is made once and kept, so repeated SetData calls pass the same instance.
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_relabel ??= Relabel);
        // Set before the request, so that an answer given during the call already matches. The old
        // picture is dropped as well, so a reused card does not show the previous product's icon
        // while it waits.
        m_AssetID = product.AssetID ?? "";
        if (texIcon is not null)
            texIcon.Texture = null;
        RewardManager.Instance.GetRewardIcon((EItemType)product.ItemType, m_AssetID, OnCompleteTexture);
    }

    /// <summary>The product's texts, again after every language change.</summary>
    protected virtual void Relabel()
    {
        if (m_info is not null)
            GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(m_info.Name));
    }

    /// <summary>
    /// A hidden card stops observing language changes; the next SetData subscribes it again.
    /// </summary>
    protected override void OnDisable() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    private void OnCompleteTexture(bool isDefault, string name, AssetEnum type, object? asset)
    {
        // An answer for a product the card no longer shows carries another name and is dropped, as
        // is one that holds no texture.
        if (texIcon is null || asset is not Texture texture || name != m_AssetID)
            return;
        texIcon.Texture = texture;
    }

    protected void OnClickBtn(ECostType type, int cost)
    {
        // Checks the clock again at the tap, and a cleared card has no product to pass on. The
        // type and cost of the button are not used; the product row is what counts.
        if (m_info is not null && !IsComingSoon)
            OnClicked(m_info, false);
    }

    /// <summary>
    /// The flag is true for the info button and false for the price button. The base does nothing,
    /// so a kind has to override this to react.
    /// </summary>
    public virtual void OnClicked(CRefShopProduct? data, bool is_clicked_desc)
    {
    }

    public virtual void Clear()
    {
        m_info = null;
        m_AssetID = string.Empty;
        if (texIcon is not null)
            texIcon.Texture = null;
        // Comes last, after the product is gone, so nothing that runs on hiding sees the old row.
        SetActive(false);
    }
}
