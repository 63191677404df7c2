/*
 * Lays out the lobby hub and starts matches from it. Build makes the stage card, the column of
 * shortcuts and the two match buttons, and wires their clicks. RefreshStage then fills in what
 * depends on the account: the stage name, whether compete is enabled and its lock line. OnIn and
 * OnOut register and drop that method as the language observer, so the texts follow a language
 * change while the lobby is shown. Play and compete both send a join request for the current stage
 * and differ only in the game mode.
 */
using System.Globalization;
using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Text;
using Vendrel.Shared;
using VARN.ReferenceTable;

/// <summary>The lobby home: the hunting ground to play, the compete match, and the ways to mail, rankings, characters and settings.</summary>
public sealed class PanelMainLobby : UIPopupPanel
{
    private Label? m_stageName;
    private Label? m_competeLock;

    /// <summary>
    /// Null until Build has made the buttons, which is why RefreshStage tests CompeteButton before
    /// using it.
    /// </summary>
    public GameButton? PlayButton { get; private set; }
    public GameButton? CompeteButton { get; private set; }

    public static PanelMainLobby Build()
    {
        var screen = UiFactory.Screen<PanelMainLobby>();
        var root = screen.Transform;
        // Leaves out the height of the player bar above and of the tab bar below, so a change to
        // either constant also resizes the hub.
        var hub = UiFactory.Add<Widget>(root, "Hub").Stretch(0, PlayerInfoBar.Height, 0, PanelMainBottomMenu.Height);

        var stage = UiFactory.Add<Sprite>(hub.Transform, "Stage").Place(UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL, UiTheme.SpaceL), new Vector2(360, 86));
        stage.Colour = UiTheme.Band;
        stage.CornerRadius = UiTheme.RadiusM;
        UiFactory.Icon(stage.Transform, "Icon", GameIcons.Deer, 56).Place(UiAnchor.Left, new Vector2(UiTheme.SpaceM, 0), new Vector2(56));
        // Both texts start at 88, past the icon, and end at 348 inside the 360 wide card. The
        // caption ends at 36 and the name starts at 38, so a larger height for one must move the
        // other.
        UiFactory.Text(stage.Transform, "Caption", "", UiTheme.CaptionSize, UiTheme.TextMuted,
            alignment: TextAnchor.Left).Place(UiAnchor.TopLeft, new Vector2(88, 12), new Vector2(260, 24)).Localized("Lobby_Ground");
        screen.m_stageName = UiFactory.Text(stage.Transform, "Name", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold, TextAnchor.Left)
            .Place(UiAnchor.TopLeft, new Vector2(88, 38), new Vector2(260, 36));
        screen.m_stageName.Overflow = TextOverflow.Ellipsis;

        // The height is four steps of 88, one for each shortcut; another entry needs another step.
        // The actions look up the popup manager at the click, so Build does not need it.
        var side = UiFactory.Add<Widget>(hub.Transform, "Side").Place(UiAnchor.Left, UiAnchor.Left, new Vector2(UiTheme.SpaceL, 40), new Vector2(76, 4 * 88));
        (string Name, string Icon, Action Open)[] shortcuts =
        [
            ("Mail", GameIcons.Mail, () => UIPopupPanelManager.Instance.PlayPopupRewardBox()),
            ("Trophy", GameIcons.Trophy, () => UIPopupPanelManager.Instance.PlayPopupRankingTrophy()),
            ("Character", GameIcons.Character, () => UIPopupPanelManager.Instance.PlayPopupCharacterInfo()),
            ("Settings", GameIcons.Settings, () => UIPopupPanelManager.Instance.PlayPopupSetting()),
        ];
        for (int i = 0; i < shortcuts.Length; i++)
        {
            var (name, icon, open) = shortcuts[i];
            var button = UiFactory.Button(side.Transform, name, "", ButtonStyle.Neutral, new Vector2(76), icon);
            // Each 76 unit button starts 88 below the one before, which leaves a gap of 12: the
            // last starts at 264 and ends at 340. The radius of 38 is half the size and makes the
            // button round.
            button.Background.Place(UiAnchor.Top, new Vector2(0, i * 88), new Vector2(76));
            button.Background.CornerRadius = 38;
            button.Icon?.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(44));
            button.OnClick = open;
        }

        // Compete takes 84 units at the top and play 104 at the bottom, which leaves 16 of the 204
        // between them.
        var actions = UiFactory.Add<Widget>(hub.Transform, "Actions").Place(UiAnchor.BottomRight, new Vector2(-UiTheme.SpaceL, -UiTheme.SpaceL), new Vector2(320, 204));
        screen.CompeteButton = UiFactory.Button(actions.Transform, "Compete", "", ButtonStyle.Secondary,
            new Vector2(320, 84), GameIcons.Compete).Localized("Lobby_Compete");
        screen.CompeteButton.Background.Place(UiAnchor.Top, Vector2.Zero, new Vector2(320, 84));
        screen.CompeteButton.OnClick = screen.OnClickCompete;
        // A child of the compete button, so it moves with it. RefreshStage writes the text or
        // empties it.
        screen.m_competeLock = UiFactory.Text(screen.CompeteButton.Background.Transform, "Lock", "", UiTheme.CaptionSize, UiTheme.TextPrimary)
            .StretchWidth(1, 22, -10, 84, UiTheme.SpaceM);
        screen.m_competeLock.Depth = UiTheme.ContentDepth + 1;
        screen.PlayButton = UiFactory.Button(actions.Transform, "Play", "", ButtonStyle.Primary,
            new Vector2(320, 104), GameIcons.Bow);
        screen.PlayButton.Background.Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(320, 104));
        screen.PlayButton.CaptionLabel.FontSize = UiTheme.TitleSize;
        screen.PlayButton.Localized("Lobby_Play");
        screen.PlayButton.OnClick = screen.OnClickPlay;
        return screen;
    }

    /// <summary>How often the tutorial routine was (re)started for the next hint.</summary>
    public int TutorialStarts { get; private set; }

    /// <summary>(Re)starts the tutorial routine, which shows the next hint for the current step.</summary>
    public void SetTutorial() => TutorialStarts++;

    // The stage's name and the lock line are made of terms, so they are made again when the language changes.
    protected override void OnIn(bool isFirstCall) => LocalizeUtility.ObserveLocalizeEvent(this, true, RefreshStage);

    /// <summary>
    /// Pairs with OnIn: without it the closed lobby would stay registered for language changes.
    /// </summary>
    protected override void OnOut(bool isCloseAll) => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    /// <summary>Shows the hunting ground the play button starts, and whether compete is open yet.</summary>
    public void RefreshStage()
    {
        var account = AccountManager.Instance;
        // Falls back to the highest unlocked stage when the current id has no row in the table.
        // Both can miss, and then the name stays empty.
        var stage = CReferenceManager.Instance.FindRefStage(account.CurrStageID) ?? CReferenceManager.Instance.FindRefStage(account.MaxUnlockStageID);
        string name = stage?.StageName is { Length: > 0 } term ? LocalizeUtility.Localize(term) : "";
        // A stage without a name term, or whose term gives no text, is shown by number. An id of 0
        // shows as 1, the same stage OnClickPlay would ask for.
        GameObjectUtility.SafeText(m_stageName, name.Length > 0 ? name : LocalizeUtility.LocalizeFormat("Lobby_Stage", Math.Max(1, account.CurrStageID)));
        // Reaching the unlock level is enough; it need not be passed.
        bool compete = account.Level >= CommonDefine.UnlockDuelUserLevel;
        if (CompeteButton is not null)
        {
            // Sets the height outright and keeps X, so repeated refreshes do not push the caption
            // further up. The shift of 12 makes room for the lock line.
            CompeteButton.IsEnabled = compete;
            // A locked button says under its name when it opens.
            CompeteButton.CaptionLabel.Position = new Vector2(CompeteButton.CaptionLabel.Position.X, compete ? 0 : -12);
        }
        GameObjectUtility.SafeText(m_competeLock, compete ? "" : LocalizeUtility.LocalizeFormat("Lobby_CompeteLock", CommonDefine.UnlockDuelUserLevel));
    }

    // The widgets these redraw come with the lobby hub; the hub reads the account when it shows.
    public void RefreshAnimalLureInfo() => RefreshStage();

    public void RefreshRankSeasonInfo(bool isOnIn)
    {
    }

    public void RefreshRankInfo(ERankingType type)
    {
    }

    public void RefreshCharacter()
    {
    }

    public void RefreshCompeteChest(int prevSlotEmpty)
    {
    }

    public void RefreshDuelChest()
    {
    }

    public void RefreshConsumItem()
    {
    }

    public void RefreshHuntingPass()
    {
    }

    public void RefreshPost()
    {
    }

    public void RefreshAnimalLureChallangeInfo(bool isChampionship, bool isEventQuest)
    {
    }

    /// <summary>Starts the hub's outro.</summary>
    public void StartMainLobbyOutro() => Out(false);

    /// <summary>
    /// Only sends the request and changes no screen here. An id below 1, as with no stage chosen
    /// yet, asks for stage 1.
    /// </summary>
    private void OnClickPlay() =>
        QELNetworkManager.Instance.SendJoinStageReq(EGameMode.Solo, Math.Max(1, AccountManager.Instance.CurrStageID));

    /// <summary>
    /// Whether this button can be used is decided in RefreshStage, from the player's level.
    /// </summary>
    private void OnClickCompete() =>
        QELNetworkManager.Instance.SendJoinStageReq(EGameMode.Compete, Math.Max(1, AccountManager.Instance.CurrStageID));
}
