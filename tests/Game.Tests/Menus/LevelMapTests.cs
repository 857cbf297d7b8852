/*
 * Drives the level map scenes through stored settings and simulated time. Most tests write stars,
 * the last chosen level and the stored maximum into Prefs, open a select scene and run it, then
 * read the button faces, the arrow, the plate and the stored keys. Stored progress has to be
 * written before Open, so that the map finds it while it starts up. The press tests go on to what
 * is handed to the level scene through Data and to the recorded loads.
 */
namespace RoboSteps.Game.Tests.Menus;

/// <summary>The level maps: which buttons open, the stars they show, the stored bookkeeping, the press, the arrow and the plate.</summary>
public class LevelMapTests : MenuFixture
{
    static ButtonAttributeForSix Level(string id) => Get<ButtonAttributeForSix>(id);
    /// <summary>
    /// Gives the index of the first active face, skipping null slots, or -1 when none is active.
    /// From the expected rows, face 0 is a closed button, 1 an open level without stars, 2 one or
    /// two stars, and 3 three stars.
    /// </summary>
    static int FaceShown(ButtonAttributeForSix b) => Array.FindIndex(b.Buttons, f => f != null && f.activeSelf);
    /// <summary>
    /// StarObjs is indexed by the star count itself, so its entry 0 is the one active for a level
    /// without stars.
    /// </summary>
    static int StarsShown(ButtonAttributeForSix b) => Array.FindIndex(b.StarObjs, s => s != null && s.activeSelf);

    public static IEnumerable<object[]> Progress()
    {
        // stored stars of 1-01.. and an optional stored "theme_1max"; expected faces of 1-01..1-06, the stored keys after
        yield return new object[] { new int[0], -1, new[] { 1, 0, 0, 0, 0, 0 }, -1, "" };
        // Stars 3, 2, 1 give faces 3, 2, 2. The win on 1-03 opens 1-04 with face 1, and 1-05 and
        // 1-06 stay closed. With no maximum stored, 3 is written but no last chosen level.
        yield return new object[] { new[] { 3, 2, 1 }, -1, new[] { 3, 2, 2, 1, 0, 0 }, 3, "" };
        // The stored maximum of 1 is behind the highest won level, 3, so it is raised and the
        // newly opened 1-04 becomes the last chosen one.
        yield return new object[] { new[] { 3, 2, 1 }, 1, new[] { 3, 2, 2, 1, 0, 0 }, 3, "1-04" };
        // A stored maximum above the highest won level is kept at 7, not lowered to 3.
        yield return new object[] { new[] { 3, 2, 1 }, 7, new[] { 3, 2, 2, 1, 0, 0 }, 7, "" };
        // The first level is open even with 0 stars. The maximum is the number of the highest won
        // level, here 2, not the count of won levels.
        yield return new object[] { new[] { 0, 3 }, -1, new[] { 1, 3, 1, 0, 0, 0 }, 2, "" };
    }

    [Theory]
    [MemberData(nameof(Progress))]
    public void Buttons_show_the_stored_stars_and_open_each_level_after_a_won_one(int[] stars, int storedMax, int[] faces, int max, string lastChosen)
    {
        for (int i = 0; i < stars.Length; i++) Prefs.SetInt("1-" + (i + 1).ToString("00"), stars[i]);
        // A value of -1 leaves the key out altogether, which is a different case from a stored
        // number.
        if (storedMax >= 0) Prefs.SetInt("theme_1max", storedMax);

        Open("theme_1_select");
        RunFor(0.1f);

        for (int i = 0; i < faces.Length; i++)
        {
            var b = Level("1-" + (i + 1).ToString("00"));
            Assert.Equal(faces[i], FaceShown(b));
            // Face 0 and a disabled collider must go together, so a button that looks closed
            // cannot be pressed either.
            Assert.Equal(faces[i] != 0, Pressable(b.gameObject));
            Assert.Equal(i < stars.Length ? stars[i] : 0, StarsShown(b));
        }
        Assert.False(Pressable(Level("1-18").gameObject));
        Assert.Equal(max, Prefs.HasKey("theme_1max") ? Prefs.GetInt("theme_1max") : -1);
        Assert.Equal(lastChosen, Prefs.GetString("theme_1"));
        Assert.Equal(stars.Sum(), Get<Select_StarNumber>("铭牌").starSum);
        Assert.Equal("theme_1", Data.SceneName);
    }

    [Fact]
    public void A_press_writes_the_level_and_opens_the_level_scene_after_the_arrow_has_moved()
    {
        Prefs.SetInt("1-01", 2);
        Open("theme_1_select");
        RunFor(0.6f);
        var two = Level("1-02");
        Assert.True(Pressable(two.gameObject));

        Click(two.gameObject);
        float pressedAt = Time.time;
        Assert.Equal("1-02", Data.SceneObjName);
        Assert.Equal(2, Data.SceneIndex);
        Assert.Equal("1-02", Prefs.GetString("theme_1"));
        // One press closes all 18 buttons at once, so no second level can be picked while the
        // first is waiting to load.
        Assert.All(Enumerable.Range(1, 18), i => Assert.False(Pressable(Level("1-" + i.ToString("00")).gameObject)));
        Assert.Equal(1, Sound.CountPlayed("ui_button"));
        // The level is written at the press itself, but the load is only asked for about 0.45 s
        // later, as the range below checks.
        Assert.Empty(Loads);

        RunFor(0.6f);
        var (scene, at) = Assert.Single(Loads);
        Assert.Equal("theme_1", scene);
        Assert.InRange(at - pressedAt, 0.45f, 0.5f);
        ArriveAt("theme_1");
    }

    [Theory]
    [InlineData(18, 18)]
    [InlineData(19, 0)]
    public void A_level_number_above_18_is_written_as_0(int index, int written)
    {
        Open("theme_1_select");
        RunFor(0.1f);
        var one = Level("1-01");
        // The map's ids end at 1-18, so the number is overwritten by hand and the handler called
        // directly, without the pointer.
        one.SceneIndex = index;
        one.OnButtonClick(one.gameObject);
        Assert.Equal(written, Data.SceneIndex);
    }

    [Fact]
    public void A_theme_without_its_level_scene_shows_every_button_closed()
    {
        // every theme has its level scene now: the fifth one's is taken out of the registry for this test and put back
        var builders = (Dictionary<string, Action<Scene>>)typeof(SceneManager)
            .GetField("builders", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null)!;
        var fifth = builders["theme_5"];
        builders.Remove("theme_5");
        try
        {
            Open("theme_5_select");
            RunFor(0.5f);
            // The 18 buttons are still there without the level scene; they only lack the level
            // component and an enabled collider.
            var levels = Find("Levels").transform.Cast<Transform>().ToList();
            Assert.Equal(18, levels.Count);
            Assert.All(levels, l =>
            {
                Assert.Null(l.gameObject.GetComponent<ButtonAttributeForSix>());
                Assert.False(Pressable(l.gameObject));
            });
            Assert.Empty(Loads);
        }
        finally { builders["theme_5"] = fifth; }
    }

    [Fact]
    public void The_arrow_starts_at_the_last_played_level_and_moves_on_to_the_newly_opened_one()
    {
        Prefs.SetInt("1-01", 3);
        Prefs.SetInt("1-02", 1);
        Prefs.SetString("theme_1", "1-02");
        // The stored maximum of 1 is behind the won 1-02, which makes 1-03 newly opened. The arrow
        // is still at 1-02 after 0.1 s and at 1-03 a second later, with the maximum and last
        // chosen level stored to match.
        Prefs.SetInt("theme_1max", 1);
        Open("theme_1_select");
        var arrow = Get<ArrowControllerForSix>("SceneConrol");

        RunFor(0.1f);
        Assert.True(V3.SameCell(Level("1-02").transform.position, arrow.Arrow!.transform.position));
        RunFor(1f);
        Assert.True(V3.SameCell(Level("1-03").transform.position, arrow.Arrow!.transform.position));
        Assert.Equal(2, Prefs.GetInt("theme_1max"));
        Assert.Equal("1-03", Prefs.GetString("theme_1"));
        Assert.True(Sound.CountPlayed("bluecursor_app") >= 1);
    }

    [Fact]
    public void The_arrow_stays_when_the_next_level_already_has_two_stars()
    {
        foreach (var (id, n) in new[] { ("1-01", 3), ("1-02", 1), ("1-03", 2) }) Prefs.SetInt(id, n);
        Prefs.SetString("theme_1", "1-02");
        // The maximum already equals the highest won level, 1-03, so no level counts as newly
        // opened. The run of 1.2 s is longer than the move in the test above takes.
        Prefs.SetInt("theme_1max", 3);
        Open("theme_1_select");
        RunFor(1.2f);
        Assert.True(V3.SameCell(Level("1-02").transform.position, Get<ArrowControllerForSix>("SceneConrol").Arrow!.transform.position));
    }

    [Theory]
    [InlineData(9, false, "digit_9", "tag0")]
    [InlineData(12, true, "digit_2", "tag00")]
    public void The_plate_shows_one_or_two_digits(int sum, bool tens, string units, string anchor)
    {
        Open("theme_1_select");
        var plate = Get<Select_StarNumber>("铭牌");
        plate.ShowNumber(sum);
        // For 9 the tens digit is hidden and the tag sits at tag0; for 12 the digits are 1 and 2
        // and the tag moves to tag00.
        Assert.Equal(tens, plate.Number0!.activeSelf);
        if (tens) Assert.Equal("digit_1", plate.Number0.GetComponent<UISprite>()!.spriteName);
        Assert.Equal(units, plate.Number1!.GetComponent<UISprite>()!.spriteName);
        Assert.Equal(plate.transform.Find(anchor)!.position, plate.NumberTag!.position);
    }

    [Fact]
    public void The_plate_dims_its_stars_while_the_arrow_is_over_it()
    {
        Open("theme_1_select");
        RunFor(1f);
        var plate = Get<Select_StarNumber>("铭牌");
        var arrow = Get<ArrowControllerForSix>("SceneConrol").Arrow!;
        // The arrow is placed by hand, and each 0.7 s run gives the alpha time to settle, at 0.3
        // over the plate and at 1 away from it.
        arrow.transform.position = plate.transform.position;
        RunFor(0.7f);
        Assert.Equal(0.3f, plate.sprites[0].alpha, 3);
        arrow.transform.position = new Vector3(0, -3, 0);
        RunFor(0.7f);
        Assert.Equal(1f, plate.sprites[0].alpha, 3);
    }
}
