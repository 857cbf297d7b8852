/*
 * Plays real level scenes from the opening to the last block through simulated pointer input. The
 * level is prepared, its theme scene started and run until the hub reports the operating area
 * open; then the blocks are dragged in one by one, and the start button must turn from disabled to
 * enabled. Engine state is global, so the constructor resets it before installing the game and
 * Dispose resets it again.
 */
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Editor;

/// <summary>The panel in the real level scenes, with the level hub that opens it: a forced match played to the end.</summary>
public class InSceneTests : IDisposable
{
    public InSceneTests()
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = new NullAudioBackend();
        RoboStepsGame.Install();
    }

    public void Dispose() => EngineLoop.ResetAll();

    [Theory]
    [InlineData("1-03", false, new[] { "right", "right", "right", "light" })]
    [InlineData("6-10", true, new[] { "down", "zhua" })]   // the sub-routine is the one to write; the main strip is given
    public void After_the_level_opening_the_expected_program_goes_in_slot_by_slot_and_enables_start(string id, bool intoFun, string[] program)
    {
        LevelEntry.Prepare(id);
        // The scene follows from the first character of the id, so "6-10" gives theme 6; this
        // works only for one-digit themes.
        var runner = SceneRunner.Start(LevelSceneBuilder.SceneName(id[0] - '0'));
        var area = EngineObject.FindObjectsOfType<OperatingArea>().Single();
        Assert.Contains(id, area.name);
        var hub = area.Hub!;
        Assert.True(runner.RunUntil(() => HubIsOpen(hub), 30f));
        runner.RunFor(0.5f);
        var button = area.StartButton!.GetComponent<UIButton>()!;
        Assert.False(button.isEnabled);
        var slots = (intoFun ? area.FunAnswerCollider : area.MainAnswerCollider)!.transform;
        var strip = (intoFun ? area.FunRunArea : area.MainRunArea)!.transform;
        var cam = area.CameraForUI!;
        foreach (var kind in program)
        {
            // A filled slot stays visible but loses its collider, so the last visible slot with an
            // enabled collider is the one now waiting for a block.
            var open = slots.Cast<Transform>().Last(s => s.gameObject.activeSelf && s.GetComponent<Collider2D>()!.enabled);
            runner.Press(area.Orders!.transform.Find(kind)!.gameObject, cam).DragTo(open.position, cam, 6).Release().Step(3);
        }
        Assert.Equal(program, strip.Cast<Transform>().Select(t => t.name));
        Assert.True(button.isEnabled);
    }

    static bool HubIsOpen(Behaviour hub) => hub switch
    {
        SceneManageForOne one => one.OperatingAreaIsOpen,
        SceneManage six => six.OperatingAreaIsOpen,
        _ => false,
    };
}
