/*
 * Previews the pro reward of a pass tier in a strip and reports the tier when pressed. SetSlotData
 * is the way in: it looks the tier up, fills the texts and icon, and shows the strip, or hides it
 * when there is no row. While shown this way, the strip listens for language changes and runs
 * SetSlotData again with its stored tier. Hiding through this class's SetActive clears that tier
 * and ends the listening.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Quests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Localization;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests;

/// <summary>The strip under the rows that previews the next shortcut tier below those in view; pressing it scrolls there.</summary>
public sealed class UIQuestPassShortCutInfo : MonoBehaviourObject
{
    public Label? m_labelTierName;
    public Label? m_labelRewardName;
    public TextureWidget? m_texTierReward;
    /// <summary>
    /// Zero means no tier, and both OnClick and OnLanguage do nothing then.
    /// </summary>
    public byte m_TierID;
    public string m_AssetID = string.Empty;

    /// <summary>Runs with the strip's tier when it is pressed.</summary>
    public Action<byte>? OnPressed;

    public byte TierID => m_TierID;

    public static UIQuestPassShortCutInfo Build(Runtime.Scene.Transform parent, string name, Vector2 size)
    {
        Sprite strip = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Bottom, Vector2.Zero, size);
        strip.Colour = UiTheme.Header.WithAlpha(0.96f);
        strip.CornerRadius = UiTheme.RadiusM;
        strip.OutlineWidth = UiTheme.OutlineWidth;
        strip.OutlineColour = UiTheme.OutlineStrong;
        strip.Depth = UiTheme.ContentDepth + 6;
        strip.BlocksTouches = true;
        var info = strip.SceneObject.AddComponent<UIQuestPassShortCutInfo>();
        var button = strip.SceneObject.AddComponent<Button>();
        button.Look = UiTheme.Look(ButtonStyle.Neutral);
        button.OnClick = info.OnClick;

        Runtime.Ui.Layout.Stack line = UiFactory.Row(strip.Transform, "Line", UiTheme.GapItems, UiTheme.PadCard);
        line.MainAlignment = StackAlignment.Centre;
        info.m_labelTierName = UiFactory.Line(line.Transform, "Tier", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold);
        info.m_labelTierName.Depth = UiTheme.ContentDepth + 7;
        info.m_texTierReward = UiFactory.Add<TextureWidget>(line.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size.Y - 16));
        info.m_texTierReward.PreserveAspect = true;
        info.m_texTierReward.Depth = UiTheme.ContentDepth + 7;
        info.m_labelRewardName = UiFactory.Line(line.Transform, "Reward", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_labelRewardName.Depth = UiTheme.ContentDepth + 7;
        // Hides the scene object directly. There is no subscription to end yet, so the override
        // below is not needed.
        strip.SceneObject.SetActive(false);
        return info;
    }

    /// <summary>Shows a tier's pro reward; a tier without a row (or 0) hides the strip.</summary>
    public void SetSlotData(byte tierID)
    {
        var row = tierID == 0 ? null : DataManager.Instance.GetHuntingPassRef(tierID);
        if (row is null)
        {
            // Goes through the override, which also resets the tier and drops the language
            // handler.
            SetActive(false);
            return;
        }
        m_TierID = tierID;
        // Passing false asks for the pro side. The amount is discarded because the strip has no
        // label for it.
        QuestManager.Instance.GetHuntingPassTierRewardInfo(row, false, out byte type, out int id, out _);
        GameObjectUtility.SafeText(m_labelTierName, LocalizeUtility.LocalizeFormat("QuestPass_TierInfo", row.TierNo));
        string nameKey = string.Empty, icon = string.Empty;
        RewardManager.Instance.GetRewardItemInfo((EItemType)type, id, ref nameKey, ref icon, out _, out _);
        GameObjectUtility.SafeText(m_labelRewardName, LocalizeUtility.Localize(nameKey));
        // An unchanged icon is neither cleared nor requested again, so a language change rewrites
        // the texts without making the picture blink.
        if (m_texTierReward is not null && icon != m_AssetID)
        {
            m_AssetID = icon;
            m_texTierReward.Texture = null;
            RewardManager.Instance.GetRewardIcon((EItemType)type, icon, OnIcon);
        }
        // Subscribes only on the way from hidden to shown, so moving from tier 10 to tier 20 while
        // visible leaves the subscription alone.
        if (!_activeSelf)
        {
            base.SetActive(true);
            // Removing a handler that is not there is harmless in C#, so this pair leaves one
            // subscription even if one was still in place. A second would redraw the strip twice
            // for each language change.
            LocalizationManager.OnLocalizeEvent -= OnLanguage;
            LocalizationManager.OnLocalizeEvent += OnLanguage;
        }
    }

    /// <summary>
    /// Passing true only shows the strip and does not subscribe, so use SetSlotData to show a tier.
    /// Passing false may be repeated without harm.
    /// </summary>
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (state)
            return;
        m_TierID = 0;
        // LocalizationManager's event would otherwise keep a reference to this strip and go on
        // calling it while hidden.
        LocalizationManager.OnLocalizeEvent -= OnLanguage;
    }

    /// <summary>
    /// The texts were translated when they were written, so they have to be built again from the
    /// tier.
    /// </summary>
    private void OnLanguage()
    {
        if (m_TierID != 0)
            SetSlotData(m_TierID);
    }

    private void OnIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // A late answer for an earlier tier's icon fails the name test and is dropped.
        if (m_texTierReward is not null && asset is Texture texture && name == m_AssetID)
            m_texTierReward.Texture = texture;
    }

    private void OnClick()
    {
        // The tier is read at press time, so the handler receives the one shown now. Without a
        // handler the press is ignored.
        if (m_TierID != 0)
            OnPressed?.Invoke(m_TierID);
    }
}
