namespace VARN.Engine.NetworkCommon;

/// <summary>Tunables of the version check that a host may change before checking.</summary>
public static class CVersionCheckSettings
{
    /// <summary>The page path on the resource server; only the host is configuration.</summary>
    public const string PagePath = "/CheckClient.aspx";

    /// <summary>The one form field of the request.</summary>
    public const string FormField = "MSG";

    /// <summary>How long one check may take before it ends as a failed exchange; kept short so start-up stays responsive.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(8);
}
