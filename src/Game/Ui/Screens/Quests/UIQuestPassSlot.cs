/*
 * Builds and repaints one recycled row of the hunting pass list. Build lays out the tier column
 * and the two reward cells once and keeps their widgets in the slot's fields; SetSlotData then
 * ties the row to a table entry, and RefreshSlot paints it from QuestManager's current progress.
 * RefreshSlot can also be called alone after progress changes, since it works from the stored
 * entry and does nothing without one. Hiding the row drops that entry, so a row shown again needs
 * SetSlotData before it can refresh.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Quests;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Quests;

/// <summary>One tier of the pass: its number with the progress towards it, the free reward and the pro reward.</summary>
public sealed class UIQuestPassSlot : MonoBehaviourObject
{
    public const float RowHeight = 92f;
    public const float TierWidth = 110f;

    public Widget? m_Widget;
    public Label? m_labelTier;
    public UIQuestPassRewardInfo? m_FreeReward;
    public UIQuestPassRewardInfo? m_ProReward;
    public ProgressBar? m_pbProgressBar;
    public SceneObject? m_objRewardAble;
    public CRefHuntingPass? m_RefHuntingPass;

    /// <summary>The tier the row shows, 0 without one.</summary>
    public byte TierID => m_RefHuntingPass?.ID ?? 0;

    public Widget? Widget => m_Widget;

    public static UIQuestPassSlot Build(Transform parent, string name, float width)
    {
        Sprite row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, RowHeight));
        row.Colour = Runtime.Rendering.Colour.Clear;
        // The recycling list pools the children that take touches.
        row.BlocksTouches = true;
        var slot = row.SceneObject.AddComponent<UIQuestPassSlot>();
        slot.m_Widget = row;
        // The two reward cells share what the tier column and the two gaps between the three
        // columns leave over: with a width of 850 and a gap of 20, each gets (850 - 110 - 40) / 2
        // = 350.
        float cellWidth = (width - TierWidth - 2 * UiTheme.GapGroups) / 2;
        var cellSize = new Vector2(cellWidth, RowHeight - 2 * UiTheme.SpaceXS);

        Runtime.Ui.Layout.Stack line = UiFactory.Row(row.Transform, "Line", UiTheme.GapGroups);
        Runtime.Ui.Layout.Stack tier = UiFactory.Column(line.Transform, "Tier", UiTheme.GapTight);
        tier.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(TierWidth, RowHeight));
        tier.CrossAlignment = StackAlignment.Centre;
        tier.MainAlignment = StackAlignment.Centre;
        var badge = UiFactory.Add<Sprite>(tier.Transform, "Badge").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(48));
        badge.Colour = UiTheme.SurfaceSunken;
        // Half of the 48 side, which makes the badge a circle; the accent fill below uses the same
        // radius so that it covers the badge without showing corners.
        badge.CornerRadius = 24;
        badge.OutlineWidth = UiTheme.OutlineWidth;
        badge.OutlineColour = UiTheme.Outline;
        badge.Depth = UiTheme.ContentDepth;
        var unlocked = UiFactory.Fill(badge.Transform, "Unlocked", UiTheme.Accent, 24);
        unlocked.Depth = UiTheme.ContentDepth + 1;
        slot.m_objRewardAble = unlocked.SceneObject;
        slot.m_labelTier = UiFactory.Text(badge.Transform, "Number", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        slot.m_labelTier.Depth = UiTheme.ContentDepth + 2;
        slot.m_labelTier.Overflow = TextOverflow.Shrink;
        slot.m_pbProgressBar = UiFactory.Bar(tier.Transform, "Progress", UiTheme.Experience, 10);
        slot.m_pbProgressBar.Size = new Vector2(TierWidth - UiTheme.SpaceM, 10);

        slot.m_FreeReward = UIQuestPassRewardInfo.Build(line.Transform, "Free", cellSize, true);
        slot.m_ProReward = UIQuestPassRewardInfo.Build(line.Transform, "Pro", cellSize, false);
        return slot;
    }

    /// <summary>Shows the tier at this index of the pass table (sorted by id).</summary>
    public void SetSlotData(int realIndex)
    {
        SceneObject.Name = UIUtility.GetSortName(realIndex);
        m_RefHuntingPass = DataManager.Instance.GetHuntingPassRefIndex(realIndex);
        // An index without an entry leaves TierID at 0 and nothing is repainted.
        if (m_RefHuntingPass is null)
            return;
        GameObjectUtility.SafeText(m_labelTier, UIUtility.GetNumberChange(m_RefHuntingPass.TierNo));
        RefreshSlot();
    }

    public void RefreshSlot()
    {
        if (m_RefHuntingPass is not { } row)
            return;
        m_FreeReward?.SetUIData(row, true);
        m_ProReward?.SetUIData(row, false);
        if (m_pbProgressBar is null)
            return;
        var quests = QuestManager.Instance;
        int unlocked = quests.HuntingPassUnlockTierID;
        long next = quests.HuntingPassNextPoint;
        // Tiers up to the unlocked one are full, the next one shows the share of points gathered,
        // and later ones are empty. With tier 4 unlocked and 30 of 120 points, tier 4 gets 1, tier
        // 5 gets 0.25 and tier 6 gets 0. The cast to float keeps the fraction, and a next value of
        // 0 or less gives 0 instead of a division by zero.
        float value = row.ID <= unlocked ? 1f
            : row.ID == unlocked + 1 ? (next <= 0 ? 0f : Math.Clamp(quests.HuntingPassPoint / (float)next, 0f, 1f))
            : 0f;
        m_pbProgressBar.Value = value;
        GameObjectUtility.SafeSetActive(m_objRewardAble, row.ID <= unlocked);
    }

    /// <summary>Hiding the row forgets its tier.</summary>
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (!state)
            m_RefHuntingPass = null;
    }
}
