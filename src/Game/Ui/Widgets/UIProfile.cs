using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>A player's profile: picture, name, level, trophies and country, lined up in a row.</summary>
public class UIProfile : MonoBehaviourObject
{
    public Sprite? m_texPhoto;
    public Label? m_labelName;
    public Label? m_labelLevel;
    public Label? m_labelTrophy;
    public Label? m_labelCountry;

    /// <summary>Clears what the profile shows.</summary>
    public virtual void InitInfo()
    {
        GameObjectUtility.SafeText(m_labelName, "");
        GameObjectUtility.SafeText(m_labelLevel, "");
        GameObjectUtility.SafeText(m_labelTrophy, "");
        GameObjectUtility.SafeText(m_labelCountry, "");
    }

    /// <summary>
    /// Fills the profile; a player without a nickname shows its id. The picture is the one named by the social id when the
    /// game has it (computer players carry a picture name there), else the plain profile icon.
    /// </summary>
    public void SetPlayerInfo(long pid, string? name, string? facebookID, string? country, int trophy, int level, bool isTextLevel)
    {
        GameObjectUtility.SafeText(m_labelName, string.IsNullOrEmpty(name) ? pid.ToString(System.Globalization.CultureInfo.InvariantCulture) : name);
        GameObjectUtility.SafeText(m_labelLevel, isTextLevel ? LocalizeUtility.LocalizeFormat("Common_LevelNum", level) : UIUtility.GetNumberChange(level));
        GameObjectUtility.SafeText(m_labelTrophy, UIUtility.GetNumberChange(trophy));
        GameObjectUtility.SafeText(m_labelCountry, country ?? "");
        if (m_texPhoto is not null)
            m_texPhoto.SpriteName = GameIcons.ForAsset(facebookID) ?? GameIcons.Profile;
    }

    /// <summary>
    /// The profile as a column on a card: picture and name on top, then level, trophies and country. <typeparamref name="T"/>
    /// is the profile's kind (a voter avatar is one too).
    /// </summary>
    public static T Build<T>(Transform parent, string name, float width, float photo)
        where T : UIProfile, new()
    {
        var root = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(width, 0));
        var column = UiFactory.Flow(root, StackAxis.Vertical, UiTheme.GapTight);
        column.FitContent = true;
        column.CrossAlignment = StackAlignment.Centre;
        var profile = root.SceneObject.AddComponent<T>();
        profile.m_texPhoto = UiFactory.Icon(root.Transform, "Photo", GameIcons.Profile, photo);
        profile.m_labelName = UiFactory.Line(root.Transform, "Name", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        var line = UiFactory.Add<Widget>(root.Transform, "Line").Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        var row = UiFactory.Flow(line, StackAxis.Horizontal, UiTheme.GapItems);
        row.FitContent = true;
        profile.m_labelLevel = UiFactory.Line(line.Transform, "Level", "", UiTheme.CaptionSize, UiTheme.Experience, FontWeight.Bold);
        UiFactory.Icon(line.Transform, "TrophyIcon", GameIcons.Trophy, UiTheme.CaptionSize + 4);
        profile.m_labelTrophy = UiFactory.Line(line.Transform, "Trophy", "", UiTheme.CaptionSize, UiTheme.Coin, FontWeight.Bold);
        profile.m_labelCountry = UiFactory.Line(line.Transform, "Country", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        return profile;
    }
}
