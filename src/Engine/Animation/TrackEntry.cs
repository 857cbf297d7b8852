namespace RoboSteps.Engine;

public delegate void TrackEntryDelegate(TrackEntry entry);
public delegate void TrackEntryEventDelegate(TrackEntry entry, EventData e);

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>. Its listeners hear only this
/// entry; the state's listeners hear every entry.
/// </summary>
public sealed class TrackEntry
{
    internal double trackTime;
    /// <summary>Whole passes completed (a one-shot has at most one).</summary>
    internal int passes;

    internal TrackEntry(int trackIndex, SkeletonAnimationData animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }
    public SkeletonAnimationData Animation { get; }
    public bool Loop { get; set; }
    /// <summary>This entry's own speed factor (on top of the skeleton's and the state's).</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>
    /// For a queued entry, the predecessor's track time at which it takes over; for an entry started on an empty
    /// track, seconds to wait before its time runs.
    /// </summary>
    public float Delay { get; set; }
    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Seconds this entry has played (it keeps growing after a one-shot's end). Setting it seeks without firing events.</summary>
    public float TrackTime
    {
        get => (float)trackTime;
        set
        {
            trackTime = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            float d = Animation.Duration;
            passes = d > 0f ? (Loop ? (int)Math.Floor(trackTime / d) : (trackTime >= d ? 1 : 0)) : 0;
        }
    }

    /// <summary>The time inside the animation: wrapped while looping, held at the end after a one-shot.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (d <= 0f) return 0f;
            return Loop ? (float)(trackTime % d) : (float)Math.Min(trackTime, d);
        }
    }

    /// <summary>At least one full pass has played.</summary>
    public bool IsComplete => trackTime >= Animation.Duration;

    public event TrackEntryDelegate? Start;
    public event TrackEntryDelegate? End;
    public event TrackEntryDelegate? Complete;
    public event TrackEntryEventDelegate? Event;

    internal void RaiseStart() => AnimationState.Raise(Start, this);
    internal void RaiseEnd() => AnimationState.Raise(End, this);
    internal void RaiseComplete() => AnimationState.Raise(Complete, this);
    internal void RaiseEvent(EventData e) => AnimationState.Raise(Event, this, e);

    public override string ToString() => Animation.Name;
}
