using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Runner;

namespace RoboSteps.Game.Tests.Theme5;

/// <summary>
/// One fifth-theme level built by the runner's and the flow's scene parts, with a level hub that never starts (its
/// object is inactive) and stand-in result panels. Programs go to the runner as block objects: "right", "RePlay",
/// "chongdian", "weixiu", and a condition "Judge:low:chongdian" / "Judge:breakdown:weixiu" ("Judge:low" holds none).
/// </summary>
internal sealed class FiveRunnerHarness
{
    public const float Frame = 1f / 60f;
    const string SceneName = "runner_five_harness";

    public LevelFile Level = null!;
    public PlayerManageForFive Runner = null!;
    public PathManageForFive Preview = null!;
    public GetTagsForFive Map = null!;
    public SceneManageForFive Hub = null!;
    public CoinManageForFive Coins = null!;
    public GameObject WinPanel = null!, FailPanel = null!;
    public SceneRunner Scene = null!;
    public NullAudioBackend Sound = null!;
    GameObject strip = null!;

    /// <summary>A fifth-theme level from its rows and helper states (in marker order); the rocket on the given cell.</summary>
    public static LevelFile Fixture(string[] rows, string[] states, (int C, int R) rocket)
    {
        var helpers = new List<string>();
        int k = 0;
        for (int r = 0; r < rows.Length; r++)
        {
            var cells = rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int c = 0; c < cells.Length; c++)
                if (cells[c].Split('+').Contains("5")) helpers.Add($$"""{"kind": "robot", "cell": [{{c}}, {{r}}], "state": "{{states[k++]}}"}""");
        }
        string json = $$"""
        {
          "id": "5-01", "theme": 5, "MainNumber": 6, "FunNumber": 6,
          "MainOrderAnswers": ["RePlay"], "FunOrderAnswers": ["chongdian"], "appearPath": true, "LockMain": true, "LockFun": false, "NeedMatch": false,
          "strips": { "main": { "MaxOrderNumber": 6, "preset": ["RePlay"] }, "fun": { "MaxOrderNumber": 6, "preset": [] } },
          "palette": ["Judge", "chongdian", "weixiu"], "rocket": [{{rocket.C}}, {{rocket.R}}], "endCell": [{{rocket.C}}, {{rocket.R}}],
          "map": { "rows": [ {{string.Join(", ", rows.Select(r => "\"" + r + "\""))}} ] },
          "gadgets": [ {{string.Join(", ", helpers)}} ]
        }
        """;
        var errors = new LevelErrors("fixture.json");
        var reader = new LevelFileReader(errors);
        var level = reader.Read(json);
        Assert.True(level != null && errors.Count == 0, string.Join("; ", errors.Lines));
        // the level rules are not the point of a fixture: the check only puts the helpers' gadgets on their cells
        LevelValidator.Validate(level!, "5-01", reader.GadgetEntries, new LevelErrors("fixture.json"));
        Assert.Equal(states.Length, level!.Gadgets.Count(g => g.Kind == GadgetData.Robot));
        return level!;
    }

    public static FiveRunnerHarness Start(LevelFile level)
    {
        var h = new FiveRunnerHarness { Level = level, Sound = new NullAudioBackend() };
        h.Scene = ThemeHarnessKit.Start(SceneName, h.Sound, h.Build, () => h.Runner != null);
        return h;
    }

    void Build()
    {
        var ctx = ThemeHarnessKit.Context(Level, 5);
        var runnerPart = new RunnerPartForFive();
        runnerPart.Build(ctx);
        var flow = new FlowPartForFive();
        flow.BuildShared(ctx.Shared);
        flow.Build(ctx);

        Hub = ctx.Get<SceneManageForFive>(FlowPartForFive.HubKey)!;
        Hub.gameObject.SetActive(false);
        var record = Hub.gameObject.AddComponent<OrderDataForFive>();
        record.AppearPath = true;
        record.NeedMatch = false;
        record.LockMain = true;
        var operating = Hub.gameObject.AddComponent<OperatingManageForFive>();
        operating.SceneManage = Hub;
        ctx.Put("orderData", record);
        ctx.Put("operatingManage", operating);
        Coins = ctx.Get<CoinManageForFive>(FlowPartForFive.CoinManageKey)!;

        (WinPanel, FailPanel) = ThemeHarnessKit.StandInPanels(ctx, FlowPartForFive.WinPanelKey, FlowPartForFive.FailPanelKey);

        runnerPart.Wire(ctx);
        flow.Wire(ctx);
        Runner = ctx.Get<PlayerManageForFive>(RunnerPartForFive.RunnerKey)!;
        Preview = ctx.Get<PathManageForFive>(RunnerPartForFive.RouteKey)!;
        Map = ctx.Get<GetTagsForFive>(RunnerPartForFive.TagsKey)!;
        strip = new GameObject("Strips");
        strip.SetActive(false);
    }

    public (int C, int R) CellOf(Vector3 local)
    {
        Assert.True(Level.Map.LocalToCell(local, out int c, out int r), $"{local} is not on a cell");
        return (c, r);
    }

    /// <summary>The cell a position lies on, to the cell test's 0.1.</summary>
    public (int C, int R) CellOfNear(Vector3 local)
    {
        for (int r = 0; r < Level.Map.Rows; r++)
            for (int c = 0; c < Level.Map.Columns; c++)
                if (CellMath.SameCell(local, Level.Map.CellToLocal(c, r))) return (c, r);
        return (-1, -1);
    }

    public (int C, int R) RobotCell => CellOf(Runner.transform.localPosition);

    public roboteManage Helper(int i) => Map.robotRoot!.transform.GetChild(i).GetComponent<roboteManage>()!;

    /// <summary>Puts the level back to its start as a restart does (the runner first, as the hub does).</summary>
    public void ResetLevel()
    {
        WinPanel.SetActive(false);
        FailPanel.SetActive(false);
        Runner.ResetRunner();
        Coins.ResetCoins();
        Preview.ResetRouteSimulation();
        Scene.Step();
    }

    public List<GameObject> Blocks(IEnumerable<string> program) => program.Select(item => Block(item, strip.transform)).ToList();

    /// <summary>A block object of the kind; "Judge:low:chongdian" is a condition block holding its inner block.</summary>
    public static GameObject Block(string item, Transform parent)
    {
        var parts = item.Split(':');
        var block = new GameObject(parts[0], parent);
        block.AddComponent<Attribute>().order = parts[0];
        if (parts[0] != "Judge") return block;
        var judge = block.AddComponent<JudgeOrder>();
        judge.islow_electricity = parts.Length > 1 && parts[1] == "low";
        judge.PointTag = new GameObject("PointTag", block.transform);
        foreach (var mark in new[] { "yes", "no", "pass", "jump", "Mask" })
        {
            var go = new GameObject(mark, block.transform);
            go.SetActive(false);
            typeof(JudgeOrder).GetField(mark)!.SetValue(judge, go);
        }
        if (parts.Length > 2 && parts[2] != "")
        {
            var inner = new GameObject(parts[2], block.transform);
            inner.AddComponent<Attribute>().order = parts[2];
            judge.Order = inner;
            judge.hadorder = true;
        }
        return block;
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
    public FiveRun Play(IReadOnlyList<string> program, IReadOnlyList<string>? fun = null, float maxSeconds = 150f)
        => ThemeHarnessKit.Play<FiveRun>(Scene, Runner, WinPanel, FailPanel, Blocks(program), Blocks(fun ?? Array.Empty<string>()), maxSeconds);
}

/// <summary>What a fifth-theme run did, as seen from outside the runner.</summary>
internal sealed class FiveRun : HarnessRun
{
}
