namespace RoboSteps.Game.Levels;

/// <summary>Where the authored content lies at run time.</summary>
public static class ContentPaths
{
    static string? levelsFolder;

    /// <summary>
    /// content/levels beside the running assembly (the build copies the content there); when it is not there, the
    /// first content/levels found walking up from the assembly's folder (a run from the source tree).
    /// </summary>
    public static string LevelsFolder => levelsFolder ??= FindLevelsFolder(AppContext.BaseDirectory);

    internal static string FindLevelsFolder(string startFolder)
    {
        string beside = Path.Combine(startFolder, "content", "levels");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(startFolder); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "levels");
            if (Directory.Exists(candidate)) return candidate;
        }
        Debug.LogWarning($"content/levels not found beside {startFolder} nor above it");
        return beside;
    }
}
