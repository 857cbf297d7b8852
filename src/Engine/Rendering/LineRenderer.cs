namespace RoboSteps.Engine;

/// <summary>A line through a list of points, with widths and colours from its start to its end.</summary>
public class LineRenderer : Renderer
{
    List<Vector3> points = new() { Vector3.Zero, new Vector3(0, 0, 1) };
    public float startWidth = 1f, endWidth = 1f, widthMultiplier = 1f;
    public Color startColor = Color.white, endColor = Color.white;
    /// <summary>Points are world positions (true) or local to the object (false).</summary>
    public bool useWorldSpace = true;
    /// <summary>Join the last point back to the first.</summary>
    public bool loop;

    public int positionCount
    {
        get => points.Count;
        set
        {
            int n = Math.Max(0, value);
            if (n < points.Count) points.RemoveRange(n, points.Count - n);
            while (points.Count < n) points.Add(Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= points.Count)
        {
            Debug.LogWarning($"LineRenderer.SetPosition: index {index} out of bounds (positionCount {points.Count}) on {name}");
            return;
        }
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if (index >= 0 && index < points.Count) return points[index];
        Debug.LogWarning($"LineRenderer.GetPosition: index {index} out of bounds (positionCount {points.Count}) on {name}");
        return Vector3.Zero;
    }

    /// <summary>Sets positionCount to the array's length and takes its points.</summary>
    public void SetPositions(Vector3[] positions)
    {
        points = positions == null ? new List<Vector3>() : new List<Vector3>(positions);
    }

    /// <summary>Copies the points into the array (as many as fit); returns the number of points.</summary>
    public int GetPositions(Vector3[] positions)
    {
        int n = Math.Min(positions.Length, points.Count);
        for (int i = 0; i < n; i++) positions[i] = points[i];
        return points.Count;
    }

    /// <summary>The points in world space.</summary>
    public Vector3[] GetWorldPositions()
    {
        if (useWorldSpace) return points.ToArray();
        var m = transform.localToWorldMatrix;
        return points.Select(p => Vector3.Transform(p, m)).ToArray();
    }

    protected internal override bool HasContent => points.Count >= 2;

    protected internal override Bounds LocalBounds()
    {
        if (points.Count == 0) return default;
        var b = new Bounds(points[0], Vector3.Zero);
        foreach (var p in points) b.Encapsulate(p);
        float pad = Math.Max(startWidth, endWidth) * widthMultiplier;
        b.size += new Vector3(pad, pad, 0);
        return b;
    }

    public override Bounds bounds
    {
        get
        {
            if (!useWorldSpace) return base.bounds;
            return LocalBounds();
        }
    }

    internal override void Fill(DrawItem item)
    {
        item.kind = DrawKind.Line;
        item.points = GetWorldPositions();
        item.startWidth = startWidth * widthMultiplier;
        item.endWidth = endWidth * widthMultiplier;
        item.color = startColor * sharedMaterial.color;
        item.endColor = endColor * sharedMaterial.color;
        item.loop = loop;
        item.texture = sharedMaterial.mainTexture;
        item.picture = sharedMaterial.mainTextureName;
    }
}
