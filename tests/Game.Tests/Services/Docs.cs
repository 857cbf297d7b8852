/*
 * Builds the JSON promotion documents that tests serve or parse, from dictionaries whose keys
 * become the member names. Small builders make single entries, and larger ones wrap them into a
 * fixed, a random or a top-strip document. Names and addresses derive from the app id, so a test
 * can predict a request: FixedApps(3, 2) lists tiles 1 to 3 with app 2 as poster, whose English
 * title picture is title_en_2. FixedApps makes entries up to the highest id used, so a poster
 * beyond the tiles still has one.
 */
using System.Text.Json;

namespace RoboSteps.Game.Tests.Services;

/// <summary>Promotion documents for the tests, written as the server sends them (member names as the records name them).</summary>
public static class Docs
{
    /// <summary>
    /// The default options keep dictionary keys exactly as spelled, so a misspelled key here
    /// changes the document without a compile error.
    /// </summary>
    public static string Json(object o) => JsonSerializer.Serialize(o);

    /// <summary>An app entry offered in every store, with pictures named after its id.</summary>
    public static Dictionary<string, object?> Item(int id, bool randomAd = false, bool randomPoster = false, string? amazon = "amzn")
    {
        // Only whether amazon is null matters for AmazonAdd: any other text gives an address built
        // from the id, not from that text.
        return new Dictionary<string, object?>
        {
            ["AppID"] = id,
            ["RandomAd"] = randomAd,
            ["RandomAdPoster"] = randomPoster,
            ["IconChineseName"] = "应用" + id,
            ["IconEnglishName"] = "App " + id,
            ["AppleAdd"] = "https://apps.apple.com/us/app/kids-app-" + id + "/id90" + id,
            ["GoogleAdd"] = "market://details?id=com.maker.app" + id,
            ["AmazonAdd"] = amazon == null ? "" : "https://www.amazon.com/dp/app" + id,
            ["HuaWeiAdd"] = "https://appgallery.huawei.com/app/C" + id,
            ["TitleButtonTexNameEn"] = "title_en_" + id,
            ["TitleButtonTexNameCn"] = "title_cn_" + id,
            ["BigAdTexName"] = "poster_" + id,
            ["IconAdTexName"] = "icon_" + id,
        };
    }

    /// <summary>
    /// The google ids fill all four store lists, so the tiles do not depend on the store under
    /// test. Nothing checks that each listed id has an entry in items; the caller must see to that.
    /// </summary>
    public static string Fixed(int[] posters, int[] google, IEnumerable<Dictionary<string, object?>> items) => Json(new Dictionary<string, object?>
    {
        ["Type"] = 0,
        ["PosterList"] = posters,
        ["GoogleList"] = google,
        ["AmazonList"] = google,
        ["HuaWeiList"] = google,
        ["AppleList"] = google,
        ["ADItemMessages"] = items.ToList(),
    });

    /// <summary>A fixed document showing the apps 1..n as tiles and the given posters.</summary>
    public static string FixedApps(int tiles, params int[] posters) =>
        Fixed(posters, Enumerable.Range(1, tiles).ToArray(), Enumerable.Range(1, Math.Max(tiles, posters.DefaultIfEmpty(0).Max())).Select(i => Item(i)));

    /// <summary>
    /// One maximum serves all stores. The Apple key is AppMaxNum here, which does not follow the
    /// AppleList pattern of the fixed document.
    /// </summary>
    public static string Random(int posterNum, int maxNum, IEnumerable<Dictionary<string, object?>> items) => Json(new Dictionary<string, object?>
    {
        ["Type"] = 1,
        ["PosterNum"] = posterNum,
        ["GoogleMaxNum"] = maxNum,
        ["AmazonMaxNum"] = maxNum,
        ["HuaWeiMaxNum"] = maxNum,
        ["AppMaxNum"] = maxNum,
        ["ADItemMessages"] = items.ToList(),
    });

    /// <summary>
    /// A list left out is written as a JSON null rather than dropped, so the reader meets the
    /// member with no value. TopGeneral makes units for 1 to 9 only, so ids passed to it should
    /// stay in that range.
    /// </summary>
    public static Dictionary<string, object?> Unit(int id, int[]? googleFixed = null, int[]? googleSmart = null) => new()
    {
        ["AppID"] = id,
        ["GoogleAdd"] = "market://details?id=com.maker.app" + id,
        ["AppleAdd"] = "https://apps.apple.com/app/id80" + id,
        ["iconName"] = "top_" + id,
        ["GoogleFixedAdList"] = googleFixed,
        ["GoogleSmartAdList"] = googleSmart,
    };

    /// <summary>A top-strip document in general mode listing the apps, with units for 1..9 and a colour.</summary>
    public static string TopGeneral(int maxNum, int[] ids, bool fixedOrder = true) => Json(new Dictionary<string, object?>
    {
        ["MaxNum"] = maxNum,
        ["_GeneralMode"] = true,
        ["_GeneralAdType"] = fixedOrder ? 1 : 0,
        ["_GeneralFixedAdList"] = ids,
        ["_GeneralSmartAdList"] = ids,
        ["BGColor"] = new { r = 255, g = 128, b = 0, a = 255 },
        ["ADUnitMessages"] = Enumerable.Range(1, 9).Select(i => Unit(i)).ToList(),
    });
}
