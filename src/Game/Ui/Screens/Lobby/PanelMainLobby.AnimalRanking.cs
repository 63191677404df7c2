using System.Numerics;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Ui.Screens.Lobby;

// The way into the animal rankings: a round button under the event board's.
public sealed partial class PanelMainLobby
{
    public GameButton? btnAnimalRanking;

    private void BuildAnimalRankingButton(Transform hub)
    {
        btnAnimalRanking = UiFactory.RoundButton(hub, "AnimalRanking", GameIcons.Deer, 56);
        btnAnimalRanking.Background.Place(UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL, 300), new Vector2(56));
        btnAnimalRanking.OnClick = () => UIPopupPanelManager.Instance.PlayPopupRankingAnimal();
    }
}
