/*
 * Builds and fills a card that sums up one account, for comparing accounts when linking. Build
 * creates the card's objects under the given parent and returns a plain object, not a component,
 * that holds the labels to be written later. The small helpers Line and Value make the rows, each
 * a horizontal stack whose filling child takes the spare width. Fill can be called repeatedly; it
 * switches the platform marks and rewrites the labels in place.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Account;

/// <summary>One account's card in the account link popup: its platform, level, name, trophies, stage and purse.</summary>
public sealed class LoginLinkSlot
{
    /// <summary>
    /// One icon object for each platform that Build gives a mark. It must include None, which Fill
    /// uses for a platform without a mark.
    /// </summary>
    private readonly Dictionary<EPlatformType, SceneObject> m_marks = new();

    public Label? level;
    public Label? nickName;
    public Label? trophyCount;
    public Label? stageName;
    public Label? coinCount;
    public Label? cashCount;
    public Label? licenseToken;

    /// <summary>
    /// The platform whose mark is lit, which is None when Fill was given one without a mark.
    /// </summary>
    public EPlatformType ShownPlatform { get; private set; }

    /// <summary>
    /// The size must hold one head row of 44 and six value rows of 34, which is 248 before the gaps
    /// and insets.
    /// </summary>
    public static LoginLinkSlot Build(Transform parent, string name, string titleTerm, Vector2 size)
    {
        var slot = new LoginLinkSlot();
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        card.Colour = UiTheme.SurfaceSunken;
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        card.Depth = UiTheme.ContentDepth;
        var column = UiFactory.Flow(card, StackAxis.Vertical, UiTheme.GapTight, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        // Lets each row take the card's inner width, which the rows need for their values to reach
        // the right end.
        column.CrossAlignment = StackAlignment.Stretch;

        var head = Line(card.Transform, "Head", 44);
        // All four marks are made in the same row, and they stay as built until Fill leaves just
        // one active.
        foreach (var (type, icon) in new[] { (EPlatformType.Facebook, "friends"), (EPlatformType.GooglePlayGames, "play"), (EPlatformType.GameCenter, "key"), (EPlatformType.None, "profile") })
        {
            var mark = UiFactory.Icon(head, type.ToString(), icon, 38);
            mark.Depth = UiTheme.ContentDepth + 1;
            slot.m_marks[type] = mark.SceneObject;
        }
        var title = UiFactory.Line(head, "Title", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold).Localized(titleTerm);
        title.Alignment = Runtime.Rendering.TextAnchor.Left;
        title.Depth = UiTheme.ContentDepth + 1;
        slot.level = UiFactory.Line(head, "Level", "", UiTheme.BodySize, UiTheme.Experience, FontWeight.Bold);
        slot.level.Depth = UiTheme.ContentDepth + 1;
        // The title takes the spare width, which pushes the level to the row's right end. The
        // stack is there because Line has just added it.
        head.SceneObject.GetComponent<Stack>()!.Fill = title;

        slot.nickName = Value(card.Transform, "NickName", "profile", "LoginLink_Name");
        slot.trophyCount = Value(card.Transform, "Trophy", GameIcons.Trophy, "LoginLink_Trophy");
        slot.stageName = Value(card.Transform, "Stage", "map", "LoginLink_Stage");
        slot.coinCount = Value(card.Transform, "Coin", GameIcons.Coin, "LoginLink_Coin");
        slot.cashCount = Value(card.Transform, "Cash", GameIcons.Cash, "LoginLink_Cash");
        slot.licenseToken = Value(card.Transform, "LicenseToken", GameIcons.Licence, "LoginLink_Token");
        return slot;
    }

    private static Transform Line(Transform card, string name, float height)
    {
        // The row's stack goes on the same object as the returned transform, so callers can fetch
        // it from there to choose the filling child.
        var line = UiFactory.Add<Widget>(card, name).StretchWidth(0, height);
        UiFactory.Flow(line, StackAxis.Horizontal, UiTheme.GapItems);
        return line.Transform;
    }

    // An icon, what the value is, and the value at the right end.
    private static Label Value(Transform card, string name, string icon, string term)
    {
        var line = Line(card, name, 34);
        UiFactory.Icon(line, "Icon", icon, 26).Depth = UiTheme.ContentDepth + 1;
        var caption = UiFactory.Line(line, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized(term);
        caption.Depth = UiTheme.ContentDepth + 1;
        var value = UiFactory.Line(line, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        value.Alignment = Runtime.Rendering.TextAnchor.Right;
        value.Depth = UiTheme.ContentDepth + 1;
        // The value label fills what the icon and caption leave, and its right alignment puts the
        // text at the row's end.
        line.SceneObject.GetComponent<Stack>()!.Fill = value;
        return value;
    }

    /// <summary>Fills the card; a stage without a reference row leaves the stage line as it was.</summary>
    public void Fill(EPlatformType platform, int playerLevel, string? name, int stageId, long coin, long cash, int trophy, long tokens)
    {
        // Falls back before the marks are switched, so one is lit whatever platform comes in.
        ShownPlatform = m_marks.ContainsKey(platform) ? platform : EPlatformType.None;
        // Sets each mark both ways, so filling the card for another platform also puts out the
        // earlier mark.
        foreach (var (type, mark) in m_marks)
            mark.SetActive(type == ShownPlatform);
        // The level goes in as an argument of a localized term, while the name and the counts
        // below are set as finished text.
        level?.Localized("Common_LevelNum", playerLevel);
        GameObjectUtility.SafeText(nickName, Utility.SafeStringFormat("{0}", name));
        GameObjectUtility.SafeText(trophyCount, UIUtility.GetNumberChange(trophy));
        GameObjectUtility.SafeText(coinCount, UIUtility.GetNumberChange(coin));
        GameObjectUtility.SafeText(cashCount, UIUtility.GetNumberChange(cash));
        GameObjectUtility.SafeText(licenseToken, UIUtility.GetNumberChange(tokens));
        // A stage row that has no name passes an empty term, so only a missing row keeps the old
        // line.
        if (DataManager.Instance.GetStageRef(stageId) is { } stage)
            stageName?.Localized(stage.StageName ?? "");
    }
}
