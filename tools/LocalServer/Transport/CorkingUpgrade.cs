using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace LocalServer;

/// <summary>
/// Hands the WebSocket layer the upgraded stream inside a <see cref="CorkedStream"/>, and keeps it for the link.
/// Put in place before the WebSocket middleware, which takes the upgrade feature as the request comes in.
/// </summary>
internal sealed class CorkingUpgrade : IHttpUpgradeFeature
{
    private readonly IHttpUpgradeFeature m_Inner;

    private CorkingUpgrade(IHttpUpgradeFeature inner) => m_Inner = inner;

    public bool IsUpgradableRequest => m_Inner.IsUpgradableRequest;

    /// <summary>The upgraded stream, once the upgrade is done.</summary>
    public CorkedStream? Stream { get; private set; }

    public async Task<Stream> UpgradeAsync()
    {
        Stream = new CorkedStream(await m_Inner.UpgradeAsync());
        return Stream;
    }

    /// <summary>Wraps the request's upgrade on the WebSocket path.</summary>
    public static Task WrapAsync(HttpContext context, RequestDelegate next)
    {
        if (context.Request.Path == WebSocketEndpoint.Path && context.Features.Get<IHttpUpgradeFeature>() is { } inner)
            context.Features.Set<IHttpUpgradeFeature>(new CorkingUpgrade(inner));
        return next(context);
    }
}
