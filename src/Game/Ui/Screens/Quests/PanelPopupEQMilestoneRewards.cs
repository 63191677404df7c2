/*
 * Lays out a campaign's reward tiers as pins along a bar and shows the rewards of the selected
 * tier. Build makes the widgets; a caller hands over the campaign with SetData before the popup
 * opens, because OnIn reads it and OnOut drops it. OnIn fills the pins, selects one through
 * OnClickTier, the same path a player's click takes, and last has UpdateGauge derive the fill from
 * the positions of the active pins. m_activatedItem holds the selection, so clicking the selected
 * pin again does nothing.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Quests;
using Game.Ui.Localization;
using Game.Ui.Screens.Rankings;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests;

/// <summary>
/// A campaign's milestone tiers as pins along a gauge, the gauge standing at the points gathered, and the rewards
/// of the selected tier, covered once claimed.
/// </summary>
public sealed class PanelPopupEQMilestoneRewards : UIPopupPanel
{
    /// <summary>
    /// Tiers beyond the sixth get no pin, since OnIn stops at the length of scriptRewardStep.
    /// </summary>
    private const int PinCount = 6;
    private const int RewardViewCount = 4;
    private const float GaugeWidth = 640f;

    private List<CRefEventQuestPointReward>? m_listQuestRewards;
    private QuestManager.EventQuestData? m_questData;
    private UIObjectEventQuestRewardItem? m_activatedItem;

    /// <summary>
    /// Build replaces these defaults with -320 and 320, half of GaugeWidth to either side. The pins
    /// and UpdateGauge must share one range, or the fill would end beside the pin it should reach.
    /// </summary>
    public float GaugeMin { get; private set; } = -248f;
    public float GaugeMax { get; private set; } = 248f;

    public GameButton? btnClose { get; private set; }
    public Label? labelPoints { get; private set; }
    public ProgressBar? gaugeRewards { get; private set; }
    public UIObjectEventQuestRewardItem[] scriptRewardStep { get; private set; } = [];
    public SceneObject? objCover { get; private set; }
    public Label? labelRewardTitle { get; private set; }
    public Stack? gridRewards { get; private set; }
    public UIRankingRewardInfoSlot[] scriptRewards { get; private set; } = [];
    public UIObjectEventQuestRewardItem? ActivatedItem => m_activatedItem;

    public static PanelPopupEQMilestoneRewards Build()
    {
        var screen = UiFactory.Popup<PanelPopupEQMilestoneRewards>();
        var window = UiFactory.Window(screen.Transform, new Vector2(GaugeWidth + 160, 560), "");
        window.Title.Localized("EQMilestone_Title");
        var body = window.Body.Transform;
        Stack points = UiFactory.Pill(body, "Points", UiTheme.SurfaceSunken);
        points.Widget.Place(UiAnchor.Top, Vector2.Zero, Vector2.Zero);
        UiFactory.Icon(points.Transform, "Icon", GameIcons.Trophy, 26);
        screen.labelPoints = UiFactory.Line(points.Transform, "Value", "", UiTheme.HeadingSize, UiTheme.Coin, FontWeight.Bold);

        var track = UiFactory.Add<Widget>(body, "Track").Place(UiAnchor.Top, new Vector2(0, 150), new Vector2(GaugeWidth, 40));
        screen.gaugeRewards = UiFactory.Bar(track.Transform, "Gauge", UiTheme.Accent, 16);
        screen.gaugeRewards.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(GaugeWidth, 16));
        screen.GaugeMin = -GaugeWidth / 2;
        screen.GaugeMax = GaugeWidth / 2;
        // A pin stands at the end of each sixth: 640 / 6 is about 106.7, so the first is at -213.3
        // and the last at 320. The left end stays free as the starting point while no tier is
        // unlocked.
        float step = GaugeWidth / PinCount;
        screen.scriptRewardStep = Enumerable.Range(0, PinCount)
            .Select(i => UIObjectEventQuestRewardItem.Build(track.Transform, "Pin" + i, screen.GaugeMin + step * (i + 1)))
            .ToArray();

        // The negative offset lifts the reward box clear of the Close button, which is anchored to
        // the same bottom edge.
        var rewards = UiFactory.Add<Sprite>(body, "Rewards").Place(UiAnchor.Bottom, new Vector2(0, -(UiTheme.ButtonHeight + UiTheme.SpaceM)),
            new Vector2(GaugeWidth, 150));
        rewards.Colour = UiTheme.SurfaceSunken;
        rewards.CornerRadius = UiTheme.RadiusM;
        rewards.Depth = UiTheme.ContentDepth - 1;
        Stack column = UiFactory.Column(rewards.Transform, "Column", UiTheme.GapItems, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        screen.labelRewardTitle = UiFactory.Line(column.Transform, "Title", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        screen.gridRewards = UiFactory.Row(column.Transform, "Grid", UiTheme.GapItems);
        screen.gridRewards.FitContent = true;
        screen.scriptRewards = Enumerable.Range(0, RewardViewCount).Select(i => UIRankingRewardInfoSlot.Build(screen.gridRewards.Transform, "Reward" + i)).ToArray();
        Stack cover = UiFactory.Pill(rewards.Transform, "Cover", UiTheme.Backdrop);
        cover.Widget.Place(UiAnchor.Centre, new Vector2(0, 18), Vector2.Zero);
        cover.Widget.Depth = UiTheme.ContentDepth + 4;
        UiFactory.Icon(cover.Transform, "Icon", GameIcons.Check, 26);
        UiFactory.Line(cover.Transform, "Text", "", UiTheme.BodySize, UiTheme.Experience, FontWeight.Bold).Localized("EQMilestone_Claimed");
        screen.objCover = cover.Widget.SceneObject;
        screen.objCover.SetActive(false);

        screen.btnClose = UiFactory.Button(body, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.btnClose.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.btnClose.OnClick = () => screen.Out(false);
        return screen;
    }

    public void SetData(QuestManager.EventQuestData data)
    {
        m_questData = data;
        // OnClickTier ignores the pin that is already selected, so a selection kept from the
        // previous campaign could stop the new title and rewards from being drawn.
        m_activatedItem = null;
        m_listQuestRewards = DataManager.Instance.GetEventQuestPointRewardList(data.CampaignID);
    }

    protected override void OnIn(bool isFirstCall)
    {
        var campaign = m_questData?.campaignInfo;
        byte unlocked = campaign?.UnlockTierID ?? 0;
        DataManager.Instance.GetNextTierReward(m_questData?.CampaignID ?? 0, unlocked, out int total, out var next);
        // EventQuestPoint is the progress within the current tier, which is why UpdateGauge
        // divides it by a single tier's requirement. Adding it to the total from the lookup gives
        // the points of the whole campaign.
        total += campaign?.EventQuestPoint ?? 0;
        GameObjectUtility.SafeText(labelPoints, LocalizeUtility.LocalizeFormat("EventQuest_QuestPoints", total));

        UIObjectEventQuestRewardItem? selection = null;
        int filled = 0;
        int sum = 0;
        var rows = m_listQuestRewards ?? [];
        for (int i = 0; i < rows.Count && i < scriptRewardStep.Length; i++)
        {
            var row = rows[i];
            // Requirements are stored per tier, so the running sum gives the overall points for a
            // pin: rows of 100, 150 and 200 yield 100, 250 and 450.
            sum += row.EventQuestPointRequired;
            var pin = scriptRewardStep[i];
            pin.SetData(OnClickTier, row.TierID, sum, i % 2 == 0, unlocked >= row.TierID);
            // The match is by reference, so it relies on GetNextTierReward and
            // GetEventQuestPointRewardList handing out the same row objects.
            if (ReferenceEquals(row, next))
                selection = pin;
            filled = i + 1;
        }
        // Without a match, because there is no next tier or it has no pin, the last filled pin is
        // selected.
        if (selection is null && filled > 0)
            selection = scriptRewardStep[filled - 1];
        for (int i = filled; i < scriptRewardStep.Length; i++)
            scriptRewardStep[i].Clear();
        if (selection is not null)
            OnClickTier(selection);
        else
            UpdateTierRewards(0);
        // This must follow the filling and clearing above, for the gauge reads the pins' active
        // state, tier and position.
        UpdateGauge(next);
    }

    private void OnClickTier(UIObjectEventQuestRewardItem item)
    {
        if (ReferenceEquals(item, m_activatedItem))
            return;
        m_activatedItem = item;
        // The other active pins are updated too, so that the former selection is released as the
        // new one is marked.
        foreach (var pin in scriptRewardStep)
            if (pin.SceneObject.ActiveSelf)
                pin.UpdateState(ReferenceEquals(pin, item));
        GameObjectUtility.SafeText(labelRewardTitle, LocalizeUtility.LocalizeFormat("EventQuest_QuestPoints", item.RequiredPoint));
        UpdateTierRewards(item.TierID);
    }

    private void UpdateTierRewards(byte tier)
    {
        var rows = DataManager.Instance.GetEventQuestPointRewardGroup(m_questData?.CampaignID ?? 0, tier);
        for (int i = 0; i < scriptRewards.Length; i++)
        {
            // A tier with two rewards fills slots 0 and 1 and hides the other two; a missing group
            // hides all four, and rewards past the fourth are not shown.
            bool shown = rows is not null && i < rows.Count;
            scriptRewards[i].SceneObject.SetActive(shown);
            if (shown)
                scriptRewards[i].SetSlotData((EItemType)rows![i].RewardType, rows[i].RewardKey, rows[i].RewardAmount);
        }
        // A tier counts as claimed when dicReceived has its key. Comparing with true turns a
        // missing campaign into "not claimed".
        if (rows is not null)
            GameObjectUtility.SafeSetActive(objCover, m_questData?.dicReceived.ContainsKey(tier) == true);
    }

    /// <summary>
    /// Interpolates between the pin of the unlocked tier and the next one. With tier 1 at -213.3,
    /// tier 2 at -106.7 and 50 of 100 points, the position is -160 and the value (-160 + 320) / 640
    /// = 0.25.
    /// </summary>
    private void UpdateGauge(CRefEventQuestPointReward? next)
    {
        if (gaugeRewards is null)
            return;
        var shown = scriptRewardStep.Where(p => p.SceneObject.ActiveSelf).ToList();
        if (shown.Count == 0)
        {
            gaugeRewards.Value = 0;
            return;
        }
        float position;
        if (next is not null)
        {
            byte unlocked = m_questData?.campaignInfo?.UnlockTierID ?? 0;
            // With no tier unlocked the start stays at the left end. If the next tier has no
            // active pin, the fraction stays 0 and the gauge rests at the start.
            float start = GaugeMin, target = GaugeMin, fraction = 0;
            foreach (var pin in shown)
            {
                if (pin.TierID == unlocked)
                    start = pin.LocalPosX;
                // The sum is an int, so an unlocked tier of 255 gives 256, which matches no pin,
                // instead of wrapping to 0.
                if (pin.TierID == unlocked + 1)
                {
                    target = pin.LocalPosX;
                    var row = m_listQuestRewards?.FirstOrDefault(r => r.TierID == pin.TierID);
                    fraction = row is { EventQuestPointRequired: > 0 } ? (m_questData?.campaignInfo?.EventQuestPoint ?? 0) / (float)row.EventQuestPointRequired : 0;
                }
            }
            position = start + (target - start) * Math.Clamp(fraction, 0f, 1f);
        }
        else
        {
            // Every tier reached: the gauge stops at the last shown pin, for hidden pins play no part in it.
            position = shown[^1].LocalPosX;
        }
        gaugeRewards.Value = Math.Clamp((position - GaugeMin) / (GaugeMax - GaugeMin), 0f, 1f);
    }

    public override void OnBackButton() => Out(false);

    protected override void OnOut(bool isCloseAll)
    {
        foreach (var view in scriptRewards)
            view.SetSlotData(EItemType.None, 0, 0);
        m_questData = null;
        m_activatedItem = null;
    }
}
