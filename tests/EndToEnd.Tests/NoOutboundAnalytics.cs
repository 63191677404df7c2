using System.Runtime.CompilerServices;
using Game.Platform;

namespace EndToEnd.Tests;

/// <summary>The tests run on a machine with no way out: analytics hits go nowhere unless a test points them at its own sink.</summary>
internal static class NoOutboundAnalytics
{
    [ModuleInitializer]
    internal static void Initialize() =>
        PlatformSettings.Current = PlatformSettings.Current with { AnalyticsCollectionUrl = "" };
}
