/*
 * Feeds GadgetRules values that keep or break its rules and checks both the value that comes back
 * and the warning. A valid value must return unchanged and silently; a broken one must return
 * repaired with one warning. Two tests go on to use the result: a wire keeps the line it was
 * given, and a sky runs with its copied star.
 */
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Gadgets;

/// <summary>The scenery builders' rules for their gadgets: a value that breaks one is logged and replaced by a safe one.</summary>
public sealed class GadgetRulesTests : FlowFixture
{
    /// <summary>
    /// Counts every warning in the log, not just those of the rules, so any other warning raised
    /// during a test would upset the exact counts.
    /// </summary>
    static int Warnings => Debug.Entries.Count(e => e.Type == LogType.Warning);

    /// <summary>
    /// The last argument is the replacement. Infinity is refused as well as NaN, although it is
    /// above zero.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, false)]
    [InlineData(0f, 1f, true)]
    [InlineData(-2f, 1f, true)]
    [InlineData(float.NaN, 1f, true)]
    [InlineData(float.PositiveInfinity, 1f, true)]
    public void Speeds_are_above_zero(float given, float used, bool logged)
    {
        Assert.Equal(used, GadgetRules.PositiveSpeed("cloud", given, 1f));
        Assert.Equal(logged ? 1 : 0, Warnings);
    }

    /// <summary>
    /// Points in the wrong order are swapped. Equal points cannot be swapped, so the end is kept
    /// and the start moves one unit to its far side: 5 and 5 become 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, -5f, 5f, -5f, false)]     // a cloud drifting left starts right of its end
    [InlineData(true, -5f, 5f, 5f, -5f, true)]
    [InlineData(false, -5f, 5f, -5f, 5f, false)]    // one drifting right starts left of it
    [InlineData(false, 5f, 5f, 4f, 5f, true)]
    public void Drifts_start_on_the_far_side_of_their_end(bool leftward, float start, float end, float wantStart, float wantEnd, bool logged)
    {
        Assert.Equal((wantStart, wantEnd), GadgetRules.DriftPoints("cloud", start, end, leftward));
        Assert.Equal(logged ? 1 : 0, Warnings);
    }

    /// <summary>
    /// An end on the left is mirrored to the same distance on the right: from 2, an end at -1
    /// becomes 5. An end on the start itself moves one unit right, so 2 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(-3f, 4f, 4f, false)]
    [InlineData(2f, -1f, 5f, true)]
    [InlineData(2f, 2f, 3f, true)]
    public void A_moving_stone_s_end_lies_to_its_right(float start, float end, float used, bool logged)
    {
        Assert.Equal(used, GadgetRules.StoneEnd("stone", start, end));
        Assert.Equal(logged ? 1 : 0, Warnings);
    }

    [Fact]
    public void A_wire_without_a_line_gets_one_and_a_wire_with_one_keeps_it()
    {
        var bare = Make("bare").AddComponent<CustomWire>();
        var line = GadgetRules.WireLine("bare", bare);
        Assert.Same(line, bare.lineRenderer);
        Assert.Same(line, bare.GetComponent<LineRenderer>());
        Assert.Equal(1, Warnings);
        // The second call finds the line made by the first, so it adds neither a line nor a
        // warning.
        Assert.Same(line, GadgetRules.WireLine("bare", bare));
        Assert.Equal(1, Warnings);
    }

    [Fact]
    public void One_shooting_star_is_copied_so_two_take_turns_and_the_rhythm_never_asks_for_a_missing_one()
    {
        var star = Make("star");
        var stars = GadgetRules.ShootingStars("sky", new List<GameObject> { star });
        Assert.Equal(2, stars.Count);
        Assert.NotSame(stars[0], stars[1]);
        Assert.Equal(1, Warnings);
        var manage = Make("sky").AddComponent<BackgroundManage>();
        manage.ShootingStars = stars;
        RunFor(30f);
        Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }

    /// <summary>
    /// Renaming uses the prefix and a two-digit index, so text order equals frame order. "f_1" and
    /// "x_2" do sort correctly, but the second lacks the prefix, and then the whole list is
    /// renamed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "f_00", "f_01", "f_02" }, new[] { "f_00", "f_01", "f_02" }, false)]
    [InlineData(new[] { "f_8", "f_9", "f_10" }, new[] { "f_00", "f_01", "f_02" }, true)]    // "f_10" sorts before "f_8"
    [InlineData(new[] { "f_1", "x_2" }, new[] { "f_00", "f_01" }, true)]
    public void Frame_names_sort_in_their_order_or_are_renamed_in_it(string[] given, string[] used, bool logged)
    {
        Assert.Equal(used, GadgetRules.FrameNames("lamp", "f_", given));
        Assert.Equal(logged ? 1 : 0, Warnings);
    }
}
