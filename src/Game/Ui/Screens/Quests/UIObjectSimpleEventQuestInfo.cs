/*
 * Keeps a lobby card in step with one quest campaign and passes presses on it to a callback. Build
 * creates the card hidden; SetData stores the campaign, starts the title, icon and countdown
 * updates, and ends with Refresh, which sets the badges. The icon, title and countdown callbacks
 * run later and read the fields of this object, so the fields are set before those calls are made.
 * Clear stops the countdown and hides the card, while the callback from SetCallback stays in
 * place.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Quests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Quests;

/// <summary>The lobby's compact campaign card: icon, title, time left, the new badge or the count of newly completed quests.</summary>
public sealed class UIObjectSimpleEventQuestInfo : MonoBehaviourObject
{
    public Label? m_labelTitle, m_labelTime;
    public SceneObject? m_objNewBadge;
    public CountBadge? m_objCountBadge;
    public TextureWidget? m_texIcon;

    private QuestManager.EventQuestData? m_questData;
    /// <summary>
    /// Shared with the countdown routine, which reads it through one delegate and clears it through
    /// another. SetData sets it again for each campaign.
    /// </summary>
    private bool m_isFirstTimeUpdate = true;
    /// <summary>
    /// Name of the icon now wanted. OnIcon compares against it to drop answers for an earlier
    /// campaign.
    /// </summary>
    private string m_assetID = string.Empty;
    private Action<QuestManager.EventQuestData>? m_callback;
    private Routine? m_timer;

    public QuestManager.EventQuestData? Campaign => m_questData;

    public static UIObjectSimpleEventQuestInfo Build(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(anchor, position, new Vector2(230, 84));
        card.Colour = UiTheme.Surface.WithAlpha(0.92f);
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.OutlineStrong.WithAlpha(0.6f);
        card.Depth = UiTheme.ContentDepth - 1;
        card.BlocksTouches = true;
        var info = card.SceneObject.AddComponent<UIObjectSimpleEventQuestInfo>();
        card.SceneObject.AddComponent<Button>().OnClick = info.OnClick;
        Runtime.Ui.Layout.Stack line = UiFactory.Row(card.Transform, "Line", UiTheme.GapItems, new Insets(UiTheme.SpaceS, UiTheme.SpaceXS));
        info.m_texIcon = UiFactory.Add<TextureWidget>(line.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(80, 60));
        info.m_texIcon.PreserveAspect = true;
        info.m_texIcon.Depth = UiTheme.ContentDepth;
        Runtime.Ui.Layout.Stack text = UiFactory.Column(line.Transform, "Text", 2);
        text.CrossAlignment = StackAlignment.Start;
        text.MainAlignment = StackAlignment.Centre;
        line.Fill = text.Widget;
        info.m_labelTitle = UiFactory.Line(text.Transform, "Title", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold);
        Runtime.Ui.Layout.Stack time = UiFactory.Row(text.Transform, "Time", UiTheme.GapTight);
        UiFactory.Icon(time.Transform, "Icon", GameIcons.Timer, 16);
        info.m_labelTime = UiFactory.Line(time.Transform, "Value", "", UiTheme.CaptionSize, UiTheme.TextPrimary);
        Runtime.Ui.Layout.Stack badge = UiFactory.Pill(card.Transform, "NewBadge", UiTheme.Danger, new Insets(UiTheme.SpaceS, 1));
        badge.Widget.Place(UiAnchor.TopRight, new Vector2(6, -8), Vector2.Zero);
        badge.Widget.Depth = UiTheme.ContentDepth + 3;
        UiFactory.Line(badge.Transform, "Text", "", UiTheme.CaptionSize - 2, UiTheme.TextPrimary, FontWeight.Bold).Localized("EventQuest_New").Depth = UiTheme.ContentDepth + 4;
        info.m_objNewBadge = badge.Widget.SceneObject;
        info.m_objCountBadge = UiFactory.Badge(card.Transform, "CountBadge", 24);
        card.SceneObject.SetActive(false);
        return info;
    }

    /// <summary>
    /// Forgets the campaign before the card is hidden, so a press or Refresh that still arrives
    /// finds null and does nothing.
    /// </summary>
    public void Clear()
    {
        m_questData = null;
        m_assetID = string.Empty;
        UtilCoroutine.ClearCoroutine(ref m_timer, this);
        SceneObject.SetActive(false);
    }

    public void SetData(QuestManager.EventQuestData? data)
    {
        // Without a campaign row the call changes nothing: the card keeps its present campaign and
        // visibility. Use Clear to empty it.
        if (data?.refQuestCampaign is not { } row)
            return;
        SceneObject.SetActive(true);
        m_questData = data;
        // The lambda reads m_questData each time it runs, so a language change translates the
        // title of the campaign held at that moment, and a cleared card does not throw.
        LocalizeUtility.ObserveLocalizeEvent(this, true, () => GameObjectUtility.SafeText(m_labelTitle, LocalizeUtility.Localize(m_questData?.refQuestCampaign?.Name)));
        // Stored before the request, because OnIcon accepts only this name and the answer could
        // come during the call if the icon is already loaded.
        m_assetID = row.EventIcon ?? string.Empty;
        ResourceManager.GetEventQuestIcon(m_assetID, OnIcon, true);
        m_isFirstTimeUpdate = true;
        // The timer is passed by ref so the helper can manage the routine kept here, the same one
        // Clear ends. The delegates let the countdown see the current campaign instead of a copy.
        UtilCoroutine.PlayCoroutine(ref m_timer, EventQuestCountdown.Run(m_labelTime, () => m_questData, () => m_isFirstTimeUpdate, () => m_isFirstTimeUpdate = false), this);
        Refresh();
    }

    public void SetCallback(Action<QuestManager.EventQuestData>? callback) => m_callback = callback;

    private void OnIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (m_texIcon is not null && asset is Texture texture && name == m_assetID)
            m_texIcon.Texture = texture;
    }

    /// <summary>
    /// Can be called alone when progress changes, without restarting the icon or timer. If there is
    /// no campaign info, the badges stay as they are.
    /// </summary>
    public void Refresh()
    {
        if (m_questData?.campaignInfo is not { } info)
            return;
        // Any points at all count as started. With 0 points the new badge shows and the count is
        // forced to 0; with 30 points and 2 newly completed quests the new badge goes and the
        // count shows 2.
        bool started = info.EventQuestPoint != 0;
        GameObjectUtility.SafeSetActive(m_objNewBadge, !started);
        int completed = started ? m_questData.GetNewCompletedQuestCount() : 0;
        if (completed > 0)
            m_objCountBadge?.Show(completed);
        else
            m_objCountBadge?.Show(0);
    }

    /// <summary>
    /// The campaign is checked at press time, and a card without a callback ignores the press.
    /// </summary>
    private void OnClick()
    {
        if (m_questData is not null)
            m_callback?.Invoke(m_questData);
    }
}
