namespace RoboSteps.Game.Levels;

/// <summary>The levels of a folder that loaded, by id, and the faults of the files that were skipped.</summary>
public sealed class LevelSetLoadResult
{
    readonly Dictionary<string, LevelFile> byId;

    public LevelSetLoadResult(IReadOnlyList<LevelFile> levels, IReadOnlyList<string> errors)
    {
        Levels = levels;
        Errors = errors;
        byId = levels.ToDictionary(l => l.Id, StringComparer.Ordinal);
    }

    /// <summary>The levels that loaded, ordered by id.</summary>
    public IReadOnlyList<LevelFile> Levels { get; }
    public IReadOnlyList<string> Errors { get; }

    /// <summary>The level with this id, or null when it is missing or was refused (its map button shows it closed).</summary>
    public LevelFile? Find(string id) => byId.TryGetValue(id, out var level) ? level : null;

    public IEnumerable<LevelFile> OfTheme(int theme) => Levels.Where(l => l.Theme == theme);
}
