/*
 * Plays a level of the sixth theme until its fail panel opens, then compares the panel's reason
 * icon with the icon last seen active on the robot. The expected picture is read from the running
 * scene, so the test does not depend on which failure the four moves cause.
 */
using RoboSteps.Game.Tests.Theme6;

namespace RoboSteps.Game.Tests.Flow;

/// <summary>The sixth theme's fail panel: the sad robot and the icon the runner last showed over the robot.</summary>
public sealed class SpaceFailPanelTests : IDisposable
{
    public void Dispose() => EngineLoop.ResetAll();

    [Fact]
    public void The_fail_panel_shows_the_icon_the_runner_showed()
    {
        var s = Theme6Scene.Enter("6-01");
        s.Put(false, new[] { "right", "right", "right", "right" });
        var start = s.Button("Start");
        start.OnButtonClick(start.gameObject);
        var icons = new[] { s.Robot.CrashIcon, s.Robot.FailLeftOutIcon, s.Robot.FailRightOutIcon, s.Robot.FailUpOutIcon, s.Robot.FailDownOutIcon, s.Robot.FailUnFinishedIcon };
        string? last = null;
        var panel = s.Robot.FailurePanel!;
        Assert.True(s.Runner.RunUntil(() =>
        {
            // Runs while the panel is awaited; a later icon replaces an earlier one, and last
            // stays null if none appears.
            foreach (var i in icons) if (i!.activeSelf) last = i.GetComponent<SpriteRenderer>()!.sprite!.name;
            return panel.activeSelf;
        }, 40f));
        Assert.NotNull(last);
        Assert.EndsWith("_sad", panel.transform.Find("Robot")!.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(last, panel.transform.Find("Reason/Icon")!.GetComponent<SpriteRenderer>()!.sprite!.name);
    }
}
