namespace RoboSteps.Engine;

/// <summary>
/// A text widget. Its printed size is estimated here (the host measures the real glyphs):
/// a line is fontSize high, a Latin character about half as wide, a CJK character as wide.
/// </summary>
public class UILabel : UIWidget
{
    public string text = "";
    public int fontSize = 16;
    public TextAlignment alignment = TextAlignment.Center;

    public Vector2 printedSize
    {
        get
        {
            var lines = (text ?? "").Split('\n');
            float widest = lines.Max(l => l.Sum(ch => ch >= 0x2E80 ? 1f : 0.55f));
            return new Vector2(MathF.Ceiling(widest * fontSize), lines.Length * fontSize);
        }
    }

    /// <summary>Sizes the widget to the estimated printed text.</summary>
    public override void MakePixelPerfect()
    {
        var s = printedSize;
        width = (int)s.X;
        height = (int)s.Y;
    }

    internal override bool draws => !string.IsNullOrEmpty(text);
    internal override void Fill(DrawItem item)
    {
        item.kind = DrawKind.UILabel;
        item.text = text;
        item.fontSize = fontSize;
        item.alignment = alignment;
    }
}
