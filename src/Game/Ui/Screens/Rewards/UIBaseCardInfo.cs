/*
 * Fills a card from a reference row, a level and the number of cards owned. The animal and bow
 * classes look up the row of the next level, and the base class turns its card count into the
 * text, the gauge and the upgradable result. Icons arrive through a callback, so the base
 * remembers the last ID requested and accepts only an answer with that name. Owners may leave any
 * widget unset, and a null reference row changes nothing on the card.
 */
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Ui.Localization;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rewards;

/// <summary>
/// A card view of a lure or a bow: name, icon, level, the owned cards against those the next level needs, and the
/// rarity. Each piece is optional; the owner's template sets the ones it has.
/// </summary>
public abstract class UIBaseCardInfo : Behaviour
{
    public Label? labelName;
    public TextureWidget? texIcon;
    public TextureWidget? texRarityBackground;
    public Label? labelLevel;
    public Label? labelLevelCount;
    public ProgressBar? GaugeLevel;
    /// <summary>
    /// This label and the sprite below show the rarity.
    /// </summary>
    public Label? labelClass;
    public Sprite? sprClass;

    /// <summary>
    /// The last icon requested. It stops repeated requests and tells a current answer from an
    /// outdated one.
    /// </summary>
    private string m_AssetID = string.Empty;

    public SceneObject ObjSelf => SceneObject;

    public string LevelCountText => labelLevelCount?.Text ?? "";
    public bool IsGaugeShown => GaugeLevel is { } gauge && gauge.SceneObject.ActiveSelf;
    public bool IsLevelCountShown => labelLevelCount is { } count && count.SceneObject.ActiveSelf;

    /// <summary>How often an icon was asked for: the same card twice asks once.</summary>
    public int IconRequests { get; private set; }

    /// <summary>
    /// Does nothing for a missing ID, which leaves the earlier picture in place.
    /// </summary>
    protected void ShowIcon(EItemType type, string? iconID)
    {
        if (texIcon is null || string.IsNullOrEmpty(iconID) || iconID == m_AssetID)
            return;
        // Set before the request, so an answer given during the call already matches.
        m_AssetID = iconID;
        IconRequests++;
        RewardManager.Instance.GetRewardIcon(type, iconID, (_, name, _, asset) =>
        {
            // The card may have moved on to another icon while this one loaded; its late answer
            // must not replace the newer picture.
            if (texIcon is not null && asset is Texture texture && name == m_AssetID)
                texIcon.Texture = texture;
        });
    }

    /// <summary>The progress towards the next level, when there is one needing cards; true when enough are owned.</summary>
    protected bool ShowProgress(int amount, int? needed, bool hideCountWithoutProgress)
    {
        // Null, zero and negative needs all count as no next step and fall through to the hiding
        // below.
        if (needed is > 0 and var need)
        {
            // Shown again explicitly, because an earlier fill without progress may have hidden it.
            GameObjectUtility.SafeSetActive(labelLevelCount, true);
            GameObjectUtility.SafeText(labelLevelCount, Utility.SafeStringFormat("{0} / {1}", amount, need));
            if (GaugeLevel is not null)
            {
                GaugeLevel.SceneObject.SetActive(true);
                // The cast keeps the fraction: 3 of 10 cards gives 0.3. With 12 of 10 the text
                // reads "12 / 10", the gauge stops at 1 and the result is true.
                GaugeLevel.Value = Math.Clamp(amount / (float)need, 0f, 1f);
            }
            return amount >= need;
        }
        if (hideCountWithoutProgress)
            GameObjectUtility.SafeSetActive(labelLevelCount, false);
        else
            GameObjectUtility.SafeText(labelLevelCount, "");
        GameObjectUtility.SafeSetActive(GaugeLevel, false);
        return false;
    }

    /// <summary>
    /// The ID goes together with the picture. If it stayed, ShowIcon would take the same card as
    /// already shown and leave the texture empty.
    /// </summary>
    public void Clear()
    {
        m_AssetID = string.Empty;
        if (texIcon is not null)
            texIcon.Texture = null;
    }
}

/// <summary>An animal lure's card view.</summary>
public class UIBaseAnimalInfo : UIBaseCardInfo
{
    /// <summary>
    /// Returns whether enough cards are owned for the next level; false also at the maximum level
    /// or without a reference row.
    /// </summary>
    public virtual bool SetAnimalInfo(CRefAnimal? refAnimal, int level, int amount)
    {
        if (refAnimal is null)
            return false;
        GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(refAnimal.Name));
        ShowIcon(EItemType.AnimalCard, refAnimal.IconID);
        var data = DataManager.Instance;
        int max = data.GetAnimalLureMaxLevel(refAnimal.LureLevelGroupID);
        // The cost of an upgrade is stored with the level it leads to: a lure at level 4 reads the
        // row of level 5.
        var next = data.GetAnimalLureLevelRef(refAnimal.LureLevelGroupID, level + 1);
        GameObjectUtility.SafeText(labelLevel, level.ToString(UIUtility.CultureInfo));
        // Either a missing next row or the maximum level ends the progress. The count label is
        // then emptied but not hidden.
        bool upgradable = ShowProgress(amount, next is not null && level != max ? next.CardAmount : null, false);
        var rarity = (EAnimalRarity)refAnimal.Rarity;
        CommonDefine.SetAnimalRarity(labelClass, rarity, false);
        CommonDefine.SetAnimalRarity(sprClass, rarity);
        CommonDefine.SetRarityTexture(texRarityBackground, rarity.ToString(), false);
        return upgradable;
    }
}

/// <summary>A bow's card view.</summary>
public class UIBaseBowInfo : UIBaseCardInfo
{
    /// <summary>
    /// As for lures, but a missing next row alone marks the last level.
    /// </summary>
    public virtual bool SetBowInfo(CRefBow? refBow, int level, int amount)
    {
        if (refBow is null)
            return false;
        GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(refBow.Name));
        ShowIcon(EItemType.BowCard, refBow.IconID);
        var next = DataManager.Instance.GetBowLevelGroupRef(refBow.LevelGroupID, level + 1);
        GameObjectUtility.SafeText(labelLevel, level.ToString(UIUtility.CultureInfo));
        // Passing true hides the count label when there is no next step.
        bool upgradable = ShowProgress(amount, next?.CardAmount, true);
        var rarity = (EBowRarity)refBow.Rarity;
        CommonDefine.SetBowRarity(labelClass, rarity, false);
        CommonDefine.SetBowRarity(sprClass, rarity);
        CommonDefine.SetRarityTexture(texRarityBackground, rarity.ToString(), false);
        return upgradable;
    }
}
