using System.Text.Json.Nodes;
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme4;

/// <summary>
/// The retries turn any level into a forced match: every fourth-theme level, guided slot by slot (each loop's count
/// set with its count button where it differs), wins.
/// </summary>
public class FourGuidedLevelsTests
{
    public static IEnumerable<object[]> LevelIds => Enumerable.Range(1, 18).Select(n => new object[] { $"4-{n:00}" });

    /// <summary>The level's file as a forced match from the start, changed further as asked, loaded through the level rules.</summary>
    static LevelFile AsForcedMatch(string id, Action<JsonNode>? change = null)
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentPaths.LevelsFolder, id + ".json")))!;
        json["NeedMatch"] = true;
        json["NeedMatchOnStart"] = true;
        change?.Invoke(json);
        var loaded = LevelLoader.Parse(id, json.ToJsonString());
        Assert.True(loaded.Ok, string.Join("\n", loaded.Errors));
        return loaded.Level!;
    }

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void Every_level_guided_as_a_forced_match_wins(string id)
    {
        FourLevelPlay.FreshGame();
        var play = FourLevelPlay.Open(id, AsForcedMatch(id));
        play.Write(play.Level.MainAnswerRecords);
        play.PressStart();
        play.RunToEnd(150f);
        Assert.True(play.Won, $"{id}: the guided program did not win");
    }

    /// <summary>
    /// A repeat answer right after a plain one (the second loop starting at the main strip's fourth cell): the
    /// repeat block dropped on the head of its faint answer takes its place, and the guided program wins.
    /// </summary>
    [Fact]
    public void A_second_repeat_after_a_plain_answer_takes_its_block_when_guided()
    {
        const string id = "4-11";
        var level = AsForcedMatch(id, json =>
        {
            json["MainOrderAnswers"] = JsonNode.Parse("""[{"repeatOrders":["right"],"repeatTimes":2},"up",{"repeatOrders":["right"],"repeatTimes":3}]""");
            json["map"] = JsonNode.Parse("""{"rows":["10 10 10 10 10 10 10 10 10","10 . . . . . . 1 10","10 000 . . 7 7 7 7 10","10 10 10 10 10 10 10 10 10"]}""");
            json["decor"] = new JsonArray();
        });

        FourLevelPlay.FreshGame();
        var play = FourLevelPlay.Open(id, level);
        play.Write(play.Level.MainAnswerRecords);
        play.PressStart();
        play.RunToEnd(150f);
        Assert.True(play.Won, $"{id}: the guided program with two repeats did not win");
    }
}
