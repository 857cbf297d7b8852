using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace RoboSteps.Game;

/// <summary>
/// The promotion's way to the server, shared by the title button, the view and the top strip: the fetcher
/// (HTTP by default, a scripted one in tests), the network state the device reports, the document reader and the
/// checks that every downloaded thing passes before it is used (size, picture names, picture dimensions).
/// Main loop only, except the fetcher's own work.
/// </summary>
public static partial class PromotionNet
{
    public const long MaxDocumentBytes = 256 * 1024;
    public const long MaxPictureBytes = 2 * 1024 * 1024;
    /// <summary>Largest width or height of a downloaded picture, checked from its header before it is ever decoded.</summary>
    public const int MaxPictureSide = 2048;

    public static IPromotionFetcher Fetcher = new HttpPromotionFetcher();

    static readonly JsonSerializerOptions json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 16,
    };

    /// <summary>Back to the HTTP fetcher (tests swap it).</summary>
    public static void Reset()
    {
        Fetcher = new HttpPromotionFetcher();
        HttpPromotionFetcher.RequestTimeout = HttpPromotionFetcher.DefaultTimeout;
    }

    /// <summary>The device reports a network.</summary>
    public static bool HasNetwork => Application.internetReachability != NetworkReachability.NotReachable;

    /// <summary>A document address: the root, the document's name, "?t=" and a random fraction that no cache on the way has seen.</summary>
    public static string DocumentUrl(string root, string document) =>
        root + document + "?t=" + Rng.value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A picture address: root + "Texture/" + name + extension; null when the name is not a plain picture name.</summary>
    public static string? PictureUrl(string root, string? name, string extension)
    {
        if (!IsPictureName(name))
        {
            Debug.LogWarning("promotion picture name refused: \"" + name + "\"");
            return null;
        }
        return root + "Texture/" + name + extension;
    }

    /// <summary>One path segment of letters, digits, "_" and "-".</summary>
    public static bool IsPictureName(string? name) => name != null && PictureName().IsMatch(name);

    [GeneratedRegex(@"^[A-Za-z0-9_\-]{1,100}$")]
    private static partial Regex PictureName();

    public static PromotionRequest RequestDocument(string url) => Fetcher.GetText(url, MaxDocumentBytes);

    public static PromotionRequest RequestPicture(string url) => Fetcher.GetBytes(url, MaxPictureBytes, highPriority: true);

    /// <summary>Learns from a request that ended: a connection or name failure means the device has no network.</summary>
    public static void Observe(PromotionRequest request)
    {
        if (request.noNetwork && HasNetwork)
        {
            Debug.LogWarning("no network: " + request.error);
            Application.internetReachability = NetworkReachability.NotReachable;
        }
    }

    /// <summary>Reads a document into its record; null (logged) when the text is not such a record.</summary>
    public static T? ReadDocument<T>(string? text, string what) where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(text ?? "", json);
            if (record == null) Debug.LogWarning(what + " is empty (null)");
            return record;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            Debug.LogWarning(what + " does not read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// A picture from downloaded bytes: a PNG or JPEG no larger than <see cref="MaxPictureSide"/> on either side
    /// (read from its header, before anything decodes it); null (logged) otherwise.
    /// </summary>
    public static Texture2D? PictureFrom(byte[]? data, string name)
    {
        var texture = new Texture2D(name);
        if (data == null || !texture.LoadImage(data)) return null;
        if (texture.width > MaxPictureSide || texture.height > MaxPictureSide)
        {
            Debug.LogWarning($"promotion picture {name} refused: {texture.width} x {texture.height} is larger than {MaxPictureSide}");
            return null;
        }
        return texture;
    }

    /// <summary>
    /// Downloads one picture (root + "Texture/" + name + extension) and hands it over, or null when the name is
    /// refused, the download fails or the bytes are not a usable picture (each logged).
    /// </summary>
    public static IEnumerator LoadPicture(string root, string? name, string extension, Action<Texture2D?> done)
    {
        string? url = PictureUrl(root, name, extension);
        if (url == null) { done(null); yield break; }
        var request = RequestPicture(url);
        yield return new WaitUntil(() => request.isDone);
        Observe(request);
        if (!request.succeeded)
        {
            Debug.LogWarning("promotion picture " + url + " failed: " + request.error);
            done(null);
            yield break;
        }
        done(PictureFrom(request.data, name!));
    }
}
