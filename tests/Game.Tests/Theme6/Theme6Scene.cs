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

    /// <summary>Opens the level's scene; with <paramref name="waitForOpening"/> runs until the opening has ended and the strips are laid out.</summary>
    public static Theme6Scene Enter(string id, bool waitForOpening = true, int seed = 5)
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
        var s = new Theme6Scene { Level = Authored(id), Sound = sound };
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
