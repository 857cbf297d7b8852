using System.Text.Json.Nodes;
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme5;

/// <summary>
/// The retries turn any level into a forced match: every fifth-theme level, guided slot by slot (a condition's
/// action into its drop area, its state button for a breakdown), wins.
/// </summary>
public class FiveGuidedLevelsTests
{
    public static IEnumerable<object[]> FreeLevelIds => Enumerable.Range(1, 18).Select(n => $"5-{n:00}")
        .Where(id => !FiveLevelPlay.LevelOf(id).NeedMatch).Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(FreeLevelIds))]
    public void Every_free_level_guided_as_a_forced_match_wins(string id)
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentPaths.LevelsFolder, id + ".json")))!;
        json["NeedMatch"] = true;
        json["NeedMatchOnStart"] = true;
        var loaded = LevelLoader.Parse(id, json.ToJsonString());
        Assert.True(loaded.Ok, string.Join("\n", loaded.Errors));

        FiveLevelPlay.FreshGame();
        var play = FiveLevelPlay.Open(id, loaded.Level!);
        play.WriteExpectedProgram();
        play.PressStart();
        play.RunToEnd(200f);
        Assert.True(play.Won, $"{id}: the guided program did not win");
    }
}
