namespace RoboSteps.Game;

/// <summary>
/// The second theme's marker map: "000" start, "1" broken helper robots (the tour), "2" anti-gravity cells,
/// "4" ground, "5" ceilings, "6" platforms (scenery), "7" boxes, "8" coins, "10" out of the area.
/// </summary>
public sealed class GetTagsForTwo : MarkerMapBase, IHubLinked<Behaviour>
{
    /// <summary>Coin records; never filled in this theme (the route preview empties it).</summary>
    public List<ObjandVector3> coinesOandV = new();
    /// <summary>One record per helper robot object under <see cref="robotObjRoot"/>, made at scene start.</summary>
    public List<ObjandVector3> robotOandV = new();
    public List<string> orderlist = new();
    /// <summary>The tour list: the robot markers in marker order.</summary>
    public List<GameObject> roboteObj = new();
    /// <summary>The tour the level hub's camera visits, the start marker last.</summary>
    public GameObject[] robotObjs = Array.Empty<GameObject>();
    /// <summary>The level hub of the same level.</summary>
    public Behaviour? sceneManage;
    Behaviour? IHubLinked<Behaviour>.LinkedHub { set => sceneManage = value; }
    public GameObject? PlayerObj;
    public GameObject? robotObjRoot;
    public GameObject? CoinsObjRoot;
    public GameObject? BoxObjRoot;
    public GameObject? PlatformRoot;
    public List<Vector3> robots = new();
    public List<Vector3> Box = new();
    public List<Vector3> Platform = new();
    public List<Vector3> OnLand = new();
    public List<Vector3> Platform_down = new();
    public List<Vector3> endsPostion = new();
    public List<Vector3> againstGrayPostion = new();

    /// <summary>The robot cells (read accessor).</summary>
    public List<Vector3> GetRobots() => robots;
    /// <summary>Replaces the robot cells.</summary>
    public void SetRobots(List<Vector3> value) => robots = value ?? new List<Vector3>();

    public override void Awake()
    {
        _dorute = HubRecord.Flag(sceneManage, "appearPath");
        ReadLevelMarkers();
    }

    public override void Start()
    {
        _dorute = HubRecord.Flag(sceneManage, "appearPath");
        ReadLevelMarkers();
        if (robotObjRoot != null && robotObjRoot.transform.childCount > 0) RecordChildObjects(robotObjRoot);
    }

    public override void ReadLevelMarkers()
    {
        ClearMarkerLists();
        // Every helper robot learns the level's object holder.
        var holder = HubRecord.Get(sceneManage, "sceneObjManage");
        foreach (var record in robotOandV) HubRecord.SetOnObject(record.obj, "sceneObjManageForTwo", holder);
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
                case "1": robots.Add(p); roboteObj.Add(marker.gameObject); break;
                case "2": againstGrayPostion.Add(p); break;
                case "4": OnLand.Add(p); break;
                case "5": Platform_down.Add(p); break;
                case "6": Platform.Add(p); break;
                case "7": Box.Add(p); break;
                case "8": coins.Add(p); break;
                case "10": endsPostion.Add(p); break;
            }
        }
        FaceRobot(PlayerObj, HubRecord.Flag(sceneManage, "istoleft"));
        OrderTourObjects();
    }

    public override void ClearMarkerLists()
    {
        roboteObj.Clear();
        robots.Clear();
        Box.Clear();
        againstGrayPostion.Clear();
        Platform.Clear();
        endsPostion.Clear();
        OnLand.Clear();
        Platform_down.Clear();
        coins.Clear();
    }

    public void OrderTourObjects() => robotObjs = BuildTour(roboteObj);

    public void RecordChildObjects(GameObject root) => RecordChildren(robotOandV, root);

    /// <summary>Coins shown again; every helper robot idle again, the "robot2" ones with their particles.</summary>
    public override void ResetScene()
    {
        if (CoinsObjRoot != null)
            foreach (Transform coin in CoinsObjRoot.transform) coin.gameObject.SetActive(true);
        if (robotObjRoot == null) return;
        foreach (Transform r in robotObjRoot.transform)
        {
            if (r.name == "robot2" && HubRecord.GetOnObject(r.gameObject, "Particle0") is ParticleSystem ps) ps.Play();
            HubRecord.Call(r.gameObject, "SetRobotAnimation", "1_idle", true);
        }
    }

    /// <summary>Marks the markers visible, reads them and puts the gadget roots' children on their markers.</summary>
    public void LayOutFromMarkers()
    {
        _dorute = true;
        ReadLevelMarkers();
        PlaceObjectsOnMarkers(coins, CoinsObjRoot);
        PlaceObjectsOnMarkers(robots, robotObjRoot);
        PlaceObjectsOnMarkers(Box, BoxObjRoot);
        PlaceObjectsOnMarkers(Platform, PlatformRoot);
    }

    public void TintZeroMarkers()
    {
        foreach (Transform m in Markers())
            if (m.name == "0" && m.gameObject.GetComponent<SpriteRenderer>() is { } s) s.color = new Color(0, 0, 0, 0.099f);
    }
}
