namespace RoboSteps.Game;

/// <summary>
/// The fourth theme's marker map (free movement, no ground): "000" start, "1" the goal (the goal box is moved
/// there), "6" drillable stones, "7" boxes, "8" coins, "10" out of the area.
/// </summary>
public sealed class GetTagsForFour : MarkerMapBase, IHubLinked<Behaviour>
{
    /// <summary>The level hub of the same level.</summary>
    public Behaviour? sceneManage;
    Behaviour? IHubLinked<Behaviour>.LinkedHub { set => sceneManage = value; }
    /// <summary>The route preview's goal-reached mark.</summary>
    public GameObject? winPoint;
    public GameObject? PlayerObj;
    public GameObject? CoinsObjRoot;
    public GameObject? BoxObjRoot;
    public GameObject? BreakStoneObjRoot;
    /// <summary>The goal box.</summary>
    public GameObject? EndBox;
    /// <summary>The goal marker.</summary>
    public GameObject? EndObj;
    /// <summary>The route preview's goal point; zero while the goal has not been reached.</summary>
    public Vector3 endpoint;
    /// <summary>The goal cell.</summary>
    public Vector3 EndPosition;
    public List<Vector3> Box = new();
    public List<Vector3> BreakStone = new();
    /// <summary>The i-th stone marker paired with the i-th stone object.</summary>
    public List<ObjandVector3> breakstones = new();
    public List<Vector3> ends = new();

    public override void Start()
    {
        _dorute = HubRecord.Flag(sceneManage, "AppearPath");
        ReadLevelMarkers();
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
                case "1":
                    EndPosition = p;
                    EndObj = marker.gameObject;
                    if (EndBox != null) EndBox.transform.position = marker.position;
                    break;
                case "6": BreakStone.Add(p); break;
                case "7": Box.Add(p); break;
                case "8": coins.Add(p); break;
                case "10": ends.Add(p); break;
            }
        }
        PairStones();
        FaceRobot(PlayerObj, HubRecord.Flag(sceneManage, "istoleft"));
    }

    void PairStones()
    {
        if (BreakStoneObjRoot == null) return;
        for (int i = 0; i < BreakStone.Count && i < BreakStoneObjRoot.transform.childCount; i++)
            breakstones.Add(new ObjandVector3(BreakStoneObjRoot.transform.GetChild(i).gameObject, BreakStone[i]));
    }

    public override void ClearMarkerLists()
    {
        Box.Clear();
        ends.Clear();
        breakstones.Clear();
        BreakStone.Clear();
        coins.Clear();
    }

    public override void ResetScene()
    {
        if (CoinsObjRoot != null)
            foreach (Transform coin in CoinsObjRoot.transform) coin.gameObject.SetActive(true);
    }

    public void LayOutFromMarkers()
    {
        _dorute = true;
        ClearMarkerLists();
        ReadLevelMarkers();
        PlaceObjectsOnMarkers(coins, CoinsObjRoot);
        PlaceObjectsOnMarkers(BreakStone, BreakStoneObjRoot);
        PlaceObjectsOnMarkers(Box, BoxObjRoot);
        if (BreakStoneObjRoot == null) return;
        for (int i = 0; i < BreakStone.Count; i++)
        {
            Debug.Log(i + "   " + BreakStone.Count);
            if (i < BreakStoneObjRoot.transform.childCount)
                breakstones.Add(new ObjandVector3(BreakStoneObjRoot.transform.GetChild(i).gameObject, BreakStone[i]));
        }
    }

    public void TintZeroMarkers()
    {
        foreach (Transform m in Markers())
            if (m.name == "0" && m.gameObject.GetComponent<SpriteRenderer>() is { } s) s.color = new Color(0, 0, 0, 0.099f);
    }
}
