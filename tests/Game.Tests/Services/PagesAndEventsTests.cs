/*
 * Checks how the title's information pages are chosen, opened and closed, how usage events are
 * written, and which store addresses lead to a web page. The page and address rules are mostly
 * tested as plain functions with a table of inputs. The button and scene tests call UseApp, open
 * the title and move the clock by frames or seconds. Addresses that would leave the game are read
 * back from Host.Opened, which must stay empty for a refused one.
 */
namespace RoboSteps.Game.Tests.Services;

/// <summary>The privacy and contact pages, the usage events and which store addresses may be opened.</summary>
public sealed class PagesAndEventsTests : ServiceFixture
{
    /// <summary>
    /// Chinese and ChineseSimplified get the Chinese page, while ChineseTraditional falls to
    /// English like the other languages. The "_google" ending is added for the paid and the free
    /// Google flavour alike.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, ExportKind.GooglePaid, "privacy_chinese_google")]
    [InlineData(SystemLanguage.Chinese, ExportKind.GoogleFree, "privacy_chinese_google")]
    [InlineData(SystemLanguage.ChineseSimplified, ExportKind.HuaWeiFree, "privacy_chinese")]
    [InlineData(SystemLanguage.English, ExportKind.GooglePaid, "privacy_english_google")]
    [InlineData(SystemLanguage.Other, ExportKind.ApplePay, "privacy_english")]
    [InlineData(SystemLanguage.ChineseTraditional, ExportKind.AmazonPaid, "privacy_english")]
    public void The_privacy_page_follows_the_language_and_the_flavour(SystemLanguage language, ExportKind flavour, string page)
    {
        Assert.Equal(page, InfoPages.PrivacyPageFor(language, flavour));
        // The name must also load as a resource, so a renamed prefab fails here even when the
        // choice itself is right.
        Assert.NotNull(Resources.Load<GameObject>(page));
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "contactus_cn")]
    [InlineData(SystemLanguage.English, "contactus_en")]
    [InlineData(SystemLanguage.Other, "contactus_en")]
    public void The_contact_page_follows_the_language_only(SystemLanguage language, string page)
    {
        Assert.Equal(page, InfoPages.ContactPageFor(language));
        Assert.NotNull(Resources.Load<GameObject>(page));
    }

    [Fact]
    public void A_second_press_within_the_re_arm_time_opens_no_second_page()
    {
        UseApp();
        Open("title");
        var privacy = Get<PrivacyButton>("Privacy");
        var contact = Get<ContactUs>("ContactUs");
        // Sounds are compared with this starting count, so anything played while the title opened
        // does not matter.
        int sounds = Sound.CountPlayed("button_press");

        privacy.OpenPrivacyPage(privacy._English!);
        privacy.OpenPrivacyPage(privacy._English!);
        contact.OpenContactPage(contact._Button!);
        // After 0.3 s the contact button still ignores a press, while the privacy button, pressed
        // at the end of the test, opens a second page. Each button thus keeps its own waiting
        // time. Ignored presses are silent: two sounds stand for one privacy and one contact page.
        RunFor(0.3f);
        contact.OpenContactPage(contact._Button!);
        Assert.Single(EngineObject.FindObjectsOfType<PrivacyPolicy>());
        Assert.Single(EngineObject.FindObjectsOfType<ContactPage>());
        Assert.Equal(2, Sound.CountPlayed("button_press") - sounds);
        privacy.OpenPrivacyPage(privacy._English!);
        Assert.Equal(2, EngineObject.FindObjectsOfType<PrivacyPolicy>().Length);
    }

    [Fact]
    public void Touching_anywhere_on_the_privacy_page_closes_it_in_that_frame_and_the_contact_page_closes_with_its_button()
    {
        UseApp();
        Open("title");
        Click(Get<PrivacyButton>("Privacy")._English!);
        Runner.Step();
        var page = EngineObject.FindObjectOfType<PrivacyPolicy>()!;
        // Frames without a touch must leave the page open; otherwise the close checked below would
        // prove nothing about the touch.
        Runner.Step(3);
        Assert.True(page);
        Input.QueuePress(0, new Vector2(100, 100));
        Runner.Step();
        Assert.False(page);
        // The touch is released and left behind for 30 frames, so that it cannot mix with the
        // click on the contact button.
        Input.QueueRelease(0, new Vector2(100, 100));
        Runner.Step(30);

        Click(Get<ContactUs>("ContactUs")._Button!);
        Runner.Step();
        var contact = EngineObject.FindObjectOfType<ContactPage>()!;
        Runner.Step(5);
        Assert.True(contact, "the contact page stays while it is read");
        Click(contact._CloseButton!);
        Runner.Step();
        Assert.False(contact);
    }

    [Theory]
    [InlineData(1440, 720, false)]
    [InlineData(1560, 720, true)]
    public void On_a_screen_wider_than_two_to_one_the_page_buttons_move(int width, int height, bool moved)
    {
        UseApp();
        // The size is set before the title opens, so the buttons meet it from their first frame.
        // 1440 by 720 is exactly two to one and does not count as wider; 1560 by 720 is about
        // 2.17.
        Screen.width = width;
        Screen.height = height;
        Open("title");
        Runner.Step();
        Assert.Equal(moved, Get<PrivacyButton>("Privacy")._OK!.transform.localPosition == new Vector3(-225, -49, 0));
        Assert.Equal(moved, Get<ContactUs>("ContactUs")._OK!.transform.localPosition == new Vector3(-125, -49, 0));
        Assert.Equal(moved, Get<Rate>("Rate").OK!.transform.localPosition == new Vector3(-325, -49, 0));
    }

    [Fact]
    public void Scene_visits_are_written_as_enter_and_exit_events()
    {
        UseApp();
        Open("title");
        var log = Get<FireBaseLog>("FireBaseLog");
        // Switching the log object off and on writes a second "Enter_title" but no exit; only
        // leaving the scene writes "Exit_title".
        log.gameObject.SetActive(false);
        log.gameObject.SetActive(true);
        SceneManager.LoadScene("theme_1_select");
        Runner.Step(2);
        Assert.Equal(new[] { "Enter_title", "Enter_title", "Exit_title", "Enter_theme_1_select" }, Events.Written.Take(4));
    }

    sealed class BrokenClient : IUsageEventsClient
    {
        public void LogEvent(string name) => throw new IOException("disk full");
    }

    [Fact]
    public void A_failing_events_client_writes_one_log_line_and_the_game_goes_on()
    {
        FireBaseAnalytic.Client = new BrokenClient();
        // Emptied first, because the last assertion counts all entries: the failure must give its
        // one line and nothing more.
        Debug.ClearTail();
        FireBaseAnalytic.LogEvent("Enter_title");
        Assert.Equal(1, Debug.Count("UsageEvents : disk full"));
        Assert.Single(Debug.Entries);
    }

    [Fact]
    public void The_events_log_is_a_file_beside_the_settings()
    {
        string dir = Path.Combine(Path.GetTempPath(), "robosteps-events-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Opening the settings in a fresh folder also decides where the events log writes, as
            // the path read below shows.
            Prefs.Open(Path.Combine(dir, "settings.json"));
            new LocalEventsLog().LogEvent("Enter_title");
            Assert.Equal("Enter_title\n", File.ReadAllText(Path.Combine(dir, LocalEventsLog.FileName)));
        }
        finally
        {
            // The settings go back to memory before the folder is deleted, so they no longer point
            // to a file inside it.
            Prefs.UseMemory();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The market and amzn forms are rewritten to their https pages and a store's https page passes
    /// unchanged. Refused are plain http, a host that only begins with a store's name, an address
    /// with a user part, an id with extra characters, other schemes, a bare path and the empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.maker.app7", "https://play.google.com/store/apps/details?id=com.maker.app7")]
    [InlineData("amzn://apps/android?p=com.maker.app7", "https://www.amazon.com/gp/mas/dl/android?p=com.maker.app7")]
    [InlineData("https://appgallery.huawei.com/app/C123", "https://appgallery.huawei.com/app/C123")]
    [InlineData("http://play.google.com/store/apps/details?id=x", null)]
    [InlineData("https://play.google.com.evil.test/store", null)]
    [InlineData("https://user@play.google.com/store", null)]
    [InlineData("market://details?id=x;rm -rf /", null)]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("", null)]
    public void Only_https_pages_of_the_store_hosts_are_opened(string address, string? web)
    {
        Assert.Equal(web, StoreLinks.WebAddress(address));
        Assert.Equal(web != null, StoreLinks.Open(address));
        Assert.Equal(web == null ? Array.Empty<string>() : new[] { web }, Host.Opened);
    }

    /// <summary>
    /// Only digits directly after "id" count: the "id" inside "kids" is passed over, "kids-idea"
    /// gives an empty id, and "id42?mt=8" gives 42 without the query.
    /// </summary>
    [Theory]
    [InlineData("https://apps.apple.com/us/app/kids-abc/id1234567", "1234567")]
    [InlineData("https://apps.apple.com/cn/app/id42?mt=8", "42")]
    [InlineData("https://apps.apple.com/app/kids-idea", "")]
    [InlineData("", "")]
    public void The_Apple_store_id_is_the_number_after_id(string address, string id)
    {
        Assert.Equal(id, StoreLinks.AppleStoreId(address));
        StoreLinks.OpenAppleStorePage(address);
        // The opened address is built anew from the number, so the country, the app's name and the
        // query are dropped. Without a number nothing is opened.
        Assert.Equal(id.Length == 0 ? Array.Empty<string>() : new[] { "https://apps.apple.com/app/id" + id }, Host.Opened);
    }
}
