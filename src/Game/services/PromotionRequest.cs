namespace RoboSteps.Game;

/// <summary>
/// One download of a promotion document or picture. It completes off the main loop; the timed sequences on the
/// main loop poll <see cref="isDone"/> and then read the result. Exactly one of text, data or error is set when it
/// is done. <see cref="noNetwork"/> tells a connection or name failure (the device has no network) from a failed
/// request (an HTTP error, a timeout, a response that is too large or goes elsewhere).
/// </summary>
public sealed class PromotionRequest
{
    readonly object gate = new();
    bool completed;
    int readyFrame;
    string? textRaw, errorRaw;
    byte[]? dataRaw;
    bool noNetworkRaw;

    public PromotionRequest(string url) { this.url = url; }

    public string url { get; }

    /// <summary>The download has ended (and, for a scripted fetcher, its frame has come).</summary>
    public bool isDone { get { lock (gate) return completed && Time.frameCount >= readyFrame; } }
    public string? text { get { lock (gate) return textRaw; } }
    public byte[]? data { get { lock (gate) return dataRaw; } }
    public string? error { get { lock (gate) return errorRaw; } }
    public bool noNetwork { get { lock (gate) return noNetworkRaw; } }
    public bool succeeded => isDone && error == null;

    /// <summary>Ends the request with a text (documents) or bytes (pictures); seen from the given frame on.</summary>
    public void Succeed(string? text, byte[]? data, int fromFrame = 0)
    {
        lock (gate)
        {
            if (completed) return;
            textRaw = text; dataRaw = data; readyFrame = fromFrame; completed = true;
        }
    }

    /// <summary>Ends the request with an error; <paramref name="noNetwork"/> for a connection or name failure.</summary>
    public void Fail(string error, bool noNetwork = false, int fromFrame = 0)
    {
        lock (gate)
        {
            if (completed) return;
            errorRaw = string.IsNullOrEmpty(error) ? "request failed" : error;
            noNetworkRaw = noNetwork; readyFrame = fromFrame; completed = true;
        }
    }
}
