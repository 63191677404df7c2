using Game.Assets.Web;

namespace Game.Platform.Analytics;

/// <summary>Sends one analytics hit; the answer is not read, only when the request has ended.</summary>
public interface IAnalyticsSender
{
    /// <summary>Starts the GET; the answer tells, when asked each frame, whether it has ended (in success or not).</summary>
    Func<bool> Send(Uri address);
}

/// <summary>Hits as web GETs through the download manager; failures are ignored, as the service's answers are.</summary>
public sealed class WebAnalyticsSender : IAnalyticsSender
{
    /// <summary>The service answers with a tiny picture; anything larger is cut off.</summary>
    private const long MaxAnswerBytes = 4096;

    public Func<bool> Send(Uri address)
    {
        bool done = false;
        WWWManager.Instance.Download(address.AbsoluteUri, MaxAnswerBytes, _ => done = true);
        return () => done;
    }
}
