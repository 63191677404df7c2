/*
 * Sends form fields by HTTP POST and delivers the result through the same polled state as the
 * class's GET. StartPost returns at once with the request under way in _work; PostAsync then
 * leaves either Bytes, filled in by ReadAllAsync, or a reason in Error.
 */
namespace Runtime.Assets;

public sealed partial class WebFetch
{
    /// <summary>Starts a POST of form fields (sent URL-encoded) to an http or https address; any other address fails at once.</summary>
    public static WebFetch StartPost(Uri address, IReadOnlyDictionary<string, string> form, TimeSpan? timeout = null, long? maxBytes = null)
    {
        var fetch = new WebFetch(address);
        // A refused scheme leaves _work as the completed task it starts as, so IsDone is true
        // immediately.
        if (address.Scheme is "http" or "https")
            fetch._work = fetch.PostAsync(form, timeout ?? DefaultTimeout, maxBytes ?? DefaultMaxBytes);
        else
            fetch.Error = "not a web address";
        return fetch;
    }

    private async Task PostAsync(IReadOnlyDictionary<string, string> form, TimeSpan timeout, long cap)
    {
        // One token carries both Cancel and the time-out, which spans the headers and the body.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
        limit.CancelAfter(timeout);
        try
        {
            using var content = new FormUrlEncodedContent(form);
            using var request = new HttpRequestMessage(HttpMethod.Post, Address) { Content = content };
            // Returning at the headers lets ReadAllAsync apply the cap while the body streams in.
            using var response = await s_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Error = "the server answered " + (int)response.StatusCode;
                return;
            }

            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            await ReadAllAsync(body, response.Content.Headers.ContentLength, cap, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Both causes raise the same exception, so _cancel tells them apart.
            Error = _cancel.IsCancellationRequested ? "cancelled" : "timed out";
        }
        catch (Exception fault) when (fault is HttpRequestException or IOException)
        {
            Error = fault.Message;
        }
    }
}
