/*
 * Ties a transform, a list of components and an active flag into one scene object, and offers the
 * lookups over them. The constructor links the object to a parent or to World's roots and
 * registers it; AddComponent attaches a component and then reports it to World. Only the object's
 * own flag is stored, and the effective active state is worked out by walking up the parents.
 * SetActive compares that state before and after a change to decide whether World must be told.
 */
namespace RoboSteps.Engine;

/// <summary>A scene object: name, tag, active flag, a transform with ordered children, and components.</summary>
public sealed class GameObject : EngineObject
{
    public string tag = "Untagged";
    public int layer;
    /// <summary>
    /// The object's own switch, regardless of its parents. Writing it directly skips the report to
    /// World that SetActive makes.
    /// </summary>
    internal bool activeSelfRaw = true;
    /// <summary>
    /// Kept in the order of attachment, with the transform first, so lookups return the earliest
    /// match.
    /// </summary>
    internal readonly List<Component> components = new();
    internal Scene? sceneRaw;
    internal bool persistent;
    public Transform transform { get; }

    public GameObject() : this("New Game Object") { }
    /// <summary>
    /// The cast selects the constructor that takes a parent; a bare null would fit the array of
    /// types as well.
    /// </summary>
    public GameObject(string name) : this(name, (Transform?)null) { }

    public GameObject(string name, params Type[] componentTypes) : this(name, (Transform?)null)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    /// <summary>Creates an object, under the parent when one is given, else at the root of the scene being built or the active scene.</summary>
    public GameObject(string name, Transform? parent)
    {
        this.name = name;
        transform = new Transform();
        transform.gameObjectRaw = this;
        components.Add(transform);
        if (parent != null)
        {
            // A child takes its scene and persistence from its parent, so a tree stays in one
            // scene and survives or goes as a whole.
            sceneRaw = parent.gameObject.sceneRaw;
            persistent = parent.gameObject.persistent;
            parent.AddChildRaw(transform);
        }
        else
        {
            sceneRaw = World.ActiveScene;
            World.AddRoot(this);
        }
        // Comes last, so World receives an object that already has its transform, scene and place
        // in the hierarchy.
        World.Register(this);
    }

    public Scene? scene => sceneRaw;
    public bool activeSelf => activeSelfRaw;
    public bool activeInHierarchy
    {
        get
        {
            // One inactive or destroyed object anywhere up the chain makes the result false. An
            // ancestor that is merely waiting for its destroy does not.
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject.activeSelfRaw || t.gameObject.destroyed) return false;
            return true;
        }
    }

    /// <summary>
    /// Expects a root, as the last call moves this object between root lists; DontDestroyOnLoad
    /// climbs to the root before calling it.
    /// </summary>
    internal void MarkPersistent()
    {
        persistent = true;
        foreach (var t in transform.DescendantsAndSelf()) { t.gameObject.persistent = true; t.gameObject.sceneRaw = World.PersistentScene; }
        World.MoveRootToPersistent(this);
    }

    public void SetActive(bool value)
    {
        if (activeSelfRaw == value || destroyed) return;
        bool was = activeInHierarchy;
        activeSelfRaw = value;
        bool now = activeInHierarchy;
        // Reports only a change in the effective state. Switching on a child of an inactive parent
        // alters its flag, but the state is false before and after, so World hears nothing.
        if (was != now) World.HierarchyActiveChanged(transform, now);
    }

    public bool CompareTag(string t) => tag == t;

    // ---- components ----
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        // A second transform is refused because the constructor makes the only one. The type also
        // needs a public constructor without parameters.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException("not a component type: " + type);
        var c = (Component)Activator.CreateInstance(type)!;
        AttachUninitialised(c);
        // Must follow the attachment, so that whatever World starts can already reach the
        // component's object and its siblings.
        World.ComponentAdded(c);
        return c;
    }

    /// <summary>
    /// Attaches without telling World. Cloner relies on this to fill in fields before anything is
    /// initialised.
    /// </summary>
    internal void AttachUninitialised(Component c)
    {
        c.gameObjectRaw = this;
        components.Add(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }
    public Component? GetComponent(Type type) => components.FirstOrDefault(c => type.IsInstanceOfType(c) && !c.destroyed);
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }
    public T[] GetComponents<T>() where T : class => components.Where(c => !c.destroyed).OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var t in transform.DescendantsAndSelf())
        {
            // Skips only the object itself; objects below an inactive one are still visited and
            // fail the same test.
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        transform.DescendantsAndSelf().Where(t => includeInactive || t.gameObject.activeInHierarchy)
                 .SelectMany(t => t.gameObject.GetComponents<T>()).ToArray();
    /// <summary>
    /// Starts at this object, not its parent, and ignores active states.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent) { var c = t.gameObject.GetComponent<T>(); if (c != null) return c; }
        return null;
    }

    // ---- lookups ----
    /// <summary>An active object by name, or by a path "a/b/c" from a root; null when none.</summary>
    public static GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            // A leading slash restricts the search to roots: "/a" trims to "a" and can match
            // nothing deeper.
            string trimmed = name.TrimStart('/');
            string first = trimmed.Split('/')[0];
            foreach (var root in World.Roots())
            {
                if (root.name != first || !root.activeInHierarchy) continue;
                // For "a/b/c" the first part is "a" and the rest "b/c". If the rest is not found
                // below one root, the loop tries the next root of the same name.
                var rest = trimmed.Length > first.Length ? trimmed[(first.Length + 1)..] : "";
                var hit = rest.Length == 0 ? root.transform : root.transform.Find(rest);
                if (hit != null && hit.gameObject.activeInHierarchy) return hit.gameObject;
            }
            return null;
        }
        // Prefers an object that is not about to be destroyed, so a replacement created in the
        // same frame wins over the old one of that name. The second search accepts the old one if
        // nothing else matches.
        return World.AllObjects().FirstOrDefault(g => g.name == name && g.activeInHierarchy && !g.destroyPending)
            ?? World.AllObjects().FirstOrDefault(g => g.name == name && g.activeInHierarchy);
    }

    public static GameObject? FindWithTag(string tag) =>
        World.AllObjects().FirstOrDefault(g => g.tag == tag && g.activeInHierarchy);
    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        World.AllObjects().Where(g => g.tag == tag && g.activeInHierarchy).ToArray();

    /// <summary>Calls a public or private method by name on every behaviour of the object.</summary>
    public void SendMessage(string methodName, object? arg = null)
    {
        // Works on a copy of the list, since a called method may add components. The destroyed
        // test inside the loop catches those removed by an earlier call.
        foreach (var c in components.ToArray())
        {
            if (c is not Behaviour b || c.destroyed) continue;
            // Disabled behaviours are called too. An overloaded name makes the lookup throw, and a
            // private method declared in a base class is not found.
            var m = c.GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
            if (m == null) continue;
            var ps = m.GetParameters();
            // A method without parameters is called without the argument, so handlers may leave it
            // out.
            m.Invoke(b, ps.Length == 0 ? null : new[] { arg });
        }
    }
}
