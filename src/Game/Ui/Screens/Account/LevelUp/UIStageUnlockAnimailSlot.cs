/*
 * Pairs a lure card with a round button that opens the level-up popup for that lure. The card
 * holds the lure, and this slot keeps no copy: AnimalID, the button's visibility and both
 * refreshes read through the card. SetAnimalInfo must therefore run before the others have
 * anything to act on.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Ui.Screens.Account.LevelUp;

/// <summary>A lure card of a newly unlocked hunting ground, with a shortcut to level the lure up when it can.</summary>
public sealed class UIStageUnlockAnimailSlot : MonoBehaviourObject
{
    public UIAnimalInfo? m_card;
    public GameButton? m_btnUpgrade;

    /// <summary>
    /// Zero stands for no card or no lure, and RefreshSlot and OnClickUpgrade then do nothing.
    /// </summary>
    public int AnimalID => m_card?.Lure?.ItemID ?? 0;

    public bool IsUpgradeShown => GameObjectUtility.IsSafeActvie(m_btnUpgrade?.SceneObject);

    public static UIStageUnlockAnimailSlot Build(Transform parent, string name)
    {
        var holder = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(230, 132));
        var slot = holder.SceneObject.AddComponent<UIStageUnlockAnimailSlot>();
        slot.m_card = UIAnimalInfo.Build(holder.Transform, UiAnchor.Centre, Vector2.Zero);
        slot.m_btnUpgrade = UiFactory.RoundButton(holder.Transform, "Upgrade", GameIcons.Upgrade, UIAnimalInfo.UpgradeButtonSize, ButtonStyle.Primary);
        slot.m_btnUpgrade.Background.Place(UiAnchor.Right, new Vector2(-UIAnimalInfo.UpgradeButtonSize / 2, 0), new Vector2(UIAnimalInfo.UpgradeButtonSize));
        slot.m_btnUpgrade.OnClick = slot.OnClickUpgrade;
        // Hidden until SetAnimalInfo learns from the card whether the lure can be upgraded.
        slot.m_btnUpgrade.SceneObject.SetActive(false);
        return slot;
    }

    public void SetAnimalInfo(AnimalLureEquipment? lure, bool isUpgradeVisible)
    {
        // The card is filled first because the next line asks it about the lure just given; the
        // other way round, the button would follow the previous lure.
        m_card?.SetAnimalInfo(lure, isUpgradeVisible);
        GameObjectUtility.SafeSetActive(m_btnUpgrade?.SceneObject, m_card?.IsUpgradeAble ?? false);
    }

    /// <summary>Fills the card again from the player's lure of its animal (after a lure level-up).</summary>
    public void RefreshSlot()
    {
        // Looks the lure up again by its ID, so the card and the button both reflect the account's
        // present state.
        if (AnimalID > 0)
            SetAnimalInfo(AccountManager.Instance.GetAnimalLureEquipItem(AnimalID), true);
    }

    public void RefreshVisibleUpgrade() => m_card?.RefreshVisibleUpgrade();

    private void OnClickUpgrade()
    {
        if (AnimalID > 0)
            UIPopupPanelManager.Instance.PlayPopupAnimalLureLevelUp(AnimalID, UIPopupLevel.Middle, false, false);
    }
}
