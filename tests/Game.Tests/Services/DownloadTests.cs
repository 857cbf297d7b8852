/*
 * Runs the real HTTP fetcher against a local server whose routes answer normally, fail, stall,
 * break off, overrun or redirect, and checks how each request ends. Some tests call the fetcher
 * directly and wait for the request; others open the title scene and step the game until the
 * download shows its effect. Scene tests set the fetcher, the app and any server address before
 * opening the scene, since loading starts from there. The server's log of requests then shows what
 * was asked for and in which order.
 */
using System.Globalization;
using System.Text;
using System.Threading;
using static RoboSteps.Game.Tests.Services.FixtureServer;

namespace RoboSteps.Game.Tests.Services;

/// <summary>The HTTP downloads against a local server with fault routes, and the title button end to end over it.</summary>
public sealed class DownloadTests : ServiceFixture
{
    /// <summary>
    /// xUnit creates a new test object for each case, so every case starts with its own server, its
    /// own routes and an empty request log.
    /// </summary>
    readonly FixtureServer server = new();
    readonly HttpPromotionFetcher http = new();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Blocks the test thread without stepping the game, which works because the request finishes
    /// on another thread. The 15 s bound turns a hang into a failed test.
    /// </summary>
    static PromotionRequest Wait(PromotionRequest r)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!r.isDone && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.True(r.isDone, "the request did not end");
        return r;
    }

    /// <summary>Steps the game while downloads run on the thread pool, until the condition holds.</summary>
    void StepUntil(Func<bool> condition)
    {
        // The bound is real time, not game time, because the downloads run on the real clock. The
        // short sleep gives them room to progress between frames.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Runner.Step();
            Thread.Sleep(2);
        }
        // The condition is evaluated again here, after the loop, so it should only read state and
        // not change it.
        Assert.True(condition(), "the condition did not come true");
    }

    /// <summary>
    /// Each row holds the route, whether the request should succeed, and a part of the expected
    /// error text. The route missing is left unregistered on purpose, so its 404 is the server's
    /// own answer to an unknown path.
    /// </summary>
    public static TheoryData<string, bool, string> Faults => new()
    {
        { "ok", true, "" },
        { "missing", false, "404" },
        { "error", false, "500" },
        { "slow", false, "timed out" },
        { "cut", false, "" },
        { "oversize", false, "larger than" },
        { "endless", false, "larger than" },
        { "elsewhere", false, "another host" },
        { "same-host-redirect", true, "" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_route_is_a_failed_request_and_never_counts_as_no_network(string route, bool succeeds, string error)
    {
        // Half a second is well below the 3 s delay of the slow route, so that request must end by
        // timeout.
        HttpPromotionFetcher.RequestTimeout = TimeSpan.FromSeconds(0.5);
        // The oversize body is one byte above the limit, which tests the exact boundary, while the
        // endless one is asked for three times the limit. The two redirects differ only in host:
        // one leaves the server and is refused, the other leads back to the ok route and is
        // followed.
        server.Serve("/ok", "{\"Type\":0}")
            .Serve("/error", new Status(500))
            .Serve("/slow", new Slow(TimeSpan.FromSeconds(3), Encoding.UTF8.GetBytes("{}")))
            .Serve("/cut", new Cut(new byte[4000]))
            .Serve("/oversize", new Body(new byte[PromotionNet.MaxDocumentBytes + 1]))
            .Serve("/endless", new Endless((int)PromotionNet.MaxDocumentBytes * 3))
            .Serve("/elsewhere", new Redirect("https://elsewhere.test/ok"))
            .Serve("/same-host-redirect", new Redirect("/ok"));

        var r = Wait(http.GetText(server.Address + "/" + route + "?t=0.5", PromotionNet.MaxDocumentBytes));

        Assert.Equal(succeeds, r.succeeded);
        // The server was reached in all these cases, so even a timeout must not be taken for a
        // missing network.
        Assert.False(r.noNetwork);
        if (succeeds) Assert.Equal("{\"Type\":0}", r.text);
        else Assert.Contains(error, r.error);
    }

    [Fact]
    public void A_refused_connection_counts_as_no_network()
    {
        // Starting and disposing a server yields a port that was just in use and now has no
        // listener, so the connection is refused.
        int closedPort;
        using (var probe = new FixtureServer()) closedPort = probe.Port;
        var r = Wait(http.GetText("http://127.0.0.1:" + closedPort + "/AdConfig.json", 1000));
        Assert.False(r.succeeded);
        Assert.True(r.noNetwork);

        // The request only carries the finding; Observe passes it on to the shared HasNetwork
        // state.
        PromotionNet.Observe(r);
        Assert.False(PromotionNet.HasNetwork);
    }

    [Theory]
    [InlineData("http://promo.example.com/ad2/AdConfig.json")]
    [InlineData("ftp://127.0.0.1/ad2/AdConfig.json")]
    [InlineData("file:///etc/passwd")]
    public void Plain_http_off_this_machine_and_other_schemes_are_never_requested(string url)
    {
        // There is no Wait here: the refused request must already be done when GetText returns.
        var r = http.GetText(url, 1000);
        Assert.True(r.isDone);
        Assert.False(r.succeeded);
        Assert.Empty(server.RequestLog);
    }

    [Fact]
    public void The_title_button_comes_in_with_its_picture_from_the_server()
    {
        PromotionNet.Fetcher = http;
        UseApp();
        UseServer(server.Address);
        // Poster 2 selects the entry whose title picture is title_en_2, so that is the one picture
        // the server has to offer.
        server.Serve("/ad2/AdConfig.json", Docs.FixedApps(3, 2))
            .Serve("/ad2/Texture/title_en_2.png", new Body(TestPng.Make(240, 200), "image/png"));

        Open("title");
        var button = Get<AdButton>("AdAnchor");
        StepUntil(() => button._Button!.GetComponent<UITexture>()!.mainTexture != null);

        var picture = button._Button!.GetComponent<UITexture>()!;
        // The button shows the picture at half its pixel size: 240 by 200 becomes 120 by 100.
        Assert.Equal((120, 100), (picture.width, picture.height));
        Assert.True(button._Tween!.enabled);
        var documentRequest = server.RequestLog.First(r => r.StartsWith("/ad2/AdConfig.json?t=", StringComparison.Ordinal));
        // The document address ends in a number t between 0 and 1. It is parsed with the invariant
        // culture, so a decimal comma on the test machine does not matter.
        double t = double.Parse(documentRequest.Split("?t=")[1], NumberStyles.Float, CultureInfo.InvariantCulture);
        Assert.InRange(t, 0, 1);
        Assert.Equal(new[] { "/ad2/AdConfig.json", "/ad2/Texture/title_en_2.png" }, server.Paths);
    }

    [Fact]
    public void A_document_that_does_not_read_is_logged_and_ends_the_loading()
    {
        PromotionNet.Fetcher = http;
        UseApp();
        UseServer(server.Address);
        // The JSON stops inside the poster list, so the download succeeds and only the reading
        // fails.
        server.Serve("/ad2/AdConfig.json", "{\"Type\": 0, \"PosterList\": [2,");

        Open("title");
        StepUntil(() => Logged("does not read"));
        // The extra half second gives a wrongly continued loading time to request pictures, which
        // would show up in the paths below.
        RunFor(0.5f);

        Assert.Null(AdView.Message);
        Assert.Equal(new[] { "/ad2/AdConfig.json" }, server.Paths);
    }

    [Fact]
    public void Pictures_with_names_that_are_not_plain_names_or_with_huge_sizes_are_refused()
    {
        // Names with path separators give no address at all, while letters, digits, underscore and
        // hyphen pass and are placed under Texture/.
        Assert.Null(PromotionNet.PictureUrl(server.Address + "/ad2/", "../../etc/passwd", ".png"));
        Assert.Null(PromotionNet.PictureUrl(server.Address + "/ad2/", "a/b", ".png"));
        Assert.Null(PromotionNet.PictureUrl(server.Address + "/ad2/", "", ".png"));
        Assert.Equal(server.Address + "/ad2/Texture/icon_7-b.png", PromotionNet.PictureUrl(server.Address + "/ad2/", "icon_7-b", ".png"));

        // Unusable bytes give null instead of an exception, so callers have to check the result.
        Assert.Null(PromotionNet.PictureFrom(TestPng.Huge(), "huge"));
        Assert.Null(PromotionNet.PictureFrom(Encoding.UTF8.GetBytes("<html>not a picture</html>"), "html"));
        Assert.Equal(64, PromotionNet.PictureFrom(TestPng.Make(64, 32), "fine")!.width);
    }

    [Fact]
    public void Without_a_server_set_nothing_is_requested_and_the_title_button_goes()
    {
        // UseServer is left out here, and within a second the anchor object itself must be gone,
        // not just hidden.
        PromotionNet.Fetcher = http;
        UseApp();
        Open("title");
        RunFor(1f);
        Assert.Null(GameObject.Find("AdAnchor"));
        Assert.Empty(server.RequestLog);
    }

    /// <summary>
    /// Plain http is accepted for the loopback address and localhost, and refused for another host.
    /// A slash at the end of the host and the one at the start of the path merge into one.
    /// </summary>
    [Theory]
    [InlineData("http://promo.example.com", "")]
    [InlineData("https://promo.example.com/", "https://promo.example.com/ad2/")]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080/ad2/")]
    [InlineData("http://localhost:8080", "http://localhost:8080/ad2/")]
    [InlineData("not an address", "")]
    public void Server_hosts_must_be_https_except_on_this_machine(string host, string root)
    {
        UseServer(host);
        Assert.Equal(root, PromotionSettings.RootFor(ExportKind.GooglePaid, "/ad2/"));
    }
}
