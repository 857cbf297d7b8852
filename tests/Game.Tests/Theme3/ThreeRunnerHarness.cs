using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Loops;
using RoboSteps.Game.Tests.Runner;

namespace RoboSteps.Game.Tests.Theme3;

/// <summary>
/// One third-theme level built by the runner's scene part alone, with a level hub that holds the level record,
/// the object holder and a coin counter but never starts (its object is inactive), and stand-in result panels.
/// Programs are handed to the runner and to the route preview as block objects; a repeat block is written
/// "RePlay*n(a,b)" (count n, body a, b) and gets a body strip whose last entry is the end piece.
/// </summary>
internal sealed class ThreeRunnerHarness
{
    public const float Frame = 1f / 60f;
    const string SceneName = "runner_three_harness";

    public LevelFile Level = null!;
    public PlayerManageForThree Runner = null!;
    public PathManageForThree Preview = null!;
    public GetTagsForThree Map = null!;
    public SceneManageForThree Hub = null!;
    public OrderDataForThree Record = null!;
    public CoinManageForThree Coins = null!;
    public GameObject WinPanel = null!, FailPanel = null!;
    public SceneRunner Scene = null!;
    GameObject strip = null!;
    ProgramStrip mainStrip = null!;

    /// <summary>A third-theme level from its rows (the codes 000, 1, 4, 5, 7, 8 and 10), not checked by the level rules.</summary>
    public static LevelFile Fixture(bool toLeft, params string[] rows)
    {
        // the rows are read with the first theme's reader, whose codes are the same; the level is then the third theme's
        string json = $$"""
        {
          "id": "1-01", "theme": 1, "MainNumber": 12, "FunNumber": 0,
          "MainOrderAnswers": ["right"], "appearPath": true, "LockFun": true, "NeedMatch": false,
          "strips": { "main": { "MaxOrderNumber": 12, "preset": [] }, "fun": { "MaxOrderNumber": 0, "preset": [] } },
          "palette": ["left", "right", "leftjump", "rightjump", "light"],
          "map": { "rows": [ {{string.Join(", ", rows.Select(r => "\"" + r + "\""))}} ] }
        }
        """;
        var errors = new LevelErrors("fixture.json");
        var level = new LevelFileReader(errors).Read(json);
        Assert.True(level != null && errors.Count == 0, string.Join("; ", errors.Lines));
        level!.Theme = 3;
        level.Id = "3-01";
        level.Gadgets.Clear();
        level.istoleft = toLeft;
        return level;
    }

    public static ThreeRunnerHarness Start(LevelFile level)
    {
        var h = new ThreeRunnerHarness { Level = level };
        h.Scene = ThemeHarnessKit.Start(SceneName, new NullAudioBackend(), h.Build, () => h.Runner != null);
        return h;
    }

    void Build()
    {
        var ctx = ThemeHarnessKit.Context(Level, 3, new Vector3(-7.3f, 1.9f, 0f));
        var runnerPart = new RunnerPartForThree();
        runnerPart.Build(ctx);
        var flow = new FlowPartForThree();
        flow.Build(ctx);

        // the level's hub never starts (its object is inactive), so nothing of the opening runs
        Hub = ctx.Get<SceneManageForThree>(FlowPartForThree.HubKey)!;
        Hub.gameObject.SetActive(false);
        Record = Hub.gameObject.AddComponent<OrderDataForThree>();
        Record.istoleft = Level.istoleft;
        Record.appearPath = true;
        Record.NeedMatch = false;
        var operating = Hub.gameObject.AddComponent<OperatingManageForThree>();
        operating.SceneManage = Hub;
        ctx.Put("orderData", Record);
        ctx.Put("operatingManage", operating);
        Coins = ctx.Get<CoinManageForThree>(FlowPartForThree.CoinManageKey)!;

        // stand-in result panels
        (WinPanel, FailPanel) = ThemeHarnessKit.StandInPanels(ctx, FlowPartForThree.WinPanelKey, FlowPartForThree.FailPanelKey);

        runnerPart.Wire(ctx);
        flow.Wire(ctx);
        Runner = ctx.Get<PlayerManageForThree>(RunnerPartForThree.RunnerKey)!;
        Preview = ctx.Get<PathManageForThree>(RunnerPartForThree.RouteKey)!;
        Map = ctx.Get<GetTagsForThree>(RunnerPartForThree.TagsKey)!;

        strip = new GameObject("MainStrip");
        strip.SetActive(false);
        mainStrip = strip.AddComponent<AreaManageForOne>();
    }

    public Vector3 Local(int column, int row) => Level.Map.CellToLocal(column, row);

    public (int C, int R) CellOf(Vector3 local)
    {
        Assert.True(Level.Map.LocalToCell(local, out int c, out int r), $"{local} is not on a cell");
        return (c, r);
    }

    /// <summary>Puts the level back to its start as a restart does: panels hidden, route simulation, then the runner.</summary>
    public void ResetLevel()
    {
        WinPanel.SetActive(false);
        FailPanel.SetActive(false);
        Coins.ResetCoins();
        Preview.ResetRouteSimulation();
        Runner.ResetRunner();
        Scene.Step();
    }

    /// <summary>The program's block objects: plain kinds, and "RePlay*n(a,b)" for a repeat block.</summary>
    public List<GameObject> Blocks(IEnumerable<string> program)
    {
        foreach (Transform old in strip.transform) EngineObject.Destroy(old.gameObject);
        return RunnerBlocks.Build(program, strip.transform);
    }

    /// <summary>Simulates the program in the route preview, as a refresh of a strip holding these blocks does.</summary>
    public void PreviewProgram(IEnumerable<string> program)
    {
        var blocks = Blocks(program);
        mainStrip.ordersObj.Clear();
        mainStrip.ordersObj.AddRange(blocks);
        Preview.mainAreaObjects.Clear();
        foreach (var b in blocks)
        {
            var a = b.GetComponent<Attribute>()!;
            if (a.order == "RePlay") for (int i = 0; i < a.repeatTimes; i++) Preview.mainAreaObjects.Add(b);
            else Preview.mainAreaObjects.Add(b);
        }
        Preview.SimulateProgram();
    }

    /// <summary>Hands the program to the runner and starts the run.</summary>
    public void Run(IEnumerable<string> program)
    {
        foreach (var block in Blocks(program)) Runner.mainAreaTransform.Add(block.transform);
        Runner.RunProgram();
    }

    public bool Ended => WinPanel.activeSelf || FailPanel.activeSelf;

    /// <summary>Runs until a result panel shows (or the bound passes), recording when each main block began.</summary>
    public ThreeRun Play(IReadOnlyList<string> program, float maxSeconds = 120f)
    {
        var record = new ThreeRun();
        float t0 = Time.time;
        int seen = Runner.programCounter;
        Run(program);
        int frames = (int)MathF.Ceiling(maxSeconds / Frame);
        for (int i = 0; i < frames && !Ended; i++)
        {
            if (Runner.programCounter != seen)
            {
                seen = Runner.programCounter;
                record.Counters.Add((seen, Time.time - t0));
            }
            if (Runner.isend && record.GoalAt < 0 && Runner.map != null && PlayerManageForThree.AtGoal(Runner.transform.localPosition, Runner.map.EndPosition))
                record.GoalAt = Time.time - t0;
            Scene.Step();
            if (Runner.CrashIcon != null && Runner.CrashIcon.activeSelf) record.CrashIcon = true;
        }
        record.Won = WinPanel.activeSelf;
        record.Failed = FailPanel.activeSelf;
        record.Seconds = Time.time - t0;
        record.End = Runner.transform.localPosition;
        return record;
    }
}

/// <summary>What a third-theme run did, as seen from outside the runner.</summary>
internal sealed class ThreeRun
{
    public bool Won, Failed, CrashIcon;
    public float Seconds;
    /// <summary>When the goal was first found reached (−1: never).</summary>
    public float GoalAt = -1f;
    public Vector3 End;
    public readonly List<(int Counter, float At)> Counters = new();

    public float StartOf(int index) => Counters.First(c => c.Counter == index).At;
}
