/*
 * Plays one level twice: first headless, where the drags and clicks are made, the game state is
 * asserted and named shots are taken, then through Replay, which takes that finished play and
 * returns pictures keyed by shot file. The headless half must win before anything is replayed,
 * since the later checks only compare pictures with each other. Those comparisons show that the
 * strip, the win panel and the map visibly changed.
 */
using RoboSteps.Game;
using Xunit.Abstractions;

namespace RoboSteps.Desktop.Tests;

/// <summary>A checkerboard level played in the window: chosen on the fourth theme's map, won, and the map then shows the next board open.</summary>
public sealed class GridOnScreenTests : OnScreenPlayTests
{
    public GridOnScreenTests(ITestOutputHelper output) : base(output) { }

    [Fact]
    public void The_first_grid_board_chosen_on_the_map_is_won_in_the_window_and_the_map_opens_the_second()
    {
        // Leaves before the headless play starts, so without a window none of the asserts below
        // run.
        if (NoWindow()) return;
        string folder = Artifacts("grid-4-1");
        HostScript.Shot map, open, written, win, after;
        Dictionary<string, Png> shots;
        using (var play = HeadlessPlay.Start(Path.Combine(folder, "headless"), "theme_4_select"))
        {
            play.RunFor(1.5f);
            // the map opens on the theme's own levels: two drags between their rows pan over to the grid boards
            for (int k = 0; k < 2; k++)
            {
                // The camera is read anew for each drag because the one before has moved it.
                // Pulling from 5 units right of its centre to 5 left moves the view right: from X
                // = 0, the first drag runs from 5 to -5.
                var at = Camera.main!.transform.position;
                play.Drag(new Vector3(at.X + 5f, -0.3f, 0f), "the map", new Vector3(at.X - 5f, -0.3f, 0f), Camera.main, 20, "a pan to the right");
            }
            play.RunFor(0.5f);
            Assert.True(Camera.main!.transform.position.X > 9f, $"the pan stopped at {Camera.main.transform.position.X}");
            map = play.Shot("grid-map", "the fourth theme's map panned to the grid boards on the right, 4-1 open");
            play.Click(Find("4-1"), Camera.main);
            play.ArriveAt("theme_4", 10f);
            // An active palette is not enough: paletteIndex must also have reached the number of
            // blocks, or the drag could grip one too early.
            play.RunUntil(() => ButtonObjects.Find() is { Orders: { activeInHierarchy: true } o } c && c.paletteIndex >= o.transform.childCount, 30f, "the palette of 4-1");
            play.RunFor(0.6f);
            var c = ButtonObjects.Find()!;
            var cam = c.CameraOrt!;
            open = play.Shot("board-open", "board 4-1: the robot left of the box, the palette, the empty strip");
            var right = c.Orders!.transform.Find("right")!.gameObject;
            for (int k = 0; k < 2; k++)
            {
                play.Drag(right, c.RunAreaCollidermain!.transform.GetChild(k).position, cam, 10, $"right onto slot {k}");
                play.RunFor(0.6f);
            }
            Assert.Equal(2, c.RunAreaMain!.transform.childCount);
            written = play.Shot("program-written", "two right blocks in the strip, the route drawn to the box");
            play.Click(Find("StartMix"), cam);
            // Waiting for either panel lets a lost run end the wait at once and fail on the next
            // assert with its own message, not on the 30-second limit.
            play.RunUntil(() => c.WinPanel!.activeSelf || c.FailurePanel!.activeSelf, 30f, "the run to end");
            Assert.True(c.WinPanel!.activeSelf, "headless: the expected program of 4-1 did not win");
            play.RunFor(0.8f);
            win = play.Shot("win-panel", "the win panel with its stars");
            play.ArriveAt("theme_4_select", 10f);
            play.RunFor(1.5f);
            after = play.Shot("map-after-win", "the map again: 4-1 with its stars, 4-2 open");
            var two = Find("4-2").GetComponent<ButtonAttributeForFour>()!;
            Assert.True(two.Buttons[1]!.activeSelf, "4-2 is not open after the win");
            shots = Replay(play, folder, "--scene", "theme_4_select");
        }
        // Each picture is compared with an earlier one, with a threshold to suit the change: 0.005
        // asks for over half a percent, the win panel for over 5.
        Assert.True(shots[written.File].ChangedShare(shots[open.File]) > 0.005, "the strip looks the same with the program written");
        Assert.True(shots[win.File].ChangedShare(shots[written.File]) > 0.05, "the win panel does not show");
        Assert.True(shots[after.File].ChangedShare(shots[map.File]) > 0.002, "the map did not change after the win");
    }
}
