/*
 * Tracks live objects and drives their behaviours through Awake, OnEnable, Start, the update
 * phases, OnDisable and OnDestroy. A new component passes through ComponentAdded to Init, at once
 * or when the outermost deferral ends, and Init files it in a list for each phase its type
 * overrides. CallEnable queues a behaviour for RunPendingStarts, which has to run before the
 * update phases because they skip whatever has not started. Destroy requests collect in queues
 * until FlushDestroys, while DestroyNow acts immediately. User callbacks can change these lists at
 * any moment, so loops that call them work on copies.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace RoboSteps.Engine;

/// <summary>
/// Every live object and behaviour, the scenes, and the lifecycle rules: set-up on creation or activation,
/// Start before the first update, destroys at the end of the frame.
/// </summary>
internal static class World
{
    static readonly List<GameObject> all = new();
    static readonly List<Behaviour> behaviours = new();
    static readonly List<Behaviour> updaters = new(), fixedUpdaters = new(), lateUpdaters = new(), guiDrawers = new();
    static readonly List<Behaviour> pendingStart = new();
    static readonly List<EngineObject> destroyQueue = new();
    /// <summary>
    /// The second value is a moment on the Time.timeD clock, not a remaining delay.
    /// </summary>
    static readonly List<(EngineObject obj, double at)> delayedDestroys = new();
    static readonly List<Component> deferredInit = new();
    /// <summary>
    /// Counts nested BeginDeferred calls; set-up waits while it is above zero.
    /// </summary>
    static int deferDepth;
    static Scene active = new("Untitled", 0) { isLoaded = true };
    internal static readonly Scene PersistentScene = new("DontDestroyOnLoad", -1) { isLoaded = true };
    /// <summary>
    /// Caches the reflection result, so each behaviour type is inspected once rather than per
    /// instance.
    /// </summary>
    static readonly ConcurrentDictionary<Type, (bool upd, bool fix, bool late, bool gui)> overrides = new();

    public static Scene ActiveScene => active;

    public static IEnumerable<GameObject> AllObjects()
    {
        // Indexing instead of foreach lets the caller create objects during the walk; those are
        // visited too.
        for (int i = 0; i < all.Count; i++) { var g = all[i]; if (!g.destroyed) yield return g; }
    }
    public static IEnumerable<GameObject> Roots() => active.roots.Concat(PersistentScene.roots).Where(r => !r.destroyed);
    public static int ObjectCount => all.Count;

    public static void Register(GameObject go) => all.Add(go);

    public static void AddRoot(GameObject go)
    {
        // The persistent flag wins over a scene already set, and the active scene is only the
        // fallback.
        var scene = go.persistent ? PersistentScene : (go.sceneRaw ?? active);
        go.sceneRaw = scene;
        scene.roots.Add(go);
    }
    /// <summary>
    /// Tries each list the root could be in; removing from a list that lacks it does nothing.
    /// </summary>
    public static void RemoveRoot(GameObject go) { active.roots.Remove(go); PersistentScene.roots.Remove(go); go.sceneRaw?.roots.Remove(go); }
    public static void MoveRootToPersistent(GameObject go)
    {
        // Only roots move; a child stays with its parent.
        if (go.transform.parent != null) return;
        active.roots.Remove(go);
        if (!PersistentScene.roots.Contains(go)) PersistentScene.roots.Add(go);
    }
    public static int RootIndex(GameObject go) => (go.sceneRaw ?? active).roots.IndexOf(go);
    public static void SetRootIndex(GameObject go, int index)
    {
        var list = (go.sceneRaw ?? active).roots;
        list.Remove(go);
        // The clamp comes after the removal, when the list is one shorter: with 4 roots, index 9
        // becomes 3, the last place.
        list.Insert(Math.Clamp(index, 0, list.Count), go);
    }

    // ---- lifecycle ----
    public static void BeginDeferred() => deferDepth++;
    public static void EndDeferred()
    {
        if (--deferDepth > 0) return;
        // set-up for everything created while deferred, in creation order
        var batch = deferredInit.ToList();
        // Emptied before any Init runs, because an Awake may open a deferral of its own and add to
        // this list.
        deferredInit.Clear();
        foreach (var c in batch) Init(c);
    }

    public static void ComponentAdded(Component c)
    {
        if (deferDepth > 0) { deferredInit.Add(c); return; }
        Init(c);
    }

    /// <summary>Components attached by the cloner are set up when the clone call ends.</summary>
    internal static void Init(Component c)
    {
        // A component may have been destroyed or detached while it waited, or be handed in twice;
        // set-up happens once at most.
        if (c.destroyed || c.gameObjectRaw == null || c.initialised) return;
        c.initialised = true;
        if (c is Behaviour b)
        {
            {
                behaviours.Add(b);
                // Filed even when the object is inactive, since Runs checks the state before each
                // call.
                var o = overrides.GetOrAdd(b.GetType(), Overrides);
                if (o.upd) updaters.Add(b);
                if (o.fix) fixedUpdaters.Add(b);
                if (o.late) lateUpdaters.Add(b);
                if (o.gui) guiDrawers.Add(b);
            }
            // Awake needs only an active object, OnEnable an enabled behaviour as well. On an
            // inactive object both wait for HierarchyActiveChanged.
            if (c.gameObject.activeInHierarchy) { Awaken(b); if (b.enabledRaw) CallEnable(b); }
        }
        // Asked again because Awake or OnEnable may have switched the object off.
        if (c.gameObject.activeInHierarchy) c.OnHierarchyActive(true);
    }

    /// <summary>Set-up for every component of a freshly cloned tree (deferred mode collects them).</summary>
    public static void InitTree(GameObject root)
    {
        foreach (var t in root.transform.DescendantsAndSelf())
            foreach (var c in t.gameObject.components.ToArray())
                if (c is not Transform) ComponentAdded(c);
    }

    static (bool upd, bool fix, bool late, bool gui) Overrides(Type t)
    {
        bool Over(string n)
        {
            var m = t.GetMethod(n, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            // A method nobody overrode is still found, but declared by Behaviour itself. An
            // override in an intermediate base class counts.
            return m != null && m.DeclaringType != typeof(Behaviour);
        }
        return (Over("Update"), Over("FixedUpdate"), Over("LateUpdate"), Over("OnGUI"));
    }

    static void Awaken(Behaviour b)
    {
        if (b.awoken) return;
        // Set before the call, so an Awake that toggles its own object, or throws, is not run a
        // second time.
        b.awoken = true;
        Safe(b, b.Awake);
    }

    public static void CallEnable(Behaviour b)
    {
        if (b.onEnableCalled || b.destroyed) return;
        b.onEnableCalled = true;
        // Being switched off and on again before the first Start must not queue it twice.
        if (!b.started && !pendingStart.Contains(b)) pendingStart.Add(b);
        Safe(b, b.OnEnable);
    }

    public static void CallDisable(Behaviour b)
    {
        // Keeps the calls paired: OnDisable runs only after an OnEnable.
        if (!b.onEnableCalled) return;
        b.onEnableCalled = false;
        Safe(b, b.OnDisable);
    }

    /// <summary>
    /// Logs an exception from user code, so that one failing behaviour does not stop the rest of
    /// the phase.
    /// </summary>
    static void Safe(Behaviour b, Action a)
    {
        try { a(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    public static void HierarchyActiveChanged(Transform t, bool nowActive)
    {
        // the objects whose effective state flipped: t and every descendant reached through active-self objects
        var flipped = new List<GameObject>();
        // Stops at children that are switched off themselves: their subtree was inactive before
        // and stays so. Collecting first keeps callbacks from disturbing the walk.
        void Walk(Transform x)
        {
            flipped.Add(x.gameObject);
            foreach (var c in x.children) if (c.gameObject.activeSelfRaw) Walk(c);
        }
        Walk(t);
        foreach (var g in flipped)
            foreach (var c in g.components.ToArray())
            {
                // Components still waiting in a deferral are left out; Init reads the active state
                // when their turn comes.
                if (c.destroyed || !c.initialised) continue;
                if (c is Behaviour b)
                {
                    // Awake comes even to a disabled behaviour. On the way down, Routines.EndFor
                    // likewise runs whether or not it is enabled.
                    if (nowActive) { Awaken(b); if (b.enabledRaw) CallEnable(b); }
                    else { if (b.enabledRaw) CallDisable(b); Routines.EndFor(b); }
                }
                c.OnHierarchyActive(nowActive);
            }
    }

    // ---- frame phases ----
    public static void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        var batch = pendingStart.ToArray();
        // A behaviour enabled by one of these Starts lands in the emptied list and waits for the
        // next call.
        pendingStart.Clear();
        foreach (var b in batch)
        {
            if (b.started || b.destroyed) continue;
            if (!b.isActiveAndEnabled) continue; // started when it is next enabled
            b.started = true;
            Safe(b, b.Start);
        }
    }

    /// <summary>
    /// Checked right before each call, since an earlier behaviour in the same phase may have
    /// disabled or destroyed this one.
    /// </summary>
    static bool Runs(Behaviour b) => b.started && !b.destroyed && b.enabledRaw && b.gameObjectRaw != null && b.gameObject.activeInHierarchy;

    /// <summary>The active and enabled behaviours that draw immediate-mode GUI, in the order of their objects and components.</summary>
    internal static List<Behaviour> ActiveGuiDrawers()
    {
        var list = new List<Behaviour>(guiDrawers.Count);
        foreach (var b in guiDrawers) if (b.isActiveAndEnabled) list.Add(b);
        if (list.Count > 1)
            list = list.OrderBy(b => all.IndexOf(b.gameObject)).ThenBy(b => b.gameObject.components.IndexOf(b)).ToList();
        return list;
    }

    public static void RunUpdates()
    {
        // A copy, because Update may create or destroy behaviours.
        foreach (var b in updaters.ToArray()) if (Runs(b)) Safe(b, b.Update);
    }
    public static void RunFixedUpdates()
    {
        foreach (var b in fixedUpdaters.ToArray()) if (Runs(b)) Safe(b, b.FixedUpdate);
    }
    public static void RunLateUpdates()
    {
        foreach (var b in lateUpdaters.ToArray()) if (Runs(b)) Safe(b, b.LateUpdate);
    }

    // ---- destroys ----
    public static void QueueDestroy(EngineObject obj) => destroyQueue.Add(obj);
    public static void DestroyLater(EngineObject obj, float delay) => delayedDestroys.Add((obj, Time.timeD + delay));

    public static void FlushDestroys()
    {
        // Backwards, so removing an entry does not shift those still to be checked.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            // The tolerance absorbs rounding: a delay of 0.1f is about 0.1000000015 as a double,
            // which a clock at 0.1 would just miss.
            if (Time.timeD + 1e-6 >= delayedDestroys[i].at)
            {
                var o = delayedDestroys[i].obj;
                delayedDestroys.RemoveAt(i);
                EngineObject.Destroy(o);
            }
        }
        // Repeats because OnDestroy may queue more, which then go in the same flush. The destroyed
        // check covers duplicates and children that went with their parent.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch) if (!o.destroyed) DestroyNow(o);
        }
    }

    public static void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            // Destroying a Transform takes its whole object and subtree along.
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c: DestroyComponent(c, true); break;
        }
    }

    static void DestroyObject(GameObject go)
    {
        bool wasActive = go.activeInHierarchy;
        var subtree = go.transform.DescendantsAndSelf().Select(t => t.gameObject).ToList();
        // The whole subtree is disabled before any of it is destroyed, so OnDisable still finds
        // its relatives undestroyed by this pass.
        foreach (var g in subtree)
        {
            bool gActive = wasActive && g.activeInHierarchy;
            foreach (var c in g.components.ToArray())
            {
                if (c.destroyed) continue;
                if (c is Behaviour b && gActive && b.enabledRaw) CallDisable(b);
                if (gActive && c.initialised) c.OnHierarchyActive(false);
            }
        }
        foreach (var g in subtree)
        {
            foreach (var c in g.components.ToArray()) DestroyComponent(c, false);
            g.destroyed = true;
            g.destroyPending = true;
        }
        // Only the top is unlinked; the descendants go with it.
        var parent = go.transform.parentRaw;
        if (parent != null) parent.children.Remove(go.transform);
        else RemoveRoot(go);
        foreach (var g in subtree) RemoveNewest(all, g);
    }

    /// <summary>
    /// Removes an item held once by the list, looking from the end: what is destroyed was mostly made lately (a
    /// drawing made anew, a sound object), and a search from the start would walk every object of the scene.
    /// </summary>
    static void RemoveNewest<T>(List<T> list, T item) where T : class
    {
        // An absent item changes nothing, so callers need not know which lists hold it.
        for (int i = list.Count - 1; i >= 0; i--)
            if (ReferenceEquals(list[i], item)) { list.RemoveAt(i); return; }
    }

    /// <summary>
    /// single means the component goes alone: it is disabled here and taken off its object.
    /// DestroyObject passes false, having done the disabling for the whole subtree.
    /// </summary>
    static void DestroyComponent(Component c, bool single)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            if (single && b.gameObjectRaw != null && b.gameObject.activeInHierarchy)
            {
                if (b.enabledRaw) CallDisable(b);
                if (c.initialised) c.OnHierarchyActive(false);
            }
            Routines.EndFor(b);
            // OnDestroy is owed only to a behaviour whose Awake was called.
            if (b.awoken) Safe(b, b.OnDestroy);
            RemoveNewest(behaviours, b); RemoveNewest(updaters, b); RemoveNewest(fixedUpdaters, b); RemoveNewest(lateUpdaters, b);
            RemoveNewest(guiDrawers, b); RemoveNewest(pendingStart, b);
        }
        try { c.OnComponentDestroyed(); } catch (Exception e) { Debug.LogException(e); }
        // Marked after the callbacks, which therefore still see the component as not destroyed.
        c.destroyed = true;
        c.destroyPending = true;
        if (single) c.gameObjectRaw?.components.Remove(c);
    }

    // ---- scenes ----
    public static void UnloadScene(Scene scene)
    {
        // Copied because DestroyNow takes each root out of this list; persistent roots outlive the
        // scene.
        foreach (var root in scene.roots.ToArray()) if (!root.persistent) DestroyNow(root);
        scene.roots.Clear();
        scene.isLoaded = false;
    }

    public static Scene NewActiveScene(string name, int index)
    {
        // Only swaps the reference: objects of the previous scene live on until UnloadScene is
        // called for it.
        active = new Scene(name, index);
        return active;
    }

    public static void Reset()
    {
        // Destroying comes first so that OnDisable and OnDestroy run; the clearing below then
        // drops whatever they queued. The overrides cache stays, as it depends on types alone.
        foreach (var root in active.roots.Concat(PersistentScene.roots).ToArray()) DestroyNow(root);
        active.roots.Clear(); PersistentScene.roots.Clear();
        all.Clear(); behaviours.Clear(); updaters.Clear(); fixedUpdaters.Clear(); lateUpdaters.Clear(); guiDrawers.Clear();
        pendingStart.Clear(); destroyQueue.Clear(); delayedDestroys.Clear(); deferredInit.Clear(); deferDepth = 0;
        active = new Scene("Untitled", 0) { isLoaded = true };
    }
}
