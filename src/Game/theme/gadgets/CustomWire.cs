namespace RoboSteps.Game;

/// <summary>
/// A cable of the scenery drawn through an ordered list of nodes, as straight segments or as a smooth curve
/// through every node, open or closed into a loop. With <see cref="setOnUpdate"/> it follows its nodes every frame
/// (nodes may hang on moving objects); otherwise the line keeps the points of its last drawing. The editing
/// operations are there for building a wire; every one of them ends with a clean-up of destroyed nodes and a redraw.
/// </summary>
public sealed class CustomWire : Behaviour
{
    public const string NodePrefix = "Wire Node ";
    /// <summary>Curve samples per point.</summary>
    public const int SamplesPerPoint = 20;

    public bool setOnUpdate;
    /// <summary>Marks the nodes while building (no effect in the running game).</summary>
    public bool drawNodes;
    public float nodeRadius = 0.01f;
    public List<CustomWireNode?> nodes = new();
    public WireType wireType = WireType.Curve;
    public LineRenderer? lineRenderer;
    public bool closeWire;

    public int NodeCount => nodes.Count;
    internal int IndexOf(CustomWireNode node) => nodes.IndexOf(node);
    static bool Present(CustomWireNode? n) => n != null && n && n.gameObject;

    public override void Update()
    {
        if (setOnUpdate) Refresh();
    }

    public void Refresh() => Done();

    void Done()
    {
        RemoveMissingNodes();
        DrawWire();
    }

    public List<CustomWireNode?> GetNodes() => new(nodes);

    public CustomWireNode? GetNode(int index) => index >= 0 && index < nodes.Count ? nodes[index] : null;

    /// <summary>The nodes' world positions in list order.</summary>
    public Vector3[] GetPoints() => nodes.Where(Present).Select(n => n!.transform.position).ToArray();

    // ---- adding and inserting ----

    public void AddNode()
    {
        if (nodes.Count == 0) InsertNode(0, true);
        else InsertNode(nodes.Count - 1, false);
    }

    public void AddNode(CustomWireNode? node)
    {
        if (Present(node) && !nodes.Contains(node)) nodes.Add(node);
        Done();
    }

    public void InsertNode(int index) => InsertNode(index, true);

    /// <summary>Makes a new node object, a child of the wire, at the node at the index (at the wire's origin on an empty wire), before or after it.</summary>
    public void InsertNode(int index, bool before)
    {
        if (nodes.Count == 0)
        {
            if (!before) { Debug.Log("Can't add node at back, because the node list is empty"); return; }
            if (index != 0) { Debug.Log("The node list is empty, please add node at first place"); return; }
        }
        else if (index < 0 || index > nodes.Count - 1)
        {
            Debug.Log("The insert index out of range");
            return;
        }
        var go = new GameObject(NextNodeName(), transform);
        if (nodes.Count == 0) go.transform.localPosition = Vector3.Zero;
        else go.transform.position = Present(nodes[index]) ? nodes[index]!.transform.position : transform.position;
        var node = go.AddComponent<CustomWireNode>();
        node.wire = this;
        nodes.Insert(before ? index : index + 1, node);
        Done();
    }

    public void InsertNode(int index, CustomWireNode? node)
    {
        if (Present(node) && !nodes.Contains(node) && index >= 0 && index <= nodes.Count) nodes.Insert(index, node);
        Done();
    }

    public void InsertNodes(int index, CustomWireNode?[]? array)
    {
        if (array != null && index >= 0 && index <= nodes.Count) nodes.InsertRange(index, array);
        Done();
    }

    public void InsertNodes(int index, GameObject?[]? objects)
    {
        if (objects == null) { Done(); return; }
        var made = new List<CustomWireNode?>();
        foreach (var go in objects)
        {
            if (go == null) continue;
            var node = go.GetComponent<CustomWireNode>() ?? go.AddComponent<CustomWireNode>();
            node.wire = this;
            made.Add(node);
        }
        InsertNodes(index, made.ToArray());
    }

    public void InsertNodes(int index, Transform?[]? transforms) =>
        InsertNodes(index, transforms?.Select(t => t != null ? t.gameObject : null).ToArray());

    /// <summary>One new object at each world position (not children of the wire).</summary>
    public void InsertNodes(int index, Vector3[]? positions)
    {
        if (positions == null) { Done(); return; }
        var made = positions.Select(p =>
        {
            var go = new GameObject("");
            go.transform.position = p;
            return (GameObject?)go;
        }).ToArray();
        InsertNodes(index, made);
    }

    /// <summary>Appends the array as it is: no check, no owner set, no clean-up, no redraw.</summary>
    public void AddNodes(CustomWireNode?[]? array)
    {
        if (array != null) nodes.AddRange(array);
    }

    public void AddNodes(GameObject?[]? objects) => InsertNodes(nodes.Count, objects);
    public void AddNodes(Transform?[]? transforms) => InsertNodes(nodes.Count, transforms);
    public void AddNodes(Vector3[]? positions) => InsertNodes(nodes.Count, positions);

    // ---- removing and reordering ----

    public void RemoveNode(int index, bool destroy)
    {
        if (index >= 0 && index < nodes.Count) RemoveNode(nodes[index], destroy);
        else Done();
    }

    public void RemoveNode(CustomWireNode? node, bool destroy)
    {
        if (Present(node) && nodes.Remove(node) && destroy) DestroyImmediate(node!.gameObject);
        Done();
    }

    public void RemoveAllNodes(bool destroy)
    {
        foreach (var node in nodes.Where(Present).ToList())
        {
            nodes.Remove(node);
            if (destroy) DestroyImmediate(node!.gameObject);
        }
        Done();
    }

    public void SwapWithPrevious(int index)
    {
        if (index >= 1 && index < nodes.Count) (nodes[index - 1], nodes[index]) = (nodes[index], nodes[index - 1]);
        Done();
    }

    public void SwapWithNext(int index)
    {
        if (index >= 0 && index < nodes.Count - 1) (nodes[index], nodes[index + 1]) = (nodes[index + 1], nodes[index]);
        Done();
    }

    /// <summary>Drops the entries whose node is gone.</summary>
    public void RemoveMissingNodes() => nodes.RemoveAll(n => !Present(n));

    /// <summary>"Wire Node k" with the smallest k from 0 that no listed node is called.</summary>
    string NextNodeName()
    {
        var taken = new HashSet<string>(nodes.Where(Present).Select(n => n!.name));
        for (int k = 0; ; k++)
            if (!taken.Contains(NodePrefix + k)) return NodePrefix + k;
    }

    // ---- drawing ----

    public void DrawWire()
    {
        if (lineRenderer == null) { Debug.Log("LineRenderer has not been assigned!"); return; }
        var points = GetPoints().ToList();
        if (closeWire && points.Count > 0) points.Add(points[0]);
        Vector3[] line = points.Count == 0 ? Array.Empty<Vector3>()
            : wireType == WireType.Linear ? points.ToArray()
            : points.Count >= 3 ? SampleCurve(points) : Array.Empty<Vector3>();
        lineRenderer.SetPositions(line);
    }

    /// <summary>The uniform Catmull-Rom curve through the points, 20 samples per point and the end.</summary>
    public static Vector3[] SampleCurve(IReadOnlyList<Vector3> points)
    {
        int n = points.Count;
        if (n < 2) return points.ToArray();
        var p = ExtendEnds(points);
        int count = SamplesPerPoint * n;
        var result = new Vector3[count + 1];
        for (int k = 0; k <= count; k++)
        {
            float u = (n - 1) * (k / (float)count);
            int a = Math.Min((int)MathF.Floor(u), n - 2);
            float f = u - a, f2 = f * f, f3 = f2 * f;
            result[k] = 0.5f * (2f * p[a + 1] + (p[a + 2] - p[a]) * f
                + (2f * p[a] - 5f * p[a + 1] + 4f * p[a + 2] - p[a + 3]) * f2
                + (3f * p[a + 1] - p[a] - 3f * p[a + 2] + p[a + 3]) * f3);
        }
        return result;
    }

    /// <summary>
    /// The control points: the points with one more at each end, mirrored past the end points; on a closed wire
    /// (first point = last point) the neighbours across the join instead, so the curve wraps smoothly.
    /// </summary>
    public static Vector3[] ExtendEnds(IReadOnlyList<Vector3> points)
    {
        int n = points.Count;
        var p = new Vector3[n + 2];
        for (int i = 0; i < n; i++) p[i + 1] = points[i];
        if (V3.Same(points[0], points[n - 1]))
        {
            p[0] = points[n - 2];
            p[n + 1] = points[1];
        }
        else
        {
            p[0] = points[0] + (points[0] - points[1]);
            p[n + 1] = points[n - 1] + (points[n - 1] - points[n - 2]);
        }
        return p;
    }
}
