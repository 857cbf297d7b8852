using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Menus;

/// <summary>
/// A level whose file the loader refuses, or a level id a theme does not have: its map button stays closed, and a
/// level scene entered with such an id goes back to the theme's level map instead of showing scenery only.
/// </summary>
public sealed class RefusedLevelTests : MenuFixture
{
    readonly Func<IReadOnlyList<LevelFile>> savedSource = LevelSceneBuilder.LevelSource;
    readonly string folder = Path.Combine(Path.GetTempPath(), "robosteps-levels-" + Guid.NewGuid().ToString("N"));

    /// <summary>The authored first-theme levels, with 1-02's file broken so that the loader refuses it.</summary>
    void RefuseLevelTwo()
    {
        Directory.CreateDirectory(folder);
        foreach (var path in Directory.GetFiles(ContentPaths.LevelsFolder, "1-*.json"))
            File.Copy(path, Path.Combine(folder, Path.GetFileName(path)));
        File.WriteAllText(Path.Combine(folder, "1-02.json"), "{ \"id\": \"1-02\", \"theme\": 1, \"MainNumber\": ");
        LevelSceneBuilder.LevelSource = () => LevelLoader.LoadAll(folder).Levels;
    }

    public override void Dispose()
    {
        LevelSceneBuilder.LevelSource = savedSource;
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        base.Dispose();
    }

    [Fact]
    public void A_refused_levels_button_shows_closed_whatever_is_stored_and_the_next_one_opens_after_a_won_one()
    {
        RefuseLevelTwo();
        Prefs.SetInt("1-01", 3);
        Prefs.SetInt("1-02", 2);    // stars from before the file broke stay stored and counted

        Open("theme_1_select");
        RunFor(0.1f);

        var two = Get<ButtonAttributeForSix>("1-02");
        Assert.True(two.Buttons[0]!.activeSelf);
        Assert.False(Pressable(two.gameObject));
        Assert.True(Pressable(Find("1-01")));
        Assert.True(Pressable(Find("1-03")));
        Assert.Equal(5, Get<Select_StarNumber>("铭牌").starSum);
        Assert.Equal(2, Prefs.GetInt("1-02"));
    }

    [Theory]
    [InlineData("theme_1", "1-02", true)]   // its file was refused
    [InlineData("theme_1", "1-99", false)]  // past the theme's last level
    [InlineData("theme_1", "6-03", false)]  // another theme's level
    [InlineData("theme_6", "6-99", false)]
    public void A_level_scene_entered_with_a_level_it_does_not_hold_goes_back_to_its_level_map(string scene, string id, bool refused)
    {
        if (refused) RefuseLevelTwo();
        Assert.True(LevelEntry.Prepare(id));
        Debug.ClearTail();

        Open(scene);
        var sorter = EngineObject.FindObjectsOfType<LoadObjandOpera>().Single();
        Assert.DoesNotContain(sorter.SceneObjs.Concat(sorter.Operations), o => o.activeInHierarchy);   // no level shows meanwhile
        ArriveAt(scene + "_select");

        Assert.Equal(1, Debug.Count($"there is no level \"{id}\""));
        Assert.Equal(scene + "_select", Assert.Single(Loads).scene);
        Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }
}
