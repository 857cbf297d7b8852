using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Play;
using RoboSteps.Game.Tests.Loops;

namespace RoboSteps.Game.Tests.Theme4;

/// <summary>
/// Plays a level of the scene "theme_4" as a child would: waits for the opening, drags each block of a program
/// from the palette into the main strip through the interface camera (a repeat block first, then the blocks of its
/// body into the body, then its count button pressed until the count is right), presses "Start" and runs until a
/// panel shows.
/// </summary>
internal sealed class FourLevelPlay : LoopLevelPlay
{
    public readonly SceneManageForFour Hub;

    FourLevelPlay(LevelFile level, SceneRunner runner, SceneManageForFour hub) : base(level, runner) { Hub = hub; }

    public static LevelFile LevelOf(string id) => LevelPlay.LevelOf(id);

    public static void FreshGame()
    {
        LevelPlay.FreshGame();
        // a test of the grid map may have left a stand-in for "theme_4" in the scene registry
        FlowPartForFour.RegisterScene();
    }

    /// <summary>
    /// Opens a level of the content folder, or the given variant of it (the scene then holds that level alone).
    /// </summary>
    public static FourLevelPlay Open(string id, LevelFile? variant = null)
    {
        var runner = LevelPlay.StartScene(id, 4, variant);
        var hub = SceneManageForFour.Find();
        Assert.True(hub != null, id + ": the level scene has no hub");
        var play = new FourLevelPlay(variant ?? LevelOf(id), runner, hub!);
        Assert.True(runner.RunUntil(() => hub!.OperatingAreaIsOpen, 20f), id + ": the level never opened its program area");
        runner.RunFor(0.5f);
        return play;
    }

    public OperatingAreaManageForFour Area => Hub.Panel!;
    public PlayerManageForFour Robot => Hub.Runner!;
    public GetTagsForFour Map => Hub.Map!;
    protected override LoopOperatingArea LoopArea => Area;
    protected override RunnerBase LoopRobot => Robot;
    protected override RoutePreviewBase LoopRoute => Hub.Route!;
    protected override IReadOnlyList<Vector3> RouteCells => Map.rutePosition;

    /// <summary>
    /// The pointer first slides along the palette to below the place, then rises straight through it to above the
    /// strip: a block passing over a repeat body on its way widens that body, which would move the place.
    /// </summary>
    protected override void DragAbove(Vector3 grip, Vector3 above) =>
        Runner.Press(grip, UiCamera).DragTo(new Vector3(above.X, grip.Y, above.Z), UiCamera, 6).DragTo(above, UiCamera, 6);

    /// <summary>
    /// After a repeat block: the middle of the first free cell of the main strip right of its frame, as far right of
    /// the end piece as a strip's first cell's middle lies right of the strip's left edge.
    /// </summary>
    protected override float AfterLoopOffset => PanelScenePart.SlotX(0);
}
