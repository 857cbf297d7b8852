namespace RoboSteps.Game.Levels;

/// <summary>
/// Loads level files and checks them. A broken file never throws out of here: each fault is logged as a warning
/// ("file: field: reason"), the file is skipped, and the result carries the reasons.
/// </summary>
public static class LevelLoader
{
    /// <summary>Reads one level from JSON text. <paramref name="id"/> is the level id or file name it came from ("1-04" or "1-04.json").</summary>
    public static LevelLoadResult Parse(string id, string jsonText)
    {
        string file = id.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? id : id + ".json";
        var result = ParseQuietly(file, jsonText);
        Report(file, result);
        return result;
    }

    /// <summary>Reads one level file.</summary>
    public static LevelLoadResult Load(string path)
    {
        string file = Path.GetFileName(path);
        LevelLoadResult result;
        try { result = ParseQuietly(file, File.ReadAllText(path)); }
        catch (Exception e)
        {
            var errors = new LevelErrors(file);
            errors.Add("file", $"cannot be read ({e.Message})");
            result = new LevelLoadResult(null, errors.Lines);
        }
        Report(file, result);
        return result;
    }

    /// <summary>Reads every *.json level file of a folder; the levels that pass come back ordered by id.</summary>
    public static LevelSetLoadResult LoadAll(string folder)
    {
        string[] files;
        try
        {
            if (!Directory.Exists(folder)) return FolderFault($"level folder not found: {folder}");
            files = Directory.GetFiles(folder, "*.json");
        }
        catch (Exception e) { return FolderFault($"level folder cannot be read: {folder} ({e.Message})"); }

        Array.Sort(files, StringComparer.Ordinal);
        var levels = new List<LevelFile>();
        var errors = new List<string>();
        foreach (string path in files)
        {
            var r = Load(path);
            if (r.Level != null) levels.Add(r.Level);
            errors.AddRange(r.Errors);
        }
        levels.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        return new LevelSetLoadResult(levels, errors);
    }

    static LevelSetLoadResult FolderFault(string line)
    {
        Debug.LogWarning(line);
        return new LevelSetLoadResult(Array.Empty<LevelFile>(), new[] { line });
    }

    static LevelLoadResult ParseQuietly(string file, string? text)
    {
        var errors = new LevelErrors(file);
        try
        {
            var reader = new LevelFileReader(errors);
            var level = reader.Read(text);
            if (level != null && errors.Count == 0)
            {
                string stem = Path.GetFileNameWithoutExtension(file);
                LevelValidator.Validate(level, stem, reader.GadgetEntries, errors);
            }
            return new LevelLoadResult(level, errors.Lines);
        }
        catch (Exception e)
        {
            // A fault of the loader itself must not take the game down either.
            errors.Add("file", $"could not be checked ({e.GetType().Name}: {e.Message})");
            return new LevelLoadResult(null, errors.Lines);
        }
    }

    static void Report(string file, LevelLoadResult result)
    {
        if (result.Ok) return;
        foreach (string line in result.Errors) Debug.LogWarning(line);
        Debug.LogWarning($"{file}: level skipped ({result.Errors.Count} fault{(result.Errors.Count == 1 ? "" : "s")})");
    }
}
