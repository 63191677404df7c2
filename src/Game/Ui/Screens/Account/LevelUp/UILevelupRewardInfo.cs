/*
 * Shows one reward cell whose icon is loaded through a callback. Build makes the cell with its
 * picture and count, and SetLevelUpInfo fills it, possibly many times as the owner reuses it. The
 * asset name stored by the last fill decides both whether a new icon is needed and whether an
 * arriving one still belongs here.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Account.LevelUp;

/// <summary>One reward of a level: its icon and amount. A late icon for another reward is dropped.</summary>
public sealed class UILevelupRewardInfo : MonoBehaviourObject
{
    public const float Size = 104f;

    public TextureWidget? m_texReward;
    public Label? m_labelCount;
    public string m_AssetID = string.Empty;

    public string CountText => m_labelCount?.Text ?? "";

    public static UILevelupRewardInfo Build(Transform parent, string name)
    {
        var cell = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(Size));
        cell.Colour = UiTheme.SurfaceSunken;
        cell.CornerRadius = UiTheme.RadiusM;
        cell.OutlineWidth = UiTheme.OutlineWidth;
        cell.OutlineColour = UiTheme.Outline;
        cell.Depth = UiTheme.ContentDepth;
        var slot = cell.SceneObject.AddComponent<UILevelupRewardInfo>();
        // The icon is 70 square and starts 6 below the top, ending at 76; the 28 left of the
        // cell's 104 match the count line's height.
        slot.m_texReward = UiFactory.Add<TextureWidget>(cell.Transform, "Icon").Place(UiAnchor.Top, new Vector2(0, 6), new Vector2(Size - 34));
        slot.m_texReward.PreserveAspect = true;
        slot.m_texReward.Depth = UiTheme.ContentDepth + 1;
        slot.m_labelCount = UiFactory.Text(cell.Transform, "Count", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).StretchWidth(1, 28, -4);
        slot.m_labelCount.Overflow = TextOverflow.Shrink;
        slot.m_labelCount.ShadowColour = UiTheme.Shadow;
        slot.m_labelCount.Depth = UiTheme.ContentDepth + 2;
        return slot;
    }

    public void SetLevelUpInfo(int rewardType, int rewardID, int amount)
    {
        // Written before the early return below, because the same icon can come with a different
        // amount.
        GameObjectUtility.SafeText(m_labelCount, Utility.SafeStringFormat("x{0}", UIUtility.GetNumberChange(amount)));
        var type = (EItemType)rewardType;
        string asset = RewardManager.Instance.GetRewardAssetID(type, rewardID);
        // An unchanged icon is kept, which avoids a blank moment and a second request. An empty
        // name does not count as unchanged, so it goes on to clear the picture.
        if (!string.IsNullOrEmpty(asset) && asset == m_AssetID)
            return;
        // Stored before the request so that OnIcon can match an answer given at once.
        m_AssetID = asset;
        if (m_texReward is not null)
            m_texReward.Texture = null;
        RewardManager.Instance.GetRewardIcon(type, asset, OnIcon);
    }

    private void OnIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (m_texReward is not null && asset is Texture texture && name == m_AssetID)
            m_texReward.Texture = texture;
    }
}
