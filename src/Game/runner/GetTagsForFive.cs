namespace RoboSteps.Game;

/// <summary>
/// The fifth theme's marker map: "000" start, "1" anti-gravity cells, "4" ground, "5" helper robots, "7" boxes,
/// "8" coins, "10" out of the area; it also holds the rocket the helper robots board.
/// </summary>
public sealed class GetTagsForFive : MarkerMapBase, IHubLinked<Behaviour>
{
    /// <summary>The level hub of the same level.</summary>
    public Behaviour? sceneManage;
    Behaviour? IHubLinked<Behaviour>.LinkedHub { set => sceneManage = value; }
    /// <summary>The rocket's skeleton and smoke.</summary>
    public SkeletonAnimation? huojian;
    public ParticleSystem? smoke;
    public GameObject? PlayerObj;
    public GameObject? robotRoot;
    public GameObject? CoinsObjRoot;
    public GameObject? BoxObjRoot;
    /// <summary>The helper robots' way into the rocket.</summary>
    public GameObject? EndObj1;
    public GameObject? EndObj2;
    public GameObject? EndObj3;
    /// <summary>One record per helper robot object, rebuilt by every read.</summary>
    public List<ObjandVector3> robotOandV = new();
    /// <summary>A goal cell that the level scene sets; the read leaves it alone.</summary>
    public Vector3 EndPosition;
    public List<Vector3> Box = new();
    public List<Vector3> OnLand = new();
    public List<Vector3> robot = new();
    public List<Vector3> ends = new();
    public List<Vector3> againstGray = new();
    /// <summary>The rocket's world position at scene start.</summary>
    public Vector3 huojian_position;

    public override void Awake()
    {
        _dorute = HubRecord.Flag(sceneManage, "AppearPath");
        ReadLevelMarkers();
    }

    public override void Start()
    {
        if (huojian != null) huojian_position = huojian.transform.position;
    }

    public override void ReadLevelMarkers()
    {
        ClearMarkerLists();
        foreach (Transform marker in Markers())
        {
            ShowMarker(marker);
            var p = marker.localPosition;
            switch (marker.name)
            {
                case "000":
                    TakeStart(marker);
                    if (PlayerObj != null) PlayerObj.transform.localPosition = p;
                    break;
                case "1": againstGray.Add(p); break;
                case "4": OnLand.Add(p); break;
                case "5": robot.Add(p); break;
                case "7": Box.Add(p); break;
                case "8": coins.Add(p); break;
                case "10": ends.Add(p); break;
            }
        }
        if (robotRoot == null) return;
        foreach (Transform r in robotRoot.transform)
        {
            HubRecord.SetOnObject(r.gameObject, "getTagsForFive", this);
            robotOandV.Add(new ObjandVector3(r.gameObject, r.localPosition));
        }
    }

    public override void ClearMarkerLists()
    {
        robotOandV.Clear();
        Box.Clear();
        ends.Clear();
        againstGray.Clear();
        OnLand.Clear();
        robot.Clear();
        coins.Clear();
    }

    /// <summary>
    /// The helpers back on their cells first, then the read: the records pair each helper with the cell it stands on
    /// at the start of a run, not the place its last walk to the rocket left it.
    /// </summary>
    public override void ResetScene()
    {
        if (CoinsObjRoot != null)
            foreach (Transform coin in CoinsObjRoot.transform) coin.gameObject.SetActive(true);
        if (robotRoot != null && robotRoot.transform.childCount > 0)
            foreach (Transform r in robotRoot.transform) r.gameObject.GetComponent<roboteManage>()?.ResetRobot();
        ReadLevelMarkers();
        SetSkeletonAnimation(huojian, false, "kaimen");
    }

    public void SetSkeletonAnimation(SkeletonAnimation? skeleton, bool loop, string name)
    {
        if (skeleton == null) return;
        skeleton.loop = loop;
        skeleton.AnimationName = name;
    }

    public void LayOutFromMarkers()
    {
        _dorute = true;
        ReadLevelMarkers();
        PlaceObjectsOnMarkers(coins, CoinsObjRoot);
        PlaceObjectsOnMarkers(robot, robotRoot);
        PlaceObjectsOnMarkers(Box, BoxObjRoot);
    }

    public void TintZeroMarkers()
    {
        foreach (Transform m in Markers())
            if (m.name == "0" && m.gameObject.GetComponent<SpriteRenderer>() is { } s) s.color = new Color(0, 0, 0, 0.099f);
    }

    /// <summary>Deactivates every marker whose name is not "0" (a designer's command).</summary>
    public void ShowOnlyZeroMarkers()
    {
        foreach (Transform m in Markers()) if (m.name != "0") m.gameObject.SetActive(false);
    }
}
