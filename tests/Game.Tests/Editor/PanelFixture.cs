using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Editor;

/// <summary>
/// A theme level scene built from small fixture levels with only the programming panel in it, played through the
/// real pointer path (press, drag, release at world positions through the interface camera).
/// </summary>
public abstract class PanelFixture : IDisposable
{
    protected NullAudioBackend Sound = new();
    protected SceneRunner Runner = null!;
    readonly Func<IReadOnlyList<LevelFile>> savedSource = LevelSceneBuilder.LevelSource;
    readonly Func<ILevelScenePart, bool> savedFilter = LevelSceneBuilder.PartFilter;

    protected PanelFixture()
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = Sound;
        RoboStepsGame.Install();
        LevelSceneBuilder.PartFilter = p => p is PanelScenePart;
    }

    public virtual void Dispose()
    {
        LevelSceneBuilder.LevelSource = savedSource;
        LevelSceneBuilder.PartFilter = savedFilter;
        EngineLoop.ResetAll();
        Audio.Backend = new NullAudioBackend();
    }

    /// <summary>A level record as a level file would give it.</summary>
    protected static LevelFile Level(string id, int mainNumber, string[] main, string[] palette, bool needMatch = false,
        int funNumber = 0, string[]? fun = null, bool lockMain = false, bool lockFun = true,
        string[]? mainPreset = null, string[]? funPreset = null)
    {
        var parts = id.Split('-');
        return new LevelFile
        {
            Id = id, Theme = int.Parse(parts[0]), Number = int.Parse(parts[1]),
            MainNumber = mainNumber, FunNumber = funNumber,
            MainOrderAnswers = main.ToList(), FunOrderAnswers = (fun ?? Array.Empty<string>()).ToList(),
            LockMain = lockMain, LockFun = lockFun, NeedMatch = needMatch,
            Main = new StripData { MaxOrderNumber = mainNumber, Preset = (mainPreset ?? Array.Empty<string>()).ToList() },
            Fun = new StripData { MaxOrderNumber = funNumber, Preset = (funPreset ?? Array.Empty<string>()).ToList() },
            Palette = palette.ToList(),
        };
    }

    /// <summary>Opens the scene of the levels' theme at the first level (or the one named), as a level button does.</summary>
    protected void Open(string? current, params LevelFile[] levels)
    {
        LevelSceneBuilder.LevelSource = () => levels;
        LevelEntry.Prepare(current ?? levels[0].Id);
        Runner = SceneRunner.Start(LevelSceneBuilder.SceneName(levels[0].Theme));
    }

    /// <summary>What the level opening does for the panel: the area opens, the palette comes in, the strips are laid out.</summary>
    protected void OpenPanel()
    {
        var program = Area.OperatingAreaAnimation!;
        program.GetComponent<Animation>()!.Play();
        foreach (Transform block in Area.Orders!.transform)
        {
            block.gameObject.SetActive(true);
            block.gameObject.GetComponent<Animation>()!.Play();
        }
        Runner.RunFor(0.6f);
        Sound.Clear();
    }

    protected OperatingArea Area => EngineObject.FindObjectsOfType<OperatingArea>().Single();
    protected Camera UICam => Area.CameraForUI!;
    protected ProgramStrip MainStrip => Area.MainRunArea!.GetComponent<ProgramStrip>()!;
    protected ProgramStrip FunStrip => Area.FunRunArea!.GetComponent<ProgramStrip>()!;
    protected GameObject PaletteBlock(string kind) => Area.Orders!.transform.Find(kind)!.gameObject;
    protected GameObject MainSlot(int i) => Area.MainAnswerCollider!.transform.GetChild(i).gameObject;
    protected GameObject FunSlot(int i) => Area.FunAnswerCollider!.transform.GetChild(i).gameObject;
    protected string[] Kinds(ProgramStrip strip) => Children(strip.gameObject).Select(c => c.GetComponent<Attribute>()!.order).ToArray();
    protected static GameObject[] Children(GameObject go) =>
        go.transform.Cast<Transform>().Select(t => t.gameObject).Where(g => !g.IsDestroyPending).ToArray();
    protected bool StartEnabled => Area.StartButton!.GetComponent<UIButton>()!.isEnabled;

    /// <summary>Presses an object, drags it to a world point and releases there.</summary>
    protected void Drag(GameObject block, Vector3 to, int frames = 6)
    {
        Runner.Press(block, UICam);
        Runner.DragTo(to, UICam, frames);
        Runner.Release();
        Runner.Step(2);
    }

    protected void Drag(GameObject block, GameObject target, int frames = 6) => Drag(block, target.transform.position, frames);

    /// <summary>A point of the panel where no collider is (above the strips, below the scene).</summary>
    protected Vector3 Nowhere => UICam.transform.position + new Vector3(-2f, 1.5f, 10f);

    protected string[] Clips => Sound.Played.Select(r => r.clip).ToArray();
}
