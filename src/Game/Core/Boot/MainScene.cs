using Runtime.Scene;

/// <summary>The main scene: the phase manager, one object per phase, and the title ground behind the screens.</summary>
public static class MainScene
{
    public static void Build()
    {
        TitleBackdrop.Build();

        AddPhase<PhaseInitialize>();
        var title = AddPhase<PhaseTitle>();
        var panelTitle = PanelTitle.Build();
        panelTitle.SetActive(false);
        title.panelTitle = panelTitle;
        AddPhase<PhaseMain>();
        AddPhase<PhaseInGameReady>();
        AddPhase<PhaseInGame>();
        AddPhase<PhaseInGameResult>();
        AddPhase<PhaseInGameDuelReady>();
        AddPhase<PhaseInGameDuel>();
        AddPhase<PhaseInGameDuelResult>();
        AddPhase<PhaseTutorialTerms>();

        new SceneObject(nameof(UIPopupPanelManager)).AddComponent<UIPopupPanelManager>();
        new SceneObject(nameof(QELNetworkManager)).AddComponent<QELNetworkManager>();
        new SceneObject(nameof(PrefabManager)).AddComponent<PrefabManager>();
        new SceneObject(nameof(PhaseManager)).AddComponent<PhaseManager>();
    }

    private static T AddPhase<T>() where T : PhaseBase, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
