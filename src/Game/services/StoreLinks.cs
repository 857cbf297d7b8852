using System.Text.RegularExpressions;

namespace RoboSteps.Game;

/// <summary>
/// Store pages of promoted apps and rating pages, opened in the system browser. Only absolute https addresses on
/// the stores' web hosts (<see cref="PromotionSettings.StoreHosts"/>) are opened; a phone store address
/// ("market://details?id=...", "amzn://apps/android?p=...") is first turned into the store's web page. Anything
/// else is logged and not opened: nothing from a document is ever started as a file or a command.
/// </summary>
public static partial class StoreLinks
{
    /// <summary>The store of a flavour; null for a value outside the seven flavours.</summary>
    public static StoreGroup? GroupOf(ExportKind flavour) => flavour switch
    {
        ExportKind.GoogleFree or ExportKind.GooglePaid => StoreGroup.Google,
        ExportKind.AmazonFree or ExportKind.AmazonPaid => StoreGroup.Amazon,
        ExportKind.HuaWeiFree or ExportKind.HuaWeiPaid => StoreGroup.HuaWei,
        ExportKind.ApplePay => StoreGroup.Apple,
        _ => null,
    };

    public static StoreGroup? CurrentGroup => GroupOf(App.GetInstance()._ExportType);

    /// <summary>The entry's address in a store (empty: not offered there).</summary>
    public static string AddressFor(AdItemMessage m, StoreGroup group) => (group switch
    {
        StoreGroup.Google => m.GoogleAdd,
        StoreGroup.Amazon => m.AmazonAdd,
        StoreGroup.HuaWei => m.HuaWeiAdd,
        _ => m.AppleAdd,
    }) ?? "";

    public static string AddressFor(AdUnitMessage m, StoreGroup group) => (group switch
    {
        StoreGroup.Google => m.GoogleAdd,
        StoreGroup.Amazon => m.AmazonAdd,
        StoreGroup.HuaWei => m.HuaWeiAdd,
        _ => m.AppleAdd,
    }) ?? "";

    /// <summary>The web address to open for a store address, or null when it may not be opened.</summary>
    public static string? WebAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        string a = address.Trim();
        var market = MarketAddress().Match(a);
        if (market.Success) a = "https://play.google.com/store/apps/details?id=" + market.Groups[1].Value;
        var amazon = AmazonAddress().Match(a);
        if (amazon.Success) a = "https://www.amazon.com/gp/mas/dl/android?p=" + amazon.Groups[1].Value;
        if (!Uri.TryCreate(a, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps) return null;
        if (!string.IsNullOrEmpty(uri.UserInfo)) return null;
        string host = uri.IdnHost.ToLowerInvariant();
        return PromotionSettings.StoreHosts.Contains(host) ? uri.AbsoluteUri : null;
    }

    /// <summary>Opens a store address in the browser when it is allowed; returns whether it was opened.</summary>
    public static bool Open(string? address)
    {
        var web = WebAddress(address);
        if (web == null)
        {
            Debug.LogWarning("not opening the store address \"" + address + "\": not an https page of a store host");
            return false;
        }
        Application.OpenURL(web);
        return true;
    }

    /// <summary>The Apple store id of an address: the digits after "/id"; empty when there are none.</summary>
    public static string AppleStoreId(string? appleAdd)
    {
        if (string.IsNullOrEmpty(appleAdd)) return "";
        var m = AppleId().Match(appleAdd);
        return m.Success ? m.Groups[1].Value : "";
    }

    /// <summary>After the gate: the desktop shows the app's page of the Apple store in the browser, from its id.</summary>
    public static void OpenAppleStorePage(string? appleAdd)
    {
        string id = AppleStoreId(appleAdd);
        if (id.Length == 0)
        {
            if (!string.IsNullOrEmpty(appleAdd)) Debug.LogWarning("no Apple store id in \"" + appleAdd + "\"");
            return;
        }
        Open("https://apps.apple.com/app/id" + id);
    }

    [GeneratedRegex(@"^market://details\?id=([A-Za-z][A-Za-z0-9_]*(?:\.[A-Za-z0-9_]+)*)$")]
    private static partial Regex MarketAddress();

    [GeneratedRegex(@"^amzn://apps/android\?p=([A-Za-z][A-Za-z0-9_]*(?:\.[A-Za-z0-9_]+)*)$")]
    private static partial Regex AmazonAddress();

    [GeneratedRegex(@"/id(\d{1,15})(?!\d)")]
    private static partial Regex AppleId();
}
