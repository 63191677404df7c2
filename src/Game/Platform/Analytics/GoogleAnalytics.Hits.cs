/*
 * Turns analytics records into tables of key and value pairs and queues them for sending. Each Add
 * overload checks its record where it has a rule for it, takes the session's parameters and the
 * active scene from BaseParams, then puts its own keys over them and calls Enqueue. Query joins
 * values exactly as they stand, so free text has to be escaped before it enters a table. The
 * visit's times and count are shared state that InitializeVisit prepares before they are read.
 */
using System.Globalization;
using System.Text;
using Runtime.Logging;
using Runtime.Scene;

namespace Game.Platform.Analytics;

// The hit tables in the parameter set of the classic tracking protocol, and the texts inside them.
public sealed partial class GoogleAnalytics
{
    public const string CollectionPath = "/__utm.gif";

    /// <summary>
    /// A Random instance is not thread-safe, so hits should be added from one thread at a time.
    /// </summary>
    private readonly Random m_random = new();

    public void Add(GAEvent ev)
    {
        if (string.IsNullOrEmpty(ev.Category) || string.IsNullOrEmpty(ev.Action))
        {
            Log.Warning("GAEvent: Category and Action must be specified");
            return;
        }
        // Scrubbed before both uses, so m_sent and the hit hold the same cleaned label. Null stays
        // null, which makes EventText leave the label out; an empty label still adds its "*".
        string? label = ev.Label is null ? null : AnalyticsScrubber.Scrub(ev.Label);
        m_sent.Add((ev.Category, ev.Action, label));
        var table = BaseParams();
        Put(table, "utmt", GoogleTrackTypeToString(GoogleTrackType.GAEvent));
        Put(table, "utmcc", Cookie());
        Put(table, "utmn", RandomHitNumber());
        Put(table, "utme", EventText(ev.Category, ev.Action, label, ev.Value));
        if (ev.NonInteraction)
            Put(table, "utmni", "1");
        // Replaces the scene page that BaseParams put in; without a usable level name the scene
        // stays.
        if (ev.Level is { } level && LevelName(level) is { } page)
            Put(table, "utmp", page);
        Enqueue(table);
    }

    public void Add(GAUserTimer timer)
    {
        if (timer.StartTime == 0 || timer.StopTime == 0)
        {
            Log.Warning("To get the elapsed time please specify the start and end time");
            return;
        }
        var table = BaseParams();
        Put(table, "utmt", GoogleTrackTypeToString(GoogleTrackType.GATiming));
        Put(table, "utmn", RandomHitNumber());
        Put(table, "utmcc", Cookie());
        Put(table, "utme", TimingText(timer));
        if (timer.Level is { } level && LevelName(level) is { } page)
            Put(table, "utmp", page);
        Enqueue(table);
    }

    public void Add(GAPurchaseItem item)
    {
        var table = BaseParams();
        Put(table, "utmt", GoogleTrackTypeToString(GoogleTrackType.GAPurchaseItem));
        Put(table, "utmcc", Cookie());
        Put(table, "utmn", RandomHitNumber());
        Put(table, "utmtid", Escape("(not set)"));
        Put(table, "utmipc", Escape(item.SKU));
        Put(table, "utmipn", Escape(item.Name));
        // The invariant culture keeps the decimal separator a point whatever the device's
        // language.
        Put(table, "utmipr", item.Price.ToString(CultureInfo.InvariantCulture));
        Put(table, "utmiqt", item.Quantity.ToString(CultureInfo.InvariantCulture));
        if (!string.IsNullOrEmpty(item.Category))
            Put(table, "utmiva", Escape(item.Category));
        Enqueue(table);
    }

    public void Add(GALevel level)
    {
        // Checked first because the page is all this hit reports: a nameless level queues nothing.
        if (LevelName(level) is not { } page)
            return;
        var table = BaseParams();
        Put(table, "utmcc", Cookie());
        Put(table, "utmn", RandomHitNumber());
        Put(table, "utmp", page);
        Enqueue(table);
    }

    public static string GoogleTrackTypeToString(GoogleTrackType type) => type switch
    {
        GoogleTrackType.GAEvent or GoogleTrackType.GATiming => "event",
        GoogleTrackType.GAPurchaseItem => "item",
        _ => "page",
    };

    /// <summary>"5(" category "*" action ["*" label] ")" ["(" value ")"], each part escaped.</summary>
    public static string EventText(string category, string action, string? label, int value)
    {
        // Shop, Buy, gem and 3 give "5(Shop*Buy*gem)(3)". Escaping the parts keeps a "*" or ")"
        // inside a name from being read as a separator.
        var text = new StringBuilder("5(").Append(Escape(category)).Append('*').Append(Escape(action));
        if (label is not null)
            text.Append('*').Append(Escape(label));
        text.Append(')');
        if (value != -1)
            text.Append('(').Append(value.ToString(CultureInfo.InvariantCulture)).Append(')');
        return text.ToString();
    }

    public static string TimingText(GAUserTimer timer)
    {
        string elapsed = timer.ElapsedTime.ToString(CultureInfo.InvariantCulture);
        // The variable comes before the category, the reverse of the constructor. Load in Boot
        // over 3 seconds gives "14(90!Load*Boot*3000)(90!3000)".
        var text = new StringBuilder("14(90!").Append(Escape(timer.Variable)).Append('*').Append(Escape(timer.Category))
            .Append('*').Append(elapsed);
        if (timer.Label is not null)
            text.Append('*').Append(Escape(timer.Label));
        return text.Append(")(90!").Append(elapsed).Append(')').ToString();
    }

    /// <summary>The cookie text: the visit's times and count, the domain hash and the installation's hash.</summary>
    public string Cookie()
    {
        // Must come before the session fields are read. Building a hit gets here a second time
        // after BaseParams, so InitializeVisit has to tolerate repeated calls.
        InitializeVisit();
        string h = Hash(PlatformSettings.Current.AnalyticsDomain).ToString(CultureInfo.InvariantCulture);
        string d = DeviceIdentifier.ToString(CultureInfo.InvariantCulture);
        string n = sessions.ToString(CultureInfo.InvariantCulture);
        // The separators are already percent-encoded (%3d is "=", %3b is ";"), so this text must
        // not go through Escape, which would turn each "%" into "%25".
        return string.Concat(
            "__utma%3d", string.Join('.', h, d, firstSessionStartTime, lastSessionStartTime, currentSessionStartTime, n), "%3b%2b",
            "__utmz%3d", string.Join('.', h, currentSessionStartTime, n), ".1.",
            "utmcsr%3d(direct)%7cutmccn%3d(direct)%7cutmcmd%3d(none)%3b");
    }

    /// <summary>The domain hash over the text's UTF-16 units; a text shorter than 3 gives a fresh random number.</summary>
    public static int Hash(string? text)
    {
        if (text is null || text.Length < 3)
            return Random.Shared.Next(10000000, 99999999);
        int h = 0;
        // Runs from the last character to the first; the order affects the result.
        for (int i = text.Length - 1; i >= 0; i--)
        {
            int c = text[i];
            // The mask keeps 22 bits, so the sum stays below 2^31 for any character and the hash
            // is never negative. For "abc", the "c" (99) gives 1622115.
            h = ((h & 0x3FFFFF) * 64) + c + c * 16384;
            // Folds bits 21 to 27 into the lowest seven, as the next round's mask drops those
            // above 21. In "abc", the "b" round gives 105421090, t is 50 and h becomes 105421072.
            int t = (h >> 21) & 0x7F;
            if (t != 0)
                h ^= t;
        }
        return h;
    }

    /// <summary>The pairs key=value joined with "&amp;"; the values as the table holds them.</summary>
    public static string Query(List<KeyValuePair<string, string>> table) =>
        string.Join('&', table.Select(pair => pair.Key + "=" + pair.Value));

    private List<KeyValuePair<string, string>> BaseParams()
    {
        InitializeVisit();
        // A copy, so that one hit's keys do not leak into the shared session list.
        var table = new List<KeyValuePair<string, string>>(sessionRequestParams);
        string scene = Escape(Scenes.Active.Name);
        Put(table, "utmdt", scene);
        Put(table, "utmp", scene);
        return table;
    }

    private static string? LevelName(GALevel level)
    {
        if (string.IsNullOrEmpty(level.Level))
        {
            Log.Warning("GALevel: Please Specify a Level Name");
            return null;
        }
        return Escape(level.Level);
    }

    /// <summary>
    /// The upper bound is exclusive, so the number always has ten digits.
    /// </summary>
    private string RandomHitNumber() => m_random.Next(1000000000, 2000000000).ToString(CultureInfo.InvariantCulture);

    private static string Escape(string text) => Uri.EscapeDataString(text);

    private static void Put(List<KeyValuePair<string, string>> table, string key, string value)
    {
        // Overwriting in place keeps each key single and in its position, which lets a level's
        // page replace the scene's.
        int at = table.FindIndex(pair => pair.Key == key);
        if (at >= 0)
            table[at] = new(key, value);
        else
            table.Add(new(key, value));
    }
}
