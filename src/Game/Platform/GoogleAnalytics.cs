/// <summary>Web analytics events. There is no analytics endpoint here, so events are kept for inspection only.</summary>
public static class GoogleAnalytics
{
    private static readonly List<(string Category, string Action, string? Label)> s_sent = new();

    /// <summary>The events sent in this run, oldest first.</summary>
    public static IReadOnlyList<(string Category, string Action, string? Label)> Sent => s_sent;

    public static void SendEvent(string category, string action, string label) => s_sent.Add((category, action, label));

    public static void SendEvent(string category, string action) => s_sent.Add((category, action, null));

    public static void ClearSent() => s_sent.Clear();
}
