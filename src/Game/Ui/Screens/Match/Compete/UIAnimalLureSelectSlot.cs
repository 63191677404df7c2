using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>
/// A lure card of a compete animal: picture on its rarity, name, lure level and cards toward the next level, and the
/// marks of the vote and the field (voted, locked, target A or B, winning, score).
/// </summary>
public sealed class UIAnimalLureSelectSlot : MonoBehaviourObject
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
    public Label? m_labelClass;
    public Sprite? m_sprClassBg;
    public SceneObject? m_objSelect;
    public SceneObject? m_objLock;
    public SceneObject? m_objWinning;
    public SceneObject? m_objSelectA;
    public SceneObject? m_objSelectB;
    public Label? m_labelScore;
    public Button? m_collider;
    public bool m_isLock = true;
    public bool m_isUpgradeAble;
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
        SetCollider(false);
    }

    /// <summary>The card of a lure item; the A and B marks hidden.</summary>
    public void SetAnimalInfo(AnimalLureEquipment? info, Action<int, bool>? callback)
    {
        m_ItemID = 0;
        m_isLock = true;
        m_isUpgradeAble = false;
        if (info?.RefData is null)
            return;
        m_Callback = callback;
        SetAnimalInfo(info.RefData, info.Level, info.Amount);
        SetTargetAorB(0);
    }

    public void SetAnimalInfo(CRefAnimal? refAnimal, int level, int amount)
    {
        if (refAnimal is null)
            return;
        m_ItemID = refAnimal.AnimalID;
        GameObjectUtility.SafeText(m_labelName, LocalizeUtility.Localize(refAnimal.Name));
        if (m_texAnimal is not null)
        {
            m_AssetID = refAnimal.IconID ?? string.Empty;
            m_texAnimal.SpriteName = GameIcons.ForAsset(m_AssetID) ?? GameIcons.Lure;
        }
        GameObjectUtility.SafeText(m_labelLevel, LocalizeUtility.LocalizeFormat("Common_LevelNum", level));
        var data = DataManager.Instance;
        int max = data.GetAnimalLureMaxLevel(refAnimal.LureLevelGroupID);
        if (level >= max)
        {
            m_isUpgradeAble = false;
            GameObjectUtility.SafeSetActive(m_labelLevelCount, false);
            GameObjectUtility.SafeSetActive(m_GaugeLevel, false);
            GameObjectUtility.SafeSetActive(m_objGaugeFull, false);
        }
        else
        {
            int needed = data.GetAnimalLureLevelRef(refAnimal.LureLevelGroupID, level + 1)?.CardAmount ?? 0;
            GameObjectUtility.SafeSetActive(m_labelLevelCount, true);
            GameObjectUtility.SafeText(m_labelLevelCount, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}", amount, needed));
            GameObjectUtility.SafeSetActive(m_GaugeLevel, true);
            if (m_GaugeLevel is not null)
                m_GaugeLevel.Value = needed > 0 ? Math.Min(1f, (float)amount / needed) : 0f;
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
        GameObjectUtility.SafeSetActive(m_objNotUpgrade, !m_isUpgradeAble);
        GameObjectUtility.SafeSetActive(m_objSelect, false);
        SetCollider(true);
        SetVisibleWinning(false);
        SetScore(0);
    }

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

    public void OnClick()
    {
        if (m_ItemID > 0)
            m_Callback?.Invoke(m_ItemID, m_isLock);
    }

    public static UIAnimalLureSelectSlot Build(Transform parent, string name, Vector2 size, bool withScore)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        card.Colour = UiTheme.SurfaceRaised;
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        card.Depth = UiTheme.ContentDepth;
        var slot = card.SceneObject.AddComponent<UIAnimalLureSelectSlot>();
        var button = card.SceneObject.AddComponent<Button>();
        button.Look = UiTheme.Look(ButtonStyle.Neutral);
        button.OnClick = slot.OnClick;
        slot.m_collider = button;

        var back = UiFactory.Add<Sprite>(card.Transform, "Rarity").StretchWidth(0, size.Y * 0.5f, 0, 0, 0);
        back.CornerRadius = UiTheme.RadiusM;
        back.Alpha = 0.45f;
        back.Depth = UiTheme.ContentDepth;
        back.IgnoreLayout = true;
        slot.m_texBackRarity = back;

        var column = UiFactory.Flow(card, StackAxis.Vertical, UiTheme.GapTight, UiTheme.PadCard);
        column.CrossAlignment = StackAlignment.Centre;
        slot.m_texAnimal = UiFactory.Icon(card.Transform, "Animal", GameIcons.Lure, size.Y * 0.36f);
        slot.m_labelName = UiFactory.Line(card.Transform, "Name", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        var classPill = UiFactory.Pill(card.Transform, "Class", UiTheme.Header, UiTheme.PadPill);
        slot.m_sprClassBg = classPill.SceneObject.GetComponent<Sprite>();
        slot.m_labelClass = UiFactory.Line(classPill.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
        var levelRow = UiFactory.Add<Widget>(card.Transform, "LevelRow").Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        UiFactory.Flow(levelRow, StackAxis.Horizontal, UiTheme.GapItems).FitContent = true;
        slot.m_labelLevel = UiFactory.Line(levelRow.Transform, "Level", "", UiTheme.LabelSize, UiTheme.Experience, FontWeight.Bold);
        slot.m_labelLevelCount = UiFactory.Line(levelRow.Transform, "Cards", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        slot.m_objLevelUp = UiFactory.Icon(levelRow.Transform, "LevelUp", GameIcons.Upgrade, 22).SceneObject;
        slot.m_objNotUpgrade = UiFactory.Add<Widget>(levelRow.Transform, "NoLevelUp").Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero).SceneObject;
        slot.m_GaugeLevel = UiFactory.Bar(card.Transform, "Gauge", UiTheme.Experience, 10);
        slot.m_GaugeLevel.Size = new Vector2(size.X - 2 * UiTheme.SpaceL, 10);
        slot.m_objGaugeFull = UiFactory.Add<Widget>(slot.m_GaugeLevel.Transform, "Full").Stretch().SceneObject;
        if (withScore)
            slot.m_labelScore = UiFactory.Line(card.Transform, "Score", "0", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);

        slot.m_objLock = Overlay(card.Transform, "Lock", GameIcons.Lock, UiAnchor.Centre, new Vector2(0, -size.Y * 0.18f), 64, new Colour(0, 0, 0, 0.55f));
        slot.m_objSelect = Overlay(card.Transform, "Voted", GameIcons.Check, UiAnchor.TopLeft, new Vector2(8, 8), 44, UiTheme.Experience);
        slot.m_objWinning = Overlay(card.Transform, "Winning", "crown", UiAnchor.TopLeft, new Vector2(8, 8), 44, UiTheme.Coin);
        slot.m_objSelectA = Letter(card.Transform, "TargetA", "A", UiTheme.Accent);
        slot.m_objSelectB = Letter(card.Transform, "TargetB", "B", UiTheme.Cash);
        foreach (var mark in new[] { slot.m_objLock, slot.m_objSelect, slot.m_objWinning, slot.m_objSelectA, slot.m_objSelectB })
            mark.SetActive(false);
        return slot;
    }

    private static SceneObject Overlay(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float size, Colour colour)
    {
        var disc = UiFactory.Add<Sprite>(parent, name).Place(anchor, position, new Vector2(size));
        disc.Colour = colour;
        disc.CornerRadius = size / 2;
        disc.Depth = UiTheme.ContentDepth + 4;
        disc.IgnoreLayout = true;
        UiFactory.Icon(disc.Transform, "Icon", icon, size * 0.62f).Depth = UiTheme.ContentDepth + 5;
        return disc.SceneObject;
    }

    private static SceneObject Letter(Transform parent, string name, string letter, Colour colour)
    {
        var badge = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.TopRight, new Vector2(-8, 8), new Vector2(52));
        badge.Colour = colour;
        badge.CornerRadius = 26;
        badge.OutlineWidth = 3;
        badge.OutlineColour = UiTheme.TextPrimary;
        badge.Depth = UiTheme.ContentDepth + 4;
        badge.IgnoreLayout = true;
        UiFactory.Text(badge.Transform, "Letter", letter, UiTheme.TitleSize, UiTheme.TextOnPrimary, FontWeight.Bold).Depth = UiTheme.ContentDepth + 5;
        return badge.SceneObject;
    }
}
