/*
 * Gives scene objects and components their identity and destroy flags, plus the static calls that
 * destroy, clone and find them. Destroy flags an object and queues it with World, or hands World
 * the delay, while DestroyImmediate passes it on at once. Instantiate finds the GameObject behind
 * its argument and gives it to Cloner. Cloner copies the tree first, filling a map from originals
 * to copies, then copies component fields through that map, and calls World.InitTree last. The
 * order matters, because a field can point at an object that comes later in the tree.
 */
using System.Reflection;

namespace RoboSteps.Engine;

/// <summary>
/// Base of scene objects and components. A destroyed object stays readable until the end of the
/// frame; after that it tests false (<c>if (obj)</c>).
/// </summary>
public abstract class EngineObject
{
    static int nextId = 1;
    public readonly int instanceId = nextId++;
    public virtual string name { get; set; } = "";

    /// <summary>Destroy was asked for; it takes effect at the end of the frame.</summary>
    internal bool destroyPending;
    /// <summary>Destroyed for good.</summary>
    internal bool destroyed;

    public bool IsDestroyed => destroyed;
    public bool IsDestroyPending => destroyPending || destroyed;

    /// <summary>
    /// Tests more than the reference: a destroyed object that is still referenced gives false,
    /// whereas a plain comparison with null looks only at the reference. An object waiting for its
    /// destroy still gives true.
    /// </summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    /// <summary>Destroys an object or component at the end of the frame (or after a delay in game seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        // The delayed path returns before destroyPending is set here, so a later Destroy without a
        // delay can still queue the object sooner. A negative delay counts as none.
        if (delay > 0f) { World.DestroyLater(obj, delay); return; }
        // Keeps an object from being queued twice when several callers destroy it in one frame.
        if (obj.destroyPending) return;
        obj.destroyPending = true;
        World.QueueDestroy(obj);
    }

    /// <summary>Destroys at once.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        World.DestroyNow(obj);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go == null) return;
        // Persistence applies to whole trees: passing a nested object or one of its components
        // marks everything from its root down.
        go.transform.root.gameObject.MarkPersistent();
    }

    /// <summary>Clones a live object with its children, components and public field values. Set-up runs inside the call.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
    {
        GameObject src = original as GameObject ?? (original as Component)?.gameObject
                         ?? throw new ArgumentException("Only objects and components can be cloned");
        // A component cannot be cloned alone, so its whole object is copied and the matching
        // component is then picked from the copy by its list position.
        var clone = Cloner.Clone(src, parent, worldPositionStays);
        if (original is GameObject) return (T)(EngineObject)clone;
        int idx = src.components.IndexOf((Component)(EngineObject)original);
        return (T)(EngineObject)clone.components[idx];
    }

    public static T Instantiate<T>(T original, Vector3 position, Vector3 eulerAngles, Transform? parent = null) where T : EngineObject
    {
        // The placement is written after the inner call has returned, so code that ran during
        // cloning saw the earlier position. Both values are world values, even under a parent, and
        // the scale is left alone.
        var c = Instantiate(original, parent);
        var go = c as GameObject ?? ((Component)(EngineObject)c).gameObject;
        go.transform.position = position;
        go.transform.eulerAngles = eulerAngles;
        return c;
    }

    /// <summary>
    /// T may be an interface, since it is only constrained to be a class. The activity test
    /// concerns the object, and a behaviour's own enabled flag is not looked at.
    /// </summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        World.AllObjects().Where(g => includeInactive || g.activeInHierarchy)
             .SelectMany(g => g.components).OfType<T>().FirstOrDefault();

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        World.AllObjects().Where(g => includeInactive || g.activeInHierarchy)
             .SelectMany(g => g.components).OfType<T>().ToArray();

    public override string ToString() => $"{name} ({GetType().Name})";
}

/// <summary>Deep copy of an object tree with its components; references inside the tree are re-pointed to the copies.</summary>
internal static class Cloner
{
    public static GameObject Clone(GameObject src, Transform? parent, bool worldPositionStays)
    {
        // Compares keys by reference, so two distinct objects can never share an entry, whatever
        // equality their types define.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        World.BeginDeferred();
        GameObject root;
        try
        {
            root = CopyTree(src, map, null);
            root.name = src.name + "(Clone)";
            if (parent != null)
            {
                if (worldPositionStays)
                {
                    // The copied local values belong to the source's parent, so the world values
                    // are read from the source and written back after the new parent is set; the
                    // setters convert them using that parent.
                    var p = src.transform.position; var e = src.transform.eulerAngles; var s = src.transform.lossyScale;
                    root.transform.SetParent(parent, false);
                    root.transform.position = p; root.transform.eulerAngles = e; root.transform.SetLossyScale(s);
                }
                else root.transform.SetParent(parent, false);
            }
            else if (src.transform.parent != null)
            {
                // The copy has no parent here, so the source's world values become its local ones.
                // With a source at local (1,0,0) under an unrotated, unscaled parent at (10,0,0),
                // the copy gets (11,0,0).
                root.transform.localPosition = src.transform.position;
                root.transform.localEulerAngles = src.transform.eulerAngles;
                root.transform.localScale = src.transform.lossyScale;
            }
            // fields: copy values, re-pointing references to objects inside the copied tree
            foreach (var (from, to) in map.ToArray())
                if (from is Component fc && to is Component tc && fc is not Transform)
                    CopyFields(fc, tc, map);
            // Comes after the field pass, so initialisation meets components whose values and
            // references are already in place.
            World.InitTree(root);
        }
        finally { World.EndDeferred(); }
        return root;
    }

    static GameObject CopyTree(GameObject src, Dictionary<EngineObject, EngineObject> map, Transform? parent)
    {
        var go = new GameObject(src.name, parent) { tag = src.tag, layer = src.layer };
        // Written straight to the field, because SetActive would report a change to World while
        // the tree is still half built.
        go.activeSelfRaw = src.activeSelf;
        map[src] = go;
        map[src.transform] = go.transform;
        go.transform.localPosition = src.transform.localPosition;
        go.transform.localEulerAngles = src.transform.localEulerAngles;
        go.transform.localScale = src.transform.localScale;
        foreach (var c in src.components)
        {
            // The GameObject constructor has already made the transform, and a component about to
            // be destroyed is not worth carrying over.
            if (c is Transform || c.destroyPending) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            map[c] = copy;
            go.AttachUninitialised(copy);
            // CopyFields stops before Behaviour's own fields, so the enabled state has to be
            // carried over here.
            if (c is Behaviour b) ((Behaviour)copy).enabledRaw = b.enabled;
        }
        foreach (Transform child in src.transform.children.ToArray())
            if (!child.gameObject.destroyPending) CopyTree(child.gameObject, map, go.transform);
        return go;
    }

    static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        // Climbs the base types one at a time because reflection does not return a base class's
        // private fields from the derived type. It stops at the engine's base classes, which keeps
        // the copy's own owner and destroy flags.
        for (Type? t = from.GetType(); t != null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonClonedAttribute), true)) continue;
                object? v = f.GetValue(from);
                f.SetValue(to, Remap(v, f.FieldType, map));
            }
        }
        // Runs once this component's fields are set; other components of the tree may not have
        // theirs yet.
        to.OnCloned(from);
    }

    static object? Remap(object? v, Type fieldType, Dictionary<EngineObject, EngineObject> map)
    {
        switch (v)
        {
            case null: return null;
            // A reference into the copied tree moves to the copy, while one to anything outside it
            // stays shared. A field holding a child follows to the cloned child; one holding an
            // unrelated object keeps that object.
            case EngineObject eo: return map.TryGetValue(eo, out var m) ? m : eo;
            case string: return v;
            case Delegate: return null; // listeners are wired again by the copy's own set-up
            case Array arr when arr.GetType().GetElementType() is { } et && (typeof(EngineObject).IsAssignableFrom(et) || !et.IsValueType):
            {
                var copy = Array.CreateInstance(et, arr.Length);
                for (int i = 0; i < arr.Length; i++) copy.SetValue(Remap(arr.GetValue(i), et, map), i);
                return copy;
            }
            // Elements here are value types, so a shallow clone gives the copy its own values.
            case Array arr: return arr.Clone();
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                // Only List itself is rebuilt, item by item through Remap, so nested lists and
                // object references are handled too. Other collection types fall through to the
                // cases below.
                var copy = (IList)Activator.CreateInstance(v.GetType())!;
                var et = v.GetType().GetGenericArguments()[0];
                foreach (var item in list) copy.Add(Remap(item, et, map));
                return copy;
            }
            case ICloneableValue cv: return cv.CloneValue();
            // Structs are copied by value, but any other class instance, such as a dictionary,
            // ends up shared by the original and the clone. Implement ICloneableValue or mark the
            // field NonCloned to prevent that.
            default: return v;
        }
    }
}

/// <summary>A field value that must be copied, not shared, when its component is cloned.</summary>
public interface ICloneableValue { object CloneValue(); }

/// <summary>Marks a field that a clone does not take over (it keeps its own default).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute { }
