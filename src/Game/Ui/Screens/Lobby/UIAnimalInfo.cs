using System.Collections;
using System.Numerics;
using Game.Assets;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Equipment;
using Game.Quests;
using Game.Rankings;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Lobby;

/// <summary>
/// The card of one animal lure: the animal, its rarity, its lure level and cards towards the next level, an upgrade
/// mark that pulses while the level-up is affordable, and the equipped mark.
/// </summary>
public sealed partial class UIAnimalInfo : MonoBehaviourObject
{
    private Sprite? m_card;
    private Sprite? m_iconFrame;
    private Sprite? m_icon;
    private TextureWidget? m_texBackRarity;
    private Label? m_labelClass;
    private Sprite? m_sprClassBg;
    private SceneObject? m_objEquipped;
    private Label? m_name;
    private Label? m_level;
    private Label? m_cards;
    private ProgressBar? m_cardBar;
    private SceneObject? m_objGaugeFull;
    private SceneObject? m_objUpgrade;
    private UpgradeMarkPulse? m_aniUpgrade;
    private SceneObject? m_objChallenge;
    private SceneObject? m_objChampionship;
    private SceneObject? m_objEventQuest;
    private bool m_isUpgradeAble;
    private bool m_isUpgradeVisible;

    public string m_AssetID = string.Empty;

    public AnimalLureEquipment? Lure { get; private set; }

    /// <summary>Whether the lure has the cards for its next level.</summary>
    public bool IsUpgradeAble => m_isUpgradeAble;

    public bool IsUpgradeMarkShown => GameObjectUtility.IsSafeActvie(m_objUpgrade);

    /// <summary>The "enough cards" mark on the bar (kept while the bar hides at the last level).</summary>
    public bool IsGaugeFullShown => GameObjectUtility.IsSafeActvie(m_objGaugeFull);

    /// <summary>The rarity's card picture when it is shown.</summary>
    public Texture? RarityPicture => m_texBackRarity is { } back && back.SceneObject.ActiveSelf ? back.Texture : null;

    public bool IsCardCountShown => GameObjectUtility.IsSafeActvie(m_cards?.SceneObject);

    public string NameText => m_name?.Text ?? "";

    public string LevelText => m_level?.Text ?? "";

    /// <summary>The name, the card count and its bar, for layout checks.</summary>
    public (Label? Name, Label? Cards, ProgressBar? Bar) Parts => (m_name, m_cards, m_cardBar);

    /// <summary>The hub's upgrade button sits inside the card's right edge; the texts keep clear of it.</summary>
    public const float UpgradeButtonSize = 44;
    public const float UpgradeButtonInset = UiTheme.SpaceXS;
    private const float UpgradeButtonReach = UpgradeButtonSize + UpgradeButtonInset + UiTheme.SpaceXS;

    public static UIAnimalInfo Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var card = UiFactory.Card(parent, "AnimalLure", anchor, position, new Vector2(248, 132));
        var info = card.SceneObject.AddComponent<UIAnimalInfo>();
        info.m_card = card;
        // The rarity's own card picture lies under everything else when the art has one.
        info.m_texBackRarity = UiFactory.Add<TextureWidget>(card.Transform, "RarityBack").Stretch();
        info.m_texBackRarity.Depth = UiTheme.WindowDepth + 1;
        info.m_texBackRarity.SceneObject.SetActive(false);
        // The picture on the left, then a column: caption, name, level, and the bar with its count beside it. A long
        // name (German ones are) shrinks to fit instead of being cut.
        // The right padding keeps the texts clear of the hub's upgrade button, which sits on the card's right edge.
        var row = UiFactory.Row(card.Transform, "Row", UiTheme.GapItems, new Insets(UiTheme.SpaceS, UiTheme.SpaceS, UpgradeButtonReach, UiTheme.SpaceS));
        var frame = UiFactory.Add<Sprite>(row.Widget.Transform, "IconFrame").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(84));
        frame.Colour = UiTheme.SurfaceSunken;
        frame.CornerRadius = 42;
        frame.Depth = UiTheme.ContentDepth;
        frame.OutlineWidth = 3;
        info.m_iconFrame = frame;
        info.m_icon = UiFactory.Icon(frame.Transform, "Icon", GameIcons.Deer, 70);
        var column = UiFactory.Column(row.Widget.Transform, "Text", UiTheme.GapTight);
        row.Fill = column.Widget;
        column.MainAlignment = StackAlignment.Centre;
        info.m_sprClassBg = UiFactory.Add<Sprite>(column.Widget.Transform, "Class").Place(UiAnchor.Left, Vector2.Zero, new Vector2(ClassWidth, 20));
        info.m_sprClassBg.CornerRadius = 10;
        // Neutral until the lure's rarity tints it.
        info.m_sprClassBg.Colour = UiTheme.SurfaceSunken;
        info.m_sprClassBg.Depth = UiTheme.ContentDepth;
        info.m_labelClass = UiFactory.Text(info.m_sprClassBg.Transform, "Name", "", UiTheme.CaptionSize - 4, UiTheme.TextPrimary, FontWeight.Bold).Stretch(6, 0, 6, 0);
        info.m_labelClass.Overflow = TextOverflow.Shrink;
        info.m_labelClass.MinFontSize = UiTheme.CaptionSize - 8;
        info.m_name = UiFactory.Line(column.Widget.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_name.Alignment = TextAnchor.Left;
        info.m_name.Overflow = TextOverflow.Shrink;
        info.m_name.MinFontSize = UiTheme.CaptionSize - 5;
        info.m_level = UiFactory.Line(column.Widget.Transform, "Level", "", UiTheme.CaptionSize, UiTheme.Accent, FontWeight.Bold);
        info.m_level.Alignment = TextAnchor.Left;
        var cards = UiFactory.Row(column.Widget.Transform, "Cards", UiTheme.GapTight);
        cards.Widget.StretchWidth(0, 18);
        info.m_cardBar = UiFactory.Bar(cards.Widget.Transform, "Bar", UiTheme.Experience, 14).StretchWidth(0.5f, 14);
        cards.Fill = info.m_cardBar;
        info.m_cards = UiFactory.Line(cards.Widget.Transform, "CardCount", "", UiTheme.CaptionSize - 4, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_cards.Overflow = TextOverflow.ResizeFreely;
        // Enough cards: the bow card's check on the bar's full end.
        info.m_objGaugeFull = EquipPieces.Mark(info.m_cardBar.Transform, "Full", GameIcons.Check, UiTheme.Coin, UiAnchor.Right, new Vector2(-1, 0), 16);
        // Inside the frame's edge, pulse and all: past it, the badge would lie on the name beside the frame.
        var upgrade = UiFactory.Icon(frame.Transform, "Upgrade", GameIcons.Upgrade, 30).Place(UiAnchor.BottomRight, Vector2.Zero, new Vector2(30));
        upgrade.Depth = UiTheme.ContentDepth + 3;
        info.m_objUpgrade = upgrade.SceneObject;
        info.m_aniUpgrade = upgrade.SceneObject.AddComponent<UpgradeMarkPulse>();
        info.m_objUpgrade.SetActive(false);
        var challenge = UiFactory.Add<Widget>(card.Transform, "Challenge").Place(UiAnchor.BottomLeft, new Vector2(8, -6), new Vector2(84, 26));
        info.m_objChallenge = challenge.SceneObject;
        info.m_objChampionship = UiFactory.Icon(challenge.Transform, "Championship", GameIcons.Trophy, 24).Place(UiAnchor.Left, Vector2.Zero, new Vector2(24)).SceneObject;
        info.m_objEventQuest = UiFactory.Icon(challenge.Transform, "EventQuest", "quest", 24).Place(UiAnchor.Left, new Vector2(28, 0), new Vector2(24)).SceneObject;
        info.m_objChallenge.SetActive(false);
        // The equipped mark sits on the picture's corner, clear of the new badge and the lock on the card's own corner.
        info.m_objEquipped = EquipPieces.Mark(frame.Transform, "Equipped", GameIcons.Check, UiTheme.Accent, UiAnchor.TopLeft, new Vector2(-4, -4), 26);
        return info;
    }

    /// <summary>Fills the card from the lure and its row; nothing without a lure or its row.</summary>
    public void SetAnimalInfo(AnimalLureEquipment? info, bool isUpgradeVisible)
    {
        if (info?.RefData is not { } row)
            return;
        SetAnimalInfo(row, info.Level, info.Amount, info.IsAttach, isUpgradeVisible);
        Lure = info;
    }

    /// <summary>Fills the card from the animal's row at a level and card count (an animal not owned shows level 0).</summary>
    public void SetAnimalInfo(VARN.ReferenceTable.CRefAnimal? row, int level, int amount, bool isAttach, bool isUpgradeVisible)
    {
        if (row is null)
            return;
        Lure = new AnimalLureEquipment();
        Lure.Init(row);
        AnimalID = row.AnimalID;
        m_isUpgradeVisible = isUpgradeVisible;
        m_AssetID = row.IconID ?? string.Empty;
        if (m_icon is not null && GameIcons.ForAsset(m_AssetID) is { } icon)
            m_icon.SpriteName = icon;
        GameObjectUtility.SafeText(m_name, LocalizeUtility.Localize(row.Name));
        GameObjectUtility.SafeText(m_level, LocalizeUtility.LocalizeFormat("Common_LevelNum", UIUtility.GetNumberChange(level)));
        var data = DataManager.Instance;
        var next = data.GetAnimalLureLevelRef(row.LureLevelGroupID, level + 1);
        int needed = next?.CardAmount ?? 0;
        bool shown = next is not null && needed > 0 && level < data.GetAnimalLureMaxLevel(row.LureLevelGroupID);
        m_isUpgradeAble = shown && amount >= needed;
        // Without a card count to reach (the last level, or a level that asks none) the count and its bar hide; the
        // full mark is left as it was.
        GameObjectUtility.SafeSetActive(m_cards?.SceneObject, shown);
        GameObjectUtility.SafeSetActive(m_cardBar?.SceneObject, shown);
        if (shown)
        {
            GameObjectUtility.SafeText(m_cards, $"{UIUtility.GetNumberChange(amount)} / {UIUtility.GetNumberChange(needed)}");
            GameObjectUtility.SafeValue(m_cardBar, LureLevelUpRule.CardRatio(amount, needed));
            GameObjectUtility.SafeSetActive(m_objGaugeFull, m_isUpgradeAble);
        }
        RefreshVisibleUpgrade();
        // A card that can level up pulses its mark only while the player can also pay for it.
        SetUpgradePulse(m_isUpgradeAble && next is not null && AccountManager.Instance.CostCheck((ECostType)next.CostType, next.CostAmount));
        SetRarity((EAnimalRarity)row.Rarity);
        SetEquipped(isAttach);
        RefreshChallangeInfo(true, true);
    }

    private const float ClassWidth = 96;

    /// <summary>Whether the upgrade mark beats (the level-up is ready and affordable).</summary>
    public bool IsUpgradePulsing => m_aniUpgrade?.IsPlaying ?? false;

    private void SetUpgradePulse(bool play) => m_aniUpgrade?.Play(play);

    private void SetRarity(EAnimalRarity rarity)
    {
        CommonDefine.SetAnimalRarity(m_labelClass, rarity, false);
        CommonDefine.SetAnimalRarity(m_sprClassBg, rarity);
        RarityColour = CommonDefine.GetItemRariyColor((int)rarity, true);
        // The card and the icon's ring take the rarity's colour, so the grade reads without the picture too.
        if (m_card is not null)
            m_card.OutlineColour = RarityColour;
        if (m_iconFrame is not null)
            m_iconFrame.OutlineColour = RarityColour;
        if (m_texBackRarity is not null)
        {
            // Kept by path, so refilling a card does not load the picture again.
            m_texBackRarity.Texture = ResourceManager.GetEquipCardBackImage("TextureCard" + rarity);
            m_texBackRarity.SceneObject.SetActive(m_texBackRarity.Texture is not null);
        }
    }

    public Colour RarityColour { get; private set; }

    public string ClassText => m_labelClass?.Text ?? "";

    public bool IsEquippedShown => GameObjectUtility.IsSafeActvie(m_objEquipped);

    public void SetEquipped(bool isEquipped) => GameObjectUtility.SafeSetActive(m_objEquipped, isEquipped);

    public int AnimalID { get; private set; }

    /// <summary>The card gauge of a level-up just taken: full at the cards before, then refilling towards the next need.</summary>
    public IEnumerator UpgradeDirection(float time, float delayTime, int amount, int amountMax, int nextAmount, int nextAmountMax)
    {
        GameObjectUtility.SafeSetActive(m_cards?.SceneObject, true);
        GameObjectUtility.SafeSetActive(m_cardBar?.SceneObject, true);
        return UIUtility.AmountUpgradeDirectCoroutine(m_cardBar, m_cards, amount, amountMax, nextAmount, nextAmountMax, time, delayTime, null, m_objGaugeFull);
    }

    /// <summary>The gauge and count at a step's end, when the reveal is skipped or has no clip.</summary>
    public void ShowAmount(int amount, int target)
    {
        GameObjectUtility.SafeSetActive(m_cards?.SceneObject, true);
        GameObjectUtility.SafeSetActive(m_cardBar?.SceneObject, true);
        GameObjectUtility.SafeText(m_cards, $"{UIUtility.GetNumberChange(amount)} / {UIUtility.GetNumberChange(target)}");
        GameObjectUtility.SafeValue(m_cardBar, LureLevelUpRule.CardRatio(amount, target));
        GameObjectUtility.SafeSetActive(m_objGaugeFull, target > 0 && amount >= target);
    }

    /// <summary>The level label alone, for a level-up whose reveal has reached the new level.</summary>
    public void ShowLevel(int level) =>
        GameObjectUtility.SafeText(m_level, LocalizeUtility.LocalizeFormat("Common_LevelNum", UIUtility.GetNumberChange(level)));

    public float GaugeValue => m_cardBar?.Value ?? 0;

    public string CardsText => m_cards?.Text ?? "";

    /// <summary>Shows the upgrade mark exactly when the lure can level up (and the card shows marks).</summary>
    public void RefreshVisibleUpgrade() => SetVisibleUpgrade(m_isUpgradeVisible && m_isUpgradeAble);

    public void SetVisibleUpgrade(bool isVisible) => GameObjectUtility.SafeSetActive(m_objUpgrade, isVisible);

    /// <summary>Which animals the running championship and the running event quests target.</summary>
    public static Func<int, bool> IsChampionshipAnimal { get; set; } = static id => RankingManager.Instance.IsChampionshipAnimal(id);

    public static Func<int, bool> IsEventQuestTarget { get; set; } = static id => QuestManager.Instance.IsEventQuestTarget(id);

    /// <summary>The marks of a running championship's animal and of an event quest target; the block hides without either.</summary>
    public void RefreshChallangeInfo(bool isChampionship, bool isEventQuest)
    {
        if (Lure is null)
            return;
        bool championship = isChampionship && IsChampionshipAnimal(Lure.ItemID);
        bool eventQuest = isEventQuest && IsEventQuestTarget(Lure.ItemID);
        GameObjectUtility.SafeSetActive(m_objChampionship, championship);
        GameObjectUtility.SafeSetActive(m_objEventQuest, eventQuest);
        GameObjectUtility.SafeSetActive(m_objChallenge, championship || eventQuest);
    }
}
