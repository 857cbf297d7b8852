namespace RoboSteps.Game;

/// <summary>
/// A dotted line: 0.01 s after it starts, its line gets a material of its own with the dot texture, and every frame
/// the texture repeats ten times per unit of the line's first segment, so the dots keep their spacing.
/// </summary>
public sealed class LineRanderController : Behaviour
{
    public const float DotsPerUnit = 10f;
    public LineRenderer? lineRenderer;
    public Texture? point;
    public Material? Mat;

    public override void Start()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(BuildLineMaterial, 0.01f));
    }

    public void BuildLineMaterial()
    {
        if (lineRenderer == null) { Debug.LogWarning($"LineRanderController on {name}: no line renderer"); return; }
        var mat = new Material(lineRenderer.sharedMaterial.shader) { mainTexture = point };
        mat.SetTextureScale(Material.MainTex, DotScale());
        Mat = mat;
        lineRenderer.sharedMaterial = mat;
    }

    public override void Update()
    {
        if (Mat != null && lineRenderer != null) Mat.SetTextureScale(Material.MainTex, DotScale());
    }

    /// <summary>Only the first segment (points 0 and 1) sets the spacing.</summary>
    Vector2 DotScale()
    {
        var line = lineRenderer!;
        float length = line.positionCount >= 2 ? Vector3.Distance(line.GetPosition(0), line.GetPosition(1)) : 0f;
        return new Vector2(DotsPerUnit * length, 1f);
    }
}
