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
    }
}
