using Vendrel.Shared;

namespace LocalServer;

/// <summary>A player's stored state, as loaded from the database; changes go back through <see cref="PlayerStore"/>.</summary>
public sealed class PlayerRecord
{
    public long PID { get; init; }
    public string NickName { get; init; } = "";
    public int NickNameChangeCount { get; init; }
    public ETutorialStep TutorialStep { get; init; }
    public long Coin { get; init; }
    public long Cash { get; init; }
    public long LicenseToken { get; init; }
    public short Level { get; init; }
    public int Exp { get; init; }
    public int MaxUnlockStageID { get; init; }
    public EPushConfigLevel PushConfigLevel { get; init; }
    public IReadOnlyList<OwnedItem> Items { get; init; } = Array.Empty<OwnedItem>();

    public IEnumerable<OwnedItem> ItemsOf(OwnedItemKind kind) => Items.Where(i => i.Kind == kind);
}
