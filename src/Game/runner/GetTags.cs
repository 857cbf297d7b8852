namespace RoboSteps.Game;

/// <summary>
/// The sixth theme's marker map: "000" start, "1" obstacles, "2" trapped robots (the tour), "3" coins, "4" out of
/// the area. Every read also puts the coin and robot objects on their cells and shows the coins again.
/// </summary>
public sealed class GetTags : MarkerMapBase
{
    /// <summary>The level hub of the same level.</summary>
    public SceneManage? sceneManage;
    /// <summary>The markers' tint.</summary>
    public Color Color = new(1, 1, 1, 1);
    /// <summary>The route preview's sub-routine call mark.</summary>
    public GameObject? FunPoint;
    public GameObject? CoinsRoot;
    public GameObject? RobotRoot;
    /// <summary>One record per coin object, rebuilt by every read.</summary>
    public List<ObjandVector3> coinesOandV = new();
    /// <summary>One record per trapped robot object, rebuilt by every read.</summary>
    public List<ObjandVector3> robotOandV = new();
    public List<string> orderlist = new();
    /// <summary>The tour list: the robot markers in marker order.</summary>
    public List<GameObject> robotObj = new();
    /// <summary>The tour the level hub's camera visits, the start marker last.</summary>
    public GameObject[] robotObjs = Array.Empty<GameObject>();
    /// <summary>Cells of the trapped robots.</summary>
    public List<Vector3> robot = new();
    /// <summary>The route preview's sub-routine call cells.</summary>
    public List<Vector3> funpoint = new();
    /// <summary>Obstacle cells.</summary>
    public List<Vector3> crashpoint = new();
    /// <summary>Out-of-area cells.</summary>
    public List<Vector3> ends = new();

    public override void Start()
    {
        _dorute = sceneManage?.OrderData?.appearPath ?? false;
        ClearMarkerLists();
        ReadLevelMarkers();
    }

    /// <summary>
    /// Reads the markers. The lists other than the tour and the robot records are emptied by the caller just
    /// before (<see cref="ClearMarkerLists"/> at scene start, the route preview's clear before a simulation).
    /// </summary>
    public override void ReadLevelMarkers()
    {
        robotObj.Clear();
        robotOandV.Clear();
        foreach (Transform marker in Markers())
        {
            ShowMarker(marker, sortingOrder: -100, tint: Color);
            var p = marker.localPosition;
            switch (marker.name)
            {
                case "000": TakeStart(marker); break;
                case "1": crashpoint.Add(p); break;
                case "2": robot.Add(p); robotObj.Add(marker.gameObject); break;
                case "3": coins.Add(p); break;
                case "4": ends.Add(p); break;
            }
        }
        PlaceInOrder(coins, CoinsRoot);
        PlaceInOrder(robot, RobotRoot);
        if (CoinsRoot != null)
            foreach (Transform coin in CoinsRoot.transform)
            {
                coin.gameObject.SetActive(true);
                coinesOandV.Add(new ObjandVector3(coin.gameObject, coin.localPosition));
            }
        RecordChildren(robotOandV, RobotRoot);
        OrderTourObjects();
    }

    static void PlaceInOrder(List<Vector3> cells, GameObject? root)
    {
        if (root == null) return;
        for (int k = 0; k < cells.Count && k < root.transform.childCount; k++)
            root.transform.GetChild(k).localPosition = cells[k];
    }

    public override void ClearMarkerLists()
    {
        robotObj.Clear();
        robotObjs = Array.Empty<GameObject>();
        robot.Clear();
        ends.Clear();
        coins.Clear();
    }

    public void OrderTourObjects() => robotObjs = BuildTour(robotObj);

    /// <summary>Every trapped robot back in its bubble.</summary>
    public override void ResetScene()
    {
        if (RobotRoot == null) return;
        foreach (Transform r in RobotRoot.transform) r.gameObject.GetComponent<robotManage>()?.ResetRobot();
    }

    /// <summary>Empties the lists and reads the markers again (a designer's command).</summary>
    public void RereadLevelMarkers()
    {
        ClearMarkerLists();
        ReadLevelMarkers();
    }

    /// <summary>Every marker is tinted black with alpha 0.099 (a designer's command).</summary>
    public void TintZeroMarkers()
    {
        foreach (Transform m in Markers())
            if (m.gameObject.GetComponent<SpriteRenderer>() is { } s) s.color = new Color(0, 0, 0, 0.099f);
    }
}
