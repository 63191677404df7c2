/// <summary>The in-match event bus; for now only the reset that logout calls.</summary>
public static class EventManager
{
    /// <summary>Drops every subscriber; there are none yet.</summary>
    public static void Clear()
    {
    }
}
