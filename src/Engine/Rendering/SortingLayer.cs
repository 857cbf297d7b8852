namespace RoboSteps.Engine;

/// <summary>
/// The sorting layers, back to front: "Background", "Default", "Foreground", "UI".
/// Within a layer the sorting order decides; a higher value is drawn later (in front).
/// </summary>
public static class SortingLayer
{
    public const string Default = "Default";
    static readonly string[] names = { "Background", "Default", "Foreground", "UI" };

    /// <summary>The layer names, back to front.</summary>
    public static IReadOnlyList<string> layers => names;

    public static bool IsValid(string? name) => name != null && Array.IndexOf(names, name) >= 0;

    /// <summary>The drawing rank of a layer: "Default" is 0, "Background" -1, "Foreground" 1, "UI" 2; unknown names count as "Default".</summary>
    public static int GetLayerValueFromName(string? name)
    {
        int i = name == null ? -1 : Array.IndexOf(names, name);
        return (i < 0 ? 1 : i) - 1;
    }

    public static string IDToName(int id) => id >= 0 && id < names.Length ? names[id] : Default;
    public static int NameToID(string? name) { int i = name == null ? -1 : Array.IndexOf(names, name); return i < 0 ? 1 : i; }
}
