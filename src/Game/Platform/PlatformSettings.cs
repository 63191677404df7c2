namespace Game.Platform;

/// <summary>
/// The build's values for the platform services: the ad service's application key, the attribution app and event
/// tokens, and the hosts of the legal pages. They are settings with these defaults; a test or another build puts in
/// its own.
/// </summary>
public sealed record PlatformSettings
{
    public static PlatformSettings Current { get; set; } = new();

    /// <summary>The ad service's application key: 8 hexadecimal digits.</summary>
    public string AdsAppKey { get; init; } = "1d5e8b3a";

    /// <summary>The attribution service's app token: 12 lower-case letters and digits.</summary>
    public string AttributionAppToken { get; init; } = "h7qk2m9x4d1w";

    public string FirstLoginEventToken { get; init; } = "f1l0gn";
    public string LoginEventToken { get; init; } = "l0g1n5";
    public string PlatformLoginEventToken { get; init; } = "pl4tf0";
    public string TutorialCompleteEventToken { get; init; } = "tut0r1";

    /// <summary>
    /// The host of the privacy policy and terms of service pages, over https. The default names a host under the
    /// reserved ".invalid" domain, which nothing serves: the pages come from the local server when it runs (below),
    /// and otherwise a build names its real host.
    /// </summary>
    public string LegalPageHost { get; init; } = "legal.archery-hunt.invalid";

    /// <summary>
    /// The local server's address when it serves the legal pages in place of <see cref="LegalPageHost"/>: http or
    /// https on this machine only (anything else is ignored); empty when no local server runs.
    /// </summary>
    public string LegalPageServerUrl { get; init; } = "";

    /// <summary>The web analytics property's tracking id, "UA-" then nine digits then "-1". Never logged.</summary>
    public string AnalyticsTrackingId { get; init; } = "UA-418263095-1";

    /// <summary>
    /// Where analytics hits go: an https address whose host is the collection host (the path is always
    /// "/__utm.gif"); plain http is accepted only on this machine, for the local server. The default names a host
    /// under the reserved ".invalid" domain, which can never resolve: hits are dropped unread until a build or a
    /// player's settings name a real collection host.
    /// </summary>
    public string AnalyticsCollectionUrl { get; init; } = "https://collect.analytics.invalid";

    /// <summary>The domain the hits' domain hash is made from.</summary>
    public string AnalyticsDomain { get; init; } = "archery-hunt.net";

    /// <summary>
    /// The nine-letter word the texts exchanged with promoted apps are scrambled with (both apps know it: it keeps
    /// the texts from reading plainly in a web address, nothing more).
    /// </summary>
    public string CrossPromotionWord { get; init; } = "KestrelOw";

    /// <summary>The host of the privacy notice text.</summary>
    public string PrivacyNoticeHost { get; init; } = "static.archery-hunt.net";

    /// <summary>The hosts whose https pages the settings open in the browser (legal, support and community pages).</summary>
    public IReadOnlyList<string> WebPageHosts { get; init; } =
        ["legal.archery-hunt.invalid", "static.archery-hunt.net", "support.archery-hunt.net", "community.archery-hunt.net"];
}
