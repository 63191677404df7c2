using System.Numerics;
using Game.Assets;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Game.Match;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Widgets;

/// <summary>
/// One booster button: the item's icon, the owned amount and an on or off look. Pressing it asks the server to switch
/// the booster; the account's change then redraws it. The lobby's strip and the hunting screens share it.
/// </summary>
public sealed class UIConsumItemInfo : MonoBehaviourObject
{
    public EConsumableItemEffectType m_EffectType;
    public SceneObject? m_objOn;
    public SceneObject? m_objOff;
    public Label? m_labelCount;
    public Label? m_labelOffCount;
    public List<TextureWidget> m_texIcons = new();
    public CRefGameItem? m_RefData;
    public int m_Amount;
    public bool m_isToggle;
    public string m_AssetID = string.Empty;
    public bool m_isInit;
    public CommonDefine.ConsumeItemType m_ConsumeItemType;
    private SceneObject? _standIn;

    public int ConsumItemID => m_RefData?.ID ?? 0;
    public bool isToggle => m_isToggle;
    public EConsumableItemEffectType EffectType => m_EffectType;

    /// <summary>The button's centre on screen, where a booster won flies to.</summary>
    public Vector3 ScreenPosition => SceneObject.GetComponent<Widget>() is { } widget ? new Vector3(widget.Rect.Centre, 0) : Transform.Position;

    /// <summary>A button for one effect kind, showing <paramref name="icon"/> until the item's own icon arrives.</summary>
    public static UIConsumItemInfo Build(Transform parent, EConsumableItemEffectType effect, string icon, Vector2 size)
    {
        var back = UiFactory.Add<Sprite>(parent, "Booster" + (int)effect).Place(UiAnchor.TopLeft, Vector2.Zero, size);
        back.Colour = Colour.Clear;
        back.Depth = UiTheme.ContentDepth;
        var button = back.SceneObject.AddComponent<UIConsumItemInfo>();
        button.m_EffectType = effect;
        button.m_objOff = Look(back.Transform, "Off", UiTheme.SurfaceSunken, UiTheme.Outline, out button.m_labelOffCount).SceneObject;
        // The on look is a deep green under the light count, whatever the lobby's scene shows behind the strip; the
        // bright outline and the tag say it is on.
        button.m_objOn = Look(back.Transform, "On", UiTheme.Darker(UiTheme.Experience, 0.6f).WithAlpha(0.92f), UiTheme.Experience, out button.m_labelCount).SceneObject;
        var tag = UiFactory.Add<Sprite>(button.m_objOn.Transform, "Tag").Place(UiAnchor.TopLeft, new Vector2(-4, -6), new Vector2(38, 20));
        tag.Colour = UiTheme.Experience;
        tag.CornerRadius = 8;
        tag.Depth = UiTheme.ContentDepth + 3;
        var onText = UiFactory.Text(tag.Transform, "On", "", UiTheme.CaptionSize - 4, UiTheme.TextOnPrimary, FontWeight.Bold).Localized("Booster_On");
        onText.Depth = UiTheme.ContentDepth + 4;
        onText.Overflow = TextOverflow.Shrink;
        button._standIn = UiFactory.Icon(back.Transform, "Icon", icon, size.X * 0.58f).Place(UiAnchor.Top, new Vector2(0, 8), new Vector2(size.X * 0.58f)).SceneObject;
        var texture = UiFactory.Add<TextureWidget>(back.Transform, "Texture").Place(UiAnchor.Top, new Vector2(0, 8), new Vector2(size.X * 0.58f));
        texture.Depth = UiTheme.ContentDepth + 2;
        texture.SceneObject.SetActive(false);
        button.m_texIcons.Add(texture);
        back.SceneObject.AddComponent<Button>().OnClick = button.OnClickFunction;
        button.m_objOn.SetActive(false);
        return button;
    }

    private static Sprite Look(Transform parent, string name, Colour fill, Colour outline, out Label count)
    {
        var look = UiFactory.Fill(parent, name, fill, UiTheme.RadiusM);
        look.OutlineWidth = UiTheme.OutlineWidth;
        look.OutlineColour = outline;
        look.Depth = UiTheme.ContentDepth;
        count = UiFactory.Text(look.Transform, "Count", "0", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold).StretchWidth(1, 22, -4);
        count.Depth = UiTheme.ContentDepth + 3;
        count.ShadowColour = UiTheme.Shadow;
        return look;
    }

    /// <summary>Binds the item row; the object's name carries the row's order so a grid sorted by name follows it.</summary>
    public void SetData(CRefGameItem? refData)
    {
        if (refData is null)
            return;
        m_isInit = true;
        m_RefData = refData;
        SceneObject.Name = UIUtility.GetSortName(refData.OrderID);
        m_ConsumeItemType = (CommonDefine.ConsumeItemType)refData.Type;
        m_AssetID = refData.AssetID ?? string.Empty;
        RewardManager.Instance.GetRewardIcon(EItemType.ConsumableItem, m_AssetID, OnIconLoaded);
        RefreshItem();
    }

    /// <summary>
    /// Shows the owned amount as the account holds it (below zero too) and whether it is switched on; a booster with
    /// none left is off, since the next hunt has none to use.
    /// </summary>
    public void RefreshItem()
    {
        if (m_RefData is null)
            return;
        var item = AccountManager.Instance.GetConsumeItem(m_RefData.ID);
        m_Amount = item?.Amount ?? 0;
        SetVisibleOn(item is { IsAttach: true } && m_Amount > 0);
        string amount = UIUtility.GetNumberChange(m_Amount);
        GameObjectUtility.SafeText(m_labelCount, amount);
        GameObjectUtility.SafeText(m_labelOffCount, amount);
    }

    public void SetVisibleOn(bool isOn)
    {
        m_isToggle = isOn;
        GameObjectUtility.SafeSetActive(m_objOn, isOn);
        GameObjectUtility.SafeSetActive(m_objOff, !isOn);
    }

    // The button's own picture of its kind stands in for a missing icon, rather than the facade's generic default.
    private void OnIconLoaded(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (isDefault || name != m_AssetID || asset is not Texture texture)
            return;
        foreach (var icon in m_texIcons)
        {
            icon.Texture = texture;
            icon.SceneObject.SetActive(true);
        }
        if (m_texIcons.Count > 0)
            GameObjectUtility.SafeSetActive(_standIn, false);
    }

    // Pressing a switched-off booster explains it; switching needs an owned booster, and in a match only the hunt itself.
    private void OnClickFunction()
    {
        var phases = PhaseManager.Instance;
        var account = AccountManager.Instance;
        if (phases.IsMainMenu())
        {
            var hub = PrefabManager.Instance.OpenScreen<PanelMainLobby>();
            if (account.ValidCheckTutorial(CommonDefine.ClientTutorialStep.BoosterItem, false))
                hub?.OnClickBoosterItem();
            if (!m_isToggle && m_RefData is not null)
                hub?.SetItemToolTip(LocalizeUtility.Localize(m_RefData.Desc), LocalizeUtility.Localize(m_RefData.Name));
            if (m_Amount <= 0 || m_RefData is null || m_ConsumeItemType != CommonDefine.ConsumeItemType.Booster)
                return;
        }
        else
        {
            if (!phases.IsInGamePhase(true, true, true) || m_Amount <= 0 || m_RefData is null
                || m_ConsumeItemType != CommonDefine.ConsumeItemType.Booster
                || account.ValidCheckTutorial(CommonDefine.ClientTutorialStep.DuelModeBoosterItem, true))
                return;
            if (!m_isToggle && RoundManager.Instance.m_CurrGameMode == EGameMode.Compete)
                PrefabManager.Instance.panelInGameSquad?.SetItemToolTip(LocalizeUtility.Localize(m_RefData.Desc), LocalizeUtility.Localize(m_RefData.Name));
        }
        QELNetworkManager.Instance.SendToggleConsumableItemReq(m_RefData.ID, !m_isToggle);
    }
}
