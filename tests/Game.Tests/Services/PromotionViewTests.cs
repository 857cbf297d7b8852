/*
 * Opens the promotion view from a scripted document and scripted pictures, then checks its layout,
 * its clicks and what closing it does. OpenView is the common path: it prepares the app and the
 * scripted network, opens the title, waits for the promotion button, clicks it and waits for the
 * view to fill. The last two tests build a single poster and a scrolling panel by hand instead.
 * Store pages are observed through Host.Opened and downloads through Net, so no test leaves the
 * process.
 */
using static RoboSteps.Game.Tests.Services.Docs;
using static RoboSteps.Game.Tests.Services.ScriptedFetcher;

namespace RoboSteps.Game.Tests.Services;

/// <summary>The promotion view: where its tiles and posters stand, what their clicks open, and closing it.</summary>
public sealed class PromotionViewTests : ServiceFixture
{
    const string Doc = Root + "/ad2/AdConfig.json";

    AdView OpenView(string doc, ExportKind flavour = ExportKind.GooglePaid)
    {
        UseApp(flavour);
        UseServer();
        // The answers must be in place before the title opens, because an address without a script
        // fails as a 404 and the view would have no content.
        Net.On(Doc, Ok(doc));
        // Pictures exist for ids 1 to 12 only; a document that names a higher id gets failing
        // downloads.
        for (int i = 1; i <= 12; i++)
        {
            Net.On(Root + "/ad2/Texture/icon_" + i + ".png", Picture(TestPng.Make(8, 8)));
            Net.On(Root + "/ad2/Texture/poster_" + i + ".jpg", Picture(TestPng.Make(16, 8)));
            Net.On(Root + "/ad2/Texture/title_en_" + i + ".png", Picture(TestPng.Make(8, 8)));
        }
        Open("title");
        // Gives the document time to arrive before the button is used; the longer wait after the
        // click is for the view and its pictures.
        RunFor(0.5f);
        var button = Get<AdButton>("AdAnchor");
        button.OnClick(button._Button!);
        RunFor(2f);
        return EngineObject.FindObjectOfType<AdView>()!;
    }

    static List<AdItem> Tiles(AdView v) => v._MoveView!.GetComponentsInChildren<AdItem>().ToList();
    static List<AdPoster> Posters(AdView v) => v._PosterMove!.GetComponent<PosterMove>()!._PosterLists.Select(p => p.GetComponent<AdPoster>()!).ToList();

    [Fact]
    public void Tiles_fill_rows_of_six_and_posters_alternate_around_the_centre_without_the_game_itself()
    {
        var items = Enumerable.Range(1, 8).Select(i => Item(i)).Append(Item(OwnId));
        // The first list feeds the posters and the second the tiles. OwnId is left out of both,
        // and app 1, already a poster, is missing from the tiles as well. Repeated ids stay, which
        // leaves eight tiles.
        var view = OpenView(Fixed(new[] { 1, OwnId, 2, 3, 4 }, new[] { 1, 5, 6, OwnId, 7, 8, 5, 6, 7, 5 }, items));

        var tiles = Tiles(view);
        Assert.Equal(new[] { 5, 6, 7, 8, 5, 6, 7, 5 }, tiles.Select(t => t.message!.AppID));
        Assert.Equal(new Vector3(-310, -345, 0), tiles[0].transform.localPosition);
        // Columns are 122 apart and rows 128. The sixth tile ends the first row, and the seventh
        // starts the next at the first column's x.
        Assert.Equal(new Vector3(-310 + 5 * 122, -345, 0), tiles[5].transform.localPosition);
        Assert.Equal(new Vector3(-310, -345 - 128, 0), tiles[6].transform.localPosition);
        Assert.Equal("App 5", tiles[0]._IconName!.text);

        var posters = Posters(view);
        Assert.Equal(new[] { 1, 2, 3, 4 }, posters.Select(p => p.message!.AppID));
        // Steps of 570 from the centre: the second poster goes left, the third right, the fourth
        // two steps left.
        Assert.Equal(new[] { 0f, -570f, 570f, -1140f }, posters.Select(p => p.transform.localPosition.X));
        Assert.All(posters, p => Assert.Equal(-145f, p.transform.localPosition.Y));
        // The scripted pictures are 16 by 8, so this size comes from the poster's own processing
        // and not from the download.
        Assert.All(posters, p => Assert.Equal((556, 268), (p.texture!.width, p.texture.height)));
        // two rows: the bottom marker reaches one screen height
        Assert.Equal(1 - 720f, view._Down!.localPosition.Y);
    }

    [Fact]
    public void A_tile_click_opens_the_stores_web_page_and_nothing_else()
    {
        var view = OpenView(FixedApps(3));
        var tile = Tiles(view)[1];
        Click(tile.gameObject);
        Runner.Step();
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.maker.app2" }, Host.Opened);
        Assert.Contains(Sound.Played, s => s.clip == "button_press");
    }

    [Fact]
    public void On_the_Apple_flavour_a_tile_opens_the_gate_and_only_the_right_answer_leaves_for_the_store()
    {
        var view = OpenView(FixedApps(3), ExportKind.ApplePay);
        Tiles(view)[2].OnTileClick(Tiles(view)[2].gameObject);
        Runner.Step();
        var gate = EngineObject.FindObjectOfType<NumLockView>()!;
        Assert.Empty(Host.Opened);
        var wrong = gate._Anses[(gate.answerIndex + 1) % 3];
        gate.OnAnswerPress(wrong, true);
        gate.OnAnswerPress(wrong, false);
        // The wait is longer than a right answer needs to pass, so a late opening after the wrong
        // one would be noticed. The same gate then still accepts the right answer.
        RunFor(1f);
        Assert.Empty(Host.Opened);
        var right = gate._Anses[gate.answerIndex];
        gate.OnAnswerPress(right, true);
        gate.OnAnswerPress(right, false);
        RunFor(1f);
        Assert.Equal(new[] { "https://apps.apple.com/app/id903" }, Host.Opened);
    }

    [Fact]
    public void Closing_the_view_loads_the_document_again_and_the_button_comes_back()
    {
        var view = OpenView(FixedApps(3, 1));
        var button = Get<AdButton>("AdAnchor");
        Assert.Single(Net.To(Doc));
        // A release does nothing; the view closes on the press.
        view.OnClosePress(view._Close!, false);
        Runner.Step();
        Assert.True(view);
        view.OnClosePress(view._Close!, true);
        RunFor(1f);
        Assert.False(view);
        // One request came from opening the title and one from closing the view. The tween running
        // forward is the sign that the button is coming back.
        Assert.Equal(2, Net.To(Doc).Count);
        Assert.Equal(UITweener.Direction.Forward, button._Tween!.direction);
    }

    [Fact]
    public void A_poster_whose_picture_fails_four_times_keeps_its_placeholder_and_ignores_clicks()
    {
        UseApp();
        var root = new GameObject("Posters");
        var poster = new GameObject("Poster", root.transform).AddComponent<AdPoster>();
        poster._Loading = new GameObject("Loading", poster.transform);
        UseServer();
        // Set by hand, since this test opens no view and the poster builds its picture address
        // from this root.
        AdView.AdUrlRoot = Root + "/ad2/";
        // A single scripted reply keeps answering, so each attempt fails in the same way.
        Net.On(Root + "/ad2/Texture/poster_1.jpg", Fails());
        poster.StartCoroutine(poster.LoadPoster(PromotionNet.ReadDocument<AdItemMessage>(Json(Item(1)), "item")!));
        Runner.Step(20);
        // Four requests in all, the first included, and none after that although the 20 frames
        // leave room for more.
        Assert.Equal(4, Net.Requests.Count);
        Assert.Equal(4, poster.retryCount);
        poster.OnPosterClick(poster.gameObject);
        Assert.Empty(Host.Opened);
    }

    [Fact]
    public void The_scrolling_area_is_the_screen_below_the_title_band_in_a_1024_wide_frame()
    {
        var go = new GameObject("Scroll");
        var panel = go.AddComponent<UIPanel>();
        go.AddComponent<FixAdView>();
        Runner.Step();
        // The region is centre x, centre y, width and height in a frame 576 high. A centre at -318
        // and a height of 516 put the top edge at -60, just under the band, and the bottom edge at
        // -576.
        Assert.Equal(new Vector4(0, -576f / 2 - 30, 2000, 576 - 60), panel.baseClipRegion);
    }
}
