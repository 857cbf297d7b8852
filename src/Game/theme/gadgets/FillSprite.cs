/*
 * Builds a textured quad and every frame moves one of its edges to the followed point, changing
 * corner positions and texture coordinates together so the picture is cut rather than squeezed.
 * Start builds the quad if there is no mesh yet, and Update does nothing until Start has run.
 * Update rebuilds when the border or texture changes, clamps the point to the picture, then shifts
 * the edge opposite the fixed one. The offsets are plain world differences used as local ones,
 * which holds for an unrotated, unscaled object.
 */
namespace RoboSteps.Game;

/// <summary>
/// Shows a picture only from one fixed edge up to a point that follows another object (<see cref="_Pos"/>): the
/// picture is cut there, not squeezed. The picture is a quad of the texture's size, 100 pixels a unit.
/// </summary>
public sealed class FillSprite : Behaviour
{
    public const float UnitsPerPixel = 0.01f;

    public FillBorder _FixedBorder = FillBorder.Left;
    public Texture? _Tex;
    public Transform? _Pos;
    /// <summary>Quad corners in local space: 0 top-left, 1 bottom-left, 2 top-right, 3 bottom-right.</summary>
    public Vector3[] m_Vs = new Vector3[4];
    public Vector2[] m_UVs = new Vector2[4];
    public Mesh? m_Mesh;
    public float m_Width, m_Height;

    [NonCloned] FillBorder builtBorder = FillBorder.Left;
    [NonCloned] Texture? builtTex;
    [NonCloned] bool started;
    /// <summary>The point that sets the moving edge, kept inside the picture.</summary>
    public Vector3 clampedPoint;
    /// <summary>The shown part of the picture, 0..1.</summary>
    public float fill;

    public override void Start()
    {
        // Left is recorded whatever the border is, so any other border makes the first working
        // Update rebuild the quad.
        builtBorder = FillBorder.Left;
        builtTex = _Tex;
        started = true;
        if (m_Mesh == null) BuildQuad();
    }

    public void BuildQuad()
    {
        if (_Tex == null) { Debug.LogWarning($"FillSprite on {name}: no texture"); return; }
        float w = _Tex.width * UnitsPerPixel, h = _Tex.height * UnitsPerPixel;
        m_Width = w;
        m_Height = h;
        m_Vs = new[] { new Vector3(-w / 2, h / 2, 0), new Vector3(-w / 2, -h / 2, 0), new Vector3(w / 2, h / 2, 0), new Vector3(w / 2, -h / 2, 0) };
        m_UVs = new[] { new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 1), new Vector2(1, 0) };
        m_Mesh = new Mesh { vertices = m_Vs.ToArray(), uv = m_UVs.ToArray() };
        m_Mesh.triangles = new[] { 0, 1, 2, 2, 1, 3 };
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        filter.sharedMesh = m_Mesh;
        var r = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        // The tint is read before the material is replaced, so the new one keeps it.
        var colour = r.sharedMaterial.color;
        r.sharedMaterial = new Material(Shader.Find("Sprites/Default")) { mainTexture = _Tex, color = colour };
    }

    public override void Update()
    {
        if (_Pos == null || !started) return;
        // Each case below writes only its moving edge, so a full rebuild is needed to undo the cut
        // left by the previous border.
        if (_FixedBorder != builtBorder || _Tex != builtTex)
        {
            BuildQuad();
            builtBorder = _FixedBorder;
            builtTex = _Tex;
        }
        if (m_Mesh == null || m_Width <= 0f || m_Height <= 0f) return;
        var o = transform.position;
        var p = _Pos.position;
        p = new Vector3(Math.Clamp(p.X, o.X - m_Width / 2, o.X + m_Width / 2), Math.Clamp(p.Y, o.Y - m_Height / 2, o.Y + m_Height / 2), p.Z);
        clampedPoint = p;
        switch (_FixedBorder)
        {
            case FillBorder.Left:
                // With width 2, centre 5 and point 5.5, fill is (5.5 + 1 - 5) / 2 = 0.75 and the
                // right corners move to local x 0.5.
                fill = (p.X - m_Vs[0].X - o.X) / m_Width;
                m_UVs[2].X = m_UVs[3].X = fill;
                m_Vs[2].X = m_Vs[3].X = p.X - o.X;
                break;
            case FillBorder.Right:
                fill = (m_Vs[2].X - p.X + o.X) / m_Width;
                // Texture coordinates run from the left, so the same numbers give fill 0.25 and a
                // left edge at 0.75.
                m_UVs[0].X = m_UVs[1].X = 1f - fill;
                m_Vs[0].X = m_Vs[1].X = p.X - o.X;
                break;
            case FillBorder.Top:
                fill = (m_Vs[0].Y - p.Y + o.Y) / m_Height;
                m_UVs[1].Y = m_UVs[3].Y = 1f - fill;
                m_Vs[1].Y = m_Vs[3].Y = p.Y - o.Y;
                break;
            case FillBorder.Bottom:
                fill = (p.Y - m_Vs[1].Y - o.Y) / m_Height;
                m_UVs[0].Y = m_UVs[2].Y = fill;
                m_Vs[0].Y = m_Vs[2].Y = p.Y - o.Y;
                break;
        }
        m_Mesh.vertices = m_Vs.ToArray();
        m_Mesh.uv = m_UVs.ToArray();
    }
}
