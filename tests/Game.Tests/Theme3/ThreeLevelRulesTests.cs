using System.Text.Json.Nodes;
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme3;

/// <summary>The loader's third-theme rules, each shown on level 3-03 with its map changed.</summary>
public class ThreeLevelRulesTests
{
    static LevelLoadResult WithRows(params string[] rows)
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentPaths.LevelsFolder, "3-03.json")))!;
        json["map"]!["rows"] = new JsonArray(rows.Select(r => (JsonNode)JsonValue.Create(r)!).ToArray());
        json["MainOrderAnswers"] = new JsonArray(JsonValue.Create("right"));
        return LevelLoader.Parse("3-03", json.ToJsonString());
    }

    [Theory]
    // two goals, or a goal without ground
    [InlineData(new[] { "10  .  .  .  10", "10+4  000+4  1+4  1+4  10+4" }, "2 goal markers")]
    [InlineData(new[] { "10  .  .  .  10", "10+4  000+4  4  1  10+4", "10+4  4  4  4  10+4" }, "the goal must be a ground cell")]
    // a ledge with nothing below it, for a walk and for a jump
    [InlineData(new[] { "10  .  .  .  10", "10+4  000+4  .  1+4  10+4" }, "a walk from (1,1) ends here with no ground")]
    [InlineData(new[] { "10  .  .  .  10", "10  .  .  .  10", "10+4  000+4  .  1+4  10+4" }, "a jump from (1,2) ends here with no ground")]
    // walking off the grid, and ground inside a box
    [InlineData(new[] { ".  .  .  10", "000+4  4  1+4  10+4" }, "leaves the grid without meeting")]
    [InlineData(new[] { "10  .  .  .  10", "10+4  000+4  7+4  1+4  10+4" }, "\"4\" inside a box")]
    // an edge column open at some height (a box built there would let the robot step off the grid)
    [InlineData(new[] { ".  .  .  .  10", "10+4  000+4  4  1+4  10+4" }, "the outermost columns must be out-of-area cells")]
    public void A_broken_map_is_refused_with_the_cell_named(string[] rows, string reason)
    {
        var r = WithRows(rows);
        Assert.False(r.Ok);
        Assert.Contains(r.Errors, e => e.Contains(reason));
    }

    [Fact]
    public void A_good_map_passes()
    {
        var r = WithRows("10  .  .  .  10", "10  .  4  .  10", "10+4  000+4  7  1+4  10+4");
        Assert.True(r.Ok, string.Join("\n", r.Errors));
    }
}
