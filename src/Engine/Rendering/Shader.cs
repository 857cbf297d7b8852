namespace RoboSteps.Engine;

/// <summary>A drawing program by name ("Sprites/Default"). The host draws every shader the same way.</summary>
public sealed class Shader : EngineObject
{
    static readonly Dictionary<string, Shader> byName = new();
    Shader(string name) { this.name = name; }

    /// <summary>The shader of that name (the same object for the same name); null for an empty name.</summary>
    public static Shader? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (byName)
        {
            if (!byName.TryGetValue(name, out var s)) byName[name] = s = new Shader(name);
            return s;
        }
    }

    internal static Shader SpritesDefault => Find("Sprites/Default")!;
}
