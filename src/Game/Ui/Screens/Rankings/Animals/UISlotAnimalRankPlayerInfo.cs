/*
 * Extends the common ranking row with two buttons, one opening the bow of the record kill and one
 * opening the kill itself. OnAwake rearranges the base row once, moving its score label onto a
 * button; SetRankPlayerInfo then fills the row each time it is given a record and requests the
 * bow's icon. The icon comes back through a callback, so the row remembers which one it asked for
 * last. The click handlers work from the stored record and do nothing without the details they
 * need.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Animals;

/// <summary>
/// A row of one animal's ranking: the ranking row with the bow of the record kill, whose button opens that bow, and
/// the score as a button that opens the kill itself.
/// </summary>
public sealed class UISlotAnimalRankPlayerInfo : UISlotRankPlayerInfo
{
    public TextureWidget? m_texBow;
    public GameButton? m_btnBow;
    public GameButton? m_btnPoint;

    /// <summary>
    /// The record the click handlers open. It is null after Clear, or when the row was given a
    /// record of another type.
    /// </summary>
    private CAnimalRankingRecordInfo? m_currInfo;
    /// <summary>
    /// The icon requested last. It saves asking again for the same icon and lets OnBowIcon
    /// recognise an answer that is out of date.
    /// </summary>
    private string m_BowAssetID = string.Empty;

    public CAnimalRankingRecordInfo? Record => m_currInfo;
    public string BowAssetID => m_BowAssetID;

    // The base row's run gains the bow before the score, and the score sits on its own button.
    public override void OnAwake()
    {
        // Without the base row's line or its score label there is nothing to rearrange, and the
        // row stays as the base built it, without either button.
        if (Transform.Find("Line") is not { } line || m_labelPoint is null)
            return;
        // The score's place is read before anything is inserted. With the score at 3, the bow
        // button goes to 3 and the score button to 4, and the label then leaves the line for that
        // button.
        int at = m_labelPoint.Transform.SiblingIndex;
        m_btnBow = UiFactory.Button(line, "Bow", "", ButtonStyle.Neutral, new Vector2(64, RankingLook.RowHeight - 14));
        m_btnBow.Transform.SiblingIndex = at;
        m_texBow = UiFactory.Add<TextureWidget>(m_btnBow.Transform, "Icon").Stretch(4, 4, 4, 4);
        m_texBow.PreserveAspect = true;
        m_texBow.Depth = UiTheme.ContentDepth + 1;
        m_btnPoint = UiFactory.Button(line, "Point", "", ButtonStyle.Secondary, new Vector2(140, RankingLook.RowHeight - 14));
        m_btnPoint.Transform.SiblingIndex = at + 1;
        // The button's own caption is hidden because the base row's score label takes its place;
        // the base code goes on writing to that same label.
        m_btnPoint.CaptionLabel.SceneObject.SetActive(false);
        m_labelPoint.Transform.SetParent(m_btnPoint.Transform, keepWorld: false);
        m_labelPoint.Stretch(UiTheme.SpaceXS, 0, UiTheme.SpaceXS, 0);
        m_labelPoint.Overflow = TextOverflow.Shrink;
        m_labelPoint.Colour = UiTheme.CaptionColour(ButtonStyle.Secondary);
        m_labelPoint.Depth = UiTheme.ContentDepth + 1;
        // Animal rows show no trophies; the score is the kill's.
        GameObjectUtility.SafeSetActive(m_labelTrophyCount?.SceneObject, false);
        m_btnBow.OnClick = OnClickBow;
        m_btnPoint.OnClick = OnClickPoint;
    }

    public override void SetRankPlayerInfo(CRankingRecordInfo? info)
    {
        // A null record leaves the row as it was; Clear is the call that drops the stored record.
        if (info is null)
            return;
        SetRankInfo(info.PID, info.RankingProfileInfo, EItemType.None, 0, info.Rank, info.Score, info.Score, false);
        m_currInfo = info as CAnimalRankingRecordInfo;
        // Hidden first, so a reused row whose new record has no known bow does not keep showing
        // the previous one.
        GameObjectUtility.SafeSetActive(m_texBow?.SceneObject, false);
        if (m_texBow is null || m_currInfo?.BowDetailInfo is not { } bow || DataManager.Instance.GetBowRef(bow.BowID) is not { } row)
            return;
        GameObjectUtility.SafeSetActive(m_texBow.SceneObject, true);
        string icon = row.IconID ?? string.Empty;
        // The same icon was already requested for this row, so its texture is either in place or
        // still expected.
        if (icon == m_BowAssetID)
            return;
        // Stored before the request, since OnBowIcon compares against it and the answer might come
        // at once.
        m_BowAssetID = icon;
        RewardManager.Instance.GetRewardIcon(EItemType.BowCard, icon, OnBowIcon);
    }

    private void OnBowIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // A reused row can have asked for another icon in the meantime; an answer under the older
        // name is dropped.
        if (m_texBow is not null && asset is Texture texture && name == m_BowAssetID)
            m_texBow.Texture = texture;
    }

    /// <summary>Forgets the record, so a row reused for another list opens nothing.</summary>
    public void Clear() => m_currInfo = null;

    public void OnClickBow()
    {
        if (m_currInfo?.BowDetailInfo is not { } bow || PrefabManager.Instance.panelPopupRankingAnimalKillInfo is not { } popup)
            return;
        // The popup is played only if it accepts the bow's data.
        if (popup.SetAnimalKillInfo(bow))
            UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }

    public void OnClickPoint()
    {
        // Both the kill and its bow must be present, as the popup takes its 3D view from the bow
        // ID.
        if (m_currInfo is not { AnimalDetailInfo: { } kill, BowDetailInfo: { } bow } record
            || PrefabManager.Instance.panelPopupRankingAnimalKillSrcoreInfo is not { } popup)
            return;
        // Filled before it is played, because the popup closes itself on entry if it has no bow
        // yet.
        popup.SetAnimalInfo(kill, bow.BowID, record.Score);
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }
}
