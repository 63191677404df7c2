// The match screens until the match subsystem builds them.

/// <summary>The compete result screen.</summary>
public sealed class PanelInGameResultSquad : PendingScreen
{
    public (long Pid, int Emoji) LastEmoji { get; private set; }

    public void SetPlayerEmoji(long pid, int id) => LastEmoji = (pid, id);
}
