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
/// instead of a texture change per tile. No drawing here, only the bookkeeping (items are known by their place in
/// the list and their <see cref="DrawMark"/>).
/// <para>
/// An item is steady once its signature has held for its quiet frames (<see cref="FirstQuietFrames"/> at first;
/// an item that changes again soon after it had settled, a twinkling star, waits twice as long each time, up to
/// <see cref="MostQuietFrames"/>). The composite holds the steady items that no item drawn live before them
/// touches: an item drawn live is drawn after the composite, so it must not meet anything the composite holds
/// that the list draws after it. The composite stands while each item it holds keeps its signature and that rule
/// holds; else the frame is drawn item by item and the composite is made anew, at most once in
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

    int[] signature = [], since = [], quiet = [];
    int count;
    bool[] held = [];
    int[] heldSignature = [];
    int heldCount, heldView;
    int trackedFrame = int.MinValue, builtFrame = int.MinValue / 2;
    readonly List<int> live = new();
    bool[] candidate = [];
    int candidates;

    /// <summary>Whether item <paramref name="index"/> of this frame's list is in the composite (for Use and Build).</summary>
    public bool Holds(int index) => index < count && held[index];

    /// <summary>Items the standing composite holds (0 when none stands).</summary>
    public int HeldCount => heldCount;

    /// <summary>
    /// Takes this frame's marks (the list in drawing order) and the view they are drawn in (the framebuffer's
    /// geometry and whatever else is common to all items), and says what to do. Called more than once in a frame
    /// (a screenshot draws the frame again), only the first call counts the frame for steadiness, and only it may
    /// build.
    /// </summary>
    public CompositeStep Update(int frame, IReadOnlyList<DrawMark> marks, int view)
    {
        bool first = frame != trackedFrame;
        if (first)
        {
            Track(frame, marks);
            trackedFrame = frame;
        }
        bool stands = heldCount > 0 && view == heldView && Stands(marks);
        if (!first) return stands ? CompositeStep.Use : CompositeStep.Direct;
        if (stands && !(candidates >= heldCount + GrowItems && frame - builtFrame >= GrowGapFrames)) return CompositeStep.Use;
        if (candidates >= MinItems && frame - builtFrame >= RebuildGapFrames)
        {
            for (int i = 0; i < count; i++)
            {
                held[i] = candidate[i];
                heldSignature[i] = marks[i].Signature;
            }
            heldCount = candidates;
            heldView = view;
            builtFrame = frame;
            return CompositeStep.Build;
        }
        return stands ? CompositeStep.Use : CompositeStep.Direct;
    }

    /// <summary>The composite's picture was lost (released or never made): nothing stands.</summary>
    public void Drop()
    {
        Array.Clear(held);
        heldCount = 0;
    }

    void Track(int frame, IReadOnlyList<DrawMark> marks)
    {
        int n = marks.Count;
        if (n > signature.Length)
        {
            int size = Math.Max(n, signature.Length * 2);
            Array.Resize(ref signature, size);
            Array.Resize(ref since, size);
            Array.Resize(ref quiet, size);
            Array.Resize(ref held, size);
            Array.Resize(ref heldSignature, size);
            Array.Resize(ref candidate, size);
        }
        for (int i = count; i < n; i++)
        {
            since[i] = frame;
            quiet[i] = FirstQuietFrames;
            signature[i] = marks[i].Signature;
            held[i] = false;
        }
        for (int i = n; i < count; i++)
            if (held[i]) { held[i] = false; heldCount--; }
        count = n;
        live.Clear();
        candidates = 0;
        for (int i = 0; i < n; i++)
        {
            var mark = marks[i];
            if (mark.Changing || mark.Signature != signature[i])
            {
                int stood = frame - since[i];
                if (stood >= quiet[i]) quiet[i] = stood < RestlessFrames ? Math.Min(quiet[i] * 2, MostQuietFrames) : FirstQuietFrames;
                signature[i] = mark.Signature;
                since[i] = frame;
            }
            bool steady = frame - since[i] >= quiet[i] && !TouchesLive(mark, marks);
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

    /// <summary>Whether every held item kept its signature and no item drawn live before it touches it.</summary>
    bool Stands(IReadOnlyList<DrawMark> marks)
    {
        live.Clear();
        for (int i = 0; i < count; i++)
        {
            var mark = marks[i];
            if (!held[i]) { live.Add(i); continue; }
            if (mark.Changing || mark.Signature != heldSignature[i] || TouchesLive(mark, marks)) return false;
        }
        return true;
    }
}
