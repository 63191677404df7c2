/*
 * Lists the player's career counters on a profile card, one line each with icon, caption and
 * value. Build creates the lines and keeps just the value labels, since the captions are localized
 * by term and need no refill. Refresh takes a ProfileCareer from the account and Show writes its
 * texts into those labels. Shown goes the other way and reads the labels back, so it reports what
 * is on screen and not what the account holds by then.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Account;

/// <summary>The profile's career block: one counter a line, each with its icon and caption, filled from the account.</summary>
public sealed class UIProfileCareer : MonoBehaviourObject
{
    /// <summary>
    /// The value labels are null until Build assigns them; each is the right-hand label returned by
    /// Counter.
    /// </summary>
    public Label? m_labelAnimalHunted;
    public Label? m_labelAnimalSpeciedCollected;
    public Label? m_labelTrophies;
    public Label? m_labelDuelWin;
    public Label? m_labelDuelWinRate;
    public Label? m_labelDuelWinStreak;
    public Label? m_labelChampionshipWin;
    public Label? m_labelAnimalRankTop100;
    public Label? m_labelAnimalRankWin;

    /// <summary>The values shown, in the order of the block.</summary>
    public ProfileCareer Shown => new(Text(m_labelAnimalHunted), Text(m_labelAnimalSpeciedCollected), Text(m_labelTrophies),
        Text(m_labelDuelWin), Text(m_labelDuelWinRate), Text(m_labelDuelWinStreak), Text(m_labelChampionshipWin),
        Text(m_labelAnimalRankTop100), Text(m_labelAnimalRankWin));

    /// <summary>
    /// Builds the card with empty values; Refresh has to be called to fill them. The order of the
    /// Counter calls is the order of the lines, so a new counter goes in at the place where it
    /// should appear.
    /// </summary>
    public static UIProfileCareer Build(Transform parent, Vector2 size)
    {
        var card = PanelPopupProfile.Card(parent, "Career", size);
        var career = card.SceneObject.AddComponent<UIProfileCareer>();
        var column = UiFactory.Flow(card, StackAxis.Vertical, UiTheme.GapTight, new Insets(UiTheme.SpaceM));
        // Each line is stretched to the card's width, which gives the value label room to fill up
        // to the right edge.
        column.CrossAlignment = StackAlignment.Stretch;
        var heading = UiFactory.Line(card.Transform, "Heading", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("Profile_Career");
        heading.Depth = UiTheme.ContentDepth + 1;
        career.m_labelAnimalHunted = Counter(card, "AnimalHunted", "paw", "Profile_Career_AnimalHunted");
        career.m_labelAnimalSpeciedCollected = Counter(card, "Species", "animal_whitetaildeer", "Profile_Career_Species");
        career.m_labelTrophies = Counter(card, "Trophies", GameIcons.Trophy, "Profile_Career_Trophies");
        career.m_labelDuelWin = Counter(card, "DuelWin", GameIcons.Compete, "Profile_Career_DuelWin");
        career.m_labelDuelWinRate = Counter(card, "DuelWinRate", "chart", "Profile_Career_DuelWinRate");
        career.m_labelDuelWinStreak = Counter(card, "DuelWinStreak", "fire", "Profile_Career_DuelWinStreak");
        career.m_labelChampionshipWin = Counter(card, "ChampionshipWin", "crown", "Profile_Career_ChampionshipWin");
        career.m_labelAnimalRankTop100 = Counter(card, "AnimalRankTop100", "ranking", "Profile_Career_AnimalTop100");
        career.m_labelAnimalRankWin = Counter(card, "AnimalRankWin", "medal_gold", "Profile_Career_AnimalWin");
        return career;
    }

    /// <summary>Shows what the account holds now.</summary>
    public void Refresh() => Show(ProfileCareer.Of(AccountManager.Instance));

    /// <summary>
    /// The values arrive as finished texts, so number and percent formats belong in ProfileCareer
    /// and not here. A new counter needs its field, its Counter call, a line here and an argument
    /// in Shown.
    /// </summary>
    private void Show(ProfileCareer career)
    {
        GameObjectUtility.SafeText(m_labelAnimalHunted, career.AnimalHunted);
        GameObjectUtility.SafeText(m_labelAnimalSpeciedCollected, career.SpeciesCollected);
        GameObjectUtility.SafeText(m_labelTrophies, career.Trophies);
        GameObjectUtility.SafeText(m_labelDuelWin, career.DuelWins);
        GameObjectUtility.SafeText(m_labelDuelWinRate, career.DuelWinRate);
        GameObjectUtility.SafeText(m_labelDuelWinStreak, career.DuelWinStreak);
        GameObjectUtility.SafeText(m_labelChampionshipWin, career.ChampionshipWins);
        GameObjectUtility.SafeText(m_labelAnimalRankTop100, career.AnimalRankTop100);
        GameObjectUtility.SafeText(m_labelAnimalRankWin, career.AnimalRankWins);
    }

    /// <summary>
    /// A label not yet built reads as an empty text, so Shown works before Build. Shown passes nine
    /// strings by position, so two swapped arguments would still compile and only show up as wrong
    /// values.
    /// </summary>
    private static string Text(Label? label) => label?.Text ?? "";

    /// <summary>
    /// Builds one line, 36 high, and returns only its value label. The term is the caption's
    /// localization key, while the name is just the scene object's.
    /// </summary>
    private static Label Counter(Sprite card, string name, string icon, string term)
    {
        var line = UiFactory.Add<Widget>(card.Transform, name).StretchWidth(0, 36);
        var row = UiFactory.Flow(line, StackAxis.Horizontal, UiTheme.GapItems);
        UiFactory.Icon(line.Transform, "Icon", icon, 26).Depth = UiTheme.ContentDepth + 1;
        var caption = UiFactory.Line(line.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized(term);
        caption.Depth = UiTheme.ContentDepth + 1;
        var value = UiFactory.Line(line.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        value.Alignment = TextAnchor.Right;
        value.Depth = UiTheme.ContentDepth + 1;
        // The value takes the width that icon and caption leave. With its right alignment, the
        // numbers of all lines end at the same edge, however long the captions are in a language.
        row.Fill = value;
        return value;
    }
}
