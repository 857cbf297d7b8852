namespace RoboSteps.Game;

/// <summary>The usage-analytics client: logs an event by name, without parameters.</summary>
public interface IUsageEventsClient
{
    void LogEvent(string name);
}
