namespace RoboSteps.Engine;

/// <summary>One picture of an atlas: its name and its size in pixels.</summary>
public sealed class UISpriteData
{
    public string name = "";
    public int width, height;
    public UISpriteData() { }
    public UISpriteData(string name, int width, int height) { this.name = name; this.width = width; this.height = height; }
}
