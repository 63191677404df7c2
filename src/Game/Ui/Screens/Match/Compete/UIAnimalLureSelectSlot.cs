/*
 * Fills a lure card with an animal's data and passes its clicks on. The two SetAnimalInfo
 * overloads that take a callback find the table row, level and card amount, then call the third,
 * which writes the widgets and resets the voted and winning marks, the score and the clicks.
 * Setters such as SetSelect, SetVisibleWinning and SetScore therefore belong after the fill, or it
 * undoes them. While m_ItemID is 0, clicks, the level-up popup and RefreshChallangeInfo do
 * nothing.
 */
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Quests;
using Game.Rankings;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>
/// A lure card of a compete animal: picture on its rarity, name, lure level and cards toward the next level with the
/// level-up button, the marks of a championship animal and an event quest target, and the marks of the vote and the
/// field (voted, locked, target A or B, winning, score).
/// </summary>
public sealed partial class UIAnimalLureSelectSlot : MonoBehaviourObject
{
    public Label? m_labelName;
    public Sprite? m_texAnimal;
    public Sprite? m_texBackRarity;
    public Label? m_labelLevel;
    public Label? m_labelLevelCount;
    public ProgressBar? m_GaugeLevel;
    public SceneObject? m_objGaugeFull;
    public SceneObject? m_objLevelUp;
    public SceneObject? m_objNotUpgrade;
    public GameButton? m_btnUpgrade;
    public Label? m_labelClass;
    public Sprite? m_sprClassBg;
    public SceneObject? m_objSelect;
    public SceneObject? m_objLock;
    public SceneObject? m_objWinning;
    public Stack? m_gridChallangeInfo;
    public SceneObject? m_objChampionshipIcon;
    public SceneObject? m_objEventQuestIcon;
    public SceneObject? m_objSelectA;
    public SceneObject? m_objSelectB;
    public Label? m_labelScore;
    public Button? m_collider;
    public bool m_isLock = true;
    public bool m_isUpgradeAble;
    /// <summary>
    /// The animal's ID, not one of the lure item; 0 means the card has no animal.
    /// </summary>
    public int m_ItemID;
    public Action<int, bool>? m_Callback;
    public string m_AssetID = string.Empty;

    public int ItemID => m_ItemID;
    public bool IsLock => m_isLock;
    public bool IsUpgradeAble => m_isUpgradeAble;

    /// <summary>Whether the card reacts to a click.</summary>
    public bool IsClickable => m_collider?.IsEnabled == true;

    /// <summary>The card of an animal with the player's lure of it (level 0 and no cards without one); no click.</summary>
    public void SetAnimalInfo(int animalID, Action<int, bool>? callback)
    {
        // Cleared before the lookup, so an unknown animal leaves a card that ignores clicks rather
        // than one still bound to the previous animal.
        m_ItemID = 0;
        m_isLock = true;
        m_isUpgradeAble = false;
        var row = DataManager.Instance.GetAnimalRef(animalID);
        if (row is null)
            return;
        var lure = AccountManager.Instance.GetAnimalLureEquipItem(animalID);
        m_Callback = callback;
        SetAnimalInfo(row, lure?.Level ?? 0, lure?.Amount ?? 0);
        GameObjectUtility.SafeSetActive(m_objSelect, false);
        // Has to follow the fill, which switches clicks on.
        SetCollider(false);
    }

    /// <summary>The card of a lure item; the A and B marks hidden.</summary>
    public void SetAnimalInfo(AnimalLureEquipment? info, Action<int, bool>? callback)
    {
        // Same reset as in the other overload: a lure without a table row leaves the card with no
        // ID.
        m_ItemID = 0;
        m_isLock = true;
        m_isUpgradeAble = false;
        if (info?.RefData is null)
            return;
        m_Callback = callback;
        SetAnimalInfo(info.RefData, info.Level, info.Amount);
        SetTargetAorB(0);
    }

    /// <summary>
    /// The fill shared by the overloads above. It sets neither the callback nor the A and B marks,
    /// so a direct caller keeps what the card had; a null row changes nothing.
    /// </summary>
    public void SetAnimalInfo(CRefAnimal? refAnimal, int level, int amount)
    {
        if (refAnimal is null)
            return;
        m_ItemID = refAnimal.AnimalID;
        GameObjectUtility.SafeText(m_labelName, LocalizeUtility.Localize(refAnimal.Name));
        if (m_texAnimal is not null)
        {
            m_AssetID = refAnimal.IconID ?? string.Empty;
            // An asset with no picture of its own falls back to the lure icon.
            m_texAnimal.SpriteName = GameIcons.ForAsset(m_AssetID) ?? GameIcons.Lure;
        }
        GameObjectUtility.SafeText(m_labelLevel, LocalizeUtility.LocalizeFormat("Common_LevelNum", level));
        var data = DataManager.Instance;
        int max = data.GetAnimalLureMaxLevel(refAnimal.LureLevelGroupID);
        // At the top level there is nothing left to collect, so the count and gauge disappear and
        // the button stays hidden.
        if (level >= max)
        {
            m_isUpgradeAble = false;
            GameObjectUtility.SafeSetActive(m_labelLevelCount, false);
            GameObjectUtility.SafeSetActive(m_GaugeLevel, false);
            GameObjectUtility.SafeSetActive(m_objGaugeFull, false);
        }
        else
        {
            // Cards needed for the next level; at level 0 that is the row of level 1, so a locked
            // animal can also be ready to level up. A missing row gives 0.
            int needed = data.GetAnimalLureLevelRef(refAnimal.LureLevelGroupID, level + 1)?.CardAmount ?? 0;
            GameObjectUtility.SafeSetActive(m_labelLevelCount, true);
            GameObjectUtility.SafeText(m_labelLevelCount, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}", amount, needed));
            GameObjectUtility.SafeSetActive(m_GaugeLevel, true);
            // With 3 of 4 cards the gauge stands at 0.75; with 10 of 4 it stops at 1 while the
            // text still reads 10 / 4. The cast avoids integer division, and a need of 0 leaves
            // the gauge empty.
            if (m_GaugeLevel is not null)
                m_GaugeLevel.Value = needed > 0 ? Math.Min(1f, (float)amount / needed) : 0f;
            // The check on needed matters when the level's row is missing: 0 cards against a need
            // of 0 would otherwise count as enough.
            m_isUpgradeAble = needed > 0 && amount >= needed;
            GameObjectUtility.SafeSetActive(m_objGaugeFull, m_isUpgradeAble);
        }
        var rarity = (EAnimalRarity)refAnimal.Rarity;
        CommonDefine.SetAnimalRarity(m_labelClass, rarity, false);
        CommonDefine.SetAnimalRarity(m_sprClassBg, rarity);
        CommonDefine.SetAnimalRarity(m_texBackRarity, rarity);
        m_isLock = level == 0;
        GameObjectUtility.SafeSetActive(m_objLock, m_isLock);
        GameObjectUtility.SafeSetActive(m_objLevelUp, m_isUpgradeAble);
        GameObjectUtility.SafeSetActive(m_btnUpgrade, m_isUpgradeAble);
        GameObjectUtility.SafeSetActive(m_objNotUpgrade, !m_isUpgradeAble);
        GameObjectUtility.SafeSetActive(m_objSelect, false);
        // A fill makes the card clickable again, so a caller that wants it inert calls SetCollider
        // or SetSelect afterwards.
        SetCollider(true);
        SetVisibleWinning(false);
        // Needs m_ItemID from above: with 0 it would return without touching the marks.
        RefreshChallangeInfo(true, true);
        SetScore(0);
    }

    /// <summary>
    /// Sets the voted mark and the clicks independently, so a card can show its vote and still
    /// refuse further clicks.
    /// </summary>
    public void SetSelect(bool isSelect, bool isCollider)
    {
        GameObjectUtility.SafeSetActive(m_objSelect, isSelect);
        SetCollider(isCollider);
    }

    public void SetCollider(bool enable)
    {
        if (m_collider is not null)
            m_collider.IsEnabled = enable;
    }

    /// <summary>A mark for 1, B mark for 2, neither otherwise.</summary>
    public void SetTargetAorB(int target)
    {
        GameObjectUtility.SafeSetActive(m_objSelectA, target == 1);
        GameObjectUtility.SafeSetActive(m_objSelectB, target == 2);
    }

    public void SetVisibleWinning(bool isVisible) => GameObjectUtility.SafeSetActive(m_objWinning, isVisible);

    public void SetScore(int score) => GameObjectUtility.SafeText(m_labelScore, UIUtility.GetNumberChange(score));

    /// <summary>The marks of a running championship's animal and of an event quest target; the block hides without either.</summary>
    public void RefreshChallangeInfo(bool isChampionship, bool isEventQuest)
    {
        if (m_ItemID <= 0)
            return;
        // The arguments can only suppress a mark: true still needs the manager to confirm the
        // animal, false hides the mark without asking.
        bool championship = isChampionship && RankingManager.Instance.IsChampionshipAnimal(m_ItemID);
        bool eventQuest = isEventQuest && QuestManager.Instance.IsEventQuestTarget(m_ItemID);
        GameObjectUtility.SafeSetActive(m_objChampionshipIcon, championship);
        GameObjectUtility.SafeSetActive(m_objEventQuestIcon, eventQuest);
        GameObjectUtility.SafeSetActive(m_gridChallangeInfo, championship || eventQuest);
    }

    /// <summary>
    /// A locked card still reports its click; the callback gets the flag and decides what to do
    /// with it.
    /// </summary>
    public void OnClick()
    {
        if (m_ItemID > 0)
            m_Callback?.Invoke(m_ItemID, m_isLock);
    }

    /// <summary>The level-up button: the lure's level-up popup, whether the card votes or not.</summary>
    public void OnClickUpgrade()
    {
        if (m_ItemID > 0)
            UIPopupPanelManager.Instance.PlayPopupAnimalLureLevelUp(m_ItemID, UIPopupLevel.Bottom, true, false);
    }
}
