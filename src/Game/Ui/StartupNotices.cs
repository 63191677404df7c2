namespace Game.Ui;

/// <summary>
/// What the player must read before the title goes on, gathered before any screen exists (a local file that was
/// repaired at start). The title shows them one after another; the texts are made when shown, in the language then.
/// </summary>
public static class StartupNotices
{
    private static readonly Queue<Func<string>> s_Pending = new();

    public static int Count => s_Pending.Count;

    public static void Add(Func<string> message) => s_Pending.Enqueue(message);

    public static bool TryTake(out string message)
    {
        if (s_Pending.TryDequeue(out var make))
        {
            message = make();
            return true;
        }
        message = string.Empty;
        return false;
    }

    public static void Clear() => s_Pending.Clear();
}
