namespace RoboSteps.Engine;

/// <summary>A named set of interface pictures, listed by sprite name in a fixed order.</summary>
public sealed class UIAtlas : EngineObject
{
    public List<UISpriteData> spriteList = new();

    public UIAtlas() { }
    public UIAtlas(string name) { this.name = name; }

    /// <summary>Adds (or replaces) a picture of that name and pixel size.</summary>
    public UISpriteData AddSprite(string spriteName, int width, int height)
    {
        var existing = GetSprite(spriteName);
        if (existing != null) { existing.width = width; existing.height = height; return existing; }
        var d = new UISpriteData(spriteName, width, height);
        spriteList.Add(d);
        return d;
    }

    /// <summary>The picture of that name, or null.</summary>
    public UISpriteData? GetSprite(string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName)) return null;
        foreach (var s in spriteList) if (s.name == spriteName) return s;
        return null;
    }

    /// <summary>The names of all pictures, in the atlas's order.</summary>
    public List<string> GetListOfSprites() => spriteList.Select(s => s.name).ToList();

    /// <summary>The names that contain the text (case-insensitive), in the atlas's order.</summary>
    public List<string> GetListOfSprites(string match) =>
        spriteList.Where(s => s.name.Contains(match ?? "", StringComparison.OrdinalIgnoreCase)).Select(s => s.name).ToList();
}
