namespace RoboSteps.Engine;

/// <summary>
/// One named animation of a skeleton: its length in seconds and the named events it fires, kept in time order.
/// </summary>
public sealed class SkeletonAnimationData
{
    readonly EventData[] events;

    /// <param name="name">the animation's name, as the game sets it</param>
    /// <param name="duration">length in seconds; a negative or non-finite length becomes 0 with a warning</param>
    /// <param name="events">events; a time outside 0..duration is moved to the nearest end with a warning</param>
    public SkeletonAnimationData(string name, float duration, params EventData[] events)
    {
        Name = name ?? "";
        if (!float.IsFinite(duration) || duration < 0f)
        {
            Debug.LogWarning($"Skeleton animation \"{Name}\": duration {duration} is not usable, 0 is used");
            duration = 0f;
        }
        Duration = duration;
        var list = new List<EventData>();
        foreach (var e in events ?? Array.Empty<EventData>())
        {
            if (e == null) continue;
            float t = e.Time;
            if (!float.IsFinite(t) || t < 0f || t > duration)
            {
                float fixedTime = float.IsFinite(t) ? Math.Clamp(t, 0f, duration) : 0f;
                Debug.LogWarning($"Skeleton animation \"{Name}\": event \"{e.Name}\" at {t} lies outside 0..{duration}, moved to {fixedTime}");
                list.Add(new EventData(e.Name, fixedTime));
            }
            else list.Add(e);
        }
        // stable sort: events at the same time keep the order they were given in
        this.events = list.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToArray();
    }

    public string Name { get; }
    /// <summary>Nominal length in seconds (not divided by any time scale).</summary>
    public float Duration { get; }
    /// <summary>The events in time order.</summary>
    public IReadOnlyList<EventData> Events => events;

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
