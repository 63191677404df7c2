using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using VARN.Engine.NetClient;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// One version check over HTTP, off the caller's thread: post the encrypted request, read and check the answer.
/// It never throws; every failure becomes an INVALID answer plus the failure to report.
/// </summary>
public static class CVersionCheckExchange
{
    private const string FormContentType = "application/x-www-form-urlencoded";

    /// <param name="handlerFactory">The HTTP stack to use; by default the platform's, with its usual certificate checks.</param>
    public static Task<CVersionCheckOutcome> RunAsync(Uri? page, CResourceRequestInfo request, string textKey,
        TimeSpan timeout, Func<HttpMessageHandler>? handlerFactory = null) =>
        // Off the caller's thread from the start: building the client and resolving the host must not hold up a frame.
        Task.Run(() => ExchangeAsync(page, request, textKey, timeout, handlerFactory));

    private static async Task<CVersionCheckOutcome> ExchangeAsync(Uri? page, CResourceRequestInfo request, string textKey,
        TimeSpan timeout, Func<HttpMessageHandler>? handlerFactory)
    {
        try
        {
            if (page is null)
                throw new InvalidOperationException("no version-check address");
            if (string.IsNullOrEmpty(request.BuildVersionString))
                throw new InvalidOperationException("no build version");
            string body = CVersionCheckCodec.EncodeRequestBody(request, textKey);

            using var client = handlerFactory is null ? new HttpClient() : new HttpClient(handlerFactory(), disposeHandler: true);
            client.Timeout = timeout;
            using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            content.Headers.ContentType = new MediaTypeHeaderValue(FormContentType);
            using var response = await client.PostAsync(page, content).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.Forbidden)
                throw new CVersionCheckKeyMismatchException("the version-check page could not read the request: its text key differs from this client's");
            // Other servers refuse a request they cannot decrypt as a bad request; a key that differs is by far the likeliest cause.
            if (response.StatusCode == HttpStatusCode.BadRequest)
                throw new CVersionCheckKeyMismatchException("the version-check page answered 400: it could not read the request, most likely because its text key differs from this client's");
            if (!response.IsSuccessStatusCode)
                throw new HttpRequestException($"the version-check page answered {(int)response.StatusCode}");
            var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);

            var answer = DecodeAnswer(Encoding.UTF8.GetString(bytes), textKey);
            if (answer is not null)
                CVersionCheckAddresses.Check(answer);
            return new CVersionCheckOutcome(answer, null);
        }
        catch (TaskCanceledException e)
        {
            return CVersionCheckOutcome.Failed(new TimeoutException("the version check timed out", e));
        }
        catch (Exception e)
        {
            return CVersionCheckOutcome.Failed(e);
        }
    }

    private static CResultResourceServer? DecodeAnswer(string text, string textKey)
    {
        try
        {
            return CVersionCheckCodec.DecodeAnswer(text, textKey);
        }
        catch (CryptographicException e)
        {
            // Sound Base64 that does not decrypt: the page answered under another key.
            throw new CVersionCheckKeyMismatchException("the version-check answer could not be read: its text key differs from this client's", e);
        }
    }
}
