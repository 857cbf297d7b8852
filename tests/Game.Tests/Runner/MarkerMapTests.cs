/*
 * Builds marker objects by hand, has a theme's map read them, and compares the resulting lists,
 * records and scene objects with the places the markers were given. A marker's object name is its
 * code and its local position is its cell. MakeMap serves the table, goal and tour tests: markers
 * first, then the map, then ClearMarkerLists before ReadLevelMarkers. The other tests set up their
 * own maps, because they need records, a hub, coins, robots or plants.
 */
namespace RoboSteps.Game.Tests.Runner;

/// <summary>The marker maps of the six themes: which list each code fills, the tour order, the lookups, the resets.</summary>
public class MarkerMapTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so this clears the static engine state and
    /// puts in-memory preferences and a null audio backend in place every time.
    /// </summary>
    public MarkerMapTests()
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Audio.Backend = new NullAudioBackend();
    }

    /// <summary>
    /// Indexed by theme number minus one, so the order must stay that of the themes. Theme 6 is
    /// GetTags, without a number word in its name.
    /// </summary>
    static readonly Type[] MapTypes =
        { typeof(GetTagsForOne), typeof(GetTagsForTwo), typeof(GetTagsForThree), typeof(GetTagsForFour), typeof(GetTagsForFive), typeof(GetTags) };

    /// <summary>Per theme: code → the list it fills; the codes the theme skips.</summary>
    public static IEnumerable<object[]> CodeTables => new[]
    {
        new object[] { 1, "1=plants 4=OnLand 5=Platform_down 6=Shelf 7=Box 8=coins 9=Pen 10=ends", "0 2 3 11 A" },
        new object[] { 2, "1=robots 2=againstGrayPostion 4=OnLand 5=Platform_down 6=Platform 7=Box 8=coins 10=endsPostion", "0 3 9 11" },
        new object[] { 3, "4=OnLand 5=Platform_down 7=Box 8=coins 10=ends", "0 2 3 6 9 11" },
        new object[] { 4, "6=BreakStone 7=Box 8=coins 10=ends", "0 2 3 4 5 9 11" },
        new object[] { 5, "1=againstGray 4=OnLand 5=robot 7=Box 8=coins 10=ends", "0 2 3 6 9 11" },
        new object[] { 6, "1=crashpoint 2=robot 3=coins 4=ends", "0 5 6 7 8 10 11 A" },
    };

    /// <summary>
    /// theme runs from 1 to 6. The markers become children of root in the order given, which the
    /// goal and tour tests rely on.
    /// </summary>
    static (GameObject root, MarkerMapBase map) MakeMap(int theme, IEnumerable<(string code, Vector3 at)> markers)
    {
        var root = new GameObject("Markers");
        foreach (var (code, at) in markers)
        {
            var m = new GameObject(code, root.transform);
            m.transform.localPosition = at;
            m.AddComponent<SpriteRenderer>().sprite = Sprite.Create("white", 1, 1);
        }
        var map = (MarkerMapBase)new GameObject("map").AddComponent(MapTypes[theme - 1]);
        map.tags = root;
        map.ClearMarkerLists();
        map.ReadLevelMarkers();
        return (root, map);
    }

    /// <summary>
    /// The lists differ by theme, so they are looked up by reflection. Only public fields are
    /// found, and a renamed list makes the test fail with a null reference rather than an
    /// assertion.
    /// </summary>
    static List<Vector3> ListOf(MarkerMapBase map, string field) =>
        (List<Vector3>)map.GetType().GetField(field)!.GetValue(map)!;

    [Theory]
    [MemberData(nameof(CodeTables))]
    public void EachCodeFillsItsListAndOtherNamesAreSkipped(int theme, string table, string skipped)
    {
        var filed = table.Split(' ').Select(e => e.Split('=')).Select(p => (code: p[0], list: p[1])).ToList();
        var markers = new List<(string, Vector3)> { ("000", new Vector3(2.8f, 2.8f, 0)) };
        // The start has column 1, so the numbering goes on from 2: in theme 4 code 6 sits at x =
        // 5.6, 7 at 8.4, 8 at 11.2 and 10 at 14. The skipped codes carry on the count at y = 5.6.
        int i = 2;
        foreach (var (code, _) in filed) markers.Add((code, new Vector3(2.8f * i++, 2.8f, 0)));
        foreach (string code in skipped.Split(' ')) markers.Add((code, new Vector3(2.8f * i++, 5.6f, 0)));
        var (_, map) = MakeMap(theme, markers);

        Assert.Equal("000", map.Player!.name);
        Assert.Equal(new Vector3(2.8f, 2.8f, 0), map.playPosition);
        int k = 2;
        foreach (var (code, list) in filed)
            Assert.Equal(new[] { new Vector3(2.8f * k++, 2.8f, 0) }, ListOf(map, list));
        // nothing else went into any list
        var allLists = map.GetType().GetFields().Where(f => f.FieldType == typeof(List<Vector3>)).SelectMany(f => (List<Vector3>)f.GetValue(map)!);
        // All public position lists together hold one entry per filed code: a skipped code that
        // got in, or a marker filed twice, raises the total above filed.Count.
        Assert.Equal(filed.Count, allLists.Count());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void TheGoalIsTheLastGoalMarker(int theme)
    {
        // In themes 3 and 4 code 1 sets EndPosition and fills no list, so it appears in neither
        // column of CodeTables. The later of the two markers decides the value.
        var (_, map) = MakeMap(theme, new[] { ("1", new Vector3(2.8f, 2.8f, 0)), ("1", new Vector3(5.6f, 2.8f, 0)) });
        var goal = (Vector3)map.GetType().GetField("EndPosition")!.GetValue(map)!;
        Assert.Equal(new Vector3(5.6f, 2.8f, 0), goal);
    }

    [Fact]
    public void TourMovesLargerXForwardInOnePassAndKeepsTheStartLast()
    {
        var (_, map) = MakeMap(1, new[] { ("1", new Vector3(1, 0, 0)), ("1", new Vector3(2, 0, 0)), ("1", new Vector3(3, 0, 0)), ("000", new Vector3(9, 0, 0)) });
        // One pass of neighbour swaps turns 1 2 3 into 2 1 3 and then 2 3 1, where a full sort
        // would give 3 2 1. The start at 9 has the largest x and still stays at the end.
        var tour = ((GetTagsForOne)map).plantObjs.Select(o => o.transform.position.X).ToArray();
        Assert.Equal(new[] { 2f, 3f, 1f, 9f }, tour);
    }

    [Fact]
    public void LookupsMatchStrictlyWithinATenthAndReturnTheLastMatch()
    {
        var map = new GameObject("map").AddComponent<GetTagsForOne>();
        var a = new GameObject("a");
        var b = new GameObject("b");
        // b lies 0.05 from a, so a lookup at zero matches both and the later record wins. Its z of
        // 7 does not matter, because only x and y are compared.
        var records = new List<ObjandVector3> { new(a, new Vector3(0, 0, 0)), new(b, new Vector3(0.05f, 0, 7)) };
        Assert.Same(b, map.FindMarkerAt(Vector3.Zero, records).obj);
        Assert.Null(map.FindMarkerAt(new Vector3(0.16f, 0, 0), records).obj);
        Assert.False(map.HasMarkerAt(new Vector3(0.1f, 0, 0), new List<ObjandVector3> { new(a, Vector3.Zero) }));
        Assert.True(map.HasMarkerAt(new Vector3(0, 0.099f, -3), new List<ObjandVector3> { new(a, Vector3.Zero) }));
        // A miss gives a record with a null object and the zero vector. Zero can also be a real
        // place, so callers must test obj and not the position.
        Assert.Equal(Vector3.Zero, map.FindMarkerAt(new Vector3(9, 9, 0), records).vector3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MarkersFollowTheRouteDisplayAndTheRobotStandsOnTheStartFacingTheLevel(bool show)
    {
        var root = new GameObject("Markers");
        var start = new GameObject("000", root.transform);
        start.transform.localPosition = new Vector3(5.6f, 2.8f, 0);
        var ground = new GameObject("4", root.transform);
        var sprite = ground.AddComponent<SpriteRenderer>();
        var robot = new GameObject("robot");
        var hubObject = new GameObject("hub");
        hubObject.SetActive(false);
        var hub = hubObject.AddComponent<SceneManageForOne>();
        hub.OrderData = hubObject.AddComponent<OrderData>();
        hub.OrderData.istoright = show;
        var map = new GameObject("map").AddComponent<GetTagsForOne>();
        map.tags = root;
        map.PlayerObj = robot;
        map.sceneManage = hub;
        map._dorute = show;
        map.ReadLevelMarkers();
        Assert.Equal(show, sprite.enabled);
        Assert.Equal(-100, sprite.sortingOrder);
        Assert.Equal(start.transform.localPosition, robot.transform.localPosition);
        Assert.Equal(show ? 180f : 0f, MathF.Abs(robot.transform.localEulerAngles.Y), 3);
    }

    [Fact]
    public void SixthThemeReadPutsCoinsAndRobotsOnTheirCellsAndShowsTheCoins()
    {
        var coinRoot = new GameObject("Coins");
        // There are three coins but only two coin markers. Coins are matched to markers in order,
        // so coin2 keeps its place, yet it is still shown and recorded.
        var coins = Enumerable.Range(0, 3).Select(i => new GameObject("coin" + i, coinRoot.transform)).ToList();
        coins[1].SetActive(false);
        coins[2].transform.localPosition = new Vector3(-1, -1, 0);
        var robotRoot = new GameObject("Robots");
        var helper = new GameObject("helper", robotRoot.transform);
        var root = new GameObject("Markers");
        void Marker(string code, Vector3 at) { var m = new GameObject(code, root.transform); m.transform.localPosition = at; }
        Marker("3", new Vector3(2.8f, 2.8f, 0));
        Marker("2", new Vector3(8.4f, 2.8f, 0));
        Marker("3", new Vector3(5.6f, 2.8f, 0));
        Marker("000", new Vector3(11.2f, 2.8f, 0));
        var map = new GameObject("map").AddComponent<GetTags>();
        map.tags = root;
        map.CoinsRoot = coinRoot;
        map.RobotRoot = robotRoot;
        map.ClearMarkerLists();
        map.ReadLevelMarkers();
        Assert.Equal(new Vector3(2.8f, 2.8f, 0), coins[0].transform.localPosition);
        Assert.Equal(new Vector3(5.6f, 2.8f, 0), coins[1].transform.localPosition);
        Assert.Equal(new Vector3(-1, -1, 0), coins[2].transform.localPosition);
        Assert.All(coins, c => Assert.True(c.activeSelf));
        Assert.Equal(3, map.coinesOandV.Count);
        Assert.Equal(new Vector3(8.4f, 2.8f, 0), helper.transform.localPosition);
        Assert.Same(helper, map.FindMarkerAt(new Vector3(8.4f, 2.8f, 0), map.robotOandV).obj);
        // These are the marker objects, not the robots: the code 2 marker, followed by the start.
        Assert.Equal(new[] { "2", "000" }, map.robotObjs.Select(o => o.name));
    }

    [Fact]
    public void FirstThemeResetShowsTheCoinsAndReturnsThePlantsToTheirSmallIdle()
    {
        var coinRoot = new GameObject("Coins");
        var coin = new GameObject("coin", coinRoot.transform);
        coin.SetActive(false);
        var plantRoot = new GameObject("Plants");
        var plantObject = new GameObject("植物1", plantRoot.transform);
        var plant = plantObject.AddComponent<PlantManage>();
        plant.Plant = plantObject.AddComponent<SkeletonAnimation>();
        plant.Plant.skeletonData = new SkeletonData("plant").AddAnimation("chengzhang", 1f).AddAnimation("chengzhang2", 1f).AddAnimation("xiao_idle", 1f).AddAnimation("da_idle", 1f);
        plant.Plant.AnimationName = "da_idle";
        var map = new GameObject("map").AddComponent<GetTagsForOne>();
        map.CoinsObjRoot = coinRoot;
        map.plantObjRoot1 = plantRoot;
        map.ResetScene();
        Assert.True(coin.activeSelf);
        // 40 ticks are about 0.67 s, shorter than the one-second clips, so the small idle has to
        // come from the reset and not from a clip that ran out.
        for (int i = 0; i < 40; i++) EngineLoop.Tick(1f / 60f);
        Assert.Equal("xiao_idle", plant.Plant.AnimationName);
    }
}
