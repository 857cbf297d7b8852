using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Theme6;

/// <summary>
/// The real "theme_6" level scene opened at one level, as a level button opens it, and played as a child plays it:
/// palette blocks pressed, dragged to the strips' slots and released through the interface camera, then "Start"
/// clicked. Gives the level's hub, runner, route preview, marker map, panel and the recorded sounds.
/// </summary>
internal sealed class Theme6Scene
{
    public const float Frame = 1f / 60f;

    public SceneRunner Runner = null!;
    public SceneManage Hub = null!;
    public LevelFile Level = null!;
    public NullAudioBackend Sound = null!;

    public PlayerManage Robot => Hub.sceneObjManage!.PlayerManage!;
    public PathManage Preview => Hub.sceneObjManage!.PathManage!;
    public GetTags Map => Hub.sceneObjManage!.GetTags!;
    public OperatingAreaManage Panel => Hub.operatingManage!.OperatingAreaManage!;
    public CoinManage Coins => (CoinManage)Hub.operatingManage!.coinManage!;
    public Camera UICam => Panel.CameraForUI!;
    public GameObject WinPanel => Robot.WinPanel!;
    public GameObject FailPanel => Robot.FailurePanel!;

    static readonly Lazy<LevelSetLoadResult> authored = new(() => LevelLoader.LoadAll(ContentPaths.LevelsFolder));

    public static LevelFile Authored(string id) =>
        authored.Value.Find(id) ?? throw new Xunit.Sdk.XunitException($"{id} did not load: {string.Join(" | ", authored.Value.Errors)}");

    public static IEnumerable<string> LevelIds => Enumerable.Range(1, 18).Select(i => "6-" + i.ToString("00"));

    /// <summary>A sixth-theme level from its rows, not checked by the level rules (fixtures may break them on purpose).</summary>
    public static LevelFile Fixture(string[] rows, int mainNumber = 12, int funNumber = 0, bool appearPath = true)
    {
        string json = $$"""
        {
          "id": "6-01", "theme": 6, "MainNumber": {{mainNumber}}, "FunNumber": {{funNumber}},
          "MainOrderAnswers": ["right"], "appearPath": {{(appearPath ? "true" : "false")}},
          "LockFun": {{(funNumber == 0 ? "true" : "false")}}, "NeedMatch": false,
          "strips": { "main": { "MaxOrderNumber": {{mainNumber}}, "preset": [] }, "fun": { "MaxOrderNumber": {{funNumber}}, "preset": [] } },
          "palette": ["left", "right", "up", "down", "zhua", "fun"],
          "map": { "rows": [ {{string.Join(", ", rows.Select(r => "\"" + r + "\""))}} ] }
        }
        """;
        var errors = new LevelErrors("fixture.json");
        var level = new LevelFileReader(errors).Read(json);
        Assert.True(level != null && errors.Count == 0, string.Join("; ", errors.Lines));
        return level!;
    }

    /// <summary>Opens the real scene built from one fixture level (the level source is restored by <see cref="Dispose"/>).</summary>
    public static Theme6Scene EnterFixture(LevelFile level, bool waitForOpening = false)
    {
        savedSource ??= LevelSceneBuilder.LevelSource;
        LevelSceneBuilder.LevelSource = () => new[] { level };
        try { return Enter(level.Id, waitForOpening, fixture: level); }
        finally { LevelSceneBuilder.LevelSource = savedSource; }
    }

    static Func<IReadOnlyList<LevelFile>>? savedSource;

    /// <summary>Opens the level's scene; with <paramref name="waitForOpening"/> runs until the opening has ended and the strips are laid out.</summary>
    public static Theme6Scene Enter(string id, bool waitForOpening = true, int seed = 5, LevelFile? fixture = null)
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        var sound = new NullAudioBackend();
        Audio.Backend = sound;
        Rng.InitState(seed);
        AudioForSix.themeSource = null;
        RoboStepsGame.Install();
        Assert.True(LevelEntry.Prepare(id));
        var s = new Theme6Scene { Level = fixture ?? Authored(id), Sound = sound };
        s.Runner = SceneRunner.Start("theme_6");
        s.Hub = SceneManage.Find() ?? throw new Xunit.Sdk.XunitException("no active level hub in theme_6 for " + id);
        if (waitForOpening) s.WaitForOpening();
        return s;
    }

    public void WaitForOpening()
    {
        Assert.True(Runner.RunUntil(() => Hub.areaOpened, 60f), "the opening did not end");
        Runner.RunFor(0.4f);
    }

    /// <summary>
    /// Ends the opening at once, as a restart during it does: the "ReStart" button's click, its level reset 0.25 s
    /// later; the runner has bound and copied its cells by then.
    /// </summary>
    public void SkipOpening()
    {
        Runner.RunFor(0.6f);
        ClickRestart();
        Runner.RunFor(0.9f);
        Assert.True(Hub.areaOpened);
    }

    public ButttonEventsforSix Button(string name) => EngineObject.FindObjectsOfType<ButttonEventsforSix>().First(b => b.gameObject.name == name);

    /// <summary>The "ReStart" button's click (its object is still below the screen while the program area is closed).</summary>
    public void ClickRestart()
    {
        var restart = Button("ReStart");
        restart.OnButtonClick(restart.gameObject);
    }

    /// <summary>Puts blocks straight into a strip (replacing what it holds), without the drag; the strip lists them on its next frame.</summary>
    public void Put(bool fun, IEnumerable<string> kinds)
    {
        var strip = (fun ? Panel.FunRunArea! : Panel.MainRunArea!).transform;
        foreach (Transform child in strip) EngineObject.Destroy(child.gameObject);
        Runner.Step();
        foreach (string kind in kinds)
        {
            var block = new GameObject(kind, strip);
            block.layer = 5;
            block.AddComponent<Attribute>().order = kind;
        }
        Runner.Step(2);
    }

    /// <summary>The route preview of what the strips hold now, simulated and drawn.</summary>
    public void RefreshPreview()
    {
        Preview.RefreshRoutePreview();
        Runner.RunFor(0.2f);
    }

    public GameObject PaletteBlock(string kind) =>
        Panel.Orders!.transform.Cast<Transform>().First(t => t.gameObject.GetComponent<Attribute>()?.order == kind).gameObject;

    public GameObject Slot(bool fun, int i) => (fun ? Panel.FunAnswerCollider! : Panel.MainAnswerCollider!).transform.GetChild(i).gameObject;

    public ProgramStrip Strip(bool fun) => (fun ? Panel.FunRunArea! : Panel.MainRunArea!).GetComponent<ProgramStrip>()!;

    public string[] Kinds(bool fun) => Strip(fun).transform.Cast<Transform>().Where(t => !t.gameObject.IsDestroyPending)
        .Select(t => t.gameObject.GetComponent<Attribute>()!.order).ToArray();

    /// <summary>Presses a palette block, drags it onto slot i of a strip and releases it there.</summary>
    public void Drop(string kind, bool fun, int i)
    {
        var block = PaletteBlock(kind);
        Runner.Press(block, UICam);
        Runner.DragTo(Slot(fun, i).transform.position, UICam, 6);
        Runner.Release();
        Runner.RunFor(0.35f);
    }

    /// <summary>Writes a program into the strips that are not locked, block by block through the drag.</summary>
    public void Write(IReadOnlyList<string> main, IReadOnlyList<string> fun)
    {
        if (!Level.LockFun) for (int i = 0; i < fun.Count; i++) Drop(fun[i], true, i);
        if (!Level.LockMain) for (int i = 0; i < main.Count; i++) Drop(main[i], false, i);
    }

    /// <summary>The level's expected program, as the child writes it.</summary>
    public void WriteExpected() => Write(Level.MainOrderAnswers, Level.FunOrderAnswers);

    public bool StartEnabled => Panel.StartButton!.GetComponent<UIButton>()!.isEnabled;

    public void ClickStart()
    {
        Runner.Click(Panel.StartButton!, UICam);
    }

    /// <summary>Runs until the win or the fail panel shows; the game time it took from now, or null.</summary>
    public float? RunToEnd(float maxSeconds)
    {
        float t0 = Time.time;
        bool ended = Runner.RunUntil(() => WinPanel.activeSelf || FailPanel.activeSelf, maxSeconds);
        return ended ? Time.time - t0 : null;
    }

    public List<string> Clips => Sound.Played.Select(p => p.clip).ToList();

    public static Vector3 Cell(LevelFile level, int col, int row) => level.Map.CellToLocal(col, row);
}
