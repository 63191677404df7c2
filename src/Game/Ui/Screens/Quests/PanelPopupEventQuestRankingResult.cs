/*
 * Builds and runs the popup that shows how one finished campaign's ranking ended. A caller builds
 * it once with Build and hands over a result through SetData before each opening, because OnIn
 * fills the title, banner, list and reward mark from that stored result. The banner arrives
 * through a callback and is matched by name with the icon last asked for. Closing goes through
 * Out, and OnOut then empties the list and removes the shown result from RankingManager, so the
 * next opening needs new data.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Rankings;
using Game.Ui.Localization;
using Game.Ui.Screens.Rankings;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;
using CampaignResult = Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventQuestCampaignResultInfo;

namespace Game.Ui.Screens.Quests;

/// <summary>
/// A campaign's final ranking, queued once in the lobby: its banner and name, the final list with the player's own
/// row pinned, and a mark when the final rank earns a reward. Closing it forgets the result, so it is told once.
/// </summary>
public sealed class PanelPopupEventQuestRankingResult : PanelPopupDisplay
{
    private const float ListWidth = 760f;
    /// <summary>
    /// Five rows are visible at a time, and the window height in Build grows with this value.
    /// </summary>
    private const float ListHeight = 5 * RankingLook.RowHeight;
    private const float HeadHeight = 72f;

    private CampaignResult? m_targetResultData;
    /// <summary>
    /// Name of the banner last asked for; OnBanner compares each answer with it.
    /// </summary>
    private string m_assetID = string.Empty;
    private FinalRankingList? m_list;

    public GameButton? btnClose { get; private set; }
    public Label? labelTitle { get; private set; }
    public TextureWidget? texBanner { get; private set; }
    public SceneObject? objExistReward { get; private set; }
    public CustomUIWrapContent? wrapContent => m_list?.List.Wrap;
    private FixedScrollObject? scriptMySlot => m_list?.List.Fixed;
    public UIObjectEventQuestRankingItem? scriptMyItem => m_list?.MyItem;
    public CampaignResult? Result => m_targetResultData;
    public RankingList? List => m_list?.List;
    public IEnumerable<UIObjectEventQuestRankingItem> Items => m_list?.Items ?? [];
    /// <summary>
    /// The accessors over m_list work before Build has made the list: this one gives -1, Items
    /// gives an empty sequence and the others give null.
    /// </summary>
    public int MyPosition => m_list?.MyPosition ?? -1;

    public static PanelPopupEventQuestRankingResult Build()
    {
        var screen = UiFactory.Popup<PanelPopupEventQuestRankingResult>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, HeadHeight + ListHeight + 200), "");
        window.Title.Localized("EQRankingResult_Title");
        var body = window.Body.Transform;
        Stack head = UiFactory.Row(body, "Head", UiTheme.GapGroups);
        head.Widget.StretchWidth(0, HeadHeight);
        head.MainAlignment = StackAlignment.Centre;
        screen.texBanner = UiFactory.Add<TextureWidget>(head.Transform, "Banner").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(120, 64));
        screen.texBanner.PreserveAspect = true;
        screen.texBanner.Depth = UiTheme.ContentDepth;
        screen.labelTitle = UiFactory.Line(head.Transform, "Title", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        Stack reward = UiFactory.Pill(head.Transform, "ExistReward", UiTheme.SurfaceSunken);
        UiFactory.Icon(reward.Transform, "Icon", GameIcons.Gift, 24);
        UiFactory.Line(reward.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Experience, FontWeight.Bold).Localized("EQRankingResult_Reward");
        screen.objExistReward = reward.Widget.SceneObject;
        // Hidden from the start; OnIn shows it once a reward group is found for the player's rank.
        screen.objExistReward.SetActive(false);

        // The top inset clears the head row and the bottom inset clears the close button, so the
        // list runs under neither.
        var players = UiFactory.Add<Widget>(body, "Players").Stretch(0, HeadHeight + UiTheme.SpaceS, 0, UiTheme.ButtonHeight + UiTheme.SpaceS);
        screen.m_list = new FinalRankingList(players.Transform, ListWidth, ListHeight);

        screen.btnClose = UiFactory.Button(body, "Close", "", ButtonStyle.Primary).Localized("Button_Close");
        screen.btnClose.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.btnClose.OnClick = () => screen.Out(false);
        return screen;
    }

    /// <summary>
    /// Stores the result without drawing anything, so call it before the popup opens; null opens an
    /// empty list.
    /// </summary>
    public void SetData(CampaignResult? data) => m_targetResultData = data;

    protected override void OnIn(bool isFirstCall)
    {
        // Cleared first so that a missing result or an unknown campaign does not show the name
        // from the last opening.
        GameObjectUtility.SafeText(labelTitle, string.Empty);
        if (m_targetResultData is not { } result)
        {
            m_list?.Show(null);
            return;
        }
        // A campaign ID without a table entry leaves the title blank and asks for no banner, but
        // the ranking below is still shown.
        if (CReferenceManager.Instance.FindRefEventQuestCampaign(result.EventQuestCampaignID) is { } campaign)
        {
            GameObjectUtility.SafeText(labelTitle, LocalizeUtility.Localize(campaign.Name));
            // Set before the request, so the name is already in place if the callback runs at
            // once.
            m_assetID = campaign.EventIcon ?? string.Empty;
            ResourceManager.GetEventQuestIcon(m_assetID, OnBanner, false);
        }
        // No records: an empty list without the pinned row; the reward mark stays as it was.
        if (result.PrevSeasonRankingRecordInfos is not { Count: > 0 } records)
        {
            m_list?.Show(null);
            return;
        }
        // Show hands back the player's own record, or null when there is none; its rank drives the
        // reward mark below.
        var mine = m_list?.Show(records);
        // The mark needs both an own record and a non-empty reward group for that rank. With rank
        // 3 and a group of two rewards it shows; with a null or empty group it is hidden.
        GameObjectUtility.SafeSetActive(objExistReward,
            mine is not null && DataManager.Instance.GetEventQuestRankingRewardGroup(result.EventQuestCampaignID, mine.Rank) is { Count: > 0 });
    }

    private void OnBanner(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // An answer for an earlier campaign fails the name test, and an asset that is not a
        // texture is ignored, so in both cases the banner stays as it is.
        if (texBanner is not null && asset is Texture texture && name == m_assetID)
            texBanner.Texture = texture;
    }

    /// <summary>
    /// Takes the same way out as the close button, so the result is forgotten in OnOut here too.
    /// </summary>
    public override void OnBackButton() => Out(false);

    protected override void OnOut(bool isCloseAll)
    {
        m_list?.Clear();
        if (m_targetResultData is { } result)
        {
            // The campaign ID is read from the result before the field is cleared, and only this
            // campaign's entry is named for removal. Without a result nothing is removed.
            RankingManager.Instance.RemovePrevSeasonResultInfo(ERankingType.EventQuestCampaign, result.EventQuestCampaignID);
            m_targetResultData = null;
        }
        m_assetID = string.Empty;
    }
}
