using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Play;

/// <summary>
/// Plays a level of a theme scene as a child would: waits for the opening, drags each block of a program from
/// the palette into the strip through the interface camera, presses "Start" and runs until a panel shows.
/// </summary>
public sealed class LevelPlay
{
    public readonly LevelFile Level;
    public readonly SceneRunner Runner;
    public readonly OperatingArea Area;

    LevelPlay(LevelFile level, SceneRunner runner, OperatingArea area) { Level = level; Runner = runner; Area = area; }

    static LevelSetLoadResult? all;
    public static LevelFile LevelOf(string id) => (all ??= LevelLoader.LoadAll(ContentPaths.LevelsFolder)).Find(id)
        ?? throw new Xunit.Sdk.XunitException($"{id} did not load: {string.Join(" | ", all!.Errors)}");

    public static void FreshGame()
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = new NullAudioBackend();
        RoboStepsGame.Install();
    }

    /// <summary>
    /// Enters the level as the level map does and starts its theme's scene; with a variant, the scene holds that
    /// level alone.
    /// </summary>
    public static SceneRunner StartScene(string id, int theme, LevelFile? variant = null)
    {
        LevelEntry.Prepare(id);
        var saved = LevelSceneBuilder.LevelSource;
        if (variant != null) LevelSceneBuilder.LevelSource = () => new[] { variant };
        try { return SceneRunner.Start(LevelSceneBuilder.SceneName(theme)); }
        finally { LevelSceneBuilder.LevelSource = saved; }
    }

    public static LevelPlay Open(string id)
    {
        var runner = StartScene(id, id[0] - '0');
        var area = EngineObject.FindObjectsOfType<OperatingArea>().Single();
        var play = new LevelPlay(LevelOf(id), runner, area);
        Assert.True(runner.RunUntil(() => play.IsOpen, 40f), id + ": the level never opened its program area");
        runner.RunFor(0.5f);
        return play;
    }

    public bool IsOpen => Area.Hub switch
    {
        SceneManageForOne one => one.OperatingAreaIsOpen,
        SceneManage six => six.OperatingAreaIsOpen,
        _ => false,
    };

    public Camera UiCamera => Area.CameraForUI!;

    /// <summary>Drags one palette block into the strip: into the next slot the forced match opens, else the given place.</summary>
    public void Drop(string kind, bool intoFun, int place)
    {
        var slots = (intoFun ? Area.FunAnswerCollider : Area.MainAnswerCollider)!.transform;
        var open = slots.Cast<Transform>().Where(s => s.gameObject.activeInHierarchy && s.GetComponent<Collider2D>() is { enabled: true }).ToList();
        Assert.True(open.Count > 0, $"{Level.Id}: no open slot for {kind}");
        var target = Level.NeedMatch || open.Count <= place ? open[^1] : open[place];
        var block = Area.Orders!.transform.Find(kind);
        Assert.True(block != null, $"{Level.Id}: no palette block {kind}");
        Runner.Press(block!.gameObject, UiCamera).DragTo(target.position, UiCamera, 6).Release().Step(3);
    }

    public void Write(IReadOnlyList<string> main, IReadOnlyList<string> fun)
    {
        for (int i = 0; i < fun.Count; i++) Drop(fun[i], true, i);
        for (int i = 0; i < main.Count; i++) Drop(main[i], false, i);
        Runner.RunFor(0.3f);
    }

    public IReadOnlyList<string> MainStrip => Area.MainRunArea!.transform.Cast<Transform>().Select(t => t.name).ToList();

    public void PressStart() => Runner.Click(Area.StartButton!, UiCamera).Step(2);

    public static bool Shown<T>() where T : Behaviour => EngineObject.FindObjectsOfType<T>().Any(p => p.isActiveAndEnabled);
}
