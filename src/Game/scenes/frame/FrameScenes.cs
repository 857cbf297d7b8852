namespace RoboSteps.Game.Scenes;

/// <summary>The scenes of the application frame: the brand splash (the first scene) and "Loading".</summary>
public static class FrameScenes
{
    public const string Splash = "splash";
    public const string Loading = MgrLevel.LoadingScene;

    [GameInstaller]
    public static void Register()
    {
        SceneManager.Register(Splash, BuildSplash);
        SceneManager.Register(Loading, BuildLoading);
    }

    static Camera MakeCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = background;
        return cam;
    }

    static GameObject Picture(string name, string picture, Vector3 position, Vector2 size, int order, Transform? parent = null, Color? tint = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(picture, size.X, size.Y);
        r.sortingOrder = order;
        if (tint is Color c) r.color = c;
        return go;
    }

    /// <summary>The brand splash: a white page with the brand logo, which plays the brand clips and moves away.</summary>
    public static void BuildSplash(Scene scene)
    {
        MakeCamera(Color.white);
        Picture("Background", "white", Vector3.Zero, new Vector2(20f, 11.25f), 0);
        var logo = Picture("Tolv", "logo_brand", new Vector3(0, 0.3f, 0), new Vector2(5f, 5f), 1);
        var splash = new GameObject("SplashScreen").AddComponent<SplashScreen>();
        splash._Tolv = logo;
    }

    /// <summary>"Loading": a friendly robot on a soft background, and a progress bar while a pack load reports progress.</summary>
    public static void BuildLoading(Scene scene)
    {
        MakeCamera(new Color(0.85f, 0.93f, 1f));
        Picture("Background", "sky_day", Vector3.Zero, new Vector2(20f, 11.25f), 0);
        Picture("Ground", "ground_strip", new Vector3(0, -4.3f, 0), new Vector2(20f, 1.5f), 1);
        var robot = Picture("Robot", "robot_zise", new Vector3(0, -2.05f, 0), new Vector2(2.3f, 3f), 2);   // on the ground
        var bar = Picture("ProgressBar", "white", new Vector3(0, 2.2f, 0), new Vector2(6.2f, 0.5f), 3, tint: new Color(0.2f, 0.22f, 0.35f));
        var fill = Picture("Fill", "white", new Vector3(0, 0, -0.01f), new Vector2(6f, 0.36f), 4, bar.transform, new Color(1f, 0.78f, 0.2f));
        var screen = new GameObject("LoadingScreen").AddComponent<LoadingScreen>();
        screen.robot = robot.transform;
        screen.bar = bar;
        screen.barFill = fill.transform;
        screen.barWidth = 6f;
        bar.SetActive(false);
    }
}
