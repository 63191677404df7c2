/*
 * Shows a campaign quest as a row and lets the player jump to the place where it is done. Build
 * lays out the widgets; SetData asks QuestManager to describe the quest, copies the texts and the
 * shortcut into the row, and then picks between two layouts. A description without a gauge shows
 * the link and a state text, while one with a gauge goes on to SetClearCount, which works out
 * completion from the counts. The link button hands the stored shortcut back to QuestManager, so
 * those fields must match the quest on display.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Quests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests;

/// <summary>One quest of a campaign: its mode and description, points, progress and the shortcut to where it is done.</summary>
public sealed class UIObjectQuestItem : Behaviour
{
    public const float RowHeight = 92f;

    public GameButton? btnLink;
    /// <summary>
    /// Switched together to mark completion. Build puts the check icon first, and IsComplete relies
    /// on that entry.
    /// </summary>
    public SceneObject[] objComplete = [];
    public SceneObject? objProcessing, objReady;
    public Label? labelTotalPoints, labelMode, labelDesc, labelQuestPoint, labelGauge;
    public ProgressBar? scriptGauge;
    public SceneObject? objInfinity;

    /// <summary>
    /// The four shortcut fields belong together: SetData fills them from one description and
    /// OnClickLink passes them on as a set.
    /// </summary>
    private QuestManager.UIShortcutType m_shortcutType;
    private int m_shortcutItemID;
    private int m_shortcutStageID;
    private byte m_shortcutRarity;
    private CEventQuestInfo? m_EventQuestInfo;
    /// <summary>
    /// Parent of the bar and its counts, so hiding this one object removes the whole gauge column.
    /// </summary>
    private SceneObject? m_objGaugeRoot;

    public QuestManager.UIShortcutType ShortcutType => m_shortcutType;
    public (int ItemID, int StageID, byte Rarity) ShortcutParams => (m_shortcutItemID, m_shortcutStageID, m_shortcutRarity);
    public CEventQuestInfo? Quest => m_EventQuestInfo;
    /// <summary>
    /// Completion is read back from the check icon instead of a field of its own, so it is only as
    /// fresh as the last SetData. An empty objComplete counts as not complete.
    /// </summary>
    public bool IsComplete => objComplete.Length > 0 && objComplete[0].ActiveSelf;

    public static UIObjectQuestItem Build(Transform parent, string name, float width)
    {
        Sprite row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, RowHeight));
        row.Colour = Colour.Clear;
        row.BlocksTouches = true;
        var item = row.SceneObject.AddComponent<UIObjectQuestItem>();
        Sprite card = UiFactory.Fill(row.Transform, "Card", UiTheme.SurfaceRaised, UiTheme.RadiusM).Stretch(0, 4, 0, 4);
        card.Depth = UiTheme.ContentDepth - 1;
        // Has the same insets and depth as the normal card and a mostly transparent colour, so it
        // tints the row when switched on.
        Sprite done = UiFactory.Fill(row.Transform, "CompleteCard", UiTheme.Experience.WithAlpha(0.18f), UiTheme.RadiusM).Stretch(0, 4, 0, 4);
        done.Depth = UiTheme.ContentDepth - 1;

        Runtime.Ui.Layout.Stack line = UiFactory.Row(card.Transform, "Line", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceXS));
        Runtime.Ui.Layout.Stack text = UiFactory.Column(line.Transform, "Text", 2);
        text.CrossAlignment = StackAlignment.Start;
        text.MainAlignment = StackAlignment.Centre;
        line.Fill = text.Widget;
        // The text width is what remains after 420 units are kept for the other columns: a row
        // 1000 wide leaves 580. The description below uses the same figure, so change both
        // together.
        item.labelMode = UiFactory.Text(text.Transform, "Mode", "", UiTheme.CaptionSize, UiTheme.Accent, FontWeight.Bold).Place(UiAnchor.Left, Vector2.Zero, new Vector2(width - 420, 22));
        item.labelMode.Alignment = TextAnchor.Left;
        item.labelDesc = UiFactory.Text(text.Transform, "Desc", "", UiTheme.LabelSize, UiTheme.TextPrimary).Place(UiAnchor.Left, Vector2.Zero, new Vector2(width - 420, 50));
        item.labelDesc.Overflow = TextOverflow.Shrink;
        item.labelDesc.Alignment = TextAnchor.Left;

        Runtime.Ui.Layout.Stack progress = UiFactory.Column(line.Transform, "Progress", 2);
        item.m_objGaugeRoot = progress.Widget.SceneObject;
        item.scriptGauge = UiFactory.Bar(progress.Transform, "Gauge", UiTheme.Experience, 14);
        item.scriptGauge.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(130, 14));
        Runtime.Ui.Layout.Stack counts = UiFactory.Row(progress.Transform, "Counts", UiTheme.GapTight);
        item.labelGauge = UiFactory.Line(counts.Transform, "Count", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        item.objInfinity = UiFactory.Line(counts.Transform, "Infinity", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("EventQuest_NoLimit").SceneObject;

        Runtime.Ui.Layout.Stack points = UiFactory.Column(line.Transform, "Points", 0);
        item.labelQuestPoint = UiFactory.Line(points.Transform, "QuestPoint", "", UiTheme.LabelSize, UiTheme.Coin, FontWeight.Bold);
        item.labelTotalPoints = UiFactory.Line(points.Transform, "TotalPoints", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        item.labelTotalPoints.SceneObject.SetActive(false);

        Runtime.Ui.Layout.Stack state = UiFactory.Column(line.Transform, "State", 0);
        item.objProcessing = UiFactory.Line(state.Transform, "Processing", "", UiTheme.CaptionSize, UiTheme.Accent).Localized("EventQuest_InProgress").SceneObject;
        item.objReady = UiFactory.Line(state.Transform, "Ready", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("EventQuest_NotStarted").SceneObject;
        item.btnLink = UiFactory.Button(state.Transform, "Link", "", ButtonStyle.Secondary, new Vector2(120, 44)).Localized("EventQuest_Go");
        item.btnLink.OnClick = item.OnClickLink;
        var check = UiFactory.Icon(line.Transform, "Complete", GameIcons.Check, 40);
        item.objComplete = [check.SceneObject, done.SceneObject];
        // Starts the row as not complete, so IsComplete is false until SetData decides otherwise.
        foreach (var o in item.objComplete)
            o.SetActive(false);
        return item;
    }

    public void SetData(CEventQuestInfo? data)
    {
        // Clearing first means that an early return below leaves the shortcut at None, not
        // pointing at the previous quest.
        Clear();
        m_EventQuestInfo = data;
        if (data is null)
            return;
        GameObjectUtility.SafeText(labelTotalPoints, UIUtility.GetNumberChange(data.EventQuestPoint));
        // A quest that cannot be described stops here, with the total points written but the mode,
        // description and state left untouched.
        if (QuestManager.Instance.DescribeQuest(data) is not { } row)
            return;
        GameObjectUtility.SafeText(labelQuestPoint, row.QuestPoint);
        GameObjectUtility.SafeText(labelMode, row.Mode);
        // An empty mode hides its label, so the column does not hold a blank line above the
        // description.
        GameObjectUtility.SafeSetActive(labelMode?.SceneObject, row.Mode.Length > 0);
        GameObjectUtility.SafeText(labelDesc, row.Desc);
        m_shortcutType = row.Shortcut;
        m_shortcutItemID = row.ItemID;
        m_shortcutStageID = row.StageID;
        m_shortcutRarity = row.Rarity;
        // Without a gauge there is no count to judge completion by, so the row is shown as not
        // complete, keeps its link and shows one of the two state texts.
        if (!row.HasGauge)
        {
            GameObjectUtility.SafeSetActive(btnLink?.SceneObject, true);
            foreach (var o in objComplete)
                o.SetActive(false);
            GameObjectUtility.SafeSetActive(objProcessing, row.Processing);
            GameObjectUtility.SafeSetActive(objReady, !row.Processing);
            GameObjectUtility.SafeSetActive(m_objGaugeRoot, false);
            return;
        }
        SetClearCount(row.ClearLimit, row.Cleared, row.Processing);
    }

    /// <summary>
    /// Expects a limit of zero or more, where zero means no limit. It sets the gauge, link, check
    /// and state texts together, so they cannot disagree about completion.
    /// </summary>
    private void SetClearCount(int max, int cleared, bool processing)
    {
        GameObjectUtility.SafeSetActive(m_objGaugeRoot, true);
        // The max > 0 test keeps an unlimited quest from counting as complete, since cleared >= 0
        // would otherwise hold at once.
        bool complete = max > 0 && cleared >= max;
        GameObjectUtility.SafeSetActive(objInfinity, max == 0);
        // Handled apart because the ratio below would divide by zero. The bar stays empty and the
        // infinity text stands in for the count.
        if (max == 0)
        {
            GameObjectUtility.SafeText(labelGauge, string.Empty);
            GameObjectUtility.SafeValue(scriptGauge, 0f);
        }
        else
        {
            GameObjectUtility.SafeText(labelGauge, Utility.SafeStringFormat("{0} / {1}", cleared, max));
            // The cast avoids integer division, which would turn 2 / 5 into 0 instead of 0.4. The
            // clamp covers more clears than the limit: 7 of 5 gives 1.4 and is drawn as 1, though
            // the label still reads 7 / 5.
            GameObjectUtility.SafeValue(scriptGauge, Math.Clamp(cleared / (float)max, 0f, 1f));
        }
        GameObjectUtility.SafeSetActive(btnLink?.SceneObject, !complete);
        foreach (var o in objComplete)
            o.SetActive(complete);
        // A complete quest shows neither state text; otherwise exactly one of the two is on,
        // chosen by processing.
        GameObjectUtility.SafeSetActive(objProcessing, !complete && processing);
        GameObjectUtility.SafeSetActive(objReady, !complete && !processing);
    }

    /// <summary>
    /// Passes on whatever SetData stored last, including None when no description was found, and
    /// leaves it to QuestManager to act on the type.
    /// </summary>
    private void OnClickLink() =>
        QuestManager.Instance.ExecuteShortcut(m_shortcutType, m_shortcutItemID, m_shortcutStageID, m_shortcutRarity);

    /// <summary>
    /// Resets the shortcut only. The texts, the gauge and the quest reference keep their values, so
    /// this alone does not blank the row.
    /// </summary>
    public void Clear()
    {
        m_shortcutType = QuestManager.UIShortcutType.None;
        m_shortcutItemID = 0;
        m_shortcutStageID = 0;
        m_shortcutRarity = 0;
    }
}
