using Game.Core;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;
using Game.Ui.Screens.Notices;
using Game.Ui.Theme;
using Runtime.Scene;

namespace Window.Tests;

/// <summary>Puts the game's screens on a host without the login road: the title over its hunting ground, the terms, a notice.</summary>
internal static class ScreenStage
{
    public static void Boot()
    {
        CommonDefine.DefineLayers();
        GameIcons.Register();
        ScreenTemplates.RegisterAll();
        LocalizationTerms.EnsureInitialized();
        TitleBackdrop.Build();
        new SceneObject(nameof(UIPopupPanelManager)).AddComponent<UIPopupPanelManager>();
        new SceneObject(nameof(PrefabManager)).AddComponent<PrefabManager>();
        UIPopupPanelManager.Instance.Init();
    }

    /// <summary>The title screen at its first loading step, with the download bar partly filled.</summary>
    public static PanelTitle ShowTitle(float downloaded)
    {
        var title = PanelTitle.Build();
        title.SetActive(false);
        UIPopupPanelManager.Play(title, UIPopupLevel.Bottom);
        title.PlayState(PhaseTitle.State.TitleIntro);
        title.SetTitleProgress(0);
        title.SetTitleProgress(downloaded);
        return title;
    }

    /// <summary>The terms popup of a country without consent rules (plain terms) or with them (consent).</summary>
    public static PanelPopupPlayTerms ShowTerms(PanelPopupPlayTerms.PopupType type)
    {
        var terms = PrefabManager.Instance.panelPopupPlayTerms!;
        terms.Init(type, null);
        UIPopupPanelManager.PlayPopup(terms, false, UIPopupLevel.Bottom);
        return terms;
    }

    /// <summary>The connection notice over the title, as a lost connection shows it.</summary>
    public static PanelPopupCommon ShowNotice()
    {
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.NetworkUnStable, NoticeButtonType.Ok, null, null, UIPopupLevel.Sky);
        return PrefabManager.Instance.panelPopupCommon!;
    }
}
