using Game.Assets.Loaders;
using Game.Core.Debug;
using Game.Core.Phases;
using Game.Field.Animals;
using Game.Field.Cameras;
using Game.Field.Lobby;
using Game.Fx;
using Game.Match.Phases;
using Game.Platform;
using Game.Platform.Analytics;
using Game.Platform.Push;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens;
using Runtime.Scene;

namespace Game.Core.Boot;

/// <summary>The main scene: the phase manager, one object per phase, the managers, and the title ground behind the screens.</summary>
public static class MainScene
{
    public static void Build()
    {
        LobbyStage.Build(TitleBackdrop.Build());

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

        var popups = new SceneObject(nameof(UIPopupPanelManager)).AddComponent<UIPopupPanelManager>();
        popups.m_PopupOpenSound = GameSounds.Get(GameSoundTable.ButtonClick);
        new SceneObject(nameof(QELNetworkManager)).AddComponent<QELNetworkManager>();
        // The animals' models come from their bundles, prepared under the animal manager.
        var animals = new SceneObject(nameof(AnimalManager)).AddComponent<AnimalManager>();
        animals.m_scriptMainLoader = new loaderAnimal(() => animals.TransSelf);
        // The platform services start with the app.
        new SceneObject(nameof(AdJustManager)).AddComponent<AdJustManager>();
        new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
        new SceneObject(nameof(GoogleAnalytics)).AddComponent<GoogleAnalytics>();
        // Every unhandled exception of the run goes to the analytics service, once per stack trace.
        new SceneObject(nameof(ExceptionHandler)).AddComponent<ExceptionHandler>();
        new SceneObject(nameof(PushPauseWatcher)).AddComponent<PushPauseWatcher>();
        var prefabs = new SceneObject(nameof(PrefabManager)).AddComponent<PrefabManager>();
        // Every screen lives under the interface root, which lives as long as the registry.
        var uiRoot = new SceneObject("UIRoot");
        uiRoot.Transform.SetParent(prefabs.Transform, keepWorld: false);
        prefabs.m_tfParent = uiRoot.Transform;
        prefabs.UI2DCamera = uiRoot.Transform;
        panelTitle.Transform.SetParent(uiRoot.Transform, keepWorld: false);
        // The field's cameras, which the lobby's view and the match's aim move.
        CameraRig.Build();
        new SceneObject(nameof(PhaseManager)).AddComponent<PhaseManager>().phaseInfo = GameSoundTable.PhaseMusic();
    }

    private static T AddPhase<T>() where T : PhaseBase, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
