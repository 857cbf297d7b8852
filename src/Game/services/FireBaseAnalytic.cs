namespace RoboSteps.Game;

/// <summary>The single entry for usage events. A failing client is logged in one line and the game goes on.</summary>
public static class FireBaseAnalytic
{
    public const string Prefix = "UsageEvents";

    public static IUsageEventsClient Client = new LocalEventsLog();

    public static void Reset() => Client = new LocalEventsLog();

    public static void LogEvent(string name)
    {
        try { Client.LogEvent(name); }
        catch (Exception e) { Debug.Log(Prefix + " : " + e.Message); }
    }
}
