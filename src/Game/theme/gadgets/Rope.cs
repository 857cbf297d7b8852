namespace RoboSteps.Game;

/// <summary>
/// A hanging rope made of segment objects (its children, joined by the physics). With <see cref="UseLineRenderer"/>
/// it draws one line through its segments instead of their pictures, following them every frame; a rope whose
/// segments are all gone removes itself. The settings of how the segments are made are kept with the rope; the
/// segments themselves come with the scene.
/// </summary>
public sealed class Rope : Behaviour
{
    public const float DefaultWidth = 0.5f;

    public bool UseLineRenderer;
    public float Width;
    public int RenderOrder;
    public Material? RopeMaterial;

    // how the segments are made (kept with the rope)
    public List<Sprite?> SegmentsPrefabs = new();
    public RopeSegmentsMode SegmentsMode = RopeSegmentsMode.RoundRobin;
    public RopeOverflowMode OverflowMode = RopeOverflowMode.Round;
    public bool useBendLimit = true;
    public int bendLimit = 45;
    public bool HangFirstSegment, HangLastSegment;
    public Vector2 FirstSegmentConnectionAnchor, LastSegmentConnectionAnchor;
    public bool BreakableJoints;
    public float BreakForce = 100f;
    public float overlapFactor;
    public List<Vector3> nodes = new() { new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f) };
    public bool EnablePhysics = true;

    [NonCloned] readonly List<Transform> segments = new();
    [NonCloned] LineRenderer? line;

    public IReadOnlyList<Transform> Segments => segments;
    public LineRenderer? Line => line;

    public override void Start()
    {
        if (UseLineRenderer) SetUpLine();
    }

    public void SetUpLine()
    {
        segments.Clear();
        for (int i = 0; i < transform.childCount; i++) segments.Add(transform.GetChild(i));
        line = GetComponent<LineRenderer>();
        if (line == null && segments.Count > 0)
        {
            line = gameObject.AddComponent<LineRenderer>();
            line.positionCount = segments.Count;
            if (RopeMaterial != null) line.sharedMaterial = RopeMaterial;
        }
        if (line != null)
        {
            if (Width <= 0f) Width = DefaultWidth;
            line.sortingOrder = RenderOrder;
            line.startWidth = line.endWidth = Width;
            line.useWorldSpace = true;
        }
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(true)) r.enabled = false;
        FollowSegments();
    }

    public override void Update()
    {
        if (!UseLineRenderer || line == null) return;
        if (transform.childCount == 0) { Destroy(gameObject); return; }
        FollowSegments();
    }

    void FollowSegments()
    {
        if (line == null) return;
        if (line.positionCount != segments.Count) line.positionCount = segments.Count;
        for (int i = 0; i < segments.Count; i++)
            if (segments[i]) line.SetPosition(i, segments[i].position);
    }
}
