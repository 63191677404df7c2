using System.Numerics;
using Runtime.Scene;

/// <summary>Lazy registry of the screen templates: one instance per screen, made inactive on first use.</summary>
public sealed class PrefabManager : Behaviour
{
    private static PrefabManager? s_instance;
    private readonly Dictionary<string, UIPopupPanel> m_screens = new(StringComparer.Ordinal);

    public static PrefabManager Instance
    {
        get
        {
            if (!s_instance.IsAlive())
                s_instance = SceneObject.FindObjectOfType<PrefabManager>()
                    ?? Utility.EditmodeCreateGameObject<PrefabManager>(nameof(PrefabManager));
            return s_instance!;
        }
    }

    public PanelMainLobby? panelMainLobby => Get<PanelMainLobby>();
    public PanelMainBottomMenu? panelMainBottomMenu => Get<PanelMainBottomMenu>();
    public PanelMainTopInfo? panelMainTopInfo => Get<PanelMainTopInfo>();
    public PanelTerms? panelTerms => Get<PanelTerms>();
    public PanelPopupUpdate? panelPopupUpdate => Get<PanelPopupUpdate>();
    public PanelPopupNotice? panelPopupNotice => Get<PanelPopupNotice>();
    public PanelPopupPlayTerms? panelPopupPlayTerms => Get<PanelPopupPlayTerms>();
    public PanelInGameReadySquad? panelInGameReadySquad => Get<PanelInGameReadySquad>();
    public PanelPopupInGameSquadLureSelect? panelPopupInGameSquadLureSelect => Get<PanelPopupInGameSquadLureSelect>();
    public PanelPopupRewardBox? panelPopupRewardBox => Get<PanelPopupRewardBox>();
    public PanelPopupRewardBoxGet? panelPopupRewardBoxGet => Get<PanelPopupRewardBoxGet>();
    public PanelPopupSetting? panelPopupSetting => Get<PanelPopupSetting>();
    public PanelPopupLoginLink? panelPopupLoginLink => Get<PanelPopupLoginLink>();
    public PanelPopupTrophyReward? panelPopupTrophyReward => Get<PanelPopupTrophyReward>();
    public PanelInGame? panelInGame => Get<PanelInGame>();
    public PanelInGameSquad? panelInGameSquad => Get<PanelInGameSquad>();

    /// <summary>The screen when it was made already and is showing; never makes it.</summary>
    public T? OpenScreen<T>() where T : UIPopupPanel =>
        m_screens.TryGetValue(typeof(T).Name, out var screen) && screen.IsAlive() && screen.SceneObject.ActiveSelf ? (T)screen : null;

    protected override void OnCreate()
    {
        s_instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    /// <summary>The single instance of a screen, made from the template "UI/" plus its name on first use.</summary>
    private T? Get<T>() where T : UIPopupPanel
    {
        string name = typeof(T).Name;
        if (m_screens.TryGetValue(name, out var screen) && screen.IsAlive())
            return (T)screen;
        var instance = Utility.InstantiatePanel("UI/" + name, Transform, Vector3.Zero);
        var panel = instance?.GetComponent<T>();
        if (panel is null)
            return null;
        m_screens[name] = panel;
        return panel;
    }
}
