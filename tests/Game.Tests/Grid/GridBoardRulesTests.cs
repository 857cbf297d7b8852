/*
 * Checks GridBoardLoader from both sides: the content files must load, and damaged copies must be
 * refused. Each broken case takes a real board file, changes its parsed JSON in memory and hands
 * the text to Parse, which answers with null and a list of errors. The cases therefore depend on
 * what the content files hold, and a change to 4-1 or 4-5 can shift which rule a case trips.
 */
using System.Text.Json.Nodes;
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Grid;

/// <summary>The loader's rules for the checkerboard boards: the content files pass, each broken variant is refused with its reason.</summary>
public sealed class GridBoardRulesTests
{
    static string Path4(string id) => Path.Combine(ContentPaths.LevelsFolder, GridBoardLoader.Folder, id + ".json");

    [Fact]
    public void Every_board_file_loads_and_the_scene_finds_all_five()
    {
        var all = GridBoardLoader.LoadAll(Path.Combine(ContentPaths.LevelsFolder, GridBoardLoader.Folder));
        Assert.Equal(new[] { "4-1", "4-2", "4-3", "4-4", "4-5" }, all.Select(b => b.Id));
        // The first check proves that exactly one board has the strip, the second that it is 4-5.
        Assert.Single(all, b => b.HasFunctionStrip);
        Assert.Equal("4-5", all.Single(b => b.HasFunctionStrip).Id);
    }

    static JsonArray Rows(params string[] rows) => new(rows.Select(r => (JsonNode)JsonValue.Create(r)!).ToArray());

    /// <summary>
    /// Each change builds its JSON nodes inside the lambda, when the case runs. A JsonNode can have
    /// only one parent, so nodes shared between cases would throw when attached a second time.
    /// Limits are crossed by one: ten blocks against 9, five function steps against 4.
    /// </summary>
    public static IEnumerable<object[]> Broken => new[]
    {
        Case("4-1", j => j["NeedTrigger"] = true, "clear the trigger"),
        Case("4-1", j => j["Condition"] = "Stones", "clears its condition"),
        Case("4-1", j => j["start"] = "Go", "is not \"Start\" or \"StartMix\""),
        Case("4-1", j => j["answer"] = new JsonArray(new JsonArray("right")), "does not win"),
        Case("4-1", j => j["answer"] = new JsonArray(new JsonArray("RePlay"), new JsonArray("right")), "the loop comes last"),
        Case("4-1", j => j["answer"] = new JsonArray(new JsonArray("RePlay")), "a loop without a body"),
        Case("4-1", j => j["answer"] = new JsonArray(Enumerable.Range(0, 10).Select(_ => (JsonNode)new JsonArray("right")).ToArray()), "more than 9"),
        Case("4-1", j => j["answer"] = new JsonArray(new JsonArray("down"), new JsonArray("right")), "not a kind this strip can hold"),
        Case("4-1", j => j["board"] = Rows("4 4 4 4 4 4", "4 000 . . 3 .", "4 4 4 4 4 4"), "the ring around the play area"),
        Case("4-1", j => j["board"] = Rows("4 4 4 4 4 4", "4 000 4 . 3 4", "4 4 4 4 4 4"), "an edge inside the play area"),
        Case("4-1", j => j["board"] = Rows("4 4 4 4 4 4", "4 000 . 1 3 4", "4 4 4 4 4 4"), "reached from its left"),
        Case("4-1", j => j["board"] = Rows("4 4 4 4 4 4", "4 000 000 . 3 4", "4 4 4 4 4 4"), "exactly one start"),
        Case("4-1", j => j["board"] = Rows("4 4 4 4 4 4", "4 000 . . 3 4", "4 . 5 . . 4", "4 4 4 4 4 4"), "coins"),
        Case("4-1", j => j["board"] = Rows("4 4 4 4 4", "4 000 . 3 4 4", "4 4 4 4 4"), "rows of different lengths"),
        Case("4-1", j => j["id"] = "4-6", "is not a grid level id"),
        Case("4-5", j => j["NeedTrigger"] = false, "needs the trigger on"),
        Case("4-5", j => j["funAnswer"] = new JsonArray("zuan", "zuan", "zuan", "zuan", "zuan"), "takes 1 to 4"),
        Case("4-5", j => j["funAnswer"] = new JsonArray("up"), "does not win"),
        Case("4-5", j => j["main"] = new JsonArray(new JsonArray("RePlay", "right", "right")), "exactly one block"),
        Case("4-5", j => j["main"] = new JsonArray(), "comes with its main strip built"),
    };

    /// <summary>
    /// The typed parameter gives the lambdas their delegate type, which a plain object array could
    /// not do.
    /// </summary>
    static object[] Case(string id, Action<JsonObject> change, string reason) => new object[] { id, change, reason };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_board_is_refused_with_the_reason(string id, Action<JsonObject> change, string reason)
    {
        // The file is read and parsed anew for every case, so no change reaches another case or
        // the file on disk.
        var json = JsonNode.Parse(File.ReadAllText(Path4(id)))!.AsObject();
        change(json);
        var board = GridBoardLoader.Parse(id + ".json", json.ToJsonString(), out var errors);
        Assert.Null(board);
        // One matching error is enough, since a single change may break several rules at once.
        Assert.Contains(errors, e => e.Contains(reason));
    }

    /// <summary>
    /// Covers empty text, JSON that is cut off, an array where an object belongs, and an id of the
    /// wrong type. An exception from Parse would fail the test, so each must come back as a null
    /// board with at least one error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1,2]")]
    [InlineData("{\"id\":3}")]
    public void Text_that_is_no_board_is_refused_without_a_crash(string text)
    {
        Assert.Null(GridBoardLoader.Parse("4-1.json", text, out var errors));
        Assert.NotEmpty(errors);
    }
}
