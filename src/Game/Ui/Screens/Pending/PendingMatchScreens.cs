// The match screens until the match subsystem builds them.

/// <summary>The compete result screen.</summary>
public sealed class PanelInGameResultSquad : PendingScreen
{
    public (long Pid, int Emoji) LastEmoji { get; private set; }

    public void SetPlayerEmoji(long pid, int id) => LastEmoji = (pid, id);
}

/// <summary>The compete in-game screen.</summary>
public sealed class PanelInGameSquad : PanelIngameAim
{
    public int WarningsHidden { get; private set; }
    public int ConsumItemRefreshes { get; private set; }
    public int AnimalLureRefreshes { get; private set; }
    public (long Pid, int Emoji) LastEmoji { get; private set; }

    public void HideWarning() => WarningsHidden++;

    public void RefreshConsumItem() => ConsumItemRefreshes++;

    public void RefreshSelectAnimalLure() => AnimalLureRefreshes++;

    public void SetPlayerEmoji(long pid, int id) => LastEmoji = (pid, id);

    /// <summary>The titled item tooltip last shown, as (message, title).</summary>
    public (string Message, string Title) ItemToolTip { get; private set; }

    public void SetItemToolTip(string msg, string title) => ItemToolTip = (msg, title);
}

/// <summary>The compete result popup.</summary>
public sealed class PanelPopupInGameResultSuqad : PendingScreen;
