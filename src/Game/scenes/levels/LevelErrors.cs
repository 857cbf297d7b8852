namespace RoboSteps.Game.Levels;

/// <summary>Collects the faults of one level file as "file: field: reason" lines.</summary>
internal sealed class LevelErrors
{
    readonly List<string> lines = new();

    public LevelErrors(string file) { File = file; }

    public string File { get; }
    public IReadOnlyList<string> Lines => lines;
    public int Count => lines.Count;

    public void Add(string field, string reason) => lines.Add($"{File}: {field}: {reason}");
}
