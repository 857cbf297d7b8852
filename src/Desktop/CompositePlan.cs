namespace RoboSteps.Desktop;

/// <summary>What the drawer does with the scene's composite in a frame.</summary>
public enum CompositeStep
{
    /// <summary>No composite stands for this frame: every item is drawn.</summary>
    Direct,
    /// <summary>The standing composite is drawn, then the items it does not hold.</summary>
    Use,
    /// <summary>The items it holds are drawn into the composite first, then as <see cref="Use"/>.</summary>
    Build,
}

/// <summary>
/// Decides which items of the draw list go into the scene's composite: one picture of the items that have stayed
/// the same for a while, drawn once and then shown in their place every frame, so a still scene costs one quad
/// instead of a texture change per tile. No drawing here, only the bookkeeping (items are known from frame to frame
/// by their <see cref="DrawMark.Key"/>).
/// <para>
/// An item is steady once its signature has held for its quiet frames (<see cref="FirstQuietFrames"/> at first;
/// an item that changes again soon after it had settled, a twinkling star, waits twice as long each time, up to
/// <see cref="MostQuietFrames"/>). The composite holds the steady items that no item drawn live before them
/// touches: an item drawn live is drawn after the composite, so it must not meet anything the composite holds
/// that the list draws after it. The composite stands while each item it holds is still drawn, in the same order
/// and with its signature, and that rule holds; else the frame is drawn item by item and the composite is made anew, at most once in
/// <see cref="RebuildGapFrames"/> frames, and only when it would hold at least <see cref="MinItems"/> items.
/// </para>
/// </summary>
public sealed class CompositePlan
{
    public const int FirstQuietFrames = 10;
    public const int MostQuietFrames = 480;
    /// <summary>An item that had settled and changes within this many frames counts as one that keeps changing.</summary>
    public const int RestlessFrames = 240;
    public const int MinItems = 8;
    public const int RebuildGapFrames = 20;
    /// <summary>A standing composite is made anew to take in more items once this many more are steady ...</summary>
    public const int GrowItems = 4;
    /// <summary>... and it has stood for this many frames.</summary>
    public const int GrowGapFrames = 60;

    /// <summary>What the plan knows of one item (by its key) from frame to frame.</summary>
    sealed class History
    {
        public int signature, since, quiet, seenCall, lastFrame;
        public bool held, returned;
        public int heldSignature, heldOrder;
    }

    readonly Dictionary<long, History> histories = new();
    readonly List<History> heldHistories = new();
    History[] at = [];
    bool[] candidate = [];
    int count, candidates, heldView, call;
    int trackedFrame = int.MinValue, builtFrame = int.MinValue / 2;
    readonly List<int> live = new();
    readonly List<long> gone = new();

    /// <summary>Whether item <paramref name="index"/> of the list last given is in the composite (for Use and Build).</summary>
    public bool Holds(int index) => index < count && at[index].held;

    /// <summary>Items the standing composite holds (0 when none stands).</summary>
    public int HeldCount => heldHistories.Count;

    /// <summary>
    /// Takes this frame's marks (the list in drawing order) and the view they are drawn in (the framebuffer's
    /// geometry and whatever else is common to all items), and says what to do. Called more than once in a frame
    /// (a screenshot draws the frame again), only the first call counts the frame for steadiness, and only it may
    /// build.
    /// </summary>
    public CompositeStep Update(int frame, IReadOnlyList<DrawMark> marks, int view)
    {
        bool first = frame != trackedFrame;
        Find(frame, marks, first);
        if (first)
        {
            Track(frame, marks);
            trackedFrame = frame;
        }
        bool stands = HeldCount > 0 && view == heldView && Stands(marks);
        if (!first) return stands ? CompositeStep.Use : CompositeStep.Direct;
        if (stands && !(candidates >= HeldCount + GrowItems && frame - builtFrame >= GrowGapFrames)) return CompositeStep.Use;
        if (candidates >= MinItems && frame - builtFrame >= RebuildGapFrames)
        {
            Drop();
            for (int i = 0; i < count; i++)
            {
                if (!candidate[i]) continue;
                var h = at[i];
                h.held = true;
                h.heldSignature = marks[i].Signature;
                h.heldOrder = i;
                heldHistories.Add(h);
            }
            heldView = view;
            builtFrame = frame;
            return CompositeStep.Build;
        }
        return stands ? CompositeStep.Use : CompositeStep.Direct;
    }

    /// <summary>The composite's picture was lost (released or never made): nothing stands.</summary>
    public void Drop()
    {
        foreach (var h in heldHistories) h.held = false;
        heldHistories.Clear();
    }

    /// <summary>Finds each item's history by its key (a key met twice in one list stands for the next item of that object).</summary>
    void Find(int frame, IReadOnlyList<DrawMark> marks, bool first)
    {
        int n = marks.Count;
        if (n > at.Length)
        {
            Array.Resize(ref at, Math.Max(n, at.Length * 2));
            Array.Resize(ref candidate, at.Length);
        }
        call++;
        for (int i = 0; i < n; i++)
        {
            long key = marks[i].Key;
            History? h;
            while (histories.TryGetValue(key, out h) && h.seenCall == call) key = key * 31 + 17;
            if (h == null)
            {
                h = new History { signature = marks[i].Signature, since = frame, quiet = FirstQuietFrames };
                histories[key] = h;
            }
            h.seenCall = call;
            if (first)
            {
                // one that was not drawn last frame and is again counts as changed
                h.returned = h.lastFrame < frame - 1 && h.since < frame;
                h.lastFrame = frame;
            }
            at[i] = h;
        }
        count = n;
        // the histories of items long gone are forgotten
        if (first && frame % 64 == 0)
        {
            gone.Clear();
            foreach (var (key, h) in histories)
                if (frame - h.lastFrame > MostQuietFrames && !h.held) gone.Add(key);
            foreach (long key in gone) histories.Remove(key);
        }
    }

    void Track(int frame, IReadOnlyList<DrawMark> marks)
    {
        live.Clear();
        candidates = 0;
        for (int i = 0; i < count; i++)
        {
            var mark = marks[i];
            var h = at[i];
            if (mark.Changing || mark.Signature != h.signature || h.returned)
            {
                int stood = frame - h.since;
                if (stood >= h.quiet) h.quiet = stood < RestlessFrames ? Math.Min(h.quiet * 2, MostQuietFrames) : FirstQuietFrames;
                h.signature = mark.Signature;
                h.since = frame;
            }
            bool steady = frame - h.since >= h.quiet && !TouchesLive(mark, marks);
            candidate[i] = steady;
            if (steady) candidates++;
            else live.Add(i);
        }
    }

    bool TouchesLive(in DrawMark mark, IReadOnlyList<DrawMark> marks)
    {
        foreach (int l in live)
            if (marks[l].Overlaps(mark)) return true;
        return false;
    }

    /// <summary>
    /// Whether every held item is in the list, in the order it was composed in, with its signature, and no item
    /// drawn live before it touches it.
    /// </summary>
    bool Stands(IReadOnlyList<DrawMark> marks)
    {
        live.Clear();
        int found = 0, order = -1;
        for (int i = 0; i < count; i++)
        {
            var mark = marks[i];
            var h = at[i];
            if (!h.held) { live.Add(i); continue; }
            if (mark.Changing || mark.Signature != h.heldSignature || h.heldOrder <= order || TouchesLive(mark, marks)) return false;
            order = h.heldOrder;
            found++;
        }
        return found == heldHistories.Count;
    }
}
