using System.Numerics;
using Game.Core.Utilities;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment.Lures;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using GameState = Game.Core.CommonDefine.GameStateTypes;

namespace Game.Ui.Screens.Account;

/// <summary>The player's own profile: the profile block, the career counters and the best-score animal in 3D.</summary>
public sealed class PanelPopupProfile : UIPopupPanel
{
    private Label? m_labelAnimalHunted;
    private Label? m_labelAnimalSpeciedCollected;
    private Label? m_labelTrophies;
    private Label? m_labelDuelWin;
    private Label? m_labelDuelWinRate;
    private Label? m_labelDuelWinStreak;
    private Label? m_labelChampionshipWin;
    private Label? m_labelAnimalRankTop100;
    private Label? m_labelAnimalRankWin;

    public GameButton? m_btnBack;
    public UIProfileDetail? m_Detail;
    public UIProfileBestScoreAnimal? m_BestScorAnimal;

    public int Redraws { get; private set; }

    /// <summary>The career values shown, in the order of the block.</summary>
    public ProfileCareer CareerShown => new(Text(m_labelAnimalHunted), Text(m_labelAnimalSpeciedCollected), Text(m_labelTrophies),
        Text(m_labelDuelWin), Text(m_labelDuelWinRate), Text(m_labelDuelWinStreak), Text(m_labelChampionshipWin),
        Text(m_labelAnimalRankTop100), Text(m_labelAnimalRankWin));

    private static string Text(Label? label) => label?.Text ?? "";

    public static PanelPopupProfile Build()
    {
        var screen = UiFactory.Popup<PanelPopupProfile>();
        var window = UiFactory.Window(screen.Transform, new Vector2(1180, 640), "");
        window.Title.Localized("Profile_Title");
        var body = window.Body.Transform;
        var row = UiFactory.Row(body, "Blocks", UiTheme.SpaceL);
        row.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        row.MainAlignment = StackAlignment.Centre;

        var detailCard = Card(row.Widget.Transform, "DetailCard", new Vector2(330, 460));
        UiFactory.Flow(detailCard, StackAxis.Vertical, UiTheme.GapItems, new Insets(UiTheme.SpaceM)).MainAlignment = StackAlignment.Centre;
        screen.m_Detail = UIProfileDetail.Build(detailCard.Transform, 300);
        screen.BuildCareer(row.Widget.Transform);
        screen.m_BestScorAnimal = UIProfileBestScoreAnimal.Build(row.Widget.Transform, new Vector2(330, 460));

        screen.m_btnBack = UiFactory.Button(body, "Back", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.m_btnBack.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnBack.OnClick = screen.OnBackButton;
        return screen;
    }

    private static Sprite Card(Runtime.Scene.Transform parent, string name, Vector2 size)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        card.Colour = UiTheme.SurfaceSunken;
        card.CornerRadius = UiTheme.RadiusM;
        card.Depth = UiTheme.ContentDepth;
        return card;
    }

    private void BuildCareer(Runtime.Scene.Transform parent)
    {
        var card = Card(parent, "Career", new Vector2(400, 460));
        var column = UiFactory.Flow(card, StackAxis.Vertical, UiTheme.GapTight, new Insets(UiTheme.SpaceM));
        column.CrossAlignment = StackAlignment.Stretch;
        var heading = UiFactory.Line(card.Transform, "Heading", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("Profile_Career");
        heading.Depth = UiTheme.ContentDepth + 1;
        m_labelAnimalHunted = Counter(card, "AnimalHunted", "paw", "Profile_Career_AnimalHunted");
        m_labelAnimalSpeciedCollected = Counter(card, "Species", "animal_whitetaildeer", "Profile_Career_Species");
        m_labelTrophies = Counter(card, "Trophies", GameIcons.Trophy, "Profile_Career_Trophies");
        m_labelDuelWin = Counter(card, "DuelWin", GameIcons.Compete, "Profile_Career_DuelWin");
        m_labelDuelWinRate = Counter(card, "DuelWinRate", "chart", "Profile_Career_DuelWinRate");
        m_labelDuelWinStreak = Counter(card, "DuelWinStreak", "fire", "Profile_Career_DuelWinStreak");
        m_labelChampionshipWin = Counter(card, "ChampionshipWin", "crown", "Profile_Career_ChampionshipWin");
        m_labelAnimalRankTop100 = Counter(card, "AnimalRankTop100", "ranking", "Profile_Career_AnimalTop100");
        m_labelAnimalRankWin = Counter(card, "AnimalRankWin", "medal_gold", "Profile_Career_AnimalWin");
    }

    private static Label Counter(Sprite card, string name, string icon, string term)
    {
        var line = UiFactory.Add<Widget>(card.Transform, name).StretchWidth(0, 36);
        var row = UiFactory.Flow(line, StackAxis.Horizontal, UiTheme.GapItems);
        UiFactory.Icon(line.Transform, "Icon", icon, 26).Depth = UiTheme.ContentDepth + 1;
        var caption = UiFactory.Line(line.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized(term);
        caption.Depth = UiTheme.ContentDepth + 1;
        var value = UiFactory.Line(line.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        value.Alignment = Runtime.Rendering.TextAnchor.Right;
        value.Depth = UiTheme.ContentDepth + 1;
        row.Fill = value;
        return value;
    }

    protected override void OnIn(bool isFirstCall)
    {
        AnimalManager.Instance_noneCreate?.ClearLobby(false);
        LobbyManager.Instance_noneCreate?.SetGameState(GameState.Profile, false);
        m_Detail?.Refresh();
        ShowCareer(ProfileCareer.Of(AccountManager.Instance));
        m_BestScorAnimal?.Refresh();
    }

    protected override void OnOut(bool isCloseAll)
    {
        var lobby = LobbyManager.Instance_noneCreate;
        lobby?.ResetGameState();
        AnimalManager.Instance_noneCreate?.ClearLobby(false);
        // The animal book under it shares the showcase: its animal comes back.
        PrefabManager.Instance.OpenScreen<PanelAnimalBook>()?.RefreshSelectAnimal();
    }

    private void ShowCareer(ProfileCareer career)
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

    /// <summary>The nickname change was acknowledged: the block shows the new name.</summary>
    public void RefreshNickName()
    {
        Redraws++;
        m_Detail?.Refresh();
    }

    public override void OnBackButton() => OutNow(false);
}
