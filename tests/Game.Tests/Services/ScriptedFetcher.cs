namespace RoboSteps.Game.Tests.Services;

/// <summary>
/// A fetcher whose answers are scripted per address (the part before "?") and complete a chosen number of frames
/// after the request, so that the game clock alone decides every timing. Requests are recorded with their frame
/// and game time. An address without a script fails as a 404 would.
/// </summary>
public sealed class ScriptedFetcher : IPromotionFetcher
{
    public readonly record struct Reply(string? Text, byte[]? Data, string? Error, bool NoNetwork);
    public readonly record struct Request(string Url, int Frame, float Time);

    readonly Dictionary<string, Queue<Reply>> scripts = new(StringComparer.Ordinal);
    readonly Dictionary<string, Reply> lasting = new(StringComparer.Ordinal);
    public readonly List<Request> Requests = new();
    /// <summary>Frames from a request to its answer.</summary>
    public int DelayFrames = 1;

    public static Reply Ok(string text) => new(text, null, null, false);
    public static Reply Picture(byte[] data) => new(null, data, null, false);
    public static Reply Fails(string error = "HTTP 500") => new(null, null, error, false);
    public static Reply Offline => new(null, null, "connection refused", true);

    /// <summary>Answers for an address, in order; the last one keeps answering.</summary>
    public ScriptedFetcher On(string address, params Reply[] replies)
    {
        var q = new Queue<Reply>(replies.Take(replies.Length - 1));
        scripts[address] = q;
        lasting[address] = replies[^1];
        return this;
    }

    public List<Request> To(string address) => Requests.Where(r => Path(r.Url) == address).ToList();

    static string Path(string url) => url.Split('?')[0];

    public PromotionRequest GetText(string url, long maxBytes) => Answer(url);

    public PromotionRequest GetBytes(string url, long maxBytes, bool highPriority) => Answer(url);

    PromotionRequest Answer(string url)
    {
        Requests.Add(new Request(url, Engine.Time.frameCount, Engine.Time.time));
        var request = new PromotionRequest(url);
        string key = Path(url);
        Reply reply = scripts.TryGetValue(key, out var q) && q.Count > 0 ? q.Dequeue()
            : lasting.TryGetValue(key, out var l) ? l : Fails("HTTP 404");
        int at = Engine.Time.frameCount + DelayFrames;
        if (reply.Error != null) request.Fail(reply.Error, reply.NoNetwork, at);
        else request.Succeed(reply.Text, reply.Data, at);
        return request;
    }
}
