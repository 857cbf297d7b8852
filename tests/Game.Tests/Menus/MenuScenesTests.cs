/*
 * Opens each listed menu scene, runs it for 3 s, and then checks the log and the name of each
 * picture in it. Both checks join the offenders into the failure message.
 */
namespace RoboSteps.Game.Tests.Menus;

/// <summary>Every menu scene builds and runs without warnings, and shows only pictures the picture library has.</summary>
public class MenuScenesTests : MenuFixture
{
    [Theory]
    [InlineData("logo")] [InlineData("title")] [InlineData("theme_select")] [InlineData("theme_plot")]
    [InlineData("theme_robotselect")] [InlineData("theme_1_select")] [InlineData("theme_4_select")] [InlineData("theme_2_select")]
    public void The_scene_runs_cleanly_with_known_pictures(string scene)
    {
        Data.ThemeSelectSceneName = "2";
        Open(scene);
        RunFor(3f);
        // The fixture clears the log before it installs the game, so warnings from the
        // installation fail this test too.
        var bad = Debug.Entries.Where(e => e.Type is LogType.Error or LogType.Exception or LogType.Warning).Select(e => e.Message).ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
        // Passing true includes inactive objects, so pictures on hidden panels are checked as
        // well.
        var names = EngineObject.FindObjectsOfType<UISprite>(true).Select(x => x.spriteName)
            .Concat(EngineObject.FindObjectsOfType<SpriteRenderer>(true).Select(x => x.sprite?.name ?? ""))
            .Concat(EngineObject.FindObjectsOfType<SkeletonAnimation>(true).Select(RoboSteps.Game.Art.SkeletonLooks.PictureFor));
        var missing = names.Where(n => !RoboSteps.Game.Art.PictureLibrary.Has(n)).Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join(",", missing));
    }
}
