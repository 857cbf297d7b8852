using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Play;

namespace RoboSteps.Game.Tests.Theme2;

/// <summary>
/// A second-theme level scene built from one fixture level (its rows as a level file would give them), opened and
/// waited through its opening. Programs can be handed to the runner directly as block objects, repeat blocks with
/// a body strip of their own.
/// </summary>
public sealed class Theme2Scene : IDisposable
{
    readonly Func<IReadOnlyList<LevelFile>> savedSource = LevelSceneBuilder.LevelSource;
    public SceneRunner Runner = null!;
    public PlayerManageForTwo Robot = null!;
    public SceneManageForTwo Hub = null!;
    readonly GameObject holder;

    public Theme2Scene(params string[] rows)
    {
        string json = $$"""
        {
          "id": "2-01", "theme": 2, "MainNumber": 12, "FunNumber": 0, "MainOrderAnswers": ["right"],
          "LockFun": true, "NeedMatch": false,
          "strips": { "main": { "MaxOrderNumber": 12, "preset": [] }, "fun": { "MaxOrderNumber": 0, "preset": [] } },
          "palette": ["left", "right", "leftjump", "rightjump", "weixiu", "RePlay"],
          "map": { "rows": [ {{string.Join(", ", rows.Select(r => "\"" + r + "\""))}} ] }
        }
        """;
        var errors = new LevelErrors("fixture.json");
        var level = new LevelFileReader(errors).Read(json);
        Assert.True(level != null && errors.Count == 0, string.Join("; ", errors.Lines));
        level!.Number = 1;
        LevelPlay.FreshGame();
        LevelSceneBuilder.LevelSource = () => new[] { level };
        LevelEntry.Prepare("2-01");
        Runner = SceneRunner.Start(LevelSceneBuilder.SceneName(2));
        Assert.True(Runner.RunUntil(() => SceneManageForTwo.Find() is { OperatingAreaIsOpen: true }, 40f));
        Hub = SceneManageForTwo.Find()!;
        Robot = Hub.sceneObjManage!.PlayerManage!;
        holder = new GameObject("ProgramHolder");
        holder.SetActive(false);
    }

    public void Dispose()
    {
        LevelSceneBuilder.LevelSource = savedSource;
        EngineLoop.ResetAll();
    }

    /// <summary>A block object; "RePlay(n):a,b" makes a repeat block whose body holds a, b and the end marker.</summary>
    public Transform Block(string written) => MakeBlock(written, holder.transform);

    public static Transform MakeBlock(string written, Transform holder)
    {
        if (!written.StartsWith("RePlay(", StringComparison.Ordinal))
        {
            var plain = new GameObject(written, holder);
            plain.AddComponent<Attribute>().order = written;
            return plain.transform;
        }
        int close = written.IndexOf(')');
        var loop = new GameObject("RePlay", holder);
        var a = loop.AddComponent<Attribute>();
        a.order = "RePlay";
        a.repeatTimes = int.Parse(written[7..close]);
        var body = new GameObject(LoopStrip.BodyName, loop.transform);
        var strip = body.AddComponent<AreaManageForTwo>();
        a.runArea = body;
        foreach (string kind in written[(close + 2)..].Split(',', StringSplitOptions.RemoveEmptyEntries).Append("End"))
        {
            var entry = new GameObject(kind == "End" ? LoopStrip.EndName : kind, body.transform);
            entry.AddComponent<Attribute>().order = kind;
            strip.ordersName.Add(kind);
            strip.ordersObj.Add(entry);
        }
        return loop.transform;
    }

    /// <summary>Runs the program; returns the game time at which each main-strip block (and then the program's end) began, from the start.</summary>
    public List<float> Run(string[] program, float maxSeconds)
    {
        foreach (var written in program) Robot.mainAreaTransform.Add(Block(written));
        float t0 = Time.time;
        var starts = new List<float>();
        int seen = -1;
        Robot.RunProgram();
        Runner.RunUntil(() =>
        {
            while (seen < Robot.programCounter) { seen++; starts.Add(Time.time - t0); }
            return Robot.isend || Robot.programCounter >= program.Length;
        }, maxSeconds);
        return starts;
    }
}
