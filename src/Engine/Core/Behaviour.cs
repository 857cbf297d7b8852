using System.Reflection;

namespace RoboSteps.Engine;

/// <summary>
/// A component that can be switched on and off and gets the lifecycle calls:
/// Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy.
/// Game scripts derive from it and override what they need.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool enabledRaw = true;
    internal bool awoken, started, onEnableCalled;

    public bool enabled
    {
        get => enabledRaw;
        set
        {
            if (enabledRaw == value || destroyed) return;
            enabledRaw = value;
            if (gameObjectRaw == null || !awoken || !gameObject.activeInHierarchy) return;
            if (value) World.CallEnable(this); else World.CallDisable(this);
        }
    }
    public bool isActiveAndEnabled => enabledRaw && gameObjectRaw != null && gameObject.activeInHierarchy && !destroyed;

    // ---- lifecycle (override what you need) ----
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationQuit() { }
    /// <summary>Immediate-mode drawing after everything else, once per frame (see <c>Gui</c>).</summary>
    public virtual void OnGUI() { }

    // ---- messages from the physics, rendering and pointer layers ----
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerStay2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    public virtual void OnCollisionStay2D(Collision2D collision) { }
    public virtual void OnCollisionExit2D(Collision2D collision) { }
    public virtual void OnBecameVisible() { }
    public virtual void OnBecameInvisible() { }
    /// <summary>Pointer pressed (true) or released (false) on this object's collider.</summary>
    public virtual void OnPress(bool isPressed) { }
    /// <summary>Pointer pressed and released on this object's collider without a drag.</summary>
    public virtual void OnClick() { }
    /// <summary>Pointer moved while pressed on this object (screen pixels).</summary>
    public virtual void OnDrag(Vector2 delta) { }

    // ---- routines ----
    /// <summary>Starts a routine on this component; it runs up to its first wait inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine, null, false);

    /// <summary>Starts a routine under a name, so that <see cref="StopCoroutine(string)"/> can end it.</summary>
    public Coroutine StartCoroutine(string name, IEnumerator routine) => Routines.Start(this, routine, name, false);

    /// <summary>Starts the routine returned by this component's method of that name; the routine carries the method's name.</summary>
    public Coroutine? StartCoroutine(string methodName)
    {
        var m = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Debug.LogError($"Coroutine '{methodName}' couldn't be started: no such method on {GetType().Name}");
            return null;
        }
        return Routines.Start(this, (IEnumerator)m.Invoke(this, null)!, methodName, false);
    }

    public void StopCoroutine(Coroutine? routine) { if (routine != null && routine.owner == this) Routines.Stop(routine); }
    /// <summary>Stops the routines started under this name; unnamed routines stay.</summary>
    public void StopCoroutine(string name) => Routines.StopNamed(this, name);
    /// <summary>Stops every routine of this component, whoever started it.</summary>
    public void StopAllCoroutines() => Routines.StopAll(this, includeInvokes: false);

    /// <summary>Calls a method of this component by name after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delay) => Routines.Start(this, InvokeRoutine(methodName, delay, -1f), methodName, true);
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Routines.Start(this, InvokeRoutine(methodName, delay, repeatRate), methodName, true);
    public void CancelInvoke() => Routines.StopInvokes(this, null);
    public void CancelInvoke(string methodName) => Routines.StopInvokes(this, methodName);
    public bool IsInvoking(string methodName) => Routines.HasInvoke(this, methodName);

    IEnumerator InvokeRoutine(string methodName, float delay, float repeat)
    {
        var m = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m == null) { Debug.LogError($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called."); yield break; }
        yield return new WaitForSeconds(delay);
        do
        {
            m.Invoke(this, null);
            if (repeat < 0) yield break;
            yield return new WaitForSeconds(repeat);
        } while (true);
    }
}
