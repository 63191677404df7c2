/*
 * Lets the player step through the countries one at a time and points out where bows need
 * attention. Build wires both arrows to Move, which goes through SetSlotData and then runs
 * OnCountryChanged. SetSlotData holds the index in range, looks up the country row and shows its
 * name and flag. The counts are separate: RefreshCount has to be called by the owner, and it reads
 * the country that SetSlotData last chose.
 */
using System.Numerics;
using Game.Assets;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// The country switcher: arrows either side of the country's flag and name, with the count of bows that are new or
/// can level up here and marks for such bows to the left or right. An arrow tells its owner through a typed callback.
/// </summary>
public sealed class UICountrySlotInfo : MonoBehaviourObject
{
    public GameButton? m_btnLeft;
    public GameButton? m_btnRight;
    public SceneObject? m_objLeftCount;
    public SceneObject? m_objRightCount;
    public TextureWidget? m_texCountry;
    public Label? m_labelCurrCount;
    public Label? m_labelNationName;
    private int m_CurrCountryIndex;
    private CRefCountry? m_CurrCountryRef;

    /// <summary>Run after an arrow changed the country.</summary>
    public Action? OnCountryChanged;

    /// <summary>
    /// Falls back to country 1 while no row is held, which is the case before the first SetSlotData
    /// and after Clear.
    /// </summary>
    public int CurrCountryID => m_CurrCountryRef?.CountryID ?? 1;
    public int CurrCountryIndex => m_CurrCountryIndex;

    public static UICountrySlotInfo Build(Transform parent, float width)
    {
        var band = UiFactory.Add<Sprite>(parent, "Country").Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, 64));
        band.Colour = UiTheme.SurfaceSunken;
        band.CornerRadius = UiTheme.RadiusM;
        band.Depth = UiTheme.ContentDepth;
        var slot = band.SceneObject.AddComponent<UICountrySlotInfo>();
        var row = UiFactory.Row(band.Transform, "Line", UiTheme.GapItems, new Insets(UiTheme.SpaceXS));
        slot.m_btnLeft = UiFactory.RoundButton(row.Transform, "Left", GameIcons.Back, 52);
        // Only the badge's dot is kept, because the side marks are shown or hidden and carry no
        // number.
        slot.m_objLeftCount = UiFactory.Badge(slot.m_btnLeft.Transform, "Count", 16).Dot.SceneObject;
        var middle = UiFactory.Row(row.Transform, "Middle", UiTheme.GapItems);
        middle.MainAlignment = StackAlignment.Centre;
        row.Fill = middle.Widget;
        slot.m_texCountry = UiFactory.Add<TextureWidget>(middle.Transform, "Flag").Place(UiAnchor.Left, Vector2.Zero, new Vector2(48, 32));
        slot.m_texCountry.PreserveAspect = true;
        slot.m_texCountry.Depth = UiTheme.ContentDepth + 1;
        slot.m_labelNationName = UiFactory.Line(middle.Transform, "Name", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        var count = UiFactory.Pill(middle.Transform, "Count", UiTheme.Danger, new Insets(UiTheme.SpaceS, 0));
        slot.m_labelCurrCount = UiFactory.Line(count.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
        // The right arrow uses the same icon as the left one, turned by half a circle below.
        slot.m_btnRight = UiFactory.RoundButton(row.Transform, "Right", GameIcons.Back, 52);
        if (slot.m_btnRight.Icon is { } arrow)
            arrow.Rotation = 180f;
        slot.m_objRightCount = UiFactory.Badge(slot.m_btnRight.Transform, "Count", 16).Dot.SceneObject;
        slot.m_btnLeft.OnClick = () => slot.Move(-1);
        slot.m_btnRight.OnClick = () => slot.Move(1);
        return slot;
    }

    public void SetCountrySlot(int index) => SetSlotData(index);

    public void SetSlotData(int index)
    {
        // Math.Clamp throws when its upper bound is below its lower one, so the count is held to
        // at least 1. With a configured count of 0 the index becomes 0 and both arrows are hidden.
        int count = Math.Max(1, CommonDefine.MaxCountryCount);
        m_CurrCountryIndex = Math.Clamp(index, 0, count - 1);
        // An arrow is hidden where there is nothing further on its side. With three countries,
        // index 0 shows only the right arrow, 1 shows both and 2 only the left.
        GameObjectUtility.SafeSetActive(m_btnLeft, m_CurrCountryIndex > 0);
        GameObjectUtility.SafeSetActive(m_btnRight, m_CurrCountryIndex < count - 1);
        m_CurrCountryRef = DataManager.Instance.GetCountryIndex(m_CurrCountryIndex);
        // ShowName reads m_CurrCountryRef at the moment it runs, so the row has to be stored
        // before the callback is registered.
        LocalizeUtility.ObserveLocalizeEvent(this, true, ShowName);
        if (m_texCountry is not null && m_CurrCountryRef is not null)
            m_texCountry.Texture = ResourceManager.GetFlag(m_CurrCountryRef.CountryAssetID?.ToLowerInvariant());
    }

    private void ShowName() => GameObjectUtility.SafeText(m_labelNationName, LocalizeUtility.Localize(m_CurrCountryRef?.CountryName));

    /// <summary>
    /// Applies the same index again, which looks the row up anew and clamps again in case the
    /// number of countries has changed.
    /// </summary>
    public void RefreshSlot() => SetSlotData(m_CurrCountryIndex);

    /// <summary>The counts of bows that are new or can level up: here, and whether any are to either side.</summary>
    public void RefreshCount()
    {
        var account = AccountManager.Instance;
        // The two flags choose the side: both false counts this country, the first counts those to
        // the left and the second those to the right.
        int here = account.GetBowUpgradeAbleAndNewItemCount(CurrCountryID, false, false);
        GameObjectUtility.SafeText(m_labelCurrCount, UIUtility.GetNumberChange(here));
        // The label's parent is the coloured pill, so the whole pill goes when the count is 0, not
        // just its number.
        GameObjectUtility.SafeSetActive(m_labelCurrCount?.Transform.Parent?.SceneObject, here > 0);
        GameObjectUtility.SafeSetActive(m_objLeftCount, account.GetBowUpgradeAbleAndNewItemCount(CurrCountryID, true, false) > 0);
        GameObjectUtility.SafeSetActive(m_objRightCount, account.GetBowUpgradeAbleAndNewItemCount(CurrCountryID, false, true) > 0);
    }

    /// <summary>
    /// Ends the localization callback and forgets the country. The widgets keep what they last
    /// showed until the next SetSlotData.
    /// </summary>
    public void Clear()
    {
        m_CurrCountryIndex = 0;
        m_CurrCountryRef = null;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
    }

    /// <summary>
    /// The callback comes last, so its handlers already read the new CurrCountryID and
    /// CurrCountryIndex.
    /// </summary>
    private void Move(int by)
    {
        SetSlotData(m_CurrCountryIndex + by);
        OnCountryChanged?.Invoke();
    }
}
