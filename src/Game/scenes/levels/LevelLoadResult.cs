namespace RoboSteps.Game.Levels;

/// <summary>The outcome of reading one level file: the level, or null and the reasons it was refused.</summary>
public sealed class LevelLoadResult
{
    public LevelLoadResult(LevelFile? level, IReadOnlyList<string> errors)
    {
        Level = errors.Count == 0 ? level : null;
        Errors = errors;
    }

    public LevelFile? Level { get; }
    /// <summary>One line per fault: "file: field: reason".</summary>
    public IReadOnlyList<string> Errors { get; }
    public bool Ok => Level != null;
}
