/*
 * Opens finished level and story scenes and checks the scenery gadgets where the scene builders
 * put them. Level tests go through OpenLevel and then look below the level's "Gadgets" object; the
 * story tests set the theme in Data and open "theme_plot". After that, time is moved on with
 * Runner.Step, RunFor or TimeWhen, and positions, colours, angles and played sounds are compared
 * with the expected motion. Several checks take a reading just before and just after a moment.
 */
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Menus;

namespace RoboSteps.Game.Tests.Gadgets;

/// <summary>
/// The gadgets where they stand: the factory's crane and the mine's hoist and ore track behind their levels, space's
/// satellites, and the stories' bursting rocks and treasure box.
/// </summary>
public sealed class GadgetSceneTests : MenuFixture
{
    /// <summary>
    /// The order matters: theme 4's scene has to be registered and the level prepared before the
    /// scene is opened by name.
    /// </summary>
    void OpenLevel(int theme, string id)
    {
        if (theme == 4) FlowPartForFour.RegisterScene();
        LevelEntry.Prepare(id);
        Open(LevelSceneBuilder.SceneName(theme));
    }

    /// <summary>
    /// A missing level object or gadget holder ends in an exception that names the level, which
    /// says more than a null reference further on.
    /// </summary>
    static Transform Gadgets(string id) => GameObject.Find(id + " Scene")?.transform.Find("Gadgets")
        ?? throw new InvalidOperationException(id + " has no gadgets");

    /// <summary>
    /// The same checks serve the factory's crane and the mine's hoist, so both must keep the same
    /// child names: Trolley, Load and Lamp0.
    /// </summary>
    [Theory]
    [InlineData(2, "2-05", "Crane")]
    [InlineData(2, "2-16", "Crane")]
    [InlineData(4, "4-06", "Hoist")]
    [InlineData(4, "4-17", "Hoist")]
    public void A_crane_s_rope_hangs_from_its_trolley_swings_it_along_the_rail_and_carries_its_load_at_the_end(int theme, string id, string name)
    {
        OpenLevel(theme, id);
        var crane = Gadgets(id).Find(name)!;
        var trolley = crane.Find("Trolley")!;
        var load = crane.Find("Load")!;
        var rope = crane.GetComponentInChildren<Rope>()!;
        float startX = trolley.position.X;
        // The trolley may already be on its way back when the loop ends, so its farthest point is
        // recorded at every step instead of its last position.
        float farthest = startX;
        for (int i = 0; i < 60 * 4; i++)
        {
            Runner.Step(1);
            farthest = MathF.Max(farthest, trolley.position.X);
        }
        Assert.InRange(farthest - startX, 3f, 4.2f);
        var line = rope.GetComponent<LineRenderer>()!;
        // The line has one point for each rope segment. Its first and last points must match the
        // first and last segment, otherwise the drawn rope would come away from the simulated one.
        Assert.Equal(GadgetPieces.RopeSegments, line.positionCount);
        var top = rope.transform.GetChild(0).position;
        var end = rope.transform.GetChild(GadgetPieces.RopeSegments - 1).position;
        Assert.Equal(top, line.GetPosition(0));
        Assert.Equal(end, line.GetPosition(GadgetPieces.RopeSegments - 1));
        Assert.InRange(trolley.position.Y - top.Y, 0.2f, 0.3f);                 // the trolley carries the rope's top
        Assert.True(top.Y - end.Y > 1.5f, $"the rope hangs down: {top} to {end}");
        Assert.InRange(Vector3.Distance(load.position, end), 0f, 0.4f);          // the load hangs at its end
        Assert.NotNull(trolley.Find("Lamp0")!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.InRange(crane.GetComponentInChildren<FillSprite>()!.fill, 0.05f, 1f);
        Assert.True(crane.GetComponentInChildren<CustomWire>()!.lineRenderer!.positionCount > 40, "the power cable is drawn");
        // nothing of the scenery can touch the play
        Assert.Empty(Gadgets(id).GetComponentsInChildren<Collider2D>(true));
    }

    /// <summary>
    /// There is one stone for each entry in OreSpeeds, and after a second each must be further
    /// right than before.
    /// </summary>
    [Fact]
    public void The_mine_s_ore_stones_roll_right_along_their_track_and_start_over_at_its_left()
    {
        OpenLevel(4, "4-06");
        var stones = Gadgets("4-06").GetComponentsInChildren<StoneMove>();
        Assert.Equal(SceneryPartForFour.OreSpeeds.Length, stones.Length);
        var before = stones.Select(s => s.transform.position.X).ToArray();
        RunFor(1f);
        for (int i = 0; i < stones.Length; i++) Assert.True(stones[i].transform.position.X > before[i], $"stone {i}");
        // A stone left of the visible area shows that it has started over, since until then the
        // stones only move right. No such moment within 40 s gives null and fails the test.
        float? wrapped = TimeWhen(() => stones.Any(s => s.transform.position.X < -GadgetPieces.HalfViewWidth), 40f);
        Assert.NotNull(wrapped);
    }

    [Fact]
    public void The_factory_s_chimney_smokes_and_its_warning_light_turns()
    {
        OpenLevel(2, "2-05");
        var gadgets = Gadgets("2-05");
        var smokes = gadgets.GetComponentsInChildren<Smoke>();
        Assert.Equal(3, smokes.Length);
        var chimney = gadgets.GetComponentInChildren<smokeController>()!.transform;
        RunFor(0.6f);
        // After 0.6 s all three puffs must already be more than 2.6 units above the chimney
        // object's own position.
        Assert.All(smokes, s => Assert.True(s.transform.position.Y > chimney.position.Y + 2.6f, $"{s.name} at {s.transform.position}"));
        var beacon = gadgets.GetComponentInChildren<GravityDevice>()!;
        // The angle is read as a negative number, which means the light turns clockwise.
        Assert.InRange(beacon.transform.localEulerAngles.Z, -60f, -1f);
    }

    /// <summary>
    /// The sway is sampled 2.5 s apart. The tap goes straight to the satellite's ClickEvents,
    /// without a simulated pointer.
    /// </summary>
    [Fact]
    public void Space_s_satellites_sway_and_a_tap_bounces_one_with_a_beep_which_stays_silent_while_the_scene_is_muted()
    {
        OpenLevel(6, "6-08");
        var satellite = Find("Satellite0");
        float x = satellite.transform.localPosition.X;
        RunFor(2.5f);
        Assert.NotEqual(x, satellite.transform.localPosition.X);
        Assert.True(satellite.activeInHierarchy, "in view: switched on");
        Assert.True(Find("Light").GetComponent<Animator>()!.enabled, "its light blinks while it is seen");

        var tap = satellite.GetComponent<ClickEvents>()!;
        tap.OnTapped(satellite);
        Assert.Equal(1, Sound.CountPlayed(SceneryPartForSix.TapSound));
        // While the scene is muted a tap must not even reach the sound record, so the count stays
        // at one. After unmuting it rises to two, which shows that the tap itself still works.
        ControlAllAudio.Find()!.MuteAllSounds();
        RunFor(1f);
        tap.OnTapped(satellite);
        Assert.Equal(1, Sound.CountPlayed(SceneryPartForSix.TapSound));
        ControlAllAudio.Find()!.UnmuteAllSounds();
        tap.OnTapped(satellite);
        Assert.Equal(2, Sound.CountPlayed(SceneryPartForSix.TapSound));
    }

    /// <summary>
    /// Checks one asteroid's drift and height, then its replacement by the next.
    /// </summary>
    [Fact]
    public void Space_s_asteroid_drifts_in_from_the_right_and_a_new_one_comes_every_15_s()
    {
        OpenLevel(6, "6-08");
        var manage = Find("SpaceGadgets").GetComponent<BackGroundManage>()!;
        // Two steps give the manager time to create its first asteroid before ballClone is read.
        Runner.Step(2);
        var first = manage.ballClone!;
        float x = first.transform.position.X;
        RunFor(5f);
        Assert.True(first.transform.position.X < x - 2f, $"{first.transform.position}");
        Assert.InRange(first.transform.position.Y, 4.1f, 4.3f);
        // Brings the total to 15.1 s. The first asteroid is destroyed by now, and its successor
        // must be at the same x to the nearest whole unit.
        RunFor(10.1f);
        Assert.False(first);
        Assert.NotNull(manage.ballClone);
        Assert.Equal(x, manage.ballClone!.transform.position.X, 0);
    }

    // ---- the stories ----

    [Fact]
    public void The_water_world_s_story_bursts_its_rocks_at_4_s_and_fades_their_pieces_away()
    {
        // The story scene picks its theme from this value, so it is set before the scene opens.
        Data.ThemeSelectSceneName = "3";
        Open("theme_plot");
        var rocks = Get<theme_Plot_Controller>("theme_Plot_Controller").suikuai.Select(r => r.GetComponent<DoBreaken>()!).ToList();
        Assert.Equal(3, rocks.Count);
        var pieces = rocks.SelectMany(r => r.stones).ToList();
        // The resting places are saved now, because the distance each piece has flown is measured
        // from them later.
        var home = pieces.Select(p => p.transform.position).ToList();
        // Readings at 3.9 s and 4.2 s enclose the burst: until then the pieces' bodies are not
        // simulated, so they cannot fall.
        RunFor(3.9f);
        Assert.All(pieces, p => Assert.False(p.GetComponent<Rigidbody2D>()!.simulated));
        RunFor(0.3f);
        Assert.All(pieces, p => Assert.True(p.GetComponent<Rigidbody2D>()!.simulated));
        // At 5.2 s the pieces are well away from their places but still fully opaque, so flight
        // and fading are separate stages.
        RunFor(1f);
        Assert.All(pieces.Zip(home), ph => Assert.True(Vector3.Distance(ph.First.transform.position, ph.Second) > 0.5f, ph.First.name));
        Assert.All(pieces, p => Assert.Equal(1f, p.GetComponent<SpriteRenderer>()!.color.a, 3));
        RunFor(4f);   // 9.2 s: the fading began at 6 s and takes 3 s
        Assert.All(pieces, p => Assert.Equal(0f, p.GetComponent<SpriteRenderer>()!.color.a, 3));
        Assert.DoesNotContain(Debug.Entries, e => e.Message.Contains("cannot break"));
    }

    /// <summary>
    /// Readings at 10.9 s and 11.1 s enclose the opening. The box's look follows its isOpen flag,
    /// and one more step is given for the open picture to be switched on.
    /// </summary>
    [Fact]
    public void The_mine_s_story_opens_its_treasure_box_at_11_s()
    {
        Data.ThemeSelectSceneName = "4";
        Open("theme_plot");
        var box = Get<theme_Plot_Controller>("theme_Plot_Controller").End_4!.GetComponent<EndBoxManage>()!;
        RunFor(10.9f);
        Assert.False(box.isOpen);
        RunFor(0.2f);
        Assert.True(box.isOpen);
        Runner.Step(1);
        Assert.True(box.GetComponent<EndBoxLook>()!.open!.enabled);
    }
}
