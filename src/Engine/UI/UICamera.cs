namespace RoboSteps.Engine;

/// <summary>
/// Marks a camera as the one that sends interface events for the layers it sees. The pointer dispatcher
/// fills the static state (current camera, touch, hovered object, last hit) while it sends an event.
/// </summary>
public sealed class UICamera : Behaviour
{
    public enum ClickNotification { None, Always, BasedOnDelta }

    /// <summary>A pointer as the interface sees it: mouse (touch id 0) or a finger.</summary>
    public sealed class MouseOrTouch
    {
        public int touchId;
        public Vector2 pos, lastPos, delta, totalDelta;
        public GameObject? pressed, current, dragged;
        public bool dragStarted;
        public float pressTime;
        /// <summary>When a click is still reported: never, always, or only while the pointer has not moved far.</summary>
        public ClickNotification clickNotification = ClickNotification.Always;
    }

    /// <summary>A hit of the interface's ray: the object and the world point.</summary>
    public struct Hit
    {
        public GameObject? gameObject;
        public Vector3 point;
    }

    internal static readonly List<UICamera> active = new();
    public static IReadOnlyList<UICamera> list => active;

    /// <summary>Layers whose objects receive events through this camera.</summary>
    public int eventReceiverMask = -1;
    /// <summary>Pointer movement in pixels before a press becomes a drag.</summary>
    public float mouseDragThreshold = 4f, touchDragThreshold = 40f;

    public Camera? cachedCamera => gameObjectRaw?.GetComponent<Camera>();

    // ---- the event in progress (set by the dispatcher) ----
    public static UICamera? current;
    public static Camera? currentCamera;
    public static int currentTouchID = -100;
    public static MouseOrTouch? currentTouch;
    public static GameObject? hoveredObject;
    public static Hit lastHit;
    public static Vector3 lastWorldPosition;
    /// <summary>Screen position of the last pointer event, in pixels.</summary>
    public static Vector2 lastEventPosition;
    public static bool isDragging;

    /// <summary>The camera of the first UI camera, or null.</summary>
    public static Camera? mainCamera => active.FirstOrDefault(u => u.isActiveAndEnabled)?.cachedCamera;

    /// <summary>The UI camera whose camera sees that layer.</summary>
    public static UICamera? FindCameraForLayer(int layer) =>
        active.FirstOrDefault(u => u.isActiveAndEnabled && u.cachedCamera is { } c && (c.cullingMask & (1 << (layer & 31))) != 0);

    public override void OnEnable() { if (!active.Contains(this)) active.Add(this); }
    public override void OnDisable() => active.Remove(this);
    public override void OnDestroy() => active.Remove(this);

    internal static void ResetAll()
    {
        active.Clear();
        current = null; currentCamera = null; currentTouchID = -100; currentTouch = null; hoveredObject = null;
        lastHit = default; lastWorldPosition = default; lastEventPosition = default; isDragging = false;
    }
}
