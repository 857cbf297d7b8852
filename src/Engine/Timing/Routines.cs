/*
 * Advances coroutines, each a stack of nested iterators held in one static list. Start runs a
 * routine at once up to its first wait, and Step records that wait with a sequence number and the
 * frame. ResumeDue, ResumeEndOfFrame and ResumeFixed each pick the routines whose kind of wait is
 * over and pass them back to Step. Stopping only marks a routine as finished; Prune, at the head
 * of ResumeDue, takes it out of the list.
 */
namespace RoboSteps.Engine;

/// <summary>
/// The routine scheduler. Routines resume once per frame at most, after the updates; calls that fall due
/// in the same frame run in the order their waits were scheduled.
/// </summary>
internal static class Routines
{
    static readonly List<Coroutine> running = new();
    static long nextSeq;
    /// <summary>
    /// Absorbs rounding in summed frame times: ten additions of 0.1 give 0.9999999999999999, which
    /// must still meet a due time of 1.
    /// </summary>
    const double Epsilon = 1e-6;

    internal static void Reset() { running.Clear(); nextSeq = 0; }

    public static Coroutine Start(Behaviour owner, IEnumerator routine, string? name, bool isInvoke)
    {
        var co = new Coroutine { owner = owner, name = name, isInvoke = isInvoke };
        if (owner.destroyed || owner.gameObjectRaw == null || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            // Returned as finished, so a routine that yields this one is not held forever.
            co.finished = true;
            return co;
        }
        co.stack.Push(routine);
        // Listed before the first step, so that a stop call made inside that step can find it.
        running.Add(co);
        Step(co);
        return co;
    }

    static void Step(Coroutine co)
    {
        co.steppedFrame = Time.frameCount;
        co.wait = null;
        while (!co.finished)
        {
            var top = co.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                Finish(co);
                return;
            }
            // Finish has emptied the stack, so the Pop below would throw.
            if (co.finished) return; // stopped from inside
            if (!moved)
            {
                co.stack.Pop();
                if (co.stack.Count == 0) { Finish(co); return; }
                // The outer iterator goes on in the same frame in which its nested one ended.
                continue;
            }
            object? cur = top.Current;
            // A nested iterator starts at once, without costing a frame.
            if (cur is IEnumerator nested) { co.stack.Push(nested); continue; }
            co.wait = cur;
            co.seq = nextSeq++;
            co.waitFrame = Time.frameCount;
            // Only the timed waits use the due time: WaitForSeconds(0.5) yielded at game time 2 is
            // due at 2.5.
            co.due = cur switch
            {
                WaitForSeconds w => Time.timeD + w.seconds,
                WaitForSecondsRealtime r => Time.unscaledTimeD + r.seconds,
                _ => 0
            };
            return;
        }
    }

    static void Finish(Coroutine co)
    {
        co.finished = true;
        co.stack.Clear();
        co.wait = null;
    }

    static bool Alive(Coroutine co) =>
        !co.finished && !co.owner.destroyed && co.owner.gameObjectRaw != null && co.owner.gameObject.activeInHierarchy;

    static bool Ready(Coroutine co)
    {
        // A wait made in this frame is never ready, which is why even a wait of 0 seconds lasts
        // until the next one.
        if (co.waitFrame >= Time.frameCount || co.steppedFrame == Time.frameCount) return false;
        // End-of-frame and fixed waits answer false because their own phases resume them. A
        // yielded null or unrecognised object just waits for the next frame.
        return co.wait switch
        {
            null => true,
            WaitForSeconds => Time.timeD + Epsilon >= co.due,
            WaitForSecondsRealtime => Time.unscaledTimeD + Epsilon >= co.due,
            WaitUntil u => u.condition(),
            WaitWhile w => !w.condition(),
            Coroutine other => other.finished,
            AsyncOperation op => op.isDone,
            WaitForEndOfFrame => false,
            WaitForFixedUpdate => false,
            _ => true
        };
    }

    /// <summary>The frame's routine phase.</summary>
    public static void ResumeDue()
    {
        Prune();
        // Collected first, since a step may start routines and adding to the list would break the
        // enumeration. A routine waiting for one that finishes in the loop below therefore resumes
        // in a later call.
        var due = new List<Coroutine>();
        foreach (var co in running)
        {
            if (!Alive(co)) continue;
            bool ready;
            try { ready = Ready(co); }
            catch (Exception e) { Debug.LogException(e); Finish(co); continue; }
            if (ready) due.Add(co);
        }
        due.Sort((a, b) => a.seq.CompareTo(b.seq));
        // Checked again, because an earlier step may have stopped this routine or deactivated its
        // owner.
        foreach (var co in due)
            if (Alive(co)) Step(co);
    }

    public static void ResumeEndOfFrame()
    {
        // There is no frame test here, so a wait made during this frame's updates ends in this
        // frame. One made while this list is being stepped stays for the next call.
        var due = running.Where(c => c.wait is WaitForEndOfFrame && Alive(c)).OrderBy(c => c.seq).ToList();
        foreach (var co in due)
            if (Alive(co) && co.wait is WaitForEndOfFrame) Step(co);
    }

    public static void ResumeFixed()
    {
        // Waits made in the current frame pass the frame test too, so a routine can advance at
        // several fixed steps within one frame.
        var due = running.Where(c => c.wait is WaitForFixedUpdate && Alive(c) && c.waitFrame <= Time.frameCount).OrderBy(c => c.seq).ToList();
        foreach (var co in due)
            if (Alive(co) && co.wait is WaitForFixedUpdate) Step(co);
    }

    /// <summary>Drops routines whose owner went away or was deactivated: they end without a report.</summary>
    static void Prune()
    {
        // Backwards, so that RemoveAt does not shift entries still to be visited.
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var co = running[i];
            if (co.finished) { running.RemoveAt(i); continue; }
            if (!Alive(co)) { Finish(co); running.RemoveAt(i); }
        }
    }

    /// <summary>
    /// The entry stays listed until Prune, so routines can be stopped while the list is being
    /// enumerated.
    /// </summary>
    public static void Stop(Coroutine co) => Finish(co);

    public static void StopNamed(Behaviour owner, string name)
    {
        foreach (var co in running) if (co.owner == owner && !co.isInvoke && co.name == name) Finish(co);
    }

    public static void StopAll(Behaviour owner, bool includeInvokes)
    {
        foreach (var co in running) if (co.owner == owner && (includeInvokes || !co.isInvoke)) Finish(co);
    }

    /// <summary>
    /// A null name ends all pending invokes of the owner.
    /// </summary>
    public static void StopInvokes(Behaviour owner, string? name)
    {
        foreach (var co in running) if (co.owner == owner && co.isInvoke && (name == null || co.name == name)) Finish(co);
    }

    /// <summary>
    /// Finished entries linger until the next Prune, so they have to be excluded here.
    /// </summary>
    public static bool HasInvoke(Behaviour owner, string name) =>
        running.Any(co => co.owner == owner && co.isInvoke && co.name == name && !co.finished);

    /// <summary>Ends every routine of a behaviour whose object was deactivated or destroyed.</summary>
    public static void EndFor(Behaviour owner)
    {
        foreach (var co in running) if (co.owner == owner) Finish(co);
    }

}
