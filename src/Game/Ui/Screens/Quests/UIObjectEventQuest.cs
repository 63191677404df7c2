/*
 * Shows one campaign as a tappable row. Build creates the widgets once; SetData binds a campaign
 * and a click callback, requests the icon, starts the countdown and ends with Refresh, which can
 * also be called alone when rank or points change. The icon callback, the countdown and the click
 * all read the campaign state kept in the fields, so they follow the row when it is bound to
 * another campaign.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Quests;
using Game.Rankings;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests;

/// <summary>One campaign of the campaign list: icon, name, description, the player's rank, time left and the new badge.</summary>
public sealed class UIObjectEventQuest : Behaviour
{
    public const float RowHeight = 120f;

    public TextureWidget? texIcon;
    public Label? labelName, labelDesc, labelRank, labelTime;
    public SceneObject? objRank, objBadge;

    /// <summary>
    /// Id of the icon last requested, which OnIcon compares with the name delivered.
    /// </summary>
    private string m_assetID = string.Empty;
    private QuestManager.EventQuestData? m_questData;
    private Action<QuestManager.EventQuestData>? m_callback;
    /// <summary>
    /// Read and cleared by the countdown through the two delegates that SetData passes to it.
    /// </summary>
    private bool m_isFirstTimeUpdate = true;
    private Routine? m_timer;

    public QuestManager.EventQuestData? Campaign => m_questData;

    public static UIObjectEventQuest Build(Transform parent, string name, float width)
    {
        Sprite row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, RowHeight));
        row.Colour = Colour.Clear;
        row.BlocksTouches = true;
        var item = row.SceneObject.AddComponent<UIObjectEventQuest>();
        Sprite card = UiFactory.Fill(row.Transform, "Card", UiTheme.SurfaceRaised, UiTheme.RadiusM).Stretch(0, 5, 0, 5);
        card.Depth = UiTheme.ContentDepth - 1;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        // The button sits on the transparent row and not on the card, so the margin around the
        // card also reacts to a tap.
        row.SceneObject.AddComponent<Button>().OnClick = item.OnClick;

        Runtime.Ui.Layout.Stack line = UiFactory.Row(card.Transform, "Line", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        item.texIcon = UiFactory.Add<TextureWidget>(line.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(150, 90));
        item.texIcon.PreserveAspect = true;
        item.texIcon.Depth = UiTheme.ContentDepth;
        Runtime.Ui.Layout.Stack text = UiFactory.Column(line.Transform, "Text", 2);
        text.CrossAlignment = StackAlignment.Start;
        text.MainAlignment = StackAlignment.Centre;
        // Names the text column as the part of the line that fills the space left by the icon and
        // the rank pill.
        line.Fill = text.Widget;
        item.labelName = UiFactory.Line(text.Transform, "Name", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        // The description has a fixed box, with 470 of the row's width kept for everything else: a
        // row of 1000 leaves 530. Longer texts shrink to fit.
        item.labelDesc = UiFactory.Text(text.Transform, "Desc", "", UiTheme.CaptionSize, UiTheme.TextMuted).Place(UiAnchor.Left, Vector2.Zero, new Vector2(width - 470, 44));
        item.labelDesc.Alignment = TextAnchor.Left;
        item.labelDesc.Overflow = TextOverflow.Shrink;
        Runtime.Ui.Layout.Stack time = UiFactory.Row(text.Transform, "Time", UiTheme.GapTight);
        UiFactory.Icon(time.Transform, "Icon", GameIcons.Timer, 20);
        item.labelTime = UiFactory.Line(time.Transform, "Value", "", UiTheme.CaptionSize, UiTheme.TextPrimary);

        Runtime.Ui.Layout.Stack rank = UiFactory.Pill(line.Transform, "Rank", UiTheme.SurfaceSunken);
        UiFactory.Icon(rank.Transform, "Icon", GameIcons.Trophy, 22);
        item.labelRank = UiFactory.Line(rank.Transform, "Value", "", UiTheme.LabelSize, UiTheme.Coin, FontWeight.Bold);
        item.objRank = rank.Widget.SceneObject;
        Runtime.Ui.Layout.Stack badge = UiFactory.Pill(card.Transform, "Badge", UiTheme.Danger, new Insets(UiTheme.SpaceS, 2));
        // The badge hangs on the card and not in the line, so showing or hiding it does not move
        // the other parts.
        badge.Widget.Place(UiAnchor.TopRight, new Vector2(-10, 8), Vector2.Zero);
        badge.Widget.Depth = UiTheme.ContentDepth + 3;
        UiFactory.Line(badge.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("EventQuest_New").Depth = UiTheme.ContentDepth + 4;
        item.objBadge = badge.Widget.SceneObject;
        return item;
    }

    /// <summary>
    /// A missing campaign or table row leaves the earlier content and callback untouched. Otherwise
    /// the fields are set first, because the icon callback, the countdown and Refresh read them.
    /// </summary>
    public void SetData(QuestManager.EventQuestData? quest_data, Action<QuestManager.EventQuestData>? callback)
    {
        if (quest_data?.refQuestCampaign is not { } row)
            return;
        m_questData = quest_data;
        m_callback = callback;
        GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(row.Name));
        GameObjectUtility.SafeText(labelDesc, LocalizeUtility.Localize(row.Desc));
        m_assetID = row.EventIcon ?? string.Empty;
        ResourceManager.GetEventQuestIcon(m_assetID, OnIcon, false);
        // The countdown gets delegates instead of values, so it sees the campaign currently bound
        // and can write the flag back.
        UtilCoroutine.PlayCoroutine(ref m_timer, EventQuestCountdown.Run(labelTime, () => m_questData, () => m_isFirstTimeUpdate, () => m_isFirstTimeUpdate = false), this);
        Refresh();
    }

    /// <summary>
    /// An icon that arrives after the row was given another campaign no longer matches the id and
    /// is ignored.
    /// </summary>
    private void OnIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (texIcon is not null && asset is Texture texture && name == m_assetID)
            texIcon.Texture = texture;
    }

    /// <summary>
    /// Updates only the rank and the badge; texts, icon and countdown belong to SetData. Without
    /// campaign info both keep their last state.
    /// </summary>
    public void Refresh()
    {
        if (m_questData?.campaignInfo is not { } info)
            return;
        bool ranked = m_questData.HaveRankings();
        GameObjectUtility.SafeSetActive(objRank, ranked);
        if (ranked)
        {
            // The rank pill shows for a campaign with rankings even if the player has no record
            // yet, with "-" in place of the number.
            var mine = RankingManager.Instance.GetMyRankingInfo(ERankingType.EventQuestCampaign, info.CampaignID);
            GameObjectUtility.SafeText(labelRank, mine is null ? "-" : UIUtility.GetNumberChange(mine.Rank));
        }
        // The new badge stays until the player has points in the campaign: 0 shows it, any other
        // value hides it.
        GameObjectUtility.SafeSetActive(objBadge, info.EventQuestPoint == 0);
    }

    private void OnClick()
    {
        if (m_questData is not null)
            m_callback?.Invoke(m_questData);
    }

    /// <summary>
    /// Forgets the campaign, so a tap does nothing, and stops the countdown. The texts and the
    /// picture stay as they were until the next SetData.
    /// </summary>
    public void Clear()
    {
        m_assetID = string.Empty;
        m_questData = null;
        UtilCoroutine.ClearCoroutine(ref m_timer, this);
    }
}
