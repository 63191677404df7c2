/*
 * Shows the player's profile as three blocks in a row and borrows the lobby's 3D showcase for the
 * best-score animal. Build lays out the blocks, and each fills itself through its own Refresh.
 * OnIn clears the showcase, sets the profile state and then refreshes the blocks; OnOut resets the
 * state, clears the showcase and has the animal book put its animal back.
 */
using System.Numerics;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment.Lures;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;
using GameState = Game.Core.CommonDefine.GameStateTypes;

namespace Game.Ui.Screens.Account;

/// <summary>The player's own profile: the profile block, the career counters and the best-score animal in 3D.</summary>
public sealed class PanelPopupProfile : UIPopupPanel
{
    public GameButton? m_btnBack;
    public UIProfileDetail? m_Detail;
    public UIProfileCareer? m_Career;
    public UIProfileBestScoreAnimal? m_BestScorAnimal;

    /// <summary>
    /// Counts the redraws caused by RefreshNickName; the refresh in OnIn is not included.
    /// </summary>
    public int Redraws { get; private set; }

    /// <summary>The career values shown, in the order of the block.</summary>
    public ProfileCareer CareerShown => m_Career?.Shown ?? default;

    public static PanelPopupProfile Build()
    {
        var screen = UiFactory.Popup<PanelPopupProfile>();
        var window = UiFactory.Window(screen.Transform, new Vector2(1180, 640), "");
        window.Title.Localized("Profile_Title");
        var body = window.Body.Transform;
        var row = UiFactory.Row(body, "Blocks", UiTheme.SpaceL);
        // Keeps a strip at the bottom free for the Back button, which is placed against the body
        // and not in the row. The blocks take 330 + 400 + 330 = 1060 of the window's 1180, leaving
        // 120 for gaps and margins.
        row.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        row.MainAlignment = StackAlignment.Centre;

        // This block gets its card and flow here, while the other two are handed a size and build
        // themselves. Its content is 300 wide in a card of 330, which leaves 15 on either side.
        var detailCard = Card(row.Widget.Transform, "DetailCard", new Vector2(330, 460));
        UiFactory.Flow(detailCard, StackAxis.Vertical, UiTheme.GapItems, new Insets(UiTheme.SpaceM)).MainAlignment = StackAlignment.Centre;
        screen.m_Detail = UIProfileDetail.Build(detailCard.Transform, 300);
        screen.m_Career = UIProfileCareer.Build(row.Widget.Transform, new Vector2(400, 460));
        screen.m_BestScorAnimal = UIProfileBestScoreAnimal.Build(row.Widget.Transform, new Vector2(330, 460));

        screen.m_btnBack = UiFactory.Button(body, "Back", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.m_btnBack.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnBack.OnClick = screen.OnBackButton;
        return screen;
    }

    /// <summary>One of the profile's three blocks: a sunken rounded card.</summary>
    internal static Sprite Card(Runtime.Scene.Transform parent, string name, Vector2 size)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        card.Colour = UiTheme.SurfaceSunken;
        card.CornerRadius = UiTheme.RadiusM;
        card.Depth = UiTheme.ContentDepth;
        return card;
    }

    protected override void OnIn(bool isFirstCall)
    {
        // The showcase is cleared before the best-score block refreshes, so that the clearing
        // cannot take away the animal the block is about to show. If a lobby manager does not
        // exist, its step is skipped.
        AnimalManager.Instance_noneCreate?.ClearLobby(false);
        LobbyManager.Instance_noneCreate?.SetGameState(GameState.Profile, false);
        m_Detail?.Refresh();
        m_Career?.Refresh();
        m_BestScorAnimal?.Refresh();
    }

    protected override void OnOut(bool isCloseAll)
    {
        // The state is reset and the showcase cleared before the book refreshes its animal;
        // clearing afterwards would remove what the book has just put back.
        var lobby = LobbyManager.Instance_noneCreate;
        lobby?.ResetGameState();
        AnimalManager.Instance_noneCreate?.ClearLobby(false);
        // The animal book under it shares the showcase: its animal comes back.
        PrefabManager.Instance.OpenScreen<PanelAnimalBook>()?.RefreshSelectAnimal();
    }

    /// <summary>The nickname change was acknowledged: the block shows the new name.</summary>
    public void RefreshNickName()
    {
        // Only the detail block is redrawn, because the career values and the animal do not depend
        // on the name.
        Redraws++;
        m_Detail?.Refresh();
    }

    public override void OnBackButton() => OutNow(false);
}
