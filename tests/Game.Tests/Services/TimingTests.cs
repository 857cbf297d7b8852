/*
 * Runs the title and map scenes frame by frame against a scripted fetcher, then compares the time
 * and frame of each recorded request with the expected schedule. The components start asking by
 * themselves shortly after their scene opens, so the app, the server address and the scripted
 * answers must be in place before Open or OpenMap. After that RunFor or the Runner moves time on,
 * and nothing is requested or animated between those calls.
 */
using static RoboSteps.Game.Tests.Services.Docs;
using static RoboSteps.Game.Tests.Services.ScriptedFetcher;

namespace RoboSteps.Game.Tests.Services;

/// <summary>When the title button and the top strip ask, retry and show, with answers that arrive on chosen frames.</summary>
public sealed class TimingTests : ServiceFixture
{
    const string Doc = Root + "/ad2/AdConfig.json";
    const string TopDoc = Root + "/adtop/AdTopConfig.json";
    static readonly byte[] Png = TestPng.Make(8, 8);

    [Fact]
    public void The_title_button_asks_after_0_1_s_and_slides_in_when_its_picture_arrives()
    {
        UseApp();
        UseServer();
        // Each answer arrives three frames after its request, which lets the test prove below that
        // the picture is asked for in the very frame the document arrives.
        Net.DelayFrames = 3;
        Net.On(Doc, Ok(FixedApps(3, 2))).On(Root + "/ad2/Texture/title_en_2.png", Picture(TestPng.Make(200, 160)));

        Open("title");
        var button = Get<AdButton>("AdAnchor");
        Assert.False(button._Tween!.enabled);
        RunFor(0.5f);

        var doc = Assert.Single(Net.To(Doc));
        Assert.InRange(doc.Time, 0.1f, 0.1f + 2 * Frame);
        var picture = Assert.Single(Net.To(Root + "/ad2/Texture/title_en_2.png"));
        Assert.Equal(doc.Frame + 3, picture.Frame);
        // After half a second the slide may still be running or may already have ended at its
        // resting place, so either state passes.
        Assert.True(button._Tween.enabled || button._Button!.transform.localPosition == Vector3.Zero);
        Assert.Equal(100, button._Button!.GetComponent<UITexture>()!.width);
    }

    [Fact]
    public void Without_network_the_title_button_goes_and_nothing_is_asked()
    {
        UseApp();
        UseServer();
        Application.internetReachability = NetworkReachability.NotReachable;
        Open("title");
        RunFor(1f);
        Assert.Null(GameObject.Find("AdAnchor"));
        Assert.Empty(Net.Requests);
        Assert.True(Logged("show"));
    }

    [Fact]
    public void A_failed_promotion_download_reuses_the_last_document_and_a_failed_title_picture_is_not_retried()
    {
        UseApp();
        UseServer();
        // The static AdView.Message holds the last document read. Filling it here stands for an
        // earlier successful download.
        AdView.Message = PromotionNet.ReadDocument<AdMessage>(FixedApps(2, 1), "previous");
        Net.On(Doc, Fails());
        Open("title");
        RunFor(1f);
        // No answer is scripted for this picture, so its download fails; exactly one request in
        // the whole second shows that it is not repeated.
        Assert.Single(Net.To(Root + "/ad2/Texture/title_en_1.png"));
        Assert.Equal(1, Get<AdButton>("AdAnchor").titleAppId);
        Assert.False(Get<AdButton>("AdAnchor")._Tween!.enabled);
    }

    [Fact]
    public void A_second_click_within_0_3_s_does_nothing()
    {
        UseApp();
        UseServer();
        Net.On(Doc, Ok(FixedApps(2, 1))).On(Root + "/ad2/Texture/title_en_1.png", Picture(Png));
        Open("title");
        RunFor(1f);
        var button = Get<AdButton>("AdAnchor");
        button.OnClick(button._Button!);
        // The click takes the listener off the button and a timer puts it back after 0.3 s: still
        // missing at 0.25 s, present at 0.35 s.
        Assert.Null(UIEventListener.Get(button._Button!).onClick);
        RunFor(0.25f);
        Assert.Null(UIEventListener.Get(button._Button!).onClick);
        RunFor(0.1f);
        Assert.NotNull(UIEventListener.Get(button._Button!).onClick);
        Assert.Single(EngineObject.FindObjectsOfType<AdView>());
    }

    /// <summary>
    /// Script the top strip's answers before calling this, because the panel starts asking 0.1 s
    /// after the scene opens.
    /// </summary>
    AiAdPanel OpenMap()
    {
        UseApp();
        UseServer();
        Open("theme_1_select");
        return Get<AiAdPanel>("TopLeft");
    }

    [Fact]
    public void Failed_top_strip_downloads_start_again_after_pauses_that_double_up_to_five_seconds()
    {
        // Eight failures use up the whole series of pauses, and the ninth answer ends it. The
        // pauses add up to 21.2 s, so the 30 s run leaves room for a further request if success
        // did not stop the asking.
        Net.On(TopDoc, Enumerable.Repeat(Fails(), 8).Append(Ok(TopGeneral(3, new[] { 1, 2, 3 }))).ToArray());
        var panel = OpenMap();
        RunFor(30f);

        var times = Net.To(TopDoc).Select(r => r.Time).ToList();
        Assert.Equal(9, times.Count);
        Assert.InRange(times[0], 0.1f, 0.1f + 2 * Frame);
        // Each pause is twice the one before: 0.2, 0.4, 0.8, 1.6, 3.2. The next would be 6.4 and
        // is held at 5.
        float[] waits = { 0.2f, 0.4f, 0.8f, 1.6f, 3.2f, 5f, 5f, 5f };
        for (int i = 0; i < waits.Length; i++)
            Assert.InRange(times[i + 1] - times[i], waits[i], waits[i] + 3 * Frame);
        Assert.True(Logged(" adtop load successful"));
        Assert.Equal(3, panel.UnitList.Count);
    }

    [Fact]
    public void A_connection_failure_stops_the_top_strip_asking()
    {
        // Offline differs from Fails: it clears PromotionNet.HasNetwork and ends the retries,
        // where a plain failure only leads to the next pause.
        Net.On(TopDoc, Offline);
        OpenMap();
        RunFor(5f);
        Assert.Single(Net.To(TopDoc));
        Assert.False(PromotionNet.HasNetwork);
    }

    [Fact]
    public void The_icons_turn_from_1_5_s_after_the_strip_comes_in_skipping_an_icon_without_its_picture()
    {
        Net.On(TopDoc, Ok(TopGeneral(3, new[] { 1, 2, 3 })))
            .On(Root + "/adtop/Texture/top_1.png", Picture(Png))
            .On(Root + "/adtop/Texture/top_2.png", Fails())
            .On(Root + "/adtop/Texture/top_3.png", Picture(Png));
        var panel = OpenMap();
        Assert.True(Runner.RunUntil(() => panel._TweenPosition!.enabled, 2f));
        // The turn times below are measured from the moment the strip starts to move in, not from
        // the scene's opening.
        float shown = Time.time;
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 1f), panel._BG!.GetComponent<UIWidget>()!.color);

        var turns = new List<(int icon, float at)>();
        var last = new string?[3];
        for (int f = 0; f < 60 * 7; f++)
        {
            Runner.Step();
            for (int i = 0; i < 3; i++)
            {
                var a = panel._Icons[i].animator!;
                // A turn is recorded while its state is younger than one and a half frames. That
                // window can span two frames, so last marks the turn as counted until the state
                // has grown older.
                if (a.IsInState("Rotetion") && a.stateTime < Frame * 1.5f && last[i] != "turn") { turns.Add((i, Time.time - shown)); last[i] = "turn"; }
                else if (a.stateTime >= Frame * 1.5f) last[i] = null;
            }
        }
        Assert.Equal(new[] { 0, 2, 0, 2 }, turns.Select(t => t.icon).Take(4));
        // Icons 0 and 2 turn 1.2 s apart, and each turns again after 3.8 s: 1.5 to 5.3 and 2.7 to
        // 6.5.
        float[] expected = { 1.5f, 2.7f, 5.3f, 6.5f };
        for (int k = 0; k < 4; k++) Assert.InRange(turns[k].at, expected[k] - 2 * Frame, expected[k] + 2 * Frame);

        // the icon whose picture failed four times keeps its placeholder and ignores clicks
        Assert.Equal(4, Net.To(Root + "/adtop/Texture/top_2.png").Count);
        var broken = panel._Icons[1];
        Assert.NotNull(broken._Loading);
        // Both icons are clicked, yet only app 1's address is opened, so the broken icon's click
        // had no effect.
        broken.OnIconClick(broken.gameObject);
        panel._Icons[0].OnIconClick(panel._Icons[0].gameObject);
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.maker.app1" }, Host.Opened);
    }

    [Fact]
    public void A_top_strip_without_exactly_three_apps_stays_hidden()
    {
        Net.On(TopDoc, Ok(TopGeneral(2, new[] { 1, 2, 3 })));
        var panel = OpenMap();
        RunFor(3f);
        Assert.Equal(2, panel.UnitList.Count);
        Assert.False(panel._TweenPosition!.enabled);
        // Two apps are not enough for the strip, so it requests no icon pictures either; the
        // document is the only request.
        Assert.Single(Net.Requests);
    }
}
