/*
 * Fills the profile popup's identity block, adding division, clan, player id and a nickname button
 * to what the base UIProfile shows. Build lays out the lines once, and Refresh then writes the
 * account's and the ranking's current data into them, so it must be called after Build and after
 * each change to be shown. The nickname button either opens the rename popup or shows a tooltip
 * with the wait left, which the next Refresh hides again.
 */
using System.Globalization;
using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Account;

/// <summary>The profile popup's own block: the profile, the trophy-league division, the clan, the player id and the nickname button.</summary>
public sealed class UIProfileDetail : UIProfile
{
    public GameButton? m_btnNickNameChange;
    public Label? m_ToolTip;
    public SceneObject? m_objDivision;
    public Sprite? m_texDivision;
    public Label? m_labelDivison;
    public SceneObject? m_objClan;
    public Label? m_labelClanName;
    public SceneObject? m_objNoneClan;
    public Label? m_labelPID;

    public static UIProfileDetail Build(Transform parent, float width)
    {
        // The base Build creates the component and its shared labels; it has to run first, because
        // the lines below change the name and country labels.
        var detail = Build<UIProfileDetail>(parent, "Detail", width, 96);
        var root = detail.Transform;
        GameObjectUtility.SafeText(detail.m_labelCountry, "");
        detail.m_labelName!.FontSize = UiTheme.HeadingSize;

        var division = Line(root, "Division");
        detail.m_objDivision = division.SceneObject;
        detail.m_texDivision = UiFactory.Icon(division, "Emblem", "league", 30);
        detail.m_labelDivison = UiFactory.Line(division, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);

        var clan = Line(root, "Clan");
        detail.m_objClan = clan.SceneObject;
        UiFactory.Icon(clan, "Badge", GameIcons.Clan, 28);
        detail.m_labelClanName = UiFactory.Line(clan, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary);
        var noClan = Line(root, "NoneClan");
        detail.m_objNoneClan = noClan.SceneObject;
        UiFactory.Line(noClan, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("Profile_NoClan");

        var pid = Line(root, "PID");
        UiFactory.Line(pid, "Caption", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("Settings_PlayerId");
        detail.m_labelPID = UiFactory.Line(pid, "Value", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);

        // The button is as wide as the block less SpaceM on either side.
        detail.m_btnNickNameChange = UiFactory.Button(root, "NickNameChange", "", ButtonStyle.Secondary, new Vector2(width - 2 * UiTheme.SpaceM, 54), "profile")
            .Localized("Profile_NickName_Change");
        detail.m_ToolTip = UiFactory.Line(root, "ToolTip", "", UiTheme.CaptionSize, UiTheme.Accent);
        // Hidden from the start; only a click during the wait shows it.
        detail.m_ToolTip.SceneObject.SetActive(false);
        detail.m_btnNickNameChange.OnClick = detail.OnClickNickName;
        return detail;
    }

    private static Transform Line(Transform parent, string name)
    {
        // Placed with zero size on purpose: FitContent below makes the row grow to its icon and
        // labels, which keeps each line centred.
        var line = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        var row = UiFactory.Flow(line, StackAxis.Horizontal, UiTheme.GapItems);
        row.FitContent = true;
        return line.Transform;
    }

    /// <summary>Fills the block from the account and the league it is in.</summary>
    public void Refresh()
    {
        var account = AccountManager.Instance;
        // The tooltip's time was worked out at an earlier click, so it is hidden before the block
        // is filled anew.
        GameObjectUtility.SafeSetActive(m_ToolTip, false);
        SetPlayerInfo(account.PID, account.NickName, account.FacebookID, account.CountryCode, account.Trophy, account.Level, false);
        // SetPlayerInfo is handed the country code and the level, so these two labels are
        // rewritten after it: the country stays empty and the level gets its localized form.
        // Moving these lines above the call could undo them.
        GameObjectUtility.SafeText(m_labelCountry, "");
        GameObjectUtility.SafeText(m_labelLevel, LocalizeUtility.LocalizeFormat("Common_LevelNum", UIUtility.GetNumberChange(account.Level)));

        var ranking = RankingManager.Instance;
        // The ranking info's league wins, then the league of the last update, then 0. The fallback
        // happens on null only: a ranking info with LeagueID 0 stays 0 and is not replaced by the
        // update's.
        int league = ranking.GetTrophyLeagueRankingInfo()?.LeagueID ?? ranking.UpdateTrophyLeagueInfo?.TrophyLeagueID ?? 0;
        // Ids of 0 or less are never looked up. With no league, or no row for it, the whole
        // division line is hidden; otherwise only the name changes and the emblem stays as built.
        var row = league > 0 ? DataManager.Instance.GetTrophyLeague(league) : null;
        GameObjectUtility.SafeSetActive(m_objDivision, row is not null);
        if (row is not null)
            m_labelDivison?.Localized(row.LeagueName ?? "");

        var clan = account.ClanInfo;
        GameObjectUtility.SafeSetActive(m_objClan, clan is not null);
        GameObjectUtility.SafeSetActive(m_objNoneClan, false);
        if (clan is not null)
            GameObjectUtility.SafeText(m_labelClanName, clan.Name);
        // The invariant culture keeps the id's digits the same in every language, as players may
        // have to copy it.
        GameObjectUtility.SafeText(m_labelPID, account.PID.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The nickname popup, or, while the wait after the last change runs, how long it has left.</summary>
    private void OnClickNickName()
    {
        var account = AccountManager.Instance;
        if (account.IsNickNameChangeAble())
        {
            UIPopupPanelManager.Instance.PlayPopupNickNameChange();
            return;
        }
        // The tooltip needs a known end time; without one the click does nothing.
        if (account.NickNameChangeableTime is { } time && m_ToolTip is not null)
        {
            // The wait is measured against server time, not the device clock: an end at 12:00 with
            // the server at 10:30 gives one hour and a half. It is computed once per click and
            // does not count down.
            m_ToolTip.Localized("Profile_NickName_ChangeRemainTime", UIUtility.GetTimeString(time - account.Server.ServerTime, true));
            m_ToolTip.SceneObject.SetActive(true);
        }
    }
}
