namespace RoboSteps.Engine;

/// <summary>
/// A timeline of tweens and callbacks. Build it before it begins (in the frame it was created, or during its delay);
/// additions after that are refused with a warning. Each tween in it begins when the timeline reaches its place
/// (reading its start value then). A sequence runs its timeline linearly (it takes no easing); rounds of an
/// <see cref="LoopType.Incremental"/> loop replay like <see cref="LoopType.Restart"/>.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Item
    {
        public double at;
        public Tween? tween;
        public Action? callback;
        public int order;
        public double Length => tween == null ? 0 : tween.FullLength;
    }

    readonly List<Item> items = new();
    double cursor;          // end of the timeline built so far
    double lastInsert;      // where the last tween went (Join puts the next one there)
    int nextOrder;

    internal Sequence() { }

    public override float Duration
    {
        get
        {
            double d = cursor;
            foreach (var it in items) d = Math.Max(d, it.at + it.Length);
            return (float)d;
        }
    }

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        double at = Duration;
        if (Add(tween, at, "Append")) lastInsert = at;
        return this;
    }

    /// <summary>Adds the tween at the same place as the tween added last.</summary>
    public Sequence Join(Tween tween)
    {
        Add(tween, lastInsert, "Join");
        return this;
    }

    /// <summary>Adds the tween at <paramref name="atPosition"/> seconds into the timeline.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        double at = Math.Max(0, atPosition);
        if (Add(tween, at, "Insert")) lastInsert = at;
        return this;
    }

    /// <summary>An empty stretch of <paramref name="interval"/> seconds at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (!CanBuild("AppendInterval")) return this;
        cursor = Duration + Math.Max(0, interval);
        return this;
    }

    /// <summary>An empty stretch of <paramref name="interval"/> seconds at the start: everything moves later.</summary>
    public Sequence PrependInterval(float interval)
    {
        if (!CanBuild("PrependInterval")) return this;
        double d = Math.Max(0, interval);
        foreach (var it in items) it.at += d;
        cursor += d; lastInsert += d;
        return this;
    }

    /// <summary>A call at the end of the timeline so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>A call at <paramref name="atPosition"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        if (!CanBuild("InsertCallback") || callback == null) return this;
        double at = Math.Max(0, atPosition);
        items.Add(new Item { at = at, callback = callback, order = nextOrder++ });
        cursor = Math.Max(cursor, at);
        SortItems();
        return this;
    }

    bool CanBuild(string what)
    {
        if (killed || started)
        {
            Debug.LogWarning($"Sequence.{what}: the sequence has already begun or ended; nothing added");
            return false;
        }
        return true;
    }

    bool Add(Tween tween, double at, string what)
    {
        if (!CanBuild(what)) return false;
        if (tween == null) { Debug.LogWarning($"Sequence.{what}: no tween given"); return false; }
        for (Tween? p = this; p != null; p = p.parent)
            if (p == tween) { Debug.LogWarning($"Sequence.{what}: a sequence cannot hold itself"); return false; }
        if (tween.killed || tween.started || tween.parent != null)
        {
            Debug.LogWarning($"Sequence.{what}: the tween has already begun, ended or belongs to a sequence; not added");
            return false;
        }
        if (tween.Endless)
        {
            Debug.LogWarning($"Sequence.{what}: an endless tween cannot go into a sequence; it plays one round");
            tween.loops = 1;
        }
        TweenSystem.Remove(tween);
        tween.parent = this;
        tween.paused = false;
        items.Add(new Item { at = at, tween = tween, order = nextOrder++ });
        cursor = Math.Max(cursor, at + tween.FullLength);
        SortItems();
        return true;
    }

    void SortItems() => items.Sort((a, b) => a.at != b.at ? a.at.CompareTo(b.at) : a.order.CompareTo(b.order));

    internal override bool Begin() => true;

    internal override void OnRender(int prevLoop, double prevLocal, bool first, int loop, double local)
    {
        double d = Math.Max(0, Duration);
        if (first) { prevLoop = 0; prevLocal = -1; }
        if (loop < prevLoop)
        {
            // only when an enclosing yoyo plays this sequence backwards over its rounds: replay from the start
            RewindChildren();
            OnRender(0, -1, false, loop, local);
            return;
        }
        if (loop == prevLoop)
        {
            Span(loop, prevLocal, local);
            return;
        }
        Span(prevLoop, prevLocal, d);
        int firstNew = loop - prevLoop > 1000 ? loop : prevLoop + 1;
        for (int l = firstNew; l <= loop && !killed; l++)
        {
            double from;
            if (loopType == LoopType.Yoyo) from = 0;
            else { RewindChildren(); from = -1; }
            Span(l, from, l == loop ? local : d);
        }
    }

    /// <summary>Plays round <paramref name="loop"/> from <paramref name="from"/> to <paramref name="to"/> seconds (-1: before the start).</summary>
    void Span(int loop, double from, double to)
    {
        double d = Math.Max(0, Duration);
        bool back = loopType == LoopType.Yoyo && (loop & 1) == 1;
        double a = back ? d - from : from, b = back ? d - to : to;
        if (b >= a) Forward(a, b);
        else Backward(a, b);
    }

    void Forward(double a, double b)
    {
        // the items cannot change once the sequence has begun
        for (int i = 0; i < items.Count; i++)
        {
            if (killed) return;
            var it = items[i];
            if (it.callback != null)
            {
                if (it.at > a + Eps && it.at <= b + Eps) Fire(it.callback, "sequence");
                continue;
            }
            var t = it.tween!;
            if (t.killed || it.at > b + Eps || it.at + it.Length <= a + Eps) continue;
            if (t.TargetGone) { t.KillInternal(true); continue; }
            t.Render(Math.Clamp(b - it.at, 0, it.Length), false);
        }
    }

    void Backward(double a, double b)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (killed) return;
            var it = items[i];
            if (it.callback != null)
            {
                if (it.at < a - Eps && it.at >= b - Eps) Fire(it.callback, "sequence");
                continue;
            }
            var t = it.tween!;
            if (t.killed || it.at >= a - Eps || it.at + it.Length < b - Eps) continue;
            if (t.TargetGone) { t.KillInternal(true); continue; }
            t.Render(Math.Clamp(b - it.at, 0, it.Length), false);
        }
    }

    void RewindChildren()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var t = items[i].tween;
            if (t != null && !t.killed && t.started) t.Rewind();
        }
    }

    internal override void Rewind()
    {
        RewindChildren();
        base.Rewind();
    }

    internal override void KillChildren()
    {
        foreach (var it in items.ToArray())
            if (it.tween is { killed: false } t) t.KillInternal(true);
    }
}
