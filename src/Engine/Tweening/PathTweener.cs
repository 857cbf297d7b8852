namespace RoboSteps.Engine;

/// <summary>A move of a transform along a path, in world or local coordinates, at constant speed along the path.</summary>
internal sealed class PathTweener : Tweener
{
    readonly Transform transform;
    readonly Vector3[] waypoints;
    readonly bool local, fromCurrent;
    readonly PathKind kind;
    PathShape? shape;

    /// <param name="fromCurrent">The path starts where the transform is when the move begins; otherwise it starts at the first waypoint.</param>
    public PathTweener(Transform transform, Vector3[] waypoints, float duration, bool local, PathKind kind, bool fromCurrent)
        : base(duration)
    {
        this.transform = transform; this.waypoints = waypoints; this.local = local; this.kind = kind; this.fromCurrent = fromCurrent;
    }

    Vector3 Current
    {
        get => local ? transform.localPosition : transform.position;
        set { if (local) transform.localPosition = value; else transform.position = value; }
    }

    internal override void Capture()
    {
        var pts = new List<Vector3>();
        if (fromCurrent || waypoints.Length == 0) pts.Add(Current);
        var offset = relative && fromCurrent ? pts[0] : Vector3.Zero;
        foreach (var w in waypoints) pts.Add(w + offset);
        shape = new PathShape(pts, kind);
    }

    internal override void Apply(int loop, float eased)
    {
        var p = shape!.Evaluate(eased);
        if (loopType == LoopType.Incremental && loop > 0) p += (shape.Last - shape.First) * loop;
        Current = p;
    }
}
