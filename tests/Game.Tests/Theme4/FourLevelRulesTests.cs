/*
 * Checks that the level loader refuses broken levels and names the reason. Each case is a small
 * edit of the parsed JSON of one stored level, paired with a piece of the expected error text.
 * Changed applies the edit and sends the result through LevelLoader.Parse as text, so the loader
 * sees it as it would see a file's content.
 */
using System.Text.Json.Nodes;
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme4;

/// <summary>The loader's fourth-theme rules, each shown on level 4-06 (start, stone, free, box) with one thing changed.</summary>
public class FourLevelRulesTests
{
    /// <summary>
    /// The file is read and parsed anew on each call, so one case's edit cannot reach another and
    /// the stored file stays as it is.
    /// </summary>
    static LevelLoadResult Changed(Action<JsonNode> change)
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentPaths.LevelsFolder, "4-06.json")))!;
        change(json);
        return LevelLoader.Parse("4-06", json.ToJsonString());
    }

    /// <summary>
    /// Builds new nodes on each call, which matters because a JsonNode can have only one parent.
    /// </summary>
    static JsonArray Array(params string[] items) => new(items.Select(i => (JsonNode)JsonValue.Create(i)!).ToArray());

    /// <summary>
    /// The lambdas are cast because a bare lambda has no type of its own inside an object array.
    /// </summary>
    public static IEnumerable<object[]> Cases => new[]
    {
        new object[] { (Action<JsonNode>)(j => j["LockFun"] = false), "exactly one of LockMain and LockFun" },
        new object[] { (Action<JsonNode>)(j => j["map"]!["rows"] = Array("10  10  10  10  10  10", "10  000  6  7  1  10", "10  10  10  10  10  10")), "the cell left of the treasure box must be a free cell" },
        new object[] { (Action<JsonNode>)(j => j["map"]!["rows"] = Array("10  10  10  10  10  10  10", "10  1  000  6  .  1  10", "10  10  10  10  10  10  10")), "treasure boxes" },
        new object[] { (Action<JsonNode>)(j => j["map"]!["rows"] = Array("10  10  10  10  10  10", "000  .  6  .  1  10", "10  10  10  10  10  10")), "leaves the grid without meeting" },
        new object[] { (Action<JsonNode>)(j => j["MainOrderAnswers"] = Array("right", "right", "right", "right")), "crashes more than 3 times" },
        new object[] { (Action<JsonNode>)(j => j["MainOrderAnswers"] = Array("zuan", "right")), "does not end on the cell left of the treasure box" },
        new object[] { (Action<JsonNode>)(j => j["MainOrderAnswers"] = Array("left")), "leaves the area" },
        new object[] { (Action<JsonNode>)(j => j["MainOrderAnswers"] = new JsonArray(JsonNode.Parse("{\"repeatOrders\": [], \"repeatTimes\": 2}"))), "every repeat body holds at least one block" },
        new object[] { (Action<JsonNode>)(j => j["MainOrderAnswers"] = new JsonArray(JsonNode.Parse("{\"repeatOrders\": [\"zuan\"], \"repeatTimes\": 2}"))), "a loop round ends on the spot" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_level_is_refused_with_its_reason(Action<JsonNode> change, string reason)
    {
        // The palette is widened before the case's change runs, so it holds each block kind that
        // the cases' answers use.
        var r = Changed(j => { j["palette"] = Array("up", "down", "left", "right", "zuan", "RePlay"); change(j); });
        Assert.False(r.Ok);
        // The reason only has to be part of one error; further errors from the same edit do not
        // fail the test.
        Assert.Contains(r.Errors, e => e.Contains(reason));
    }

    /// <summary>
    /// The counterpart to the cases above: with no edit at all the level loads.
    /// </summary>
    [Fact]
    public void The_level_as_stored_passes()
    {
        var r = Changed(_ => { });
        Assert.True(r.Ok, string.Join("\n", r.Errors));
    }
}
