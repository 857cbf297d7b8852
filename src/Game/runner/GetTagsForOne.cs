namespace RoboSteps.Game;

/// <summary>
/// The first theme's marker map: reads the level's markers ("000" start, "1" plants, "4" ground, "5" ceilings,
/// "6" shelves, "7" boxes, "8" coins, "9" pens, "10" out of the area) into cell lists, pairs the plants with their
/// cells, orders the opening tour, and puts coins and plants back before every run.
/// </summary>
public sealed class GetTagsForOne : MarkerMapBase
{
    /// <summary>Coin records; never filled in this theme (the route preview empties it).</summary>
    public List<ObjandVector3> coinesOandV = new();
    /// <summary>One record per plant object under <see cref="plantObjRoot1"/>, made at scene start.</summary>
    public List<ObjandVector3> plantOandV = new();
    /// <summary>Order names of the route preview.</summary>
    public List<string> orderlist = new();
    /// <summary>The tour list: the plant markers in marker order.</summary>
    public List<GameObject> plantObj = new();
    /// <summary>The tour the level hub's camera visits, the start marker last.</summary>
    public GameObject[] plantObjs = Array.Empty<GameObject>();
    /// <summary>The level hub of the same level.</summary>
    public SceneManageForOne? sceneManage;

    /// <summary>The robot object, put on the start marker by every read.</summary>
    public GameObject? PlayerObj;
    public GameObject? plantObjRoot1;
    public GameObject? CoinsObjRoot;
    public GameObject? BoxObjRoot;
    public GameObject? ShelfObjRoot;
    public GameObject? Platform_downRoot;
    public GameObject? PenObjRoot;

    public List<Vector3> plants = new();
    public List<Vector3> Box = new();
    public List<Vector3> Shelf = new();
    public List<Vector3> OnLand = new();
    public List<Vector3> Platform_down = new();
    public List<Vector3> Pen = new();
    /// <summary>Out-of-area cells. Emptied by the route preview's clear, not by <see cref="ClearMarkerLists"/>.</summary>
    public List<Vector3> ends = new();

    public override void Awake()
    {
        _dorute = sceneManage?.OrderData?.appearPath ?? false;
        ReadLevelMarkers();
    }

    public override void Start()
    {
        if (plantObjRoot1 != null && plantObjRoot1.transform.childCount > 0) RecordChildObjects(plantObjRoot1);
    }

    public override void ReadLevelMarkers()
    {
        ClearMarkerLists();
        foreach (Transform marker in Markers())
        {
            ShowMarker(marker, sortingOrder: -100);
            var p = marker.localPosition;
            switch (marker.name)
            {
                case "000":
                    TakeStart(marker);
                    if (PlayerObj != null) PlayerObj.transform.localPosition = p;
                    break;
                case "1": plants.Add(p); plantObj.Add(marker.gameObject); break;
                case "4": OnLand.Add(p); break;
                case "5": Platform_down.Add(p); break;
                case "6": Shelf.Add(p); break;
                case "7": Box.Add(p); break;
                case "8": coins.Add(p); break;
                case "9": Pen.Add(p); break;
                case "10": ends.Add(p); break;
            }
        }
        FaceRobot(PlayerObj, sceneManage?.OrderData?.istoright ?? false);
        OrderTourObjects();
    }

    public override void ClearMarkerLists()
    {
        plantObj.Clear();
        plants.Clear();
        Pen.Clear();
        Box.Clear();
        Shelf.Clear();
        OnLand.Clear();
        Platform_down.Clear();
        coins.Clear();
    }

    /// <summary>The tour array from the plant markers, the start marker last.</summary>
    public void OrderTourObjects() => plantObjs = BuildTour(plantObj);

    /// <summary>Appends one plant record per child of the root, in child order.</summary>
    public void RecordChildObjects(GameObject root) => RecordChildren(plantOandV, root);

    /// <summary>Coins shown again, plants back to their small idle state.</summary>
    public override void ResetScene()
    {
        if (CoinsObjRoot != null)
            foreach (Transform coin in CoinsObjRoot.transform) coin.gameObject.SetActive(true);
        if (plantObjRoot1 != null && plantObjRoot1.transform.childCount > 0)
            foreach (Transform plant in plantObjRoot1.transform)
                plant.gameObject.GetComponent<PlantManage>()?.SetPlantAnimation(PlantManage.SmallIdle);
    }

    /// <summary>Marks the markers visible, reads them and puts the gadget roots' children on their markers.</summary>
    public void LayOutFromMarkers()
    {
        _dorute = true;
        ReadLevelMarkers();
        PlaceObjectsOnMarkers(coins, CoinsObjRoot);
        PlaceObjectsOnMarkers(plants, plantObjRoot1);
        PlaceObjectsOnMarkers(Box, BoxObjRoot);
        PlaceObjectsOnMarkers(Shelf, ShelfObjRoot);
        PlaceObjectsOnMarkers(Pen, PenObjRoot);
        PlaceObjectsOnMarkers(Platform_down, Platform_downRoot);
    }

    /// <summary>Every marker named "0" is tinted black with alpha 0.099 (a designer's command).</summary>
    public void TintZeroMarkers()
    {
        foreach (Transform m in Markers())
            if (m.name == "0" && m.gameObject.GetComponent<SpriteRenderer>() is { } s) s.color = new Color(0, 0, 0, 0.099f);
    }
}
