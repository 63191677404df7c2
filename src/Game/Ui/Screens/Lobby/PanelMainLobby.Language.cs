using Game.Ui.Localization;

namespace Game.Ui.Screens.Lobby;

// The texts the hub writes itself (chest states and grades, the compete lock, the pass) are written again when the
// language changes while it shows; the lure card re-binds on its own.
public sealed partial class PanelMainLobby
{
    private Action? m_relabel;
    private bool m_relabelNow = true;

    protected override void OnIn(bool isFirstCall) => ObserveLanguage();

    private void ObserveLanguage()
    {
        // Registering runs the callback at once; the first activation has just drawn everything (and may be holding a
        // chest slot empty for its fly-in), so that first run is skipped.
        m_relabelNow = false;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_relabel ??= Relabel);
        m_relabelNow = true;
    }

    private void Relabel()
    {
        if (!m_relabelNow || !SceneObject.ActiveSelf)
            return;
        RefreshCompeteChest(0);
        RefreshDuelChest();
        RefreshHuntingPass();
        RelabelCompeteLock();
        RelabelTrophyLeague();
    }
}
