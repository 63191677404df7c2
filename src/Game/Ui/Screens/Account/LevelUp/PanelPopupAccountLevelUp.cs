/*
 * Walks the player through the levels gained since the last level shown, one popup page per level.
 * OnIn takes both ends of the range from the account and LevelStep shows the first page. Each
 * claim tap then moves the range's start to the page just seen and steps again, until the last
 * level is showing and the tap closes the popup. OnOut refreshes the account's level and may hand
 * over to the stage unlock popup.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Fx;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Audio;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Account.LevelUp;

/// <summary>
/// The account's new levels, one per tap, each with its rewards from the level table. Closing it brings the shown
/// level up to date and lets a newly unlocked hunting ground follow.
/// </summary>
public sealed class PanelPopupAccountLevelUp : UIPopupPanel
{
    /// <summary>The most rewards one level shows.</summary>
    public const int RewardSlots = 4;

    public AudioClip? m_clipLevelUp;
    public Label? m_labelLevel;
    public Runtime.Ui.Layout.Stack? m_Grid;
    private readonly List<UILevelupRewardInfo> m_listRewardInfo = new();
    public GameButton? m_btnClaim;
    /// <summary>
    /// The level before the one on show. With 3 here and a destination of 5, the pages are 4 and 5,
    /// and the tap on 5 closes.
    /// </summary>
    private int m_PrevLevel;
    private int m_Level;
    private int m_DestLevel;

    public IEnumerable<UILevelupRewardInfo> ShownRewards => m_listRewardInfo.Where(slot => slot.SceneObject.ActiveSelf);

    public static PanelPopupAccountLevelUp Build()
    {
        var screen = UiFactory.Popup<PanelPopupAccountLevelUp>();
        var window = UiFactory.Window(screen.Transform, new Vector2(640, 440), "");
        window.Title.Localized("LevelUp_Title");
        var body = window.Body.Transform;
        var column = UiFactory.Column(body, "Column", UiTheme.GapGroups);
        column.Widget.StretchWidth(0, 240);
        UiFactory.Line(column.Widget.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("LevelUp_Reached");
        screen.m_labelLevel = UiFactory.Line(column.Widget.Transform, "Level", "", UiTheme.DisplaySize, UiTheme.Accent, FontWeight.Bold);
        screen.m_labelLevel.ShadowColour = UiTheme.Shadow;
        screen.m_Grid = UiFactory.Row(column.Widget.Transform, "Rewards", UiTheme.GapGroups);
        screen.m_Grid.Widget.StretchWidth(0, UILevelupRewardInfo.Size);
        screen.m_Grid.MainAlignment = StackAlignment.Centre;
        // The cells are built once and reused by each page, so LevelStep only switches them on and
        // off.
        for (int i = 0; i < RewardSlots; i++)
            screen.m_listRewardInfo.Add(UILevelupRewardInfo.Build(screen.m_Grid.Transform, UIUtility.GetSortName(i)));
        screen.m_btnClaim = UiFactory.Button(body, "Claim", "", ButtonStyle.Primary, null, GameIcons.Gift).Localized("LevelUp_Claim");
        screen.m_btnClaim.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnClaim.OnClick = screen.OnClickClaim;
        screen.m_clipLevelUp = GameSounds.Get(GameSounds.LevelUp);
        return screen;
    }

    protected override void OnIn(bool isFirstCall)
    {
        var account = AccountManager.Instance;
        m_PrevLevel = account.PrevLevel;
        m_DestLevel = account.Level;
        LevelStep();
    }

    /// <summary>
    /// Back counts as a claim, so it steps through the remaining levels instead of skipping them.
    /// </summary>
    public override void OnBackButton() => OnClickClaim();

    /// <summary>The next level, or closing once the last one shows; nothing while the popup still animates.</summary>
    public void OnClickClaim()
    {
        if (IsInOrOutAnimationPlaying)
            return;
        // The level on show is compared, not the previous one, so the last page is seen before the
        // popup closes.
        if (m_Level >= m_DestLevel)
        {
            OutNow(false);
            return;
        }
        PlayAnimation(IntroAnimation);
        // This must move before LevelStep, which derives the next page from it; otherwise the same
        // level would show again.
        m_PrevLevel = m_Level;
        LevelStep();
    }

    private void LevelStep()
    {
        // A level with fewer rewards than the one before would otherwise keep the earlier page's
        // cells.
        foreach (var slot in m_listRewardInfo)
            slot.SetActive(false);
        AudioManager.Instance.PlayAudioClip(m_clipLevelUp, false, AudioType.Effect);
        // When nothing lies between the two levels, the destination itself is shown and the next
        // tap closes.
        m_Level = m_PrevLevel < m_DestLevel ? m_PrevLevel + 1 : m_DestLevel;
        GameObjectUtility.SafeText(m_labelLevel, m_Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var refs = CReferenceManager.Instance;
        var group = refs.FindRefUserLevel(m_Level) is { } row ? refs.FindRefUserLevelUpRewardGroup(row.UserLevelUpRewardGroup) : null;
        int index = 0;
        // A level without a row or a reward group still gets its page, with no cells.
        foreach (var reward in group ?? [])
        {
            // Rewards beyond the built cells are left off the page.
            if (index >= m_listRewardInfo.Count)
                break;
            var slot = m_listRewardInfo[index++];
            slot.SetActive(true);
            slot.SetLevelUpInfo(reward.RewardType, reward.RewardKey, reward.RewardAmount);
        }
    }

    protected override void OnOut(bool isCloseAll)
    {
        AccountManager.Instance.RefreshLevel();
        // Closing everything (a phase change) leaves the unlocked stage for the next showing.
        if (!isCloseAll)
            UIPopupPanelManager.Instance.PlayPopupStageUnlock(UIPopupLevel.Bottom);
    }
}
