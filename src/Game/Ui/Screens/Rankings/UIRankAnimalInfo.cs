/*
 * Draws one animal slot of the championship board in two looks, a touchable card and a plain empty
 * fill, and SetSlotData switches between them. Build makes the widgets without data, so the caller
 * follows it with SetSlotData for an animal and its points. The icon comes later through a
 * callback that checks the asset name remembered by the slot. A touch on the card runs
 * OnClickSlot, which uses the animal id from the last SetSlotData.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Screens.Match;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings;

/// <summary>A target animal of the championship board: its card, name, points and stars, or an empty slot.</summary>
public sealed class UIRankAnimalInfo : Behaviour
{
    public SceneObject? m_objSlotOn, m_objSlotOff;
    public TextureWidget? m_texAnimal;
    public Label? m_labelName, m_labelPoint, m_labelRarity;
    public UIStarPoint? m_spPoint;
    public TextureWidget? m_texRarity;

    private int m_AnimalID;
    /// <summary>
    /// Name of the icon asked for last; the callback compares it with the name in the answer, so a
    /// slot refilled meanwhile does not take the older animal's picture.
    /// </summary>
    private string m_AssetID = string.Empty;

    public int AnimalID => m_AnimalID;

    public static UIRankAnimalInfo Build(Transform parent, string name, Vector2 size)
    {
        Widget slotRoot = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        var slot = slotRoot.SceneObject.AddComponent<UIRankAnimalInfo>();
        Sprite on = UiFactory.Card(slotRoot.Transform, "On", UiAnchor.Centre, Vector2.Zero, size);
        on.Stretch();
        on.BlocksTouches = true;
        slot.m_objSlotOn = on.SceneObject;
        // The button sits on the "On" card and not on the root, so an empty slot, whose card is
        // inactive, opens nothing.
        on.SceneObject.AddComponent<Button>().OnClick = slot.OnClickSlot;
        slot.m_texRarity = UiFactory.Add<TextureWidget>(on.Transform, "Rarity").Stretch();
        slot.m_texRarity.Depth = UiTheme.ContentDepth;
        Stack column = UiFactory.Column(on.Transform, "Column", UiTheme.GapTight, new Insets(UiTheme.SpaceS));
        column.CrossAlignment = StackAlignment.Centre;
        // The icon is a square of half the slot's width: a slot 200 wide gets 100 by 100.
        slot.m_texAnimal = UiFactory.Add<TextureWidget>(column.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size.X * 0.5f));
        slot.m_texAnimal.PreserveAspect = true;
        slot.m_texAnimal.Depth = UiTheme.ContentDepth + 1;
        slot.m_labelName = UiFactory.Line(column.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        slot.m_labelRarity = UiFactory.Line(column.Transform, "RarityName", "", UiTheme.CaptionSize);
        slot.m_labelPoint = UiFactory.Line(column.Transform, "Point", "", UiTheme.BodySize, UiTheme.Accent, FontWeight.Bold);
        Sprite off = UiFactory.Fill(slotRoot.Transform, "Off", UiTheme.SurfaceSunken, UiTheme.RadiusM);
        slot.m_objSlotOff = off.SceneObject;
        return slot;
    }

    public void SetSlotData(int animalID, int point)
    {
        m_AnimalID = animalID;
        // An id of zero or less skips the lookup, and an id without a record gives null as well;
        // both end as an empty slot.
        var animal = animalID > 0 ? DataManager.Instance.GetAnimalRef(animalID) : null;
        GameObjectUtility.SafeSetActive(m_objSlotOn, animal is not null);
        GameObjectUtility.SafeSetActive(m_objSlotOff, animal is null);
        if (animal is null)
        {
            GameObjectUtility.SafeSetActive(m_spPoint, false);
            return;
        }
        // Set before the request, so that an answer delivered during the call already finds the
        // name it must match.
        m_AssetID = animal.IconID ?? string.Empty;
        RewardManager.Instance.GetRewardIcon(EItemType.AnimalCard, m_AssetID, (_, name, _, asset) =>
        {
            if (m_texAnimal is not null && asset is Texture texture && name == m_AssetID)
                m_texAnimal.Texture = texture;
        });
        GameObjectUtility.SafeText(m_labelName, LocalizeUtility.Localize(animal.Name ?? string.Empty));
        GameObjectUtility.SafeText(m_labelPoint, UIUtility.GetNumberChange(point));
        // The star row is optional. It is switched on again here because an empty slot switches it
        // off; the star count comes from the animal's rating group and the points.
        if (m_spPoint is not null)
        {
            m_spPoint.SceneObject.SetActive(true);
            m_spPoint.SetActiveStarts(DataManager.Instance.GetScroeStarCount(animal.ScoreStarRatingGroupID, point));
        }
        var rarity = (EAnimalRarity)animal.Rarity;
        CommonDefine.SetAnimalRarity(m_labelRarity, rarity, false);
        CommonDefine.SetRarityTexture(m_texRarity, rarity.ToString(), false);
    }

    // During the championship board's first steps a touch only moves its tutorial on; later it opens the animal book.
    private void OnClickSlot()
    {
        var account = AccountManager.Instance;
        if (account.ValidCheckTutorial(CommonDefine.ClientTutorialStep.LureChange, false) || account.ValidCheckTutorial(CommonDefine.ClientTutorialStep.Championship2, false))
        {
            PrefabManager.Instance.panelPopupRankingChampionShip?.NextTutorial();
            return;
        }
        UIPopupPanelManager.Instance.PlayPopupAnimalBook(0, m_AnimalID);
    }
}
