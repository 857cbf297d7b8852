using System.Numerics;
using RoboSteps.Engine;
using RoboSteps.Game;
using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Bench;

/// <summary>
/// A first-theme level opened headless through the game's own entry points, as the level button and the tests
/// do: a fresh game, the level written into the shared record, the theme scene (all its levels, this one active)
/// loaded and stepped until the program area is open.
/// </summary>
public sealed class BenchLevel
{
    /// <summary>A scene with nothing in it: the engine's and the application object's own cost per frame.</summary>
    public const string EmptyScene = "bench_empty";

    public readonly LevelFile Level;
    public readonly SceneManageForOne Hub;
    public readonly OperatingAreaManageForOne Panel;
    public readonly PlayerManageForOne Runner;
    public readonly PathManageForOne Route;

    BenchLevel(LevelFile level, SceneManageForOne hub)
    {
        Level = level;
        Hub = hub;
        Panel = hub.operatingManage?.OperatingAreaManage ?? throw new InvalidOperationException(level.Id + ": no programming panel");
        Runner = hub.sceneObjManage?.PlayerManage ?? throw new InvalidOperationException(level.Id + ": no robot");
        Route = hub.sceneObjManage?.PathManage ?? throw new InvalidOperationException(level.Id + ": no route preview");
    }

    static LevelSetLoadResult? levels;
    static LevelSetLoadResult Levels => levels ??= LevelLoader.LoadAll(ContentPaths.LevelsFolder);

    /// <summary>
    /// The first-theme level with the most to build and carry out: marked cells, gadgets, decorations and blocks
    /// of its expected program.
    /// </summary>
    public static LevelFile Busiest => Levels.OfTheme(1)
        .OrderByDescending(l => l.Map.Markers.Count + l.Gadgets.Count + l.Decor.Count + l.MainOrderAnswers.Count)
        .ThenByDescending(l => l.Number)
        .FirstOrDefault() ?? throw new InvalidOperationException("no first-theme level loaded: " + string.Join(" | ", Levels.Errors));

    /// <summary>The longest expected program of the first theme (the longest whole run).</summary>
    public static LevelFile Longest => Levels.OfTheme(1)
        .OrderByDescending(l => l.MainOrderAnswers.Count)
        .ThenByDescending(l => l.Number)
        .FirstOrDefault() ?? throw new InvalidOperationException("no first-theme level loaded: " + string.Join(" | ", Levels.Errors));

    /// <summary>Clears the engine and installs the game with in-memory settings and silent audio.</summary>
    public static void FreshGame()
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = new NullAudioBackend();
        RoboStepsGame.Install();
        SceneManager.Register(EmptyScene, _ => { });
    }

    /// <summary>A fresh game on the level, stepped at <paramref name="dt"/> until its program area is open.</summary>
    public static BenchLevel Open(LevelFile level, float dt)
    {
        FreshGame();
        if (!LevelEntry.Prepare(level.Id)) throw new InvalidOperationException(level.Id + " is not a level id");
        if (!SceneManager.LoadScene(LevelSceneBuilder.SceneName(level.Theme))) throw new InvalidOperationException("no scene for " + level.Id);
        EngineLoop.Tick(dt);
        var hub = SceneManageForOne.Find() ?? throw new InvalidOperationException(level.Id + ": no level hub in the scene");
        if (!Step(dt, () => hub.OperatingAreaIsOpen, 60f)) throw new InvalidOperationException(level.Id + ": the program area never opened");
        Step(dt, () => false, 0.5f);
        return new BenchLevel(level, hub);
    }

    /// <summary>A fresh game on the empty scene (the application object is there, as in every level).</summary>
    public static void OpenEmpty(float dt)
    {
        FreshGame();
        App.GetData();
        SceneManager.LoadScene(EmptyScene);
        EngineLoop.Tick(dt);
    }

    /// <summary>Steps frames until the condition holds (checked before each frame) or the bound passes; true when it held.</summary>
    public static bool Step(float dt, Func<bool> until, float maxSeconds) => StepCounting(dt, until, maxSeconds) >= 0;

    /// <summary>The frames stepped before the condition held, or -1 when the bound passed first.</summary>
    public static int StepCounting(float dt, Func<bool> until, float maxSeconds)
    {
        int bound = (int)MathF.Ceiling(maxSeconds / dt);
        for (int i = 0; i < bound; i++)
        {
            if (until()) return i;
            EngineLoop.Tick(dt);
        }
        return until() ? bound : -1;
    }

    /// <summary>
    /// Puts copies of the palette blocks into the main strip, in order, as a drop places them (named by kind, no
    /// longer palette blocks), and lays the strip out so that its list of kinds is the program.
    /// </summary>
    public void PutProgram(IEnumerable<string> kinds)
    {
        var strip = Panel.MainRunArea ?? throw new InvalidOperationException(Level.Id + ": no main strip");
        var palette = Panel.Orders ?? throw new InvalidOperationException(Level.Id + ": no palette");
        foreach (Transform old in strip.transform.Cast<Transform>().ToList()) EngineObject.DestroyImmediate(old.gameObject);
        foreach (string kind in kinds)
        {
            var source = palette.transform.Find(kind) ?? throw new InvalidOperationException($"{Level.Id}: no palette block {kind}");
            var block = EngineObject.Instantiate(source.gameObject);
            block.transform.SetParent(strip.transform, true);
            block.transform.localScale = Vector3.One;
            block.name = kind;
            if (block.GetComponent<RoboSteps.Game.Attribute>() is { } record) record.orderType = 0;
        }
        strip.GetComponent<AreaManageForOne>()?.RefreshOrders();
    }

    /// <summary>
    /// Puts the level back for the next run as a restart does, without the restart's cover page and retry
    /// counting: result panels hidden, coins back, the route simulated again, the robot on its start.
    /// </summary>
    public void Restart()
    {
        if (Runner.WinPanel != null) Runner.WinPanel.SetActive(false);
        if (Runner.FailurePanel != null) Runner.FailurePanel.SetActive(false);
        (Hub.operatingManage?.coinManage as CoinManageForOne)?.ResetCoins();
        Route.ResetRouteSimulation();
        Runner.ResetRunner();
    }

    /// <summary>
    /// Starts the run as a child does: a press and a release of the pointer on the "Start" button, through the
    /// interface camera (the press is taken in the next frame, the release in the one after).
    /// </summary>
    public void PressStart()
    {
        var button = Panel.StartButton ?? throw new InvalidOperationException(Level.Id + ": no start button");
        var camera = Panel.CameraForUI ?? throw new InvalidOperationException(Level.Id + ": no interface camera");
        var at = SceneRunner.ToScreen(button.transform.position, camera);
        // a block dropped by hand opens the button; the program put in place by the bench did not drop one
        if (button.GetComponent<UIButton>() is { } start) start.isEnabled = true;
        Input.QueuePress(0, at);
        Input.QueueRelease(0, at);
    }

    public bool Won => Runner.WinPanel != null && Runner.WinPanel.activeInHierarchy;
    public bool Failed => Runner.FailurePanel != null && Runner.FailurePanel.activeInHierarchy;
}
