using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Runner;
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
        var h = new FourRunnerHarness { Level = level, Sound = new NullAudioBackend() };
        h.Scene = ThemeHarnessKit.Start(SceneName, h.Sound, h.Build, () => h.Runner != null);
        return h;
    }

    void Build()
    {
        var ctx = ThemeHarnessKit.Context(Level, 4);
        var runnerPart = new RunnerPartForFour();
        runnerPart.Build(ctx);
        var flow = new FlowPartForFour();
        flow.BuildShared(ctx.Shared);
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

        (WinPanel, FailPanel) = ThemeHarnessKit.StandInPanels(ctx, FlowPartForFour.WinPanelKey, FlowPartForFour.FailPanelKey);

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
        var record = ThemeHarnessKit.Play<FourRun>(Scene, Runner, WinPanel, FailPanel, Blocks(program), Blocks(fun ?? Array.Empty<string>()), maxSeconds);
        record.End = Runner.transform.localPosition;
        return record;
    }
}

/// <summary>What a fourth-theme run did, as seen from outside the runner.</summary>
internal sealed class FourRun : HarnessRun
{
    public Vector3 End;
}
