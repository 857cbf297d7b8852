namespace RoboSteps.Engine;

/// <summary>
/// The tracks of a skeleton animation: each track plays one animation at a time, with a queue of animations to
/// follow. Time advances once per frame; events fire when their time is crossed, on every pass of a looping
/// animation, and Complete fires at the end of every pass. Start fires when an entry becomes current and End
/// when it is replaced or cleared, both inside the call that caused them.
/// </summary>
public sealed class AnimationState
{
    /// <summary>More passes than this in one frame are skipped (a tiny animation at a huge speed).</summary>
    const int MaxPassesPerUpdate = 100;

    readonly List<TrackEntry?> tracks = new();
    SkeletonData? data;
    internal string ownerName = "";

    internal AnimationState() { }

    /// <summary>The skeleton data whose animations the tracks play.</summary>
    public SkeletonData? Data => data;
    /// <summary>Speed factor of every track (on top of the skeleton's time scale).</summary>
    public float TimeScale { get; set; } = 1f;
    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public event TrackEntryDelegate? Start;
    public event TrackEntryDelegate? End;
    public event TrackEntryDelegate? Complete;
    public event TrackEntryEventDelegate? Event;

    /// <summary>The entry playing on the track, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>
    /// Plays the named animation on the track at once, replacing what played there and dropping its queue.
    /// An unknown name leaves the track as it is, logs a warning and returns null.
    /// </summary>
    public TrackEntry? SetAnimation(int trackIndex, string? animationName, bool loop)
    {
        var anim = Lookup(trackIndex, animationName);
        return anim == null ? null : SetAnimation(trackIndex, anim, loop);
    }

    public TrackEntry SetAnimation(int trackIndex, SkeletonAnimationData animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (trackIndex < 0) throw new ArgumentOutOfRangeException(nameof(trackIndex));
        var entry = new TrackEntry(trackIndex, animation, loop);
        SetCurrent(trackIndex, entry);
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one of the track. A delay of 0 or less counts from the end of the
    /// predecessor's pass (plus the delay); a positive delay counts from the predecessor's start. On an empty track
    /// the animation starts at once and its time runs after a positive delay.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string? animationName, bool loop, float delay)
    {
        var anim = Lookup(trackIndex, animationName);
        if (anim == null) return null;
        if (!float.IsFinite(delay)) delay = 0f;
        var entry = new TrackEntry(trackIndex, anim, loop);
        var last = GetCurrent(trackIndex);
        if (last == null)
        {
            entry.Delay = Math.Max(0f, delay);
            SetCurrent(trackIndex, entry);
            return entry;
        }
        while (last.Next != null) last = last.Next;
        if (delay <= 0f)
        {
            float d = last.Animation.Duration;
            if (d > 0f)
                delay += last.Loop ? d * (1 + (int)Math.Floor(last.trackTime / d)) : Math.Max(d, last.TrackTime);
            else delay = last.TrackTime;
        }
        entry.Delay = Math.Max(0f, delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Ends every track (End fires for each current entry).</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Ends the track's current entry (End fires) and drops its queue.</summary>
    public void ClearTrack(int trackIndex)
    {
        var cur = GetCurrent(trackIndex);
        if (cur == null) return;
        tracks[trackIndex] = null;
        cur.Next = null;
        RaiseEnd(cur);
    }

    /// <summary>Back to no tracks and time scale 1, without End reports; listeners stay subscribed.</summary>
    internal void Reset(SkeletonData? newData)
    {
        data = newData;
        tracks.Clear();
        TimeScale = 1f;
    }

    SkeletonAnimationData? Lookup(int trackIndex, string? name)
    {
        if (trackIndex < 0)
        {
            Debug.LogWarning($"Skeleton \"{ownerName}\": track {trackIndex} does not exist; animation \"{name}\" not set");
            return null;
        }
        if (data == null)
        {
            Debug.LogWarning($"Skeleton \"{ownerName}\" has no skeleton data; animation \"{name}\" not set");
            return null;
        }
        var anim = data.FindAnimation(name);
        if (anim == null)
            Debug.LogWarning($"Skeleton \"{ownerName}\": no animation \"{name}\" in skeleton data \"{data.Name}\"; it keeps \"{GetCurrent(trackIndex)?.Animation.Name ?? "(none)"}\"");
        return anim;
    }

    void SetCurrent(int trackIndex, TrackEntry entry)
    {
        while (tracks.Count <= trackIndex) tracks.Add(null);
        var old = tracks[trackIndex];
        tracks[trackIndex] = entry;
        if (old != null)
        {
            old.Next = null;
            RaiseEnd(old);
            if (GetCurrent(trackIndex) != entry) return; // an End listener already moved on
        }
        RaiseStart(entry);
    }

    bool IsCurrent(TrackEntry e) => e.TrackIndex < tracks.Count && tracks[e.TrackIndex] == e;

    /// <summary>Advances every track by <paramref name="delta"/> seconds (already scaled by the skeleton's time scale).</summary>
    internal void Update(float delta)
    {
        float d0 = delta * TimeScale;
        if (!(d0 > 0f)) return; // zero, negative or NaN: time stands still
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            double d = d0;
            int hops = 0;
            while (entry != null && d > 0 && hops++ < MaxPassesPerUpdate)
            {
                double scale = Math.Max(0f, entry.TimeScale);
                double ed = d * scale;
                if (entry.Delay > 0f)
                {
                    // an entry started on an empty track with a delay waits before its time runs
                    entry.Delay -= (float)ed;
                    if (entry.Delay > 0f) break;
                    ed = -entry.Delay;
                    entry.Delay = 0f;
                }
                double from = entry.trackTime, to = from + ed;
                var next = entry.Next;
                if (next != null && to >= next.Delay)
                {
                    double at = Math.Max(next.Delay, from);
                    entry.trackTime = at;
                    Fire(entry, from, at);
                    if (!IsCurrent(entry) || entry.Next != next) break;
                    d = scale > 0 ? (to - at) / scale : 0;
                    next.Delay = 0f;
                    entry.Next = null;
                    var follower = next;
                    tracks[i] = follower;
                    RaiseEnd(entry);
                    if (GetCurrent(i) != follower) break;
                    RaiseStart(follower);
                    if (GetCurrent(i) != follower) break;
                    entry = follower;
                    continue;
                }
                entry.trackTime = to;
                Fire(entry, from, to);
                break;
            }
        }
    }

    /// <summary>Reports the events and completions of <paramref name="e"/> between two of its track times.</summary>
    void Fire(TrackEntry e, double from, double to)
    {
        if (!(to > from)) return;
        double dur = e.Animation.Duration;
        if (dur <= 1e-6)
        {
            // a zero-length animation: its events and its completion once per update while looping, once ever otherwise
            if (!e.Loop && e.passes > 0) return;
            FireEvents(e, 0, 0, true);
            if (!IsCurrent(e)) return;
            e.passes++;
            RaiseComplete(e);
            return;
        }
        if (!e.Loop)
        {
            if (e.passes > 0) return; // held at the end
            bool ends = to >= dur;
            FireEvents(e, from, Math.Min(to, dur), ends);
            if (!ends || !IsCurrent(e)) return;
            e.passes = 1;
            RaiseComplete(e);
            return;
        }
        int passesHere = 0;
        while (IsCurrent(e))
        {
            double passStart = e.passes * dur, passEnd = passStart + dur;
            if (to < passEnd)
            {
                FireEvents(e, Math.Max(0, from - passStart), to - passStart, false);
                return;
            }
            FireEvents(e, Math.Max(0, from - passStart), dur, true);
            if (!IsCurrent(e)) return;
            e.passes++;
            RaiseComplete(e);
            from = passEnd;
            if (++passesHere >= MaxPassesPerUpdate)
            {
                e.passes = (int)Math.Floor(to / dur);
                return;
            }
        }
    }

    /// <summary>Events with a time in [lo, hi), or [lo, hi] when <paramref name="includeEnd"/>.</summary>
    void FireEvents(TrackEntry e, double lo, double hi, bool includeEnd)
    {
        foreach (var ev in e.Animation.Events)
        {
            if (ev.Time < lo) continue;
            if (ev.Time > hi || (!includeEnd && ev.Time >= hi)) break;
            e.RaiseEvent(ev);
            if (!IsCurrent(e)) return;
            Raise(Event, e, ev);
            if (!IsCurrent(e)) return;
        }
    }

    void RaiseStart(TrackEntry e) { e.RaiseStart(); Raise(Start, e); }
    void RaiseEnd(TrackEntry e) { e.RaiseEnd(); Raise(End, e); }
    void RaiseComplete(TrackEntry e)
    {
        e.RaiseComplete();
        if (IsCurrent(e)) Raise(Complete, e);
    }

    // one failing listener must not silence the others or break the frame
    internal static void Raise(TrackEntryDelegate? handler, TrackEntry e)
    {
        if (handler == null) return;
        foreach (TrackEntryDelegate h in handler.GetInvocationList())
        {
            try { h(e); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }

    internal static void Raise(TrackEntryEventDelegate? handler, TrackEntry e, EventData ev)
    {
        if (handler == null) return;
        foreach (TrackEntryEventDelegate h in handler.GetInvocationList())
        {
            try { h(e, ev); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }
}
