using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Play;
using RoboSteps.Game.Tests.Loops;

namespace RoboSteps.Game.Tests.Theme3;

/// <summary>
/// Plays a level of the scene "theme_3" as a child would: waits for the opening, drags each block of a program
/// from the palette into the main strip through the interface camera (a repeat block first, then the blocks of its
/// body into the body, then its count button pressed until the count is right), presses "Start" and runs until a
/// panel shows.
/// </summary>
internal sealed class ThreeLevelPlay : LoopLevelPlay
{
    public readonly SceneManageForThree Hub;

    ThreeLevelPlay(LevelFile level, SceneRunner runner, SceneManageForThree hub) : base(level, runner) { Hub = hub; }

    public static LevelFile LevelOf(string id) => LevelPlay.LevelOf(id);

    public static void FreshGame() => LevelPlay.FreshGame();

    public static ThreeLevelPlay Open(string id)
    {
        var runner = LevelPlay.StartScene(id, 3);
        var hub = SceneManageForThree.Find();
        Assert.True(hub != null, id + ": the level scene has no hub");
        var play = new ThreeLevelPlay(LevelOf(id), runner, hub!);
        Assert.True(runner.RunUntil(() => hub!.OperatingAreaIsOpen, 20f), id + ": the level never opened its program area");
        runner.RunFor(0.5f);
        return play;
    }

    public OperatingAreaManageForThree Area => Hub.Panel!;
    public PlayerManageForThree Robot => Hub.Runner!;
    public GetTagsForThree Map => Hub.Map!;
    protected override LoopOperatingArea LoopArea => Area;
    protected override RunnerBase LoopRobot => Robot;
    protected override RoutePreviewBase LoopRoute => Hub.Route!;
    protected override IReadOnlyList<Vector3> RouteCells => Map.rutePosition;

    /// <summary>
    /// The pointer goes straight to above the place, so that no gap opens elsewhere on its way and moves the place.
    /// </summary>
    protected override void DragAbove(Vector3 grip, Vector3 above) =>
        Runner.Press(grip, UiCamera).DragTo(above, UiCamera, 8);

    /// <summary>After a repeat block: just past its body's end piece.</summary>
    protected override float AfterLoopOffset => 0.3f;
}
