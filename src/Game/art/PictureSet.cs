namespace RoboSteps.Game.Art;

/// <summary>The table the picture families register their recipes into.</summary>
internal sealed class PictureSet
{
    readonly Dictionary<string, PictureEntry> entries = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, PictureEntry> Entries => entries;

    /// <summary>A still picture of design size w x h that is <paramref name="worldHeight"/> units high in the world.</summary>
    public void Add(string name, float w, float h, float worldHeight, Action<Pen> recipe) =>
        Put(new PictureEntry(name, w, h, worldHeight, false, (pen, _) => recipe(pen)));

    /// <summary>A picture that changes with time (seconds).</summary>
    public void AddAnimated(string name, float w, float h, float worldHeight, Action<Pen, double> recipe) =>
        Put(new PictureEntry(name, w, h, worldHeight, true, recipe));

    void Put(PictureEntry entry)
    {
        if (!entries.TryAdd(entry.Name, entry))
            throw new InvalidOperationException("picture registered twice: " + entry.Name);
    }
}
