/*
 * Attaches one behaviour at a time to a bare object and checks its timing or flag. Time moves only
 * through Run, which ticks the engine loop in steps of a sixtieth of a second, so no real time
 * passes. The wood test needs no ticks: it calls the trigger handlers itself, in the order in
 * which contacts would come.
 */
namespace RoboSteps.Game.Tests.Runner;

/// <summary>The small behaviours on the robot, its icons and buttons.</summary>
public class RobotHelperTests
{
    const float Frame = 1f / 60f;

    public RobotHelperTests()
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Audio.Backend = new NullAudioBackend();
    }

    /// <summary>
    /// Rounds rather than truncates, so that 0.3 s is 18 ticks even if the float division lands
    /// just under 18.
    /// </summary>
    static void Run(float seconds) { for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) EngineLoop.Tick(Frame); }

    [Fact]
    public void IconHidesHalfASecondAfterItBecameVisibleAndShowingItAgainDoesNotRearmIt()
    {
        var icon = new GameObject("icon");
        icon.SetActive(false);
        icon.AddComponent<PlayerIconControl>();
        icon.SetActive(true);
        Run(0.3f);
        icon.SetActive(true);
        // This is 0.45 s after the first showing. Had the second call rearmed the timer, the icon
        // would last until 0.8 s and fail the check at 0.55 s.
        Run(0.15f);
        Assert.True(icon.activeSelf);
        Run(0.1f);
        Assert.False(icon.activeSelf);
        // hidden early: the pending hide is dropped, a new showing counts from its own start
        icon.SetActive(true);
        Run(0.2f);
        icon.SetActive(false);
        icon.SetActive(true);
        // Past 0.5 s from the first showing but only 0.4 s from the new one: a hide left pending
        // would have struck after 0.3 s.
        Run(0.4f);
        Assert.True(icon.activeSelf);
        Run(0.15f);
        Assert.False(icon.activeSelf);
    }

    [Fact]
    public void HoverSinksAndRisesByAFifthEveryTwoSeconds()
    {
        var obj = new GameObject("hover");
        obj.transform.localPosition = new Vector3(0, 1f, 0);
        obj.AddComponent<PlayerMove>();
        var ys = new List<float>();
        for (int i = 0; i < 3; i++) { Run(2f); ys.Add(obj.transform.localPosition.Y); }
        Assert.Equal(0.8f, ys[0], 3);
        Assert.Equal(1.0f, ys[1], 3);
        Assert.Equal(0.8f, ys[2], 3);
    }

    [Fact]
    public void ButtonCoolsDownForEightTenthsOfASecond()
    {
        var obj = new GameObject("ReStart");
        var button = obj.AddComponent<UIButton>();
        obj.AddComponent<RestartCoolingTime>();
        Run(0.5f);
        Assert.False(button.isEnabled);
        // The two checks fall at 0.5 s and 0.9 s, on either side of the 0.8 s limit.
        Run(0.4f);
        Assert.True(button.isEnabled);
    }

    [Fact]
    public void WoodFloorFollowsTheContactsOfWoodOnly()
    {
        var judge = new GameObject("robot").AddComponent<PlayerJudgeWood>();
        var woodA = new GameObject("a") { tag = "wood" }.AddComponent<BoxCollider2D>();
        var woodB = new GameObject("b") { tag = "wood" }.AddComponent<BoxCollider2D>();
        var stone = new GameObject("c").AddComponent<BoxCollider2D>();
        judge.OnTriggerEnter2D(woodA);
        Assert.True(judge.IsOnWood);
        judge.OnTriggerExit2D(stone);
        Assert.True(judge.IsOnWood);
        // from one plank to the next: the first one's exit clears the flag until the next step of contact
        judge.OnTriggerEnter2D(woodB);
        judge.OnTriggerExit2D(woodA);
        Assert.False(judge.IsOnWood);
        judge.OnTriggerStay2D(woodB);
        Assert.True(judge.IsOnWood);
    }
}
