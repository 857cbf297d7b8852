namespace RoboSteps.Engine;

/// <summary>Something attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    internal GameObject? gameObjectRaw;
    internal bool initialised;
    public GameObject gameObject => gameObjectRaw ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => gameObject.transform;
    public override string name { get => gameObjectRaw?.name ?? ""; set { if (gameObjectRaw != null) gameObjectRaw.name = value; } }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T c) where T : class => gameObject.TryGetComponent(out c);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Called on a clone after the field values were copied (before its set-up).</summary>
    protected internal virtual void OnCloned(Component original) { }
    /// <summary>Engine-side hook when the owning object becomes active/inactive in the hierarchy (after behaviours).</summary>
    internal virtual void OnHierarchyActive(bool active) { }
    /// <summary>Engine-side hook at destruction.</summary>
    internal virtual void OnComponentDestroyed() { }
}
