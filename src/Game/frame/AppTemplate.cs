namespace RoboSteps.Game;

/// <summary>
/// The template "App": the application object with its data record child. Its values are the desktop build's:
/// built-in resources, no store flavour with a grown-up gate, no phone host update check.
/// </summary>
public static class AppTemplate
{
    /// <summary>Store flavour of the desktop build; the environment variable ROBOSTEPS_EXPORT (a flavour name) overrides it.</summary>
    public static ExportKind ExportType = ParseFlavour(Environment.GetEnvironmentVariable("ROBOSTEPS_EXPORT"));
    public static AssetKind AssetType = AssetKind.Resource;
    /// <summary>The game's own app id among the maker's apps, so that the promotion never shows the game itself.</summary>
    public const int OwnAppId = 1001;
    /// <summary>The game's rating page in its store (every flavour); ROBOSTEPS_RATE_URL sets it, empty by default.</summary>
    public static string RateUrl = Environment.GetEnvironmentVariable("ROBOSTEPS_RATE_URL")?.Trim() ?? "";

    public const string GestureTemplate = "GestureInput";

    public static void Register()
    {
        Resources.RegisterTemplate(GestureTemplate, BuildGestureInput);
        Resources.RegisterTemplate("App", Build);
        // whoever asks for the gesture layer first makes the application object, which creates the layer
        GestureInput.BeforeInstanceLookup = () => App.EnsureInstance();
    }

    /// <summary>The template of the gesture layer: one object with the gesture recogniser.</summary>
    public static GameObject BuildGestureInput()
    {
        var go = new GameObject(GestureTemplate);
        go.AddComponent<GestureInput>();
        return go;
    }

    public static GameObject Build()
    {
        var go = new GameObject("App");
        var app = go.AddComponent<App>();
        app._ExportType = ExportType;
        app._AssetType = AssetType;
        app._AppID = OwnAppId;
        app._RateUrlGoogleFree = app._RateUrlGooglePaid = app._RateUrlAmazonFree = app._RateUrlAmazonPaid = RateUrl;
        app._RateUrlHuaWeiFree = app._RateUrlHuaWeiPaid = app._RateUrlApplePay = RateUrl;
        app._GestureInput = Resources.Load<GameObject>(GestureTemplate);
        new GameObject("MgrData", go.transform).AddComponent<MgrData>();
        return go;
    }

    static ExportKind ParseFlavour(string? text) =>
        Enum.TryParse<ExportKind>(text, true, out var k) && Enum.IsDefined(k) ? k : ExportKind.GooglePaid;
}
