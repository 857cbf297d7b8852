namespace RoboSteps.Game;

/// <summary>
/// What every theme's marker map shares: the route preview's drawing templates and working lists, the marker
/// root, the start marker and the cell lookups. Each theme's map reads its own marker codes into its own lists.
/// Positions are local positions in the marker root's frame.
/// </summary>
public abstract class MarkerMapBase : Behaviour
{
    // Drawing templates and parents of the route preview.
    public GameObject? PlayerPoints;
    public GameObject? Line;
    public GameObject? LineParent;
    public GameObject? RuteLine_temporary;
    public GameObject? PointsParent;
    public GameObject? CrashPoint;
    public GameObject? OutPoint;
    public GameObject? InteractivePoint;
    public GameObject? PlayerPoint;

    /// <summary>Route preview working lists: the route, the cells acted on, the obstacles bumped into.</summary>
    public List<Vector3> rutePosition = new();
    public List<Vector3> Interactivepoint = new();
    public List<Vector3> touchcrashpoint = new();
    /// <summary>Coin cells.</summary>
    public List<Vector3> coins = new();

    /// <summary>The marker root; its children are the markers.</summary>
    public GameObject? tags;
    /// <summary>The markers are visible (follows the route display).</summary>
    public bool _dorute;
    /// <summary>The start marker ("000").</summary>
    public GameObject? Player;
    /// <summary>The start cell; the route preview also keeps its simulated robot's cell here.</summary>
    public Vector3 playPosition;
    /// <summary>The route preview's out-of-area point; zero when there is none.</summary>
    public Vector3 positionEnd;

    /// <summary>Rebuilds the lists and records from the markers.</summary>
    public abstract void ReadLevelMarkers();
    /// <summary>Empties the marker lists of the theme.</summary>
    public abstract void ClearMarkerLists();
    /// <summary>Puts the theme's gadgets back for a new run.</summary>
    public abstract void ResetScene();

    public bool HasMarkerAt(Vector3 position, List<ObjandVector3>? records) => CellMath.HasMarkerAt(position, records);
    public ObjandVector3 FindMarkerAt(Vector3 position, List<ObjandVector3>? records) => CellMath.FindMarkerAt(position, records);
    public bool IsSameColumn(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 0.1f;
    public bool IsSameRow(Vector3 a, Vector3 b) => MathF.Abs(a.Y - b.Y) < 0.1f;

    /// <summary>Every marker's local scale becomes (1.18, 1.18, 1) (a designer's command).</summary>
    public void EnlargeMarkers()
    {
        if (tags == null) return;
        foreach (Transform m in tags.transform) m.localScale = new Vector3(1.18f, 1.18f, 1f);
    }

    /// <summary>The marker objects in child order (none without a marker root).</summary>
    protected IEnumerable<Transform> Markers() => tags == null ? Enumerable.Empty<Transform>() : tags.transform;

    /// <summary>Shows a marker's sprite exactly when the markers are visible; optionally puts it on a sorting order and tints it.</summary>
    protected void ShowMarker(Transform marker, int? sortingOrder = null, Color? tint = null)
    {
        var sprite = marker.gameObject.GetComponent<SpriteRenderer>();
        if (sprite == null) return;
        sprite.enabled = _dorute;
        if (sortingOrder is int order) sprite.sortingOrder = order;
        if (tint is Color c) sprite.color = c;
    }

    /// <summary>The start marker: sets <see cref="Player"/> and <see cref="playPosition"/>.</summary>
    protected void TakeStart(Transform marker)
    {
        Player = marker.gameObject;
        playPosition = marker.localPosition;
    }

    /// <summary>
    /// Child i of the root goes onto list item i; children beyond the list are named in the log and stay where
    /// they are; positions beyond the children are ignored.
    /// </summary>
    public void PlaceObjectsOnMarkers(List<Vector3> positions, GameObject? root)
    {
        if (root == null) return;
        for (int i = 0; i < root.transform.childCount; i++)
        {
            var child = root.transform.GetChild(i);
            if (i < positions.Count) child.localPosition = positions[i];
            else Debug.Log(child.name);
        }
    }

    /// <summary>One record (child, child's local position) per child of the root, in child order.</summary>
    protected static void RecordChildren(List<ObjandVector3> records, GameObject? root)
    {
        if (root == null) return;
        foreach (Transform child in root.transform) records.Add(new ObjandVector3(child.gameObject, child.localPosition));
    }

    /// <summary>
    /// Completes a camera tour: the start marker is appended, then one pass of neighbour swaps moves larger x
    /// (then larger y) towards the front; the start marker, last, never takes part.
    /// </summary>
    protected GameObject[] BuildTour(List<GameObject> tour)
    {
        if (Player != null) tour.Add(Player);
        var array = tour.ToArray();
        int n = array.Length;
        for (int i = 0; i + 1 < n - 1; i++)
        {
            var a = array[i].transform.position;
            var b = array[i + 1].transform.position;
            bool swap = (MathF.Abs(a.X - b.X) > 0.1f && a.X < b.X)
                        || (MathF.Abs(a.X - b.X) < 0.1f && MathF.Abs(a.Y - b.Y) > 0.1f && a.Y < b.Y);
            if (swap) (array[i], array[i + 1]) = (array[i + 1], array[i]);
        }
        return array;
    }

    /// <summary>Turns the robot object to the level's direction at once: 180 degrees about the vertical axis, or 0.</summary>
    protected static void FaceRobot(GameObject? robot, bool turned)
    {
        if (robot == null) return;
        robot.transform.localEulerAngles = new Vector3(0, turned ? 180 : 0, 0);
    }
}
