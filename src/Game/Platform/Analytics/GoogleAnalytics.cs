using System.Collections;
using Game.Core.Singletons;
using Game.Core.Versioning;
using Runtime.Logging;
using Runtime.Timing;

namespace Game.Platform.Analytics;

/// <summary>
/// Web analytics: a few events ("Launch", "Exception") go to the analytics service as GIF hits, queued and sent one
/// after another. Nothing leaves before the player's consent (hits wait in memory until then); the hits name the
/// device by a hash of a random per-install id, an exception report by that id itself (never the account's), and
/// exception texts are scrubbed before they are queued.
/// </summary>
public sealed partial class GoogleAnalytics : MonoSingleton<GoogleAnalytics>
{
    public const string LaunchCategory = "Launch";

    private readonly Queue<List<KeyValuePair<string, string>>> requestQueue = new();
    private readonly List<(string Category, string Action, string? Label)> m_sent = new();
    private bool dispatchInProgress;
    private bool? m_consent;
    private bool m_warnedAddress;

    /// <summary>The service's answer is never read; the sender only says when a request has ended.</summary>
    public IAnalyticsSender Sender { get; set; } = new WebAnalyticsSender();

    /// <summary>The tracker of this run, or null before the main scene makes it.</summary>
    public static GoogleAnalytics? instance => Instance_noneCreate;

    /// <summary>The events queued in this run, oldest first, as they go out (labels scrubbed).</summary>
    public static IReadOnlyList<(string Category, string Action, string? Label)> Sent =>
        instance?.m_sent ?? (IReadOnlyList<(string, string, string?)>)Array.Empty<(string, string, string?)>();

    public static void ClearSent() => instance?.m_sent.Clear();

    /// <summary>Whether the player has agreed; until then hits wait and nothing is sent.</summary>
    public bool HasConsent => m_consent == true;

    public int QueuedCount => requestQueue.Count;

    public bool IsDispatching => dispatchInProgress;

    /// <summary>
    /// The player's answer: with consent the waiting hits start to go out; without it they are dropped and later
    /// ones are not kept.
    /// </summary>
    public static void SetConsent(bool consent)
    {
        if (instance is not { } tracker)
            return;
        tracker.m_consent = consent;
        if (consent)
            tracker.Dispatch();
        else
            tracker.requestQueue.Clear();
    }

    /// <summary>Three texts are category, action and label; two are category and action; any other count is ignored.</summary>
    public static void SendEvent(params string[] args)
    {
        if (instance is not { } tracker || args is null)
            return;
        if (args.Length == 3)
            tracker.Add(new GAEvent(args[0], args[1], args[2]));
        else if (args.Length == 2)
            tracker.Add(new GAEvent(args[0], args[1]));
    }

    public static void SendEvent(string category, string action, string label, int value) =>
        instance?.Add(new GAEvent(category, action, label, value));

    public static void SendEventPurchase(string productID, int cost) =>
        instance?.Add(new GAPurchaseItem(productID, productID, cost, 1));

    protected override void OnStart()
    {
        InitializeVisit();
        SendEvent(LaunchCategory, ClientVersion.CurrServer.ToString(), ClientVersion.BuildVersionDetailString);
    }

    /// <summary>Starts sending the queue, unless it is empty, a dispatch runs, or the player has not agreed.</summary>
    public void Dispatch()
    {
        if (requestQueue.Count == 0 || dispatchInProgress || !HasConsent || !IsActiveAndEnabled)
            return;
        dispatchInProgress = true;
        StartRoutine(DispatchRoutine());
    }

    private IEnumerator DispatchRoutine()
    {
        yield return Wait.EndOfFrame;
        while (requestQueue.Count > 0 && HasConsent)
        {
            var table = requestQueue.Dequeue();
            if (CollectionAddress() is not { } address)
                continue;
            Func<bool> done = Sender.Send(new Uri(address + "?" + Query(table)));
            while (!done())
                yield return null;
        }
        dispatchInProgress = false;
    }

    private void Enqueue(List<KeyValuePair<string, string>>? table)
    {
        // Before the player answers a hit waits in memory; after a refusal none is kept.
        if (table is null || m_consent == false)
            return;
        requestQueue.Enqueue(table);
        Dispatch();
    }

    /// <summary>
    /// The collection address from the settings: https, or plain http only on this machine (the local server). A host
    /// under the reserved ".invalid" domain names no collector: nothing is sent, not even a name lookup.
    /// </summary>
    private string? CollectionAddress()
    {
        if (!Uri.TryCreate(PlatformSettings.Current.AnalyticsCollectionUrl, UriKind.Absolute, out var uri))
            uri = null;
        if (uri is not null && ReservedHosts.IsInvalid(uri.IdnHost))
        {
            if (!m_warnedAddress)
                Log.Info("analytics: no collection host is set; hits are dropped");
            m_warnedAddress = true;
            return null;
        }
        if (uri is not null
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
            && string.IsNullOrEmpty(uri.UserInfo))
            return uri.GetLeftPart(UriPartial.Authority) + CollectionPath;
        if (!m_warnedAddress)
            Log.Warning("analytics: the collection address setting is not an https address; hits are dropped");
        m_warnedAddress = true;
        return null;
    }
}
