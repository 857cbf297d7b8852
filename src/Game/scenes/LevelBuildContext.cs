using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// What the builder of a theme's level scene hands to each part builder for one level: the level file,
/// the level's panel root (the programming panel, on the UI layer) and scenery root (the side-on scene with the
/// marker root), the scene-wide cameras, and a table in which parts leave the objects others must wire to.
/// </summary>
public sealed class LevelBuildContext
{
    public required LevelFile Level { get; init; }
    public int Theme => Level.Theme;
    public string LevelId => Level.Id;
    /// <summary>The level's programming panel; its name contains the level id.</summary>
    public required Transform PanelRoot { get; init; }
    /// <summary>The level's scenery; its name contains the level id.</summary>
    public required Transform SceneryRoot { get; init; }
    /// <summary>The level's marker root under the scenery: markers, robot, gadget roots and the route share its frame.</summary>
    public required Transform MarkerRoot { get; init; }
    public required Camera MainCamera { get; init; }
    public required Camera UICamera { get; init; }
    /// <summary>Objects of the whole scene (cameras, the UI root, the fade cover, the audio controller).</summary>
    public required LevelSceneShared Shared { get; init; }

    readonly Dictionary<string, object> parts = new();

    /// <summary>Leaves an object for other part builders (keys such as "runner", "hub", "operatingArea").</summary>
    public void Put(string key, object value) => parts[key] = value;
    public T? Get<T>(string key) where T : class => parts.TryGetValue(key, out var v) ? v as T : null;
    public bool Has(string key) => parts.ContainsKey(key);
}

/// <summary>The scene-wide objects of a level scene.</summary>
public sealed class LevelSceneShared
{
    public required int Theme { get; init; }
    public required Camera MainCamera { get; init; }
    public required Camera UICamera { get; init; }
    /// <summary>Parent of every level's panel object and of the scene's interface (UI layer).</summary>
    public required Transform UIRoot { get; init; }
    readonly Dictionary<string, object> parts = new();
    public void Put(string key, object value) => parts[key] = value;
    public T? Get<T>(string key) where T : class => parts.TryGetValue(key, out var v) ? v as T : null;
}

/// <summary>
/// One contributor to a theme's level scene: builds its objects for a level, then wires them to the other
/// contributors' objects once every contributor has built (so cross references exist in both directions).
/// </summary>
public interface ILevelScenePart
{
    /// <summary>Lower builds first (panel 0, runner 10, flow 20, theme objects 30).</summary>
    int Order { get; }
    /// <summary>Once per scene, before the levels (scene-wide objects such as the audio controller).</summary>
    void BuildShared(LevelSceneShared shared) { }
    void Build(LevelBuildContext ctx);
    void Wire(LevelBuildContext ctx) { }
}

/// <summary>The registry of level-scene contributors per theme.</summary>
public static class LevelSceneParts
{
    static readonly Dictionary<int, List<ILevelScenePart>> byTheme = new();

    public static void Register(int theme, ILevelScenePart part)
    {
        if (!byTheme.TryGetValue(theme, out var list)) byTheme[theme] = list = new();
        if (list.Any(p => p.GetType() == part.GetType())) return;
        list.Add(part);
        list.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static IReadOnlyList<ILevelScenePart> For(int theme) =>
        byTheme.TryGetValue(theme, out var list) ? list : Array.Empty<ILevelScenePart>();
}
