using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Loops;

namespace RoboSteps.Game.Tests.Theme4;

/// <summary>
/// One fourth-theme level built by the runner's and the flow's scene parts, with a level hub that never starts (its
/// object is inactive) and stand-in result panels. Programs go to the runner as block objects: plain kinds, and
/// "RePlay*n(a,b)" for a repeat block (count n, body a, b); the sub-routine strip's blocks are plain kinds.
/// </summary>
internal sealed class FourRunnerHarness
{
    public const float Frame = 1f / 60f;
    const string SceneName = "runner_four_harness";

    public LevelFile Level = null!;
    public PlayerManageForFour Runner = null!;
    public PathManageForFour Preview = null!;
    public GetTagsForFour Map = null!;
    public SceneManageForFour Hub = null!;
    public CoinManageForFour Coins = null!;
    public GameObject WinPanel = null!, FailPanel = null!;
    public SceneRunner Scene = null!;
    public NullAudioBackend Sound = null!;
    GameObject strip = null!;

    /// <summary>A fourth-theme level from its rows (codes 000, 1, 6, 7, 8, 10), not checked by the level rules.</summary>
    public static LevelFile FixtureWithOrigin(string origin, params string[] rows)
    {
        string json = $$"""
        {
          "id": "4-01", "theme": 4, "MainNumber": 12, "FunNumber": 0,
          "MainOrderAnswers": ["right"], "appearPath": true, "LockFun": true, "NeedMatch": false,
          "strips": { "main": { "MaxOrderNumber": 12, "preset": [] }, "fun": { "MaxOrderNumber": 0, "preset": [] } },
          "palette": ["up", "down", "left", "right", "zuan", "RePlay"],
          "map": { "rows": [ {{string.Join(", ", rows.Select(r => "\"" + r + "\""))}} ]{{origin}} }
        }
        """;
        var errors = new LevelErrors("fixture.json");
        var level = new LevelFileReader(errors).Read(json);
        Assert.True(level != null && errors.Count == 0, string.Join("; ", errors.Lines));
        level!.Gadgets.Clear();
        return level;
    }

    public static LevelFile Fixture(params string[] rows) => FixtureWithOrigin("", rows);

    public static FourRunnerHarness Start(LevelFile level)
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        var sound = new NullAudioBackend();
        Audio.Backend = sound;
        AppTemplate.Register();
        RoboStepsGame.Install();
        App.GetData();
        var h = new FourRunnerHarness { Level = level, Sound = sound };
        SceneManager.Register(SceneName, _ => h.Build());
        h.Scene = SceneRunner.Start(SceneName);
        Assert.True(h.Runner != null, "the harness did not build: " + string.Join(" | ", Debug.Entries.Where(e => e.Type != LogType.Log).Select(e => e.Message)));
        h.Scene.RunFor(0.6f);
        return h;
    }

    void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var uiCamera = new GameObject("UI Camera").AddComponent<Camera>();
        var uiRoot = new GameObject("UI Root");
        var scenery = new GameObject(Level.Id + " Scene");
        var markerRoot = new GameObject("MarkerRoot", scenery.transform).transform;
        var panel = new GameObject(Level.Id + " Opera", uiRoot.transform);
        var shared = new LevelSceneShared { Theme = 4, MainCamera = camera, UICamera = uiCamera, UIRoot = uiRoot.transform };
        var ctx = new LevelBuildContext
        {
            Level = Level, PanelRoot = panel.transform, SceneryRoot = scenery.transform, MarkerRoot = markerRoot,
            MainCamera = camera, UICamera = uiCamera, Shared = shared,
        };
        var runnerPart = new RunnerPartForFour();
        runnerPart.Build(ctx);
        var flow = new FlowPartForFour();
        flow.BuildShared(shared);
        flow.Build(ctx);

        Hub = ctx.Get<SceneManageForFour>(FlowPartForFour.HubKey)!;
        Hub.gameObject.SetActive(false);
        var record = Hub.gameObject.AddComponent<OrderDataForFour>();
        record.AppearPath = true;
        record.NeedMatch = false;
        var operating = Hub.gameObject.AddComponent<OperatingManageForFour>();
        operating.SceneManage = Hub;
        ctx.Put("orderData", record);
        ctx.Put("operatingManage", operating);
        Coins = ctx.Get<CoinManageForFour>(FlowPartForFour.CoinManageKey)!;

        WinPanel = new GameObject("WinPanel");
        WinPanel.SetActive(false);
        FailPanel = new GameObject("FailPanel");
        FailPanel.SetActive(false);
        ctx.Put(FlowPartForFour.WinPanelKey, WinPanel);
        ctx.Put(FlowPartForFour.FailPanelKey, FailPanel);

        runnerPart.Wire(ctx);
        flow.Wire(ctx);
        Runner = ctx.Get<PlayerManageForFour>(RunnerPartForFour.RunnerKey)!;
        Preview = ctx.Get<PathManageForFour>(RunnerPartForFour.RouteKey)!;
        Map = ctx.Get<GetTagsForFour>(RunnerPartForFour.TagsKey)!;
        strip = new GameObject("Strips");
        strip.SetActive(false);
    }

    public Vector3 Local(int column, int row) => Level.Map.CellToLocal(column, row);

    public (int C, int R) CellOf(Vector3 local)
    {
        Assert.True(Level.Map.LocalToCell(local, out int c, out int r), $"{local} is not on a cell");
        return (c, r);
    }

    /// <summary>Puts the level back to its start as a restart does.</summary>
    public void ResetLevel()
    {
        WinPanel.SetActive(false);
        FailPanel.SetActive(false);
        Coins.ResetCoins();
        Preview.ResetRouteSimulation();
        Runner.ResetRunner();
        Scene.Step();
    }

    public List<GameObject> Blocks(IEnumerable<string> program) => RunnerBlocks.Build(program, strip.transform);

    /// <summary>The plain kinds of the fourth theme's random programs.</summary>
    public static readonly string[] RandomKinds = { "up", "down", "left", "right", "zuan" };

    /// <summary>
    /// A random program item: a plain kind, or one time in <paramref name="loopOdds"/> a repeat block of one to
    /// three plain kinds whose count runs from −1 (without end) to 5.
    /// </summary>
    public static string RandomItem(Random random, int loopOdds)
    {
        if (random.Next(loopOdds) > 0) return RandomKinds[random.Next(RandomKinds.Length)];
        int count = random.Next(-1, 6);
        var body = Enumerable.Range(0, random.Next(1, 4)).Select(_ => RandomKinds[random.Next(RandomKinds.Length)]);
        return $"RePlay*{count}({string.Join(",", body)})";
    }

    /// <summary>Simulates the program in the route preview, as a refresh of strips holding these blocks does.</summary>
    public void PreviewProgram(IEnumerable<string> program, IEnumerable<string>? fun = null)
    {
        Preview.mainAreaObjects.Clear();
        Preview.mainAreaObjects.AddRange(Blocks(program));
        Preview.funAreaObjects.Clear();
        Preview.funAreaObjects.AddRange(Blocks(fun ?? Array.Empty<string>()));
        Preview.SimulateProgram();
    }

    public bool Ended => WinPanel.activeSelf || FailPanel.activeSelf;

    /// <summary>Hands the program (and the sub-routine strip) to the runner and runs until a panel shows or the bound passes.</summary>
    public FourRun Play(IReadOnlyList<string> program, IReadOnlyList<string>? fun = null, float maxSeconds = 120f)
    {
        var record = new FourRun();
        float t0 = Time.time;
        foreach (var block in Blocks(program)) Runner.mainAreaTransform.Add(block.transform);
        foreach (var block in Blocks(fun ?? Array.Empty<string>())) Runner.funAreaTransform.Add(block.transform);
        Runner.RunProgram();
        int frames = (int)MathF.Ceiling(maxSeconds / Frame);
        for (int i = 0; i < frames && !Ended; i++)
        {
            if (Runner.isend && record.EndAt < 0) record.EndAt = Time.time - t0;
            Scene.Step();
        }
        record.Won = WinPanel.activeSelf;
        record.Failed = FailPanel.activeSelf;
        record.Seconds = Time.time - t0;
        record.End = Runner.transform.localPosition;
        return record;
    }
}

/// <summary>What a fourth-theme run did, as seen from outside the runner.</summary>
internal sealed class FourRun
{
    public bool Won, Failed;
    public float Seconds;
    /// <summary>When the run was first found finished (−1: never).</summary>
    public float EndAt = -1f;
    public Vector3 End;
}
