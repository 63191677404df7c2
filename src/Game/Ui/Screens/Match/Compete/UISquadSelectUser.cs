/*
 * Shows who voted, as a small pill that the caller moves to the chosen card. BuildAvatar creates
 * the pill and fills the picture and name fields inherited from UIProfile, so the base class's
 * SetPlayerInfo can write to them. SetSquadPlayer picks the source of the profile and sets the
 * outline, SetSquadPlayerPos moves the pill, and InitInfo returns it to PID 0 at the origin.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Field.Archer;
using Game.Server.Account;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>A voter's avatar on the card voted for: picture and name, outlined for the own player.</summary>
public sealed class UISquadSelectUser : UIProfile
{
    public SceneObject? m_objMy;
    public long m_PID;
    public Widget? m_widget;

    public long PID => m_PID;

    public override void InitInfo()
    {
        base.InitInfo();
        m_PID = 0;
        SetSquadPlayerPos(0, 0);
    }

    public void SetSquadPlayer(long pid)
    {
        m_PID = pid;
        // The field's archer comes first; the account stands in only for the own player. Any other
        // pid without an archer changes just the PID and the outline.
        if (PlayerManager.Instance.GetPlayer(pid) is { } archer)
            SetPlayerInfo(pid, archer.m_Name, archer.FacebookID, archer.CountryCode, archer.Trophy, archer.Level, true);
        else if (AccountManager.Instance.IsMyPidCheck(pid))
            SetPlayerInfo(pid, AccountManager.Instance.NickName, AccountManager.Instance.FacebookID, AccountManager.Instance.CountryCode,
                AccountManager.Instance.Trophy, AccountManager.Instance.Level, true);
        // Set outside the branches, so the own player is outlined whichever source gave the
        // profile.
        GameObjectUtility.SafeSetActive(m_objMy, AccountManager.Instance.IsMyPidCheck(pid));
    }

    public void SetSquadPlayerPos(float x, float y)
    {
        if (m_widget is not null)
            m_widget.Position = new Vector2(x, y);
    }

    /// <summary>A pill with the picture and name, centred on its position.</summary>
    public static UISquadSelectUser BuildAvatar(Transform parent, string name)
    {
        var pill = UiFactory.Pill(parent, name, UiTheme.Surface, UiTheme.PadPill, UiTheme.GapItems);
        var box = pill.Widget;
        box.Depth = UiTheme.ContentDepth + 6;
        var user = pill.SceneObject.AddComponent<UISquadSelectUser>();
        user.m_widget = box;
        user.m_texPhoto = UiFactory.Icon(pill.Transform, "Photo", GameIcons.Profile, 28);
        user.m_texPhoto.Depth = box.Depth + 1;
        user.m_labelName = UiFactory.Line(pill.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        user.m_labelName.Depth = box.Depth + 1;
        // The frame reaches 3 units past the pill on each side, matching its outline width, and
        // its fill is clear so that only the outline is seen. A pill 40 high gets a frame 46 high.
        var mine = UiFactory.Add<Sprite>(pill.Transform, "My").Stretch(-3, -3, -3, -3);
        mine.Colour = Colour.Clear;
        mine.CornerRadius = UiTheme.RadiusM + 3;
        mine.OutlineWidth = 3;
        mine.OutlineColour = UiTheme.Accent;
        // Keeps the frame from taking a place in the pill's flow beside the picture and name.
        mine.IgnoreLayout = true;
        mine.Depth = box.Depth + 2;
        mine.AllowOverlap = true;
        user.m_objMy = mine.SceneObject;
        return user;
    }
}
