/*
 * Checks the three ways the game asks for a rating: a panel that appears after a number of starts,
 * a button on the title, and the store's in-app review. A start is simulated by opening the title
 * again or by adding a new trigger object, while the count lives on in the stored settings between
 * them. Tests that need a certain count write it to Prefs before the title opens. Opened pages are
 * read from Host.Opened, and the review goes through a replaceable store client.
 */
namespace RoboSteps.Game.Tests.Services;

/// <summary>The rating button, the counted rating panel and the in-app review trigger.</summary>
public sealed class RatingTests : ServiceFixture
{
    /// <summary>
    /// Each call counts as one start: the title's new panel raises the stored number and decides
    /// whether to show itself.
    /// </summary>
    CenterRate StartTitle()
    {
        Open("title");
        return Get<CenterRate>("CenterRate");
    }

    [Fact]
    public void A_fresh_install_shows_the_counted_panel_at_the_fourth_start_and_stores_four()
    {
        UseApp();
        var shown = new List<bool>();
        for (int start = 1; start <= 4; start++)
        {
            var rate = StartTitle();
            shown.Add(rate._All!.activeSelf);
        }
        Assert.Equal(new[] { false, false, false, true }, shown);
        Assert.Equal(4, Prefs.GetInt(CenterRate.IntervalKey));
        var last = Get<CenterRate>("CenterRate");
        // Index 0 of each list is the one shown with UseApp's default flavour and language; its
        // counterpart must be hidden.
        Assert.True(last._English[0].activeSelf);
        Assert.False(last._Chinese[0].activeSelf);
        Assert.True(last._Platforms[0].activeSelf);
        Assert.False(last._Platforms[1].activeSelf);
    }

    [Fact]
    public void Either_button_stores_minus_seven_and_the_panel_is_away_for_ten_starts()
    {
        UseApp();
        // With 3 stored, the next start is the fourth and shows the panel at once.
        Prefs.SetInt(CenterRate.IntervalKey, 3);
        var rate = StartTitle();
        Assert.True(rate._All!.activeSelf);
        Click(rate._Late!);
        Runner.Step();
        Assert.True(rate, "the buttons do nothing in the first second");
        RunFor(1f);
        Click(rate._Late!);
        Runner.Step();
        Assert.False(rate);
        Assert.Equal(-7, Prefs.GetInt(CenterRate.IntervalKey));

        // From -7 each start adds one: the tenth reaches 3 and stays hidden, the eleventh reaches
        // 4 and shows the panel.
        var shown = Enumerable.Range(0, 11).Select(_ => StartTitle()._All!.activeSelf).ToList();
        Assert.Equal(Enumerable.Repeat(false, 10).Append(true), shown);
    }

    /// <summary>
    /// A stored -7 means the press was accepted. On Apple the 4 is just the seeded 3 plus this
    /// start, so the press changed nothing. The Google row expects the address ending in "paid",
    /// the Amazon and Huawei rows the FREE one.
    /// </summary>
    [Theory]
    [InlineData(ExportKind.AmazonPaid, "https://www.amazon.com/dp/FREE", -7)]
    [InlineData(ExportKind.GooglePaid, "https://play.google.com/store/apps/details?id=robosteps.paid", -7)]
    [InlineData(ExportKind.HuaWeiPaid, "https://appgallery.huawei.com/app/FREE", -7)]
    [InlineData(ExportKind.ApplePay, null, 4)]
    public void The_panels_rate_button_opens_the_free_address_of_the_store_and_does_nothing_on_Apple(ExportKind flavour, string? opened, int stored)
    {
        UseApp(flavour);
        Prefs.SetInt(CenterRate.IntervalKey, 3);
        var rate = StartTitle();
        // Passes the first second, in which the panel ignores its buttons; without this wait no
        // row would open anything.
        RunFor(1.1f);
        rate.OnOK(rate._OK!);
        Runner.Step();
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, Host.Opened);
        Assert.Equal(stored, Prefs.GetInt(CenterRate.IntervalKey));
        // The panel converts to true while it exists: it is removed after an accepted press and
        // stays on Apple.
        Assert.Equal(flavour == ExportKind.ApplePay, (bool)rate);
    }

    [Fact]
    public void Three_quick_clicks_on_the_rating_button_open_the_page_once_but_each_sounds()
    {
        UseApp(ExportKind.AmazonPaid);
        Open("title");
        var rate = Get<Rate>("Rate");
        int before = Sound.CountPlayed("button_press");
        // The clicks are only five frames apart, so the second and third fall in the waiting time.
        // They still sound, unlike ignored presses on the privacy and contact buttons. After a
        // further 0.6 s the button opens the page again.
        for (int i = 0; i < 3; i++) { rate.OnOK(rate.OK!); Runner.Step(5); }
        Assert.Equal(new[] { "https://www.amazon.com/dp/PAID" }, Host.Opened);
        Assert.Equal(3, Sound.CountPlayed("button_press") - before);
        RunFor(0.6f);
        rate.OnOK(rate.OK!);
        Assert.Equal(2, Host.Opened.Count);
    }

    [Fact]
    public void On_the_Apple_flavour_the_rating_page_waits_for_the_gate()
    {
        UseApp(ExportKind.ApplePay);
        Open("title");
        var rate = Get<Rate>("Rate");
        Click(rate.OK!);
        Runner.Step();
        var gate = EngineObject.FindObjectOfType<NumLockView>()!;
        Assert.Empty(Host.Opened);
        var right = gate._Anses[gate.answerIndex];
        gate.OnAnswerPress(right, true);
        gate.OnAnswerPress(right, false);
        // Long enough for the gate, which passes about half a second after the release of the
        // right answer.
        RunFor(0.7f);
        Assert.Equal(new[] { "https://apps.apple.com/app/id555" }, Host.Opened);
    }

    /// <summary>
    /// A store that grants each review and counts the requests. Launching succeeds with 0 only when
    /// it receives the "flow" result of the request, and gives 9 otherwise, so a trigger that
    /// failed to hand the result on would be noticed.
    /// </summary>
    sealed class WillingStore : IInAppReview
    {
        public int Requests;
        public ReviewOperation RequestReviewFlow() { Requests++; return ReviewOperation.Done(0, "flow"); }
        public ReviewOperation LaunchReviewFlow(object? flow) => ReviewOperation.Done(flow as string == "flow" ? 0 : 9);
    }

    /// <summary>
    /// The count repeats after twenty starts: 22 and 25 are the 2nd and 5th of the second round.
    /// The loop ends at 26, before the 30th would be due.
    /// </summary>
    [Theory]
    [InlineData(ExportKind.GooglePaid, RateType.Title, new[] { 2, 5, 10, 22, 25 })]
    [InlineData(ExportKind.GoogleFree, RateType.SelectLevel, new[] { 2, 5, 10, 22, 25 })]
    [InlineData(ExportKind.AmazonFree, RateType.Title, new int[0])]
    [InlineData(ExportKind.HuaWeiPaid, RateType.Title, new int[0])]
    [InlineData(ExportKind.ApplePay, RateType.SelectLevel, new int[0])]
    public void The_in_app_review_is_asked_at_the_2nd_5th_and_10th_start_in_twenty_on_Google_only(ExportKind flavour, RateType type, int[] starts)
    {
        UseApp(flavour);
        var store = new WillingStore();
        // The same store is returned each time, so its request count runs through all 26 starts.
        DesktopInAppReview.Create = () => store;
        var asked = new List<int>();
        for (int start = 1; start <= 26; start++)
        {
            // Comparing the count before and after one frame tells whether this very start asked
            // for a review.
            int before = store.Requests;
            new GameObject("RateInApp").AddComponent<RateInApp>().type = type;
            Runner.Step();
            if (store.Requests > before) asked.Add(start);
        }
        Assert.Equal(starts, asked);
        if (starts.Length > 0) Assert.True(Logged("open review over !"));
    }

    [Fact]
    public void The_desktops_review_answers_with_an_error_code_that_is_logged()
    {
        UseApp();
        Open("title");
        var trigger = Get<RateInApp>("RateInApp");
        // Called directly, so the number of starts plays no part. The desktop's own client answers
        // with its NotAvailable code, which is logged, and the closing message of a finished
        // review must not appear.
        trigger.StartReview();
        Runner.Step();
        Assert.True(Logged("start: in app review"));
        Assert.True(Logged("requestFlowOperation:" + DesktopInAppReview.NotAvailable));
        Assert.False(Logged("open review over !"));
    }
}
