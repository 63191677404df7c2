using Game.Ui;
using Game.Ui.Screens.Notices;
using Runtime.Logging;
using Runtime.Storage;

namespace Game.Core.Boot;

/// <summary>
/// The local server found its player file damaged and started a fresh one: the log and the player hear of it, and the
/// saved login, which named a player of the old file, is kept aside with it so that a new player can be made.
/// </summary>
public static class LocalServerRepair
{
    public static void PlayersFileReplaced(string keptAs, string damage)
    {
        Log.Warning($"the local server's player file was damaged ({damage}); it was kept as {keptAs} and a new one started");
        string name = Path.GetFileName(keptAs);
        StartupNotices.Add(() => NoticeTexts.LocalPlayersMovedAside(name));
        ProtectedStore.Default.KeepAside("its player was in the damaged local player file " + name);
    }
}
