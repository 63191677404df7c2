/*
 * Draws one perk in a pooled list row and passes its clicks on to the licence screen. Build makes
 * the widgets once, and SetData then fills them anew whenever the list gives the row another perk
 * or Refresh repeats the current one. The perk's record decides the button and the look of the
 * entries, while its kind decides the icons, the tooltips and whether there are one or two
 * entries. Icons arrive through a callback, so the row remembers which asset each entry last asked
 * for. Button clicks go to a static callback shared by the rows, reward clicks to the handler
 * given with the data.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Equipment;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Equipment.Licence;

/// <summary>
/// One row of the licence screen's perk list: the perk's name, its reward entries (the main value, and the chance
/// of the weight perks) and the button of its state: unlock with tokens, re-roll, or the fully-upgraded mark.
/// </summary>
public sealed class UISlotLicence : MonoBehaviourObject
{
    /// <summary>
    /// The step from one row to the next in the list. The card itself is SpaceS shorter, which
    /// leaves the gap between rows.
    /// </summary>
    public const float Height = 100f;
    private const float EntryWidth = 150f;
    private const float ButtonWidth = 230f;

    public const string LICENCEICON_COIN = "IconCoin";
    public const string LICENCEICON_DUEL_COIN = "IconLicenseWinCoin";
    public const string LICENCEICON_PROBABILITY = "IconLicenseDice";
    public const string LICENCEICON_WEIGHT = "IconLicenseWeight";
    public const string LICENCEMSG_COIN = "LicenseTooltipCoin";
    public const string LICENCEMSG_DUEL_COIN = "LicenseTooltipCompeteCoin";
    public const string LICENCEMSG_WEIGHT = "LicenseTooltipWeight";
    public const string LICENCEMSG_WEIGHT_BOOSTER = "LicenseTooltipWeightBooster";
    public const string LICENCEMSG_PERCENTAGE = "LicenseTooltipPercentage";

    /// <summary>One reward entry: its icon and value, lowered while the perk is locked.</summary>
    public sealed class RewardData
    {
        // The toolkit's y grows downwards: a locked entry sits 20 units lower.
        public const float LOCK_POSITION = -20f;

        /// <summary>
        /// The part that moves down while the perk is locked. It sits inside a fixed holder, so
        /// moving it does not disturb the row's layout.
        /// </summary>
        public Widget? objRoot;
        public Sprite? texReward;
        public Label? labelRewardValue;
        /// <summary>
        /// A localisation key, translated at the click, so the tooltip follows the language in use
        /// at that moment.
        /// </summary>
        public string tooltipMessage = string.Empty;
    }

    /// <summary>
    /// Carries the icon to place the tooltip by, the translated text, and whether the tooltip
    /// belongs below the icon.
    /// </summary>
    public delegate void RewardClick(Widget icon, string message, bool isTop);

    // One handler for every slot: the licence screen's, set when it opens.
    private static Action<PanelPopupLicense.LicenceData, PanelPopupLicense.BtnEventType>? s_callback;

    public Label? labelTitle;
    public GameButton? btnUpgrade;
    public GameButton? btnUnlock;
    public Label? labelUnlockTokenCount;
    public SceneObject? objFullUpgrade;
    public bool isTopSlot;
    /// <summary>
    /// Entry 0 is the main reward and entry 1 the chance, which is shown for two-value perks.
    /// </summary>
    public RewardData[] rewardsData = Array.Empty<RewardData>();
    /// <summary>
    /// The same object the panel keeps in its list, so a record the panel rebinds is seen here at
    /// the next Refresh.
    /// </summary>
    public PanelPopupLicense.LicenceData? m_data;
    /// <summary>
    /// The asset last requested for entry 0, as m_AssetIcon2 is for entry 1. SetIcon compares an
    /// arriving picture with it to tell whether the picture is still wanted.
    /// </summary>
    public string m_AssetIcon1 = string.Empty;
    public string m_AssetIcon2 = string.Empty;
    private RewardClick? m_onRewardClick;

    /// <summary>
    /// True between SetData with a perk and Clear; the panel passes over slots that are not valid
    /// when it refreshes rows.
    /// </summary>
    public bool IsValid => m_data is not null;

    public int PerkID => m_data?.PerkID ?? 0;

    /// <summary>
    /// Makes the row with its two entries and the three button states, all hidden until SetData
    /// chooses one.
    /// </summary>
    public static UISlotLicence Build(Transform content, string name, float width)
    {
        var card = UiFactory.Add<Sprite>(content, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, Height - UiTheme.SpaceS));
        card.Colour = UiTheme.SurfaceRaised;
        card.CornerRadius = UiTheme.RadiusM;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        var slot = card.SceneObject.AddComponent<UISlotLicence>();

        var row = UiFactory.Row(card.Transform, "Line", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, 0));
        row.Widget.Stretch();
        slot.labelTitle = EquipPieces.Left(row.Transform, "Title", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        slot.labelTitle.Overflow = TextOverflow.Shrink;
        row.Fill = slot.labelTitle;
        slot.rewardsData = new[] { slot.BuildEntry(row.Transform, 0), slot.BuildEntry(row.Transform, 1) };

        // The three states share this one holder of fixed size, so the row keeps its layout when
        // one replaces another.
        var buttons = UiFactory.Add<Widget>(row.Transform, "Buttons").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(ButtonWidth, UiTheme.ButtonHeight));
        var size = new Vector2(ButtonWidth, UiTheme.ButtonHeight);
        slot.btnUnlock = UiFactory.Button(buttons.Transform, "Unlock", "", ButtonStyle.Primary, size);
        // The button's own caption is switched off because the price row inside it shows the
        // caption, the token icon and the count together.
        slot.btnUnlock.CaptionLabel.SceneObject.SetActive(false);
        var price = UiFactory.Row(slot.btnUnlock.Transform, "Price", UiTheme.GapItems);
        price.MainAlignment = StackAlignment.Centre;
        UiFactory.Line(price.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.CaptionColour(ButtonStyle.Primary), FontWeight.Bold).Localized("License_Unlock");
        UiFactory.Icon(price.Transform, "Token", GameIcons.Licence, 30);
        slot.labelUnlockTokenCount = UiFactory.Line(price.Transform, "Count", "", UiTheme.HeadingSize, UiTheme.CaptionColour(ButtonStyle.Primary), FontWeight.Bold);
        slot.btnUnlock.OnClick = () => slot.OnClickButton(PanelPopupLicense.BtnEventType.Unlock);

        slot.btnUpgrade = UiFactory.Button(buttons.Transform, "Upgrade", "", ButtonStyle.Neutral, size, GameIcons.Reroll).Localized("License_Reroll");
        slot.btnUpgrade.OnClick = () => slot.OnClickButton(PanelPopupLicense.BtnEventType.Upgrade);

        var full = UiFactory.Pill(buttons.Transform, "FullUpgrade", UiTheme.Header, UiTheme.PadPill, UiTheme.GapItems);
        full.Widget.Place(UiAnchor.Centre, Vector2.Zero, size);
        full.MainAlignment = StackAlignment.Centre;
        UiFactory.Icon(full.Transform, "Check", GameIcons.Check, 28).Colour = UiTheme.Experience;
        UiFactory.Line(full.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.Experience, FontWeight.Bold).Localized("License_FullUpgrade");
        slot.objFullUpgrade = full.SceneObject;
        slot.ShowButtons(false, false, false);
        return slot;
    }

    /// <summary>
    /// Builds one entry as a fixed holder in the row with a movable root inside. The click handler
    /// captures the entry itself, so it reads the tooltip key that SetData stored last.
    /// </summary>
    private RewardData BuildEntry(Transform row, int index)
    {
        var place = UiFactory.Add<Widget>(row, "Entry" + index).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(EntryWidth, Height - 2 * UiTheme.SpaceS));
        var root = UiFactory.Add<Widget>(place.Transform, "Root").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(EntryWidth, 48));
        var line = UiFactory.Row(root.Transform, "Line", UiTheme.GapItems);
        line.Widget.Stretch();
        line.MainAlignment = StackAlignment.Centre;
        var icon = UiFactory.Icon(line.Transform, "Icon", GameIcons.Licence, 44);
        icon.BlocksTouches = true;
        var value = UiFactory.Line(line.Transform, "Value", "", UiTheme.HeadingSize, UiTheme.Coin, FontWeight.Bold);
        var entry = new RewardData { objRoot = root, texReward = icon, labelRewardValue = value };
        GameObjectUtility.SafeSetClickEvent(icon.SceneObject, () => OnClickReward(entry));
        return entry;
    }

    internal static void SetUpgradeCallback(Action<PanelPopupLicense.LicenceData, PanelPopupLicense.BtnEventType>? callback) => s_callback = callback;

    /// <summary>
    /// Fills the row from the perk's table row and record. Pooled rows are reused, so whatever
    /// depends on the perk must be set in both directions, shown and hidden, or the previous perk's
    /// look would remain.
    /// </summary>
    public void SetData(PanelPopupLicense.LicenceData? data, RewardClick? onRewardClick)
    {
        m_data = data;
        m_onRewardClick = onRewardClick;
        if (data?.infoPerk is not { } row)
            return;
        GameObjectUtility.SafeText(labelTitle, data.GetName());
        bool unlocked = data.dataGained is not null;
        bool full = unlocked && data.IsFullUpgraded();
        // One of the three states is shown: no record gives the unlock button, a record below its
        // maximum the re-roll button, and a record with its values at the maximum the full mark.
        ShowButtons(!unlocked, unlocked && !full, full);
        if (!unlocked)
            GameObjectUtility.SafeText(labelUnlockTokenCount, UIUtility.GetNumberChange(row.TokenAmount));

        var kind = data.Kind;
        if (!LicencePerkRules.IsKnown(kind))
            return;
        // Kinds with one value show a plain amount in entry 0; the others show two percentages.
        bool two = !LicencePerkRules.IsOneValue(kind);
        string icon0 = kind switch
        {
            ELicensePerkType.HuntingCoinIncrease => LICENCEICON_COIN,
            ELicensePerkType.CompeteCoinIncrease => LICENCEICON_DUEL_COIN,
            ELicensePerkType.RarityAnimalWeightIncrease or ELicensePerkType.SpecifiedAnimalWeightIncrease => LICENCEICON_WEIGHT,
            _ => DataManager.Instance.GetConsumItemRef(EConsumableItemEffectType.WeightIncrease)?.AssetID ?? string.Empty,
        };
        // Chosen by the same kinds as the icon above, so a new perk kind needs a case in both
        // switches or it falls to the booster's icon and text.
        rewardsData[0].tooltipMessage = kind switch
        {
            ELicensePerkType.HuntingCoinIncrease => LICENCEMSG_COIN,
            ELicensePerkType.CompeteCoinIncrease => LICENCEMSG_DUEL_COIN,
            ELicensePerkType.RarityAnimalWeightIncrease or ELicensePerkType.SpecifiedAnimalWeightIncrease => LICENCEMSG_WEIGHT,
            _ => LICENCEMSG_WEIGHT_BOOSTER,
        };
        SetIcon(0, icon0);
        // Hides the chance entry of a reused row when the new perk has a single value.
        GameObjectUtility.SafeSetActive(rewardsData[1].objRoot, two);
        if (two)
        {
            rewardsData[1].tooltipMessage = LICENCEMSG_PERCENTAGE;
            SetIcon(1, LICENCEICON_PROBABILITY);
        }
        else
            m_AssetIcon2 = string.Empty;

        for (int i = 0; i < (two ? 2 : 1); i++)
        {
            var entry = rewardsData[i];
            // A locked perk shows its icons without values, since the player has no rolled values
            // to show yet.
            GameObjectUtility.SafeSetActive(entry.labelRewardValue, unlocked);
            // LOCK_POSITION is -20 and is negated here, so a locked entry sits at y = 20, which is
            // lower, and an unlocked one at 0. X is kept as it was.
            if (entry.objRoot is { } root)
                root.Position = new Vector2(root.Position.X, unlocked ? 0 : -RewardData.LOCK_POSITION);
        }
        if (data.dataGained is not { } record)
            return;
        if (!two)
        {
            GameObjectUtility.SafeText(rewardsData[0].labelRewardValue, "+" + UIUtility.GetNumberChange(record.Value1));
            return;
        }
        // The record's order is the reverse of the row's: Value1 is the chance and goes to entry
        // 1, Value2 is the main value and goes to entry 0. Both are in hundredths of a percent, so
        // 1250 shows as +12.5%.
        GameObjectUtility.SafeText(rewardsData[1].labelRewardValue, "+" + PanelPopupLicense.LicenceData.Percent(record.Value1) + "%");
        GameObjectUtility.SafeText(rewardsData[0].labelRewardValue, "+" + PanelPopupLicense.LicenceData.Percent(record.Value2 ?? 0) + "%");
    }

    /// <summary>
    /// Runs SetData again with the stored perk and handler, which picks up a changed record or
    /// language. After Clear there is no perk, and the widgets stay as they are.
    /// </summary>
    public void Refresh() => SetData(m_data, m_onRewardClick);

    /// <summary>
    /// Forgets the perk, so clicks do nothing, and the asset names, so a picture still on its way
    /// no longer matches and is dropped.
    /// </summary>
    public void Clear()
    {
        m_data = null;
        m_AssetIcon1 = string.Empty;
        m_AssetIcon2 = string.Empty;
    }

    private void ShowButtons(bool unlock, bool upgrade, bool full)
    {
        GameObjectUtility.SafeSetActive(btnUnlock, unlock);
        GameObjectUtility.SafeSetActive(btnUpgrade, upgrade);
        GameObjectUtility.SafeSetActive(objFullUpgrade, full);
    }

    // A late icon for what the entry showed before is dropped; kinds 4 and 6 without a booster row show no icon.
    private void SetIcon(int index, string asset)
    {
        // The wanted asset is stored before anything else, so an answer to an earlier request
        // fails the comparison below even when the new entry has no icon.
        var entry = rewardsData[index];
        if (index == 0)
            m_AssetIcon1 = asset;
        else
            m_AssetIcon2 = asset;
        if (entry.texReward is not { } icon)
            return;
        if (asset.Length == 0)
        {
            // An empty picture, not the plain rectangle a sprite without one draws.
            icon.SpriteName = null;
            icon.Frame = null;
            icon.Alpha = 0f;
            return;
        }
        // The name is compared when the picture arrives, not when it is requested. If the row has
        // moved from the coin icon to the weight icon by then, the late coin picture is ignored.
        RewardManager.Instance.GetRewardIcon(EItemType.LicenseToken, asset, (_, name, _, picture) =>
        {
            if (name == (index == 0 ? m_AssetIcon1 : m_AssetIcon2) && picture is Texture)
            {
                // Alpha is set back to 1 because an entry without an icon may have left the sprite
                // transparent.
                icon.SpriteName = null;
                UIUtility.SetPicture(icon, picture);
                icon.Alpha = 1f;
            }
        });
    }

    /// <summary>
    /// Hands the row's perk to the shared callback, which the licence screen sets to
    /// ShowUpgradePopup. A cleared row has no perk and sends nothing.
    /// </summary>
    private void OnClickButton(PanelPopupLicense.BtnEventType type)
    {
        if (m_data is not null)
            s_callback?.Invoke(m_data, type);
    }

    /// <summary>
    /// Passes the icon widget itself, because the panel places the tooltip by the icon's centre.
    /// </summary>
    private void OnClickReward(RewardData entry)
    {
        if (m_data is not null && entry.texReward is not null)
            m_onRewardClick?.Invoke(entry.texReward, LocalizeUtility.Localize(entry.tooltipMessage), isTopSlot);
    }
}
