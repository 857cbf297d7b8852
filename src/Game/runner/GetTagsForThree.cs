/*
 * Turns the named children of the marker root into lists of local cell positions, plus one start
 * and one goal. Awake and Start both copy the hub's route-display flag and then run the read,
 * which empties the lists before refilling them, so repeated reads pile up no duplicates.
 * LayOutFromMarkers works the other way round, moving coin and box objects onto the cells just
 * read. ResetScene only reactivates coins and leaves the lists alone.
 */
namespace RoboSteps.Game;

/// <summary>
/// The third theme's marker map: "000" start, "1" the goal (a later one replaces an earlier one), "4" ground,
/// "5" ceilings, "7" boxes, "8" coins, "10" out of the area.
/// </summary>
public sealed class GetTagsForThree : MarkerMapBase, IHubLinked<Behaviour>
{
    /// <summary>The level hub of the same level.</summary>
    public Behaviour? sceneManage;
    Behaviour? IHubLinked<Behaviour>.LinkedHub { set => sceneManage = value; }
    /// <summary>The authoring tint of "0" markers.</summary>
    public Color NormalColor = new(1, 1, 1, 1);
    public GameObject? PlayerObj;
    /// <summary>The theme's equipment and energy boxes (used by its runner).</summary>
    public GameObject? Equipment;
    public GameObject? EnergyBoxRoot;
    public GameObject? CoinsObjRoot;
    public GameObject? BoxObjRoot;
    /// <summary>The goal marker.</summary>
    public GameObject? EndObj;
    /// <summary>The goal cell.</summary>
    public Vector3 EndPosition;
    public List<Vector3> Box = new();
    public List<Vector3> OnLand = new();
    public List<Vector3> Platform_down = new();
    public List<Vector3> ends = new();

    public override void Awake()
    {
        // Must precede the read, because ShowMarker copies this flag into each sprite's enabled
        // state; a missing hub or record gives false.
        _dorute = HubRecord.Flag(sceneManage, "appearPath");
        ReadLevelMarkers();
    }

    public override void Start()
    {
        _dorute = HubRecord.Flag(sceneManage, "appearPath");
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
                // ClearMarkerLists does not reset the goal, so a read that meets no "1" marker
                // keeps the previous one.
                case "1": EndPosition = p; EndObj = marker.gameObject; break;
                case "4": OnLand.Add(p); break;
                case "5": Platform_down.Add(p); break;
                case "7": Box.Add(p); break;
                case "8": coins.Add(p); break;
                case "10": ends.Add(p); break;
            }
        }
        // True turns the robot 180 degrees about the vertical axis, false sets 0.
        FaceRobot(PlayerObj, HubRecord.Flag(sceneManage, "istoleft"));
    }

    public override void ClearMarkerLists()
    {
        Box.Clear();
        ends.Clear();
        OnLand.Clear();
        Platform_down.Clear();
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
        ReadLevelMarkers();
        // Child i takes cell i: with five coin objects and three cells, children 3 and 4 stay put
        // and their names are logged.
        PlaceObjectsOnMarkers(coins, CoinsObjRoot);
        PlaceObjectsOnMarkers(Box, BoxObjRoot);
    }

    public void TintZeroMarkers()
    {
        foreach (Transform m in Markers())
            if (m.name == "0" && m.gameObject.GetComponent<SpriteRenderer>() is { } s) s.color = NormalColor;
    }
}
