namespace RoboSteps.Engine;

/// <summary>A named moment inside a skeleton animation (a foot lands, a jump starts), in seconds from the animation's start.</summary>
public sealed class EventData
{
    public EventData(string name, float time)
    {
        Name = name ?? "";
        Time = time;
    }

    public string Name { get; }
    /// <summary>Seconds from the start of the animation.</summary>
    public float Time { get; }

    public override string ToString() => $"{Name}@{Time:0.###}";
}
