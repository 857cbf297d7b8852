namespace RoboSteps.Engine;

/// <summary>
/// A text label in the world. Its size is estimated here (the host measures the real glyphs):
/// a line is fontSize x characterSize / 10 world units high, a Latin character about half as wide, a CJK character as wide.
/// </summary>
public class TextRenderer : Renderer
{
    public string text = "";
    public int fontSize = 13;
    public float characterSize = 1f;
    public Color color = Color.white;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextAlignment alignment = TextAlignment.Left;

    protected internal override bool HasContent => !string.IsNullOrEmpty(text);

    public float lineHeight => Math.Max(1, fontSize) * characterSize / 10f;

    /// <summary>Estimated size of the text block in local units.</summary>
    public Vector2 EstimateSize()
    {
        var lines = (text ?? "").Split('\n');
        float widest = lines.Max(l => l.Sum(ch => ch >= 0x2E80 ? 1f : 0.55f));
        return new Vector2(widest * lineHeight, lines.Length * lineHeight);
    }

    /// <summary>The anchor as a pivot, 0..1 from the lower left of the text block.</summary>
    public static Vector2 AnchorPivot(TextAnchor a)
    {
        int i = (int)a;
        return new Vector2((i % 3) * 0.5f, 1f - (i / 3) * 0.5f);
    }

    protected internal override Bounds LocalBounds()
    {
        var s = EstimateSize();
        var p = AnchorPivot(anchor);
        return new Bounds(new Vector3((0.5f - p.X) * s.X, (0.5f - p.Y) * s.Y, 0), new Vector3(s, 0));
    }

    internal override void Fill(DrawItem item)
    {
        item.kind = DrawKind.Text;
        item.text = text;
        item.fontSize = fontSize;
        item.characterSize = characterSize;
        item.color = color * sharedMaterial.color;
        item.size = EstimateSize();
        item.pivot = AnchorPivot(anchor);
        item.alignment = alignment;
    }
}
