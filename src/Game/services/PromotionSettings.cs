namespace RoboSteps.Game;

/// <summary>
/// Where the promotion server and the stores are: the five server hosts, the store country code and the web hosts
/// of the stores whose pages may be opened. The desktop reads them from the environment at start-up
/// (ROBOSTEPS_PROMO_GOOGLE, ROBOSTEPS_PROMO_AMAZON, ROBOSTEPS_PROMO_HUAWEI, ROBOSTEPS_PROMO_APPLE_CN,
/// ROBOSTEPS_PROMO_APPLE, ROBOSTEPS_STORE_COUNTRY, ROBOSTEPS_STORE_HOSTS as a comma list); with no host set
/// nothing is ever requested. A host is an absolute address; it must be https, except on the loopback
/// address (a server on this machine), where plain http is allowed too.
/// </summary>
public static class PromotionSettings
{
    public static string GoogleHost = Env("ROBOSTEPS_PROMO_GOOGLE");
    public static string AmazonHost = Env("ROBOSTEPS_PROMO_AMAZON");
    public static string HuaWeiHost = Env("ROBOSTEPS_PROMO_HUAWEI");
    public static string AppleChinaHost = Env("ROBOSTEPS_PROMO_APPLE_CN");
    public static string AppleHost = Env("ROBOSTEPS_PROMO_APPLE");
    /// <summary>The store country code of the Apple flavour ("CN" picks the China host); empty by default.</summary>
    public static string StoreCountry = Env("ROBOSTEPS_STORE_COUNTRY");

    public static readonly string[] DefaultStoreHosts =
    {
        "play.google.com", "www.amazon.com", "appgallery.huawei.com", "apps.apple.com",
    };

    /// <summary>Web hosts on which store and rating pages may be opened in the browser.</summary>
    public static string[] StoreHosts = ReadHosts(Env("ROBOSTEPS_STORE_HOSTS"));

    /// <summary>Puts every value back to what the environment says (tests change them).</summary>
    public static void Reset()
    {
        GoogleHost = Env("ROBOSTEPS_PROMO_GOOGLE");
        AmazonHost = Env("ROBOSTEPS_PROMO_AMAZON");
        HuaWeiHost = Env("ROBOSTEPS_PROMO_HUAWEI");
        AppleChinaHost = Env("ROBOSTEPS_PROMO_APPLE_CN");
        AppleHost = Env("ROBOSTEPS_PROMO_APPLE");
        StoreCountry = Env("ROBOSTEPS_STORE_COUNTRY");
        StoreHosts = ReadHosts(Env("ROBOSTEPS_STORE_HOSTS"));
    }

    /// <summary>Sets every one of the five server hosts to one address (tests, a local fixture server).</summary>
    public static void UseOneHost(string host) => GoogleHost = AmazonHost = HuaWeiHost = AppleChinaHost = AppleHost = host;

    /// <summary>The server host of a store flavour; null for a value outside the seven flavours.</summary>
    public static string? HostFor(ExportKind flavour) => flavour switch
    {
        ExportKind.GoogleFree or ExportKind.GooglePaid => GoogleHost,
        ExportKind.AmazonFree or ExportKind.AmazonPaid => AmazonHost,
        ExportKind.HuaWeiFree or ExportKind.HuaWeiPaid => HuaWeiHost,
        ExportKind.ApplePay => StoreCountry == "CN" ? AppleChinaHost : AppleHost,
        _ => null,
    };

    /// <summary>
    /// The root for a flavour and a path ("/ad2/" or "/adtop/"): the host with the path; empty when the host is
    /// not set or not allowed (logged); null for a flavour outside the seven.
    /// </summary>
    public static string? RootFor(ExportKind flavour, string path)
    {
        string? host = HostFor(flavour);
        if (host == null) return null;
        if (string.IsNullOrWhiteSpace(host)) return "";
        if (!Uri.TryCreate(host.Trim(), UriKind.Absolute, out var uri) || !IsAllowedServer(uri))
        {
            Debug.LogWarning("the promotion server host \"" + host + "\" is not an https address (plain http only on this machine); nothing is requested");
            return "";
        }
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/') + path;
    }

    /// <summary>https anywhere; plain http only on the loopback address.</summary>
    public static bool IsAllowedServer(Uri uri) =>
        uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);

    static string Env(string name) => Environment.GetEnvironmentVariable(name)?.Trim() ?? "";

    static string[] ReadHosts(string text)
    {
        var hosts = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(h => h.ToLowerInvariant()).ToArray();
        return hosts.Length > 0 ? hosts : DefaultStoreHosts;
    }
}
