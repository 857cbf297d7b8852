namespace RoboSteps.Engine;

/// <summary>A widget showing one picture of an atlas by sprite name.</summary>
public class UISprite : UIWidget
{
    public enum Type { Simple, Sliced, Tiled, Filled }

    public UIAtlas? atlas;
    public string spriteName = "";
    public Type type = Type.Simple;
    float fill = 1f;
    /// <summary>For a filled sprite: the shown part, 0..1 from the left.</summary>
    public float fillAmount { get => fill; set => fill = Math.Clamp(value, 0f, 1f); }

    /// <summary>The atlas entry of <see cref="spriteName"/>, or null.</summary>
    public UISpriteData? GetAtlasSprite() => atlas?.GetSprite(spriteName);
    public bool isValid => GetAtlasSprite() != null;

    /// <summary>Takes the picture's pixel size from the atlas (nothing when the name is not in it).</summary>
    public override void MakePixelPerfect()
    {
        var d = GetAtlasSprite();
        if (d == null) return;
        width = d.width;
        height = d.height;
    }

    internal override bool draws => !string.IsNullOrEmpty(spriteName);
    internal override void Fill(DrawItem item)
    {
        item.kind = DrawKind.UISprite;
        item.picture = spriteName;
        item.atlasName = atlas?.name ?? "";
        item.widgetSpriteType = type;
        item.fillAmount = fill;
    }
}
