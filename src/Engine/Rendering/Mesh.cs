namespace RoboSteps.Engine;

/// <summary>A triangle mesh made at run time: vertices, vertex colours, texture coordinates, triangles.</summary>
public sealed class Mesh : EngineObject
{
    Vector3[] verts = Array.Empty<Vector3>();
    Color[] cols = Array.Empty<Color>();
    Vector2[] uvs = Array.Empty<Vector2>();
    int[] tris = Array.Empty<int>();

    public Mesh() { name = ""; }

    /// <summary>The vertex row; assigning it recomputes the bounds.</summary>
    public Vector3[] vertices
    {
        get => verts;
        set { verts = value ?? Array.Empty<Vector3>(); RecalculateBounds(); }
    }
    /// <summary>One colour per vertex (empty: white).</summary>
    public Color[] colors { get => cols; set => cols = value ?? Array.Empty<Color>(); }
    public Vector2[] uv { get => uvs; set => uvs = value ?? Array.Empty<Vector2>(); }

    /// <summary>Vertex indices, three per triangle. Indices outside the vertex row are refused with a warning.</summary>
    public int[] triangles
    {
        get => tris;
        set
        {
            var t = value ?? Array.Empty<int>();
            if (t.Length % 3 != 0 || t.Any(i => i < 0 || i >= verts.Length))
            {
                Debug.LogWarning($"Mesh '{name}': triangles must come in threes and index the {verts.Length} vertices; ignored");
                return;
            }
            tris = t;
        }
    }
    public int vertexCount => verts.Length;
    public Bounds bounds { get; set; }

    public void SetVertices(IList<Vector3> v) => vertices = v.ToArray();
    public void SetColors(IList<Color> c) => colors = c.ToArray();
    public void SetUVs(int channel, IList<Vector2> u) { if (channel == 0) uv = u.ToArray(); }
    public void SetTriangles(IList<int> t, int submesh) { if (submesh == 0) triangles = t.ToArray(); }

    public void RecalculateBounds()
    {
        if (verts.Length == 0) { bounds = default; return; }
        var b = new Bounds(verts[0], Vector3.Zero);
        for (int i = 1; i < verts.Length; i++) b.Encapsulate(verts[i]);
        bounds = b;
    }

    /// <summary>Normals are not used by the 2D drawing; kept so mesh-building code reads as usual.</summary>
    public void RecalculateNormals() { }
    public void MarkDynamic() { }

    public void Clear()
    {
        verts = Array.Empty<Vector3>(); cols = Array.Empty<Color>(); uvs = Array.Empty<Vector2>(); tris = Array.Empty<int>();
        bounds = default;
    }
}
