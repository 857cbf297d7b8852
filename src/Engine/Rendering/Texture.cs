namespace RoboSteps.Engine;

/// <summary>
/// A named picture with a size in pixels. Pictures are procedural: the host looks the name up in its
/// recipe table, unless the texture carries pixels or an encoded image of its own (downloads).
/// </summary>
public abstract class Texture : EngineObject
{
    public int width { get; protected set; }
    public int height { get; protected set; }
    protected Texture(string name, int width, int height)
    {
        this.name = name;
        this.width = Math.Max(0, width);
        this.height = Math.Max(0, height);
    }
    public Vector2 texelSize => new(width == 0 ? 0 : 1f / width, height == 0 ? 0 : 1f / height);
}
