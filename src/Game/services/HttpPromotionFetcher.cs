using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace RoboSteps.Game;

/// <summary>
/// Downloads with <see cref="HttpClient"/> on the thread pool. Every response has a time limit and a size limit;
/// a redirect is followed (up to three times) only on the same host and never from https to plain http, so a
/// document never comes from elsewhere. A connection or name failure is reported as no network; an HTTP error, a
/// timeout, a cut-off body or a response that is too large is a failed request.
/// </summary>
public sealed class HttpPromotionFetcher : IPromotionFetcher
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(8);
    /// <summary>How long one request may take, from sending to the last byte.</summary>
    public static TimeSpan RequestTimeout = DefaultTimeout;
    public const int MaxRedirects = 3;

    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(5),
        AutomaticDecompression = DecompressionMethods.None,
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    public PromotionRequest GetText(string url, long maxBytes) => Start(url, maxBytes, asText: true);

    public PromotionRequest GetBytes(string url, long maxBytes, bool highPriority) => Start(url, maxBytes, asText: false);

    static PromotionRequest Start(string url, long maxBytes, bool asText)
    {
        var request = new PromotionRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !PromotionSettings.IsAllowedServer(uri))
        {
            request.Fail("not an allowed address: " + url);
            return request;
        }
        _ = Task.Run(() => Run(request, uri, maxBytes, asText));
        return request;
    }

    static async Task Run(PromotionRequest request, Uri uri, long maxBytes, bool asText)
    {
        using var timeout = new CancellationTokenSource(RequestTimeout);
        try
        {
            var bytes = await Download(uri, maxBytes, timeout.Token).ConfigureAwait(false);
            if (asText) request.Succeed(Encoding.UTF8.GetString(bytes), null);
            else request.Succeed(null, bytes);
        }
        catch (OperationCanceledException) { request.Fail("timed out after " + RequestTimeout.TotalSeconds + " s"); }
        catch (HttpRequestException e) { request.Fail(e.Message, IsNoNetwork(e)); }
        catch (Exception e) { request.Fail(e.Message); }
    }

    static async Task<byte[]> Download(Uri uri, long maxBytes, CancellationToken token)
    {
        for (int hop = 0; ; hop++)
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (code is >= 300 and < 400)
            {
                var next = response.Headers.Location;
                if (next == null) throw new InvalidDataException($"HTTP {code} without a target");
                if (!next.IsAbsoluteUri) next = new Uri(uri, next);
                if (hop >= MaxRedirects) throw new InvalidDataException("too many redirects");
                if (!string.Equals(next.Host, uri.Host, StringComparison.OrdinalIgnoreCase) || next.Port != uri.Port
                    || (uri.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps) || !PromotionSettings.IsAllowedServer(next))
                    throw new InvalidDataException("redirect to another host refused: " + next.GetLeftPart(UriPartial.Authority));
                uri = next;
                continue;
            }
            if (code is < 200 or >= 300) throw new InvalidDataException($"HTTP {code} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength is long length && length > maxBytes)
                throw new InvalidDataException($"response of {length} bytes is larger than {maxBytes}");
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[16384];
            while (true)
            {
                int n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
                if (n == 0) break;
                if (buffer.Length + n > maxBytes) throw new InvalidDataException($"response larger than {maxBytes} bytes");
                buffer.Write(chunk, 0, n);
            }
            if (response.Content.Headers.ContentLength is long expected && buffer.Length != expected)
                throw new InvalidDataException($"response cut off after {buffer.Length} of {expected} bytes");
            return buffer.ToArray();
        }
    }

    /// <summary>A failure to resolve the name or to connect at all: the device is taken to have no network.</summary>
    static bool IsNoNetwork(HttpRequestException e)
    {
        if (e.HttpRequestError is HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError) return true;
        for (Exception? x = e.InnerException; x != null; x = x.InnerException)
            if (x is SocketException s && s.SocketErrorCode is SocketError.ConnectionRefused or SocketError.HostNotFound
                    or SocketError.HostUnreachable or SocketError.NetworkUnreachable or SocketError.NetworkDown or SocketError.TryAgain)
                return true;
        return false;
    }
}
