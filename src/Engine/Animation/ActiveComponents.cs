namespace RoboSteps.Engine;

/// <summary>
/// The components of one kind that a system advances each frame, in the order they first became active.
/// Iteration works on a snapshot, so components may be added or destroyed by the code it calls.
/// </summary>
internal sealed class ActiveComponents<T> where T : Component
{
    readonly List<T> list = new();
    readonly HashSet<T> set = new(ReferenceEqualityComparer.Instance);
    T[]? snapshot;

    public void Add(T c) { if (set.Add(c)) { list.Add(c); snapshot = null; } }
    public void Remove(T c) { if (set.Remove(c)) { list.Remove(c); snapshot = null; } }
    public void Clear() { list.Clear(); set.Clear(); snapshot = null; }
    public int Count => list.Count;

    public T[] Snapshot() => snapshot ??= list.ToArray();
}
