using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Runner;

/// <summary>
/// One first-theme level built by the runner's scene part alone, with a level hub that holds the level record,
/// the object holder and a coin counter but never starts (its object is inactive), and stand-in result panels.
/// Programs are handed to the runner as block objects and to the route preview as lists of block kinds.
/// </summary>
internal sealed class RunnerHarness
{
    public const float Frame = 1f / 60f;
    const string SceneName = "runner_harness";

    public LevelFile Level = null!;
    public PlayerManageForOne Runner = null!;
    public PathManageForOne Preview = null!;
    public GetTagsForOne Map = null!;
    public SceneManageForOne Hub = null!;
    public OrderData Record = null!;
    public CoinManageForOne Coins = null!;
    public GameObject WinPanel = null!, FailPanel = null!;
    public Transform MarkerRoot = null!;
    GameObject strip = null!;
    public SceneRunner Scene = null!;

    /// <summary>A level from its rows, not checked by the level rules (fixtures may break them on purpose).</summary>
    public static LevelFile Fixture(bool toRight, params string[] rows)
    {
        string json = $$"""
        {
          "id": "1-01", "theme": 1, "MainNumber": 12, "FunNumber": 0,
          "MainOrderAnswers": ["right"], "istoright": {{(toRight ? "true" : "false")}}, "appearPath": true,
          "LockFun": true, "NeedMatch": false,
          "strips": { "main": { "MaxOrderNumber": 12, "preset": [] }, "fun": { "MaxOrderNumber": 0, "preset": [] } },
          "palette": ["left", "right", "leftjump", "rightjump", "light"],
          "map": { "rows": [ {{string.Join(", ", rows.Select(r => "\"" + r + "\""))}} ] }
        }
        """;
        var errors = new LevelErrors("fixture.json");
        var level = new LevelFileReader(errors).Read(json);
        Assert.True(level != null && errors.Count == 0, string.Join("; ", errors.Lines));
        return level!;
    }

    static readonly Lazy<LevelSetLoadResult> authored = new(() => LevelLoader.LoadAll(ContentPaths.LevelsFolder));

    public static LevelFile Authored(string id) =>
        authored.Value.Find(id) ?? throw new Xunit.Sdk.XunitException($"{id} did not load: {string.Join(" | ", authored.Value.Errors)}");

    public static RunnerHarness Start(LevelFile level)
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = new NullAudioBackend();
        AppTemplate.Register();
        RoboStepsGame.Install();
        var h = new RunnerHarness { Level = level };
        SceneManager.Register(SceneName, _ => h.Build());
        h.Scene = SceneRunner.Start(SceneName);
        // The runner binds, stands on the start and copies the level's cells within 0.5 s of its creation.
        h.Scene.RunFor(0.6f);
        return h;
    }

    void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var uiCamera = new GameObject("UI Camera").AddComponent<Camera>();
        var uiRoot = new GameObject("UI Root");
        var scenery = new GameObject(Level.Id + " Scene");
        MarkerRoot = new GameObject("MarkerRoot", scenery.transform).transform;
        var panel = new GameObject(Level.Id + " Opera", uiRoot.transform);
        var shared = new LevelSceneShared { Theme = 1, MainCamera = camera, UICamera = uiCamera, UIRoot = uiRoot.transform };
        var ctx = new LevelBuildContext
        {
            Level = Level, PanelRoot = panel.transform, SceneryRoot = scenery.transform, MarkerRoot = MarkerRoot,
            MainCamera = camera, UICamera = uiCamera, Shared = shared,
        };

        var hubObject = new GameObject("SceneManage");
        hubObject.SetActive(false);
        Record = hubObject.AddComponent<OrderData>();
        Record.istoright = Level.istoright;
        Record.appearPath = Level.appearPath;
        Record.NeedMatch = Level.NeedMatch;
        Hub = hubObject.AddComponent<SceneManageForOne>();
        Hub.OrderData = Record;
        Coins = hubObject.AddComponent<CoinManageForOne>();
        var operating = hubObject.AddComponent<OperatingManageForOne>();
        operating.coinManage = Coins;
        Hub.operatingManage = operating;
        Hub.sceneObjManage = new GameObject("SceneObjManage").AddComponent<SceneObjManageForOne>();
        ctx.Put("hub", Hub);

        WinPanel = new GameObject("WinPanel");
        WinPanel.SetActive(false);
        FailPanel = new GameObject("FailPanel");
        FailPanel.SetActive(false);
        ctx.Put("winPanel", WinPanel);
        ctx.Put("failPanel", FailPanel);

        var part = new RunnerPartForOne();
        part.Build(ctx);
        part.Wire(ctx);
        Runner = ctx.Get<PlayerManageForOne>(RunnerPartForOne.RunnerKey)!;
        Preview = ctx.Get<PathManageForOne>(RunnerPartForOne.RouteKey)!;
        Map = ctx.Get<GetTagsForOne>(RunnerPartForOne.TagsKey)!;

        strip = new GameObject("MainStrip");
        strip.SetActive(false);
    }

    /// <summary>The cell (column, row) of a local position of the level.</summary>
    public (int C, int R) CellOf(Vector3 local)
    {
        Assert.True(Level.Map.LocalToCell(local, out int c, out int r), $"{local} is not on a cell");
        return (c, r);
    }

    public Vector3 Local(int column, int row) => Level.Map.CellToLocal(column, row);

    /// <summary>Puts the level back to its start as a restart does: panels hidden, route simulation, then the runner.</summary>
    public void ResetLevel()
    {
        WinPanel.SetActive(false);
        FailPanel.SetActive(false);
        Preview.ResetRouteSimulation();
        Runner.ResetRunner();
    }

    /// <summary>Simulates the program in the route preview, as a refresh does, and lets it draw.</summary>
    public void Preview_(IEnumerable<string> kinds)
    {
        Preview.mainArea = kinds.ToList();
        Preview._dorute = true;
        Preview.RefreshRoutePreview();
        Scene.RunFor(0.12f);
    }

    /// <summary>Hands the program to the runner as block objects and starts the run.</summary>
    public void Run(IEnumerable<string> kinds)
    {
        foreach (Transform old in strip.transform) EngineObject.Destroy(old.gameObject);
        foreach (string kind in kinds)
        {
            var block = new GameObject(kind, strip.transform);
            block.AddComponent<Attribute>().order = kind;
            Runner.mainAreaTransform.Add(block.transform);
        }
        Runner.RunProgram();
    }

    public bool Ended => WinPanel.activeSelf || FailPanel.activeSelf;

    /// <summary>
    /// Runs until a result panel shows (or the bound passes), recording where the robot stood when each block
    /// began and the game time at which it began.
    /// </summary>
    public RunRecord Play(IReadOnlyList<string> kinds, float maxSeconds = 90f)
    {
        var record = new RunRecord();
        float t0 = Time.time;
        int seen = Runner.programCounter;
        Run(kinds);
        int frames = (int)MathF.Ceiling(maxSeconds / Frame);
        for (int i = 0; i < frames && !Ended; i++)
        {
            if (Runner.programCounter != seen)
            {
                seen = Runner.programCounter;
                record.Counters.Add((seen, Time.time - t0));
                record.BlockStarts.Add((Runner.transform.localPosition, Time.time - t0));
            }
            Scene.Step();
            record.WatchIcons(this);
        }
        record.Won = WinPanel.activeSelf;
        record.Failed = FailPanel.activeSelf;
        record.Seconds = Time.time - t0;
        record.End = Runner.transform.localPosition;
        return record;
    }
}

/// <summary>What a run did, as seen from outside the runner.</summary>
internal sealed class RunRecord
{
    public bool Won, Failed;
    public float Seconds;
    public Vector3 End;
    /// <summary>(program counter, seconds since the start) each time the counter changed.</summary>
    public readonly List<(int Counter, float At)> Counters = new();
    public readonly List<(Vector3 At, float Time)> BlockStarts = new();
    /// <summary>The icons that were shown at some frame.</summary>
    public readonly HashSet<string> IconsShown = new();

    public void WatchIcons(RunnerHarness h)
    {
        foreach (var icon in new[] { h.Runner.CrashIcon, h.Runner.FailLeftOutIcon, h.Runner.FailRightOutIcon, h.Runner.FailUpOutIcon, h.Runner.FailDownOutIcon, h.Runner.FailUnFinishedIcon })
            if (icon != null && icon.activeSelf) IconsShown.Add(icon.name);
    }

    /// <summary>When the block with this index began (seconds since the run started).</summary>
    public float StartOf(int index) => Counters.First(c => c.Counter == index).At;
}
