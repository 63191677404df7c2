/*
 * Carries the data of one analytics hit from the caller to the GoogleAnalytics.Add overload that
 * takes its type. The shorter constructors chain to the longest one, which fills in null, -1 or a
 * quantity of 1 for what was left out. Nothing is checked or escaped here: Add refuses empty names
 * and unset times when the record is handed over. Apart from a timer's two times, a record's
 * values are fixed once it has been built.
 */
using Runtime.Scene;

namespace Game.Platform.Analytics;

/// <summary>What kind of hit a table is.</summary>
public enum GoogleTrackType
{
    /// <summary>
    /// GAEvent and GATiming both go out as the type text "event"; their utme texts tell them apart.
    /// </summary>
    GALevel = 0,
    GAEvent = 1,
    GAPurchaseItem = 2,
    GATiming = 3,
}

/// <summary>A page: the level's name; without one, the active scene's.</summary>
public sealed class GALevel
{
    /// <summary>
    /// The scene name is read once, here, so a scene change before the hit is added does not alter
    /// the page.
    /// </summary>
    public GALevel() => Level = Scenes.Active.Name;

    public GALevel(string level) => Level = level;

    public string Level { get; }
}

/// <summary>An event: category and action, and optionally a label, a value (-1 for none) and a page.</summary>
public sealed class GAEvent
{
    public GAEvent(string category, string action)
        : this(null, category, action, null, -1)
    {
    }

    public GAEvent(string category, string action, string? label)
        : this(null, category, action, label, -1)
    {
    }

    public GAEvent(string category, string action, string? label, int value)
        : this(null, category, action, label, value)
    {
    }

    /// <summary>
    /// With a null level the hit keeps the active scene as its page.
    /// </summary>
    public GAEvent(GALevel? level, string category, string action, string? label)
        : this(level, category, action, label, -1)
    {
    }

    public GAEvent(GALevel? level, string category, string action, string? label, int value)
    {
        Level = level;
        Category = category;
        Action = action;
        Label = label;
        // Since -1 means no value, a real -1 cannot be sent; 0 is sent as "(0)".
        Value = value;
    }

    public GALevel? Level { get; }
    public string Category { get; }
    public string Action { get; }
    public string? Label { get; }
    public int Value { get; }
    public bool NonInteraction { get; init; }
}

/// <summary>A timing: a variable of a category, measured between its start and stop (epoch seconds, 0 = not set).</summary>
public sealed class GAUserTimer
{
    public GAUserTimer(string category, string variable)
        : this(null, category, variable, null)
    {
    }

    public GAUserTimer(string category, string variable, string? label)
        : this(null, category, variable, label)
    {
    }

    public GAUserTimer(GALevel? level, string category, string variable)
        : this(level, category, variable, null)
    {
    }

    public GAUserTimer(GALevel? level, string category, string variable, string? label)
    {
        Level = level;
        Category = category;
        Variable = variable;
        Label = label;
    }

    public GALevel? Level { get; }
    public string Category { get; }
    public string Variable { get; }
    public string? Label { get; }
    public long StartTime { get; set; }
    public long StopTime { get; set; }

    /// <summary>
    /// Sets only the start: a timer used again keeps its old StopTime until Stop runs.
    /// </summary>
    public void Start() => StartTime = GoogleAnalytics.GetEpochTime();

    /// <summary>
    /// Times count whole seconds, so a start of 100 and a stop of 103 give an ElapsedTime of 3000.
    /// </summary>
    public void Stop() => StopTime = GoogleAnalytics.GetEpochTime();

    /// <summary>Milliseconds between start and stop.</summary>
    public long ElapsedTime => (StopTime - StartTime) * 1000;
}

/// <summary>A purchased item: SKU, name, optional category, price and quantity.</summary>
public sealed class GAPurchaseItem
{
    public GAPurchaseItem(string sku, string name, decimal price)
        : this(sku, name, null, price, 1)
    {
    }

    public GAPurchaseItem(string sku, string name, decimal price, int quantity)
        : this(sku, name, null, price, quantity)
    {
    }

    public GAPurchaseItem(string sku, string name, string? category, decimal price)
        : this(sku, name, category, price, 1)
    {
    }

    public GAPurchaseItem(string sku, string name, string? category, decimal price, int quantity)
    {
        SKU = sku;
        Name = name;
        Category = category;
        Price = price;
        Quantity = quantity;
    }

    public string SKU { get; }
    public string Name { get; }
    /// <summary>
    /// Null and empty are treated alike: the hit then has no utmiva key.
    /// </summary>
    public string? Category { get; }
    public decimal Price { get; }
    public int Quantity { get; }
}
