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
        app._GestureInput = Resources.Load<GameObject>(GestureTemplate);
        new GameObject("MgrData", go.transform).AddComponent<MgrData>();
        return go;
    }

    static ExportKind ParseFlavour(string? text) =>
        Enum.TryParse<ExportKind>(text, true, out var k) && Enum.IsDefined(k) ? k : ExportKind.GooglePaid;
}
