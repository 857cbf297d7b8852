namespace RoboSteps.Engine;

/// <summary>A widget showing a whole texture (a downloaded picture, a procedural one by name).</summary>
public class UITexture : UIWidget
{
    public Texture? mainTexture;

    /// <summary>Takes the texture's pixel size.</summary>
    public override void MakePixelPerfect()
    {
        if (mainTexture == null) return;
        width = mainTexture.width;
        height = mainTexture.height;
    }

    internal override bool draws => mainTexture is not null;
    internal override void Fill(DrawItem item)
    {
        item.kind = DrawKind.UITexture;
        item.texture = mainTexture;
        item.picture = mainTexture?.name ?? "";
    }
}
