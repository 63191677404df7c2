using Game.Core.Utilities;
using Game.Economy;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Trophy;

/// <summary>
/// One reward of a ladder range: as any ranking reward, but coins and cash show on a picture of their own, asked for
/// every time and taking whatever answer comes, while the other kinds' picture keeps its guard against late answers.
/// </summary>
public sealed class UITrophyLeagueRewardInfoSlot : UIRankingRewardInfoSlot
{
    public TextureWidget? m_texCurrencyReward;

    /// <summary>The picture of every kind but coins and cash.</summary>
    public TextureWidget? m_texChestReward => m_texReward;

    public static new UITrophyLeagueRewardInfoSlot Build(Transform parent, string name)
    {
        var slot = Build<UITrophyLeagueRewardInfoSlot>(parent, name);
        slot.m_texCurrencyReward = Icon(slot.Transform, "CurrencyIcon");
        slot.m_texCurrencyReward.SceneObject.SetActive(false);
        return slot;
    }

    protected override void HideIcons()
    {
        base.HideIcons();
        GameObjectUtility.SafeSetActive(m_texCurrencyReward, false);
    }

    protected override void ShowIcon(EItemType rewardType, string asset)
    {
        if (rewardType is not (EItemType.Coin or EItemType.Cash))
        {
            GameObjectUtility.SafeSetActive(m_texCurrencyReward, false);
            base.ShowIcon(rewardType, asset);
            return;
        }

        GameObjectUtility.SafeSetActive(m_texReward, false);
        GameObjectUtility.SafeSetActive(m_texCurrencyReward, true);
        RewardManager.Instance.GetRewardIcon(rewardType, asset, (_, _, _, icon) =>
        {
            if (m_texCurrencyReward is not null && icon is Texture texture)
                m_texCurrencyReward.Texture = texture;
        });
    }
}
