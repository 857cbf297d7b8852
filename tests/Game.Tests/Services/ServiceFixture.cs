using RoboSteps.Game.Tests.Menus;
using Scenes = RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Services;

/// <summary>
/// The menu fixture with the services' process-wide state put back before and after each test: the promotion
/// state and settings, the fetcher (a scripted one), the network, the review manager, the events client and a
/// platform host that records the addresses it is asked to open.
/// </summary>
public class ServiceFixture : MenuFixture
{
    protected readonly ScriptedFetcher Net = new();
    protected readonly LoggingPlatformHost Host = new();
    protected readonly LocalEventsLog Events = new();
    readonly IPlatformHost savedHost = Application.Host;

    public ServiceFixture()
    {
        // another test class may have put a stand-in gate under the gate's template path
        Scenes.GateViewTemplate.Register();
        ResetServices();
        PromotionNet.Fetcher = Net;
        Application.Host = Host;
        FireBaseAnalytic.Client = Events;
    }

    public override void Dispose()
    {
        base.Dispose();
        ResetServices();
        Application.Host = savedHost;
    }

    static void ResetServices()
    {
        AdView.ResetState();
        AiAdPanel.ResetState();
        PromotionSettings.Reset();
        PromotionNet.Reset();
        DesktopInAppReview.Reset();
        FireBaseAnalytic.Reset();
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    protected const int OwnId = 100;

    /// <summary>The application object with a flavour and the game's own id.</summary>
    protected static App UseApp(ExportKind flavour = ExportKind.GooglePaid)
    {
        var app = App.GetInstance();
        app._ExportType = flavour;
        app._AppID = OwnId;
        app._RateUrlGoogleFree = "https://play.google.com/store/apps/details?id=robosteps.free";
        app._RateUrlGooglePaid = "https://play.google.com/store/apps/details?id=robosteps.paid";
        app._RateUrlAmazonFree = "https://www.amazon.com/dp/FREE";
        app._RateUrlAmazonPaid = "https://www.amazon.com/dp/PAID";
        app._RateUrlHuaWeiFree = "https://appgallery.huawei.com/app/FREE";
        app._RateUrlHuaWeiPaid = "https://appgallery.huawei.com/app/PAID";
        app._RateUrlApplePay = "https://apps.apple.com/app/id555";
        return app;
    }

    protected const string Root = "https://promo.test";

    /// <summary>Every promotion host set to the test server's address.</summary>
    protected static void UseServer(string host = Root) => PromotionSettings.UseOneHost(host);

    protected static bool Logged(string text) => Debug.Contains(text);
}
