namespace RoboSteps.Game;

/// <summary>
/// The desktop's usage-analytics client: each event name is one line of "events.log" beside the settings file.
/// Nothing leaves the machine. While the settings live in memory only (tests), the events are only kept in
/// <see cref="Written"/>.
/// </summary>
public sealed class LocalEventsLog : IUsageEventsClient
{
    public const string FileName = "events.log";
    /// <summary>The last events written (at most <see cref="Kept"/>).</summary>
    public readonly List<string> Written = new();
    public const int Kept = 1000;

    public void LogEvent(string name)
    {
        Written.Add(name);
        if (Written.Count > Kept) Written.RemoveAt(0);
        if (Prefs.FilePath is not { } settings) return;
        string folder = Path.GetDirectoryName(Path.GetFullPath(settings)) ?? ".";
        File.AppendAllText(Path.Combine(folder, FileName), name + "\n");
    }
}
