/*
 * Loads edited copies of one valid fifth-theme level text through LevelLoader and checks what
 * comes back. Each test starts from the constant Valid, changes it with a string of edits passed
 * to Parse, and then reads either the loaded level or the result's error list. The accepting tests
 * print the loader's errors when the load fails. The refusing ones look for a fragment of a
 * message, so further errors may stand beside the expected one.
 */
using RoboSteps.Game.Levels;
using RoboSteps.Game.Tests.Levels;

namespace RoboSteps.Game.Tests.Theme5Editor;

/// <summary>Fifth-theme level files: how conditions, helpers and the rocket are written, and what the loader refuses.</summary>
public class FiveLevelFileTests
{
    // Drive right to the helper with a low battery, charge it; it walks to the rocket.
    const string Valid = """
    {
      "id": "5-02", "theme": 5,
      "MainNumber": 2, "FunNumber": 3,
      "MainOrderAnswers": ["right", "RePlay"], "FunOrderAnswers": [{"condition": "lowpower"}],
      "LockMain": true, "LockFun": false, "NeedMatch": false,
      "strips": { "main": { "MaxOrderNumber": 2, "preset": ["right", "RePlay"] }, "fun": { "MaxOrderNumber": 3, "preset": [] } },
      "palette": ["Judge", "chongdian", "weixiu"],
      "rocket": [6, 1], "endCell": [6, 1],
      "map": { "rows": [
        "10    .      .    .  .    .  .  10",
        "10+4  000+4  4+8  4  5+4  4  4  10+4"
      ] },
      "gadgets": [ { "kind": "robot", "cell": [4, 1], "state": "lowpower" } ]
    }
    """;

    /// <summary>
    /// Edits are separated by " ; ". "path=value" sets a field, a dotted path such as
    /// strips.fun.preset reaches into nested objects, and a leading minus removes the field. The id
    /// given to the loader is the same "5-02" that the text carries.
    /// </summary>
    static LevelLoadResult Parse(string edits) => LevelLoader.Parse("5-02", LevelFixtures.Edit(Valid, edits));

    [Fact]
    public void A_valid_file_gives_condition_records_helper_states_and_the_rocket()
    {
        // The two vocabularies differ: a condition tests "breakdown", while the helper's own state
        // is spelled "breaken".
        var r = Parse("FunOrderAnswers=[{\"condition\": \"breakdown\"}, \"chongdian\"] ; gadgets=[{\"kind\": \"robot\", \"cell\": [4, 1], \"state\": \"breaken\"}]");
        Assert.True(r.Ok, string.Join("\n", r.Errors));
        var level = r.Level!;
        // A condition record is flattened to the block name "Judge" in the answer list. What it
        // tests is kept apart in FunAnswersForFive, where a breakdown reads as islow_electricity
        // false.
        Assert.Equal(new[] { "Judge", "chongdian" }, level.FunOrderAnswers);
        Assert.Equal(("Judge", false), (level.FunAnswersForFive[0].ordername______, level.FunAnswersForFive[0].islow_electricity));
        // Cells are not answers: the condition fills 2 and the plain "chongdian" 1, so two answers
        // need 2 + 1 = 3 cells, just what FunNumber 3 allows.
        Assert.Equal(3, level.FunAnswerCells);
        Assert.Equal("breaken", level.Gadgets.Single(g => g.Kind == GadgetData.Robot).State);
        Assert.Equal((6, 1), level.RocketCell);
        Assert.Equal((6, 1), level.EndCell);
    }

    [Fact]
    public void A_locked_sub_routine_keeps_its_preset_conditions_with_their_blocks()
    {
        // Moving the lock takes several edits at once. Exactly one strip may be locked, an
        // unlocked strip may hold no preset, and the palette now has to serve the main program, so
        // the main preset is emptied and "right" and "RePlay" are offered instead.
        var r = Parse("LockMain=false ; LockFun=true ; MainNumber=5 ; strips.main={\"MaxOrderNumber\": 5, \"preset\": []} ; palette=[\"right\", \"RePlay\"]"
            + " ; strips.fun={\"MaxOrderNumber\": 3, \"preset\": [{\"condition\": \"lowpower\", \"inner\": \"chongdian\"}]}");
        Assert.True(r.Ok, string.Join("\n", r.Errors));
        // The inner block travels inside the condition's record. The preset list therefore shows
        // only "Judge", not a second entry for "chongdian".
        var c = r.Level!.Fun.Conditions.Single()!;
        Assert.Equal((true, "chongdian"), (c.LowBattery, c.Inner));
        Assert.Equal(new[] { "Judge" }, r.Level.Fun.Preset);
    }

    /// <summary>
    /// Each row breaks one rule and leaves the rest of the text valid, which is why some rows edit
    /// two fields: the main answers and the locked main preset have to stay in step. Cells are
    /// written column first, then row, both from 0. In the map rows, (4,1) is the fifth entry of
    /// the second row, where "5" has lost its "+4", and (5,1) is the "." between the helper at
    /// column 4 and the rocket at column 6.
    /// </summary>
    [Theory]
    [InlineData("FunOrderAnswers=[\"Judge\"]", "FunOrderAnswers[0]: a condition is written as")]
    [InlineData("FunOrderAnswers=[{\"condition\": \"tired\"}]", "FunOrderAnswers[0].condition: \"tired\" is no condition")]
    [InlineData("FunOrderAnswers=[{\"condition\": \"lowpower\", \"inner\": \"chongdian\"}]", "FunOrderAnswers[0].inner: unknown field")]
    [InlineData("FunNumber=1 ; strips.fun.MaxOrderNumber=1", "FunOrderAnswers: fills 2 cells (a condition fills 2), more than FunNumber 1")]
    [InlineData("LockFun=true", "LockMain: exactly one of LockMain and LockFun")]
    [InlineData("MainOrderAnswers=[\"RePlay\", \"right\"] ; strips.main.preset=[\"RePlay\", \"right\"]", "MainOrderAnswers[0]: \"RePlay\" comes last")]
    [InlineData("MainOrderAnswers=[\"right\", \"weixiu\"] ; strips.main.preset=[\"right\", \"weixiu\"]", "MainOrderAnswers[1]: \"weixiu\": the main program only drives right")]
    [InlineData("FunOrderAnswers=[\"right\"]", "FunOrderAnswers[0]: \"right\": the sub-routine services helpers")]
    [InlineData("palette=[\"Judge\", \"weixiu\"]", "palette: lacks \"chongdian\", which the condition")]
    [InlineData("gadgets=[{\"kind\": \"robot\", \"cell\": [4, 1]}]", "map cell (4,1): the helper robot has no state")]
    [InlineData("gadgets=[{\"kind\": \"robot\", \"cell\": [4, 1], \"state\": \"hungry\"}]", "gadgets[0].state: \"hungry\" is no helper state")]
    [InlineData("map.rows=[\"10 . . . . . . 10\", \"10+4 000+4 4+8 4 5 4 4 10+4\"]", "map cell (4,1): a helper robot stands on ground")]
    [InlineData("-rocket", "rocket: missing")]
    [InlineData("rocket=[6, 0]", "rocket: on row 0, but the helper at (4,1) walks along row 1")]
    [InlineData("map.rows=[\"10 . . . . . . 10\", \"10+4 000+4 4+8 4 5+4 . 4 10+4\"]", "map cell (5,1): the helper at (4,1) walks to the rocket over ground")]
    [InlineData("-endCell", "endCell: missing")]
    [InlineData("strips.fun.preset=[{\"condition\": \"lowpower\"}]", "strips.fun.preset: preset blocks in an unlocked strip")]
    public void A_broken_fifth_theme_file_is_refused_with_its_field_and_reason(string edits, string reason)
    {
        var r = Parse(edits);
        Assert.False(r.Ok);
        Assert.True(r.Errors.Any(e => e.Contains(reason, StringComparison.Ordinal)), $"expected \"{reason}\" in:\n{string.Join("\n", r.Errors)}");
    }

    [Fact]
    public void A_locked_condition_must_be_the_expected_one_and_hold_its_action()
    {
        // The preset record is wrong in two ways: it tests breakdown while the answer left in
        // Valid expects lowpower, and it holds no inner block. Both errors must be reported, so
        // the loader may not stop at the first.
        var r = Parse("LockMain=false ; LockFun=true ; MainNumber=5 ; strips.main={\"MaxOrderNumber\": 5, \"preset\": []} ; palette=[\"right\", \"RePlay\"]"
            + " ; strips.fun={\"MaxOrderNumber\": 3, \"preset\": [{\"condition\": \"breakdown\"}]}");
        Assert.Contains(r.Errors, e => e.Contains("strips.fun.preset[0].condition: the locked strip keeps this condition, but the expected program tests lowpower"));
        // The block asked for follows the condition as written in the preset: breakdown calls for
        // "weixiu", although the expected lowpower would call for "chongdian".
        Assert.Contains(r.Errors, e => e.Contains("strips.fun.preset[0].inner: a locked condition keeps its block through every reset, so it holds \"weixiu\""));
    }
}
