namespace RoboSteps.Engine;

/// <summary>
/// A request for a content pack by address: "file://" + folder + "/" + file, or the plain path. Once sent it reads
/// the file over the next frames (<see cref="ChunkSize"/> bytes a frame) and then opens the pack. <c>yield return</c>
/// <see cref="SendWebRequest"/> in a routine to wait for it. A missing file ends with an error status (404), a file
/// that cannot be read with a network error, a file that is no pack with an error status (415); <see cref="error"/>
/// says why.
/// </summary>
public sealed class ContentPackRequest : IDisposable
{
    public const int ChunkSize = 256 * 1024;

    FileStream? stream;
    MemoryStream? received;
    long expected;
    ContentPack? opened;
    bool taken;

    public string url { get; }
    /// <summary>The file the address names.</summary>
    public string filePath { get; }
    public bool isSent { get; private set; }
    public bool isDone { get; private set; }
    public bool isNetworkError { get; private set; }
    public bool isHttpError { get; private set; }
    public long responseCode { get; private set; }
    public string? error { get; private set; }
    /// <summary>0 to 1 while the file is read.</summary>
    public float downloadProgress { get; private set; }
    public bool isDisposed { get; private set; }

    public ContentPackRequest(string url)
    {
        this.url = url ?? "";
        filePath = PathOf(this.url);
    }

    public static ContentPackRequest Get(string url) => new(url);

    public static string PathOf(string address) =>
        address.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? address["file://".Length..] : address;

    /// <summary>Sends the request; the returned routine step ends when the request has completed.</summary>
    public IEnumerator SendWebRequest()
    {
        if (!isSent && !isDisposed)
        {
            isSent = true;
            ContentPackSystem.Pending(this);
        }
        return WaitDone();
    }

    IEnumerator WaitDone() { while (!isDone && !isDisposed) yield return null; }

    /// <summary>The opened pack, once; null after an error or when it was already taken.</summary>
    public ContentPack? GetPack()
    {
        if (!isDone || error != null || taken) return null;
        taken = true;
        return opened;
    }

    /// <summary>One frame of reading; true when the request has completed.</summary>
    internal bool Advance()
    {
        if (isDone || isDisposed) return true;
        try
        {
            if (received == null)
            {
                if (ContentPack.TryCached(filePath, out var cached)) { Finish(cached); return true; }
                if (!File.Exists(filePath)) { Fail(404, false, "content pack file not found: " + filePath); return true; }
                stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read);
                expected = stream.Length;
                received = new MemoryStream((int)Math.Min(expected, int.MaxValue));
            }
            var buffer = new byte[(int)Math.Min(ChunkSize, Math.Max(1, expected - received.Length))];
            int n = stream!.Read(buffer, 0, buffer.Length);
            received.Write(buffer, 0, n);
            downloadProgress = expected == 0 ? 1f : (float)received.Length / expected;
            if (n == 0 || received.Length >= expected)
            {
                var bytes = received.ToArray();
                CloseStream();
                ContentPack.Remember(filePath, bytes);
                Finish(bytes);
                return true;
            }
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            CloseStream();
            Fail(0, true, $"content pack file {filePath} cannot be read: {e.Message}");
            return true;
        }
    }

    void Finish(byte[] bytes)
    {
        downloadProgress = 1f;
        opened = ContentPack.Open(filePath, bytes, out string? problem);
        if (opened == null) { Fail(415, false, problem!); return; }
        responseCode = 200;
        isDone = true;
    }

    void Fail(long code, bool network, string text)
    {
        responseCode = code;
        isNetworkError = network;
        isHttpError = !network;
        error = text;
        isDone = true;
    }

    void CloseStream()
    {
        stream?.Dispose(); stream = null;
        received = null;
    }

    /// <summary>Ends the request. A pack it opened that nobody took is closed.</summary>
    public void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;
        CloseStream();
        if (opened != null && !taken) opened.Unload(true);
    }
}
