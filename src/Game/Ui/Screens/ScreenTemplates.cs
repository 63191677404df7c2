using Runtime.Assets;

/// <summary>Registers the screen templates under "UI/" plus the screen name.</summary>
public static class ScreenTemplates
{
    public static void RegisterAll()
    {
        Templates.Register("UI/" + nameof(PanelMainLobby), () => PanelMainLobby.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelMainBottomMenu), () => PanelMainBottomMenu.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelMainTopInfo), () => PanelMainTopInfo.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelTerms), () => PanelTerms.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelPopupUpdate), () => PanelPopupUpdate.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelPopupNotice), () => PanelPopupNotice.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelPopupPlayTerms), () => PanelPopupPlayTerms.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelInGameReadySquad), () => PanelInGameReadySquad.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelPopupInGameSquadLureSelect), () => PanelPopupInGameSquadLureSelect.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelPopupRewardBox), () => PanelPopupRewardBox.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelPopupRewardBoxGet), () => PanelPopupRewardBoxGet.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelPopupSetting), () => PanelPopupSetting.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelPopupLoginLink), () => PanelPopupLoginLink.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelPopupTrophyReward), () => PanelPopupTrophyReward.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelInGame), () => PanelInGame.Build().SceneObject);
        Templates.Register("UI/" + nameof(PanelInGameSquad), () => PanelInGameSquad.Build().SceneObject);
    }
}
