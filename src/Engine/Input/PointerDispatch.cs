/*
 * Turns each frame's touches into UI events. DispatchSystem registers itself when the module loads
 * and calls Dispatch from PreUpdate. Dispatch keeps one Pointer per finger id from Began to Ended
 * or Canceled, and HitTest finds the object under it by comparing DrawKey values. Before an event
 * goes out, Enter copies the pointer's state into UICamera's static fields, where handlers can
 * read which touch is being reported.
 */
namespace RoboSteps.Engine;

/// <summary>
/// The pointer layer: each frame, before the updates, every pointer is turned into press, drag, release and
/// click reports on the object it hit. The object is the top-most collider under the pointer, looked for
/// through the interface cameras first (highest depth first), then through the other cameras.
/// A click is a press and release on the same object without a drag.
/// </summary>
public static class PointerDispatch
{
    sealed class Pointer
    {
        public UICamera.MouseOrTouch touch = new();
        public Camera? camera;
    }

    /// <summary>
    /// Keyed by finger id. A new Began for an id already present replaces the old entry, so no
    /// press state carries over.
    /// </summary>
    static readonly Dictionary<int, Pointer> pointers = new();

    /// <summary>Switches the pointer layer off (the host keeps it on; tests may drive objects directly).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Distance in screen pixels after which a press becomes a drag.</summary>
    public static float DragThreshold = 6f;

    /// <summary>The top-most object under a screen position, and the camera it was seen through.</summary>
    public static GameObject? HitTest(Vector2 screen, out Camera? camera, out Vector3 world)
    {
        camera = null; world = default;
        var cams = Camera.allCameras;
        // A camera whose UICamera is switched off falls into the second group. The sort is stable,
        // so cameras of equal depth keep their order from allCameras.
        var ordered = cams.Where(c => c.GetComponent<UICamera>() is { } u && u.isActiveAndEnabled).OrderByDescending(c => c.depth)
            .Concat(cams.Where(c => c.GetComponent<UICamera>() is not { } u || !u.isActiveAndEnabled).OrderByDescending(c => c.depth));
        foreach (var cam in ordered)
        {
            if (!cam.pixelRect.Contains(screen)) continue;
            var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
            // Without a UICamera the fallback -1 has every bit set, so only the culling mask
            // filters. A switched-off UICamera still applies its own mask.
            int mask = cam.cullingMask & (cam.GetComponent<UICamera>()?.eventReceiverMask ?? -1);
            GameObject? best = null;
            (int layer, int order, float z, int id) bestKey = default;
            foreach (var col in Physics2D.OverlapPointAll(new Vector2(w.X, w.Y)))
            {
                var go = col.gameObject;
                if ((mask & (1 << (go.layer & 31))) == 0) continue;
                var key = DrawKey(go, col);
                // The null test is needed because the default key is all zeros and would beat
                // colliders on negative layers, such as those with nothing drawn.
                if (best == null || Compare(key, bestKey) > 0) { best = go; bestKey = key; }
            }
            // The first camera with a hit wins outright; keys are compared only within one camera.
            if (best != null) { camera = cam; world = w; return best; }
        }
        return null;
    }

    /// <summary>
    /// Builds a sort key in which larger means nearer the viewer. Z is negated so that a smaller
    /// world Z ranks higher.
    /// </summary>
    static (int layer, int order, float z, int id) DrawKey(GameObject go, Collider2D col)
    {
        var widget = go.GetComponent<UIWidget>();
        // Panel depth outweighs widget depth while widget depths stay below 1000: panel 2 with
        // widget 5 gives 2005 and beats panel 1 with widget 999, which gives 1999.
        if (widget != null)
            return (100, (widget.panel?.depth ?? 0) * 1000 + widget.depth, -go.transform.position.Z, col.instanceId);
        var r = go.GetComponent<Renderer>();
        if (r != null) return (SortingLayer.GetLayerValueFromName(r.sortingLayerName), r.sortingOrder, -go.transform.position.Z, col.instanceId);
        // With neither widget nor renderer the collider ranks lowest, so it is hit only where
        // nothing drawn competes.
        return (int.MinValue / 2, 0, -go.transform.position.Z, col.instanceId);
    }

    /// <summary>
    /// Compares field by field. Z values within 0.0001 count as equal, and then the higher instance
    /// id wins, which keeps the choice repeatable.
    /// </summary>
    static int Compare((int layer, int order, float z, int id) a, (int layer, int order, float z, int id) b)
    {
        if (a.layer != b.layer) return a.layer.CompareTo(b.layer);
        if (a.order != b.order) return a.order.CompareTo(b.order);
        if (MathF.Abs(a.z - b.z) > 1e-4f) return a.z.CompareTo(b.z);
        return a.id.CompareTo(b.id);
    }

    internal static void Dispatch()
    {
        if (!Enabled) return;
        // Handlers run inside this loop, so it walks a copy of the touch list.
        foreach (var t in Input.Touches.ToList())
        {
            // A touch whose Began was not seen, for example because Enabled was false then, is
            // ignored until its finger begins again. This also guarantees that p is set in the
            // later phases.
            if (!pointers.TryGetValue(t.fingerId, out var p) && t.phase != TouchPhase.Began) continue;
            switch (t.phase)
            {
                case TouchPhase.Began:
                {
                    p = new Pointer();
                    pointers[t.fingerId] = p;
                    var hit = HitTest(t.position, out var cam, out var world);
                    // The camera is fixed at the press. Later hit tests discard theirs, so
                    // UICamera.currentCamera stays the same for the whole touch.
                    p.camera = cam;
                    var m = p.touch;
                    m.touchId = t.fingerId; m.pos = m.lastPos = t.position; m.delta = m.totalDelta = Vector2.Zero;
                    m.pressed = m.current = hit; m.dragStarted = false; m.pressTime = Time.unscaledTime;
                    Enter(p, world, hit);
                    if (hit != null) UIEvents.SendPress(hit, true);
                    break;
                }
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                {
                    var m = p!.touch;
                    m.lastPos = m.pos; m.pos = t.position; m.delta = t.deltaPosition; m.totalDelta += t.deltaPosition;
                    // A finger that did not move stops here, with no new hit test and no change to
                    // UICamera's fields.
                    if (m.delta == Vector2.Zero) break;
                    var under = HitTest(t.position, out _, out var world);
                    m.current = under;
                    Enter(p, world, under);
                    if (m.pressed != null)
                    {
                        // totalDelta is the net shift, not the path length. With a threshold of 6,
                        // moving 4 right and 4 back gives 0 and no drag; moving 4 and then 3 right
                        // gives 7 and starts one. The first drag report then carries only that
                        // frame's 3.
                        if (!m.dragStarted && m.totalDelta.Length() > DragThreshold)
                        {
                            m.dragStarted = true; m.dragged = m.pressed;
                            UICamera.isDragging = true;
                            UIEvents.SendDragStart(m.pressed);
                        }
                        if (m.dragStarted && m.pressed) UIEvents.SendDrag(m.pressed, m.delta);
                    }
                    break;
                }
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                {
                    var m = p!.touch;
                    m.lastPos = m.pos; m.pos = t.position; m.delta = t.deltaPosition; m.totalDelta += t.deltaPosition;
                    var under = HitTest(t.position, out _, out var world);
                    m.current = under;
                    Enter(p, world, under);
                    var pressed = m.pressed;
                    if (pressed != null && pressed)
                    {
                        // A release that still moves sends its last stretch as a drag before the
                        // press is lifted.
                        if (m.dragStarted && m.totalDelta != Vector2.Zero && t.deltaPosition != Vector2.Zero)
                            UIEvents.SendDrag(pressed, t.deltaPosition);
                        UIEvents.SendPress(pressed, false);
                        // A drag ends with the drop first and the drag end second. Otherwise a
                        // click needs phase Ended, so a cancelled touch lifts the press without
                        // clicking.
                        if (m.dragStarted)
                        {
                            if (under != null && under) UIEvents.SendDrop(under, pressed);
                            UIEvents.SendDragEnd(pressed);
                        }
                        else if (under == pressed && t.phase == TouchPhase.Ended) UIEvents.SendClick(pressed);
                    }
                    UICamera.isDragging = false;
                    pointers.Remove(t.fingerId);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Callers must update touch.pos first, because it is copied into lastEventPosition here.
    /// </summary>
    static void Enter(Pointer p, Vector3 world, GameObject? hit)
    {
        UICamera.currentTouch = p.touch;
        UICamera.currentTouchID = p.touch.touchId;
        UICamera.currentCamera = p.camera;
        UICamera.current = p.camera?.GetComponent<UICamera>();
        UICamera.lastWorldPosition = world;
        UICamera.lastEventPosition = p.touch.pos;
        UICamera.lastHit = new UICamera.Hit { gameObject = hit, point = world };
        UICamera.hoveredObject = hit;
    }

    /// <summary>
    /// Fingers still down lose their entry, so their remaining phases are ignored until a new
    /// Began.
    /// </summary>
    internal static void Reset() { pointers.Clear(); Enabled = true; DragThreshold = 6f; }

    internal sealed class DispatchSystem : EngineSystem
    {
        public override int Order => -900;
        public override void PreUpdate() => Dispatch();
        public override void Reset() => PointerDispatch.Reset();
        /// <summary>
        /// The runtime calls this when the module is loaded, so no other code has to install the
        /// system.
        /// </summary>
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void Install() => EngineLoop.Register(new DispatchSystem());
    }
}
