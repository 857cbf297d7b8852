namespace RoboSteps.Game;

/// <summary>
/// Moves its own object by the finger's movement, on a plane facing the pressing camera through the point first
/// touched; movement along the object's own axes is scaled by <see cref="_DragScale"/> (0 blocks an axis) and
/// along its own z always dropped. A second finger cannot take over a press.
/// </summary>
public class DragObject : Behaviour
{
    public Vector2 _DragScale = Vector2.One;
    public Vector3 _CurrentPos;
    [NonCloned] protected Transform? cachedTransform;
    [NonCloned] protected Plane dragPlane;
    [NonCloned] protected bool isPressed;
    [NonCloned] protected bool dragStarted;
    [NonCloned] protected int touchId;
    [NonCloned] protected Vector3 lastPosition;

    public override void OnEnable() => cachedTransform = transform;
    public override void OnDisable() => dragStarted = false;

    public override void OnPress(bool pressed)
    {
        if (pressed)
        {
            if (isPressed) return;
            touchId = UICamera.currentTouchID;
            dragStarted = false;
            isPressed = true;
            var cam = UICamera.currentCamera ?? Camera.main;
            var normal = cam != null ? Vector3.Transform(new Vector3(0f, 0f, -1f), cam.transform.rotation) : -Vector3.UnitZ;
            // The pressed point of a 2D collider lies in its object's plane; the pointer layer reports the hit on
            // the camera's own plane, so the plane is laid through the pressed point at the object's depth.
            var hit = UICamera.lastHit.point;
            var onObject = hit + normal * Vector3.Dot(transform.position - hit, normal);
            dragPlane = PlaneThrough(normal, onObject);
        }
        else if (isPressed && UICamera.currentTouchID == touchId) isPressed = false;
    }

    public override void OnDrag(Vector2 delta)
    {
        if (TryDragOffset(out var offset, updateCurrent: true)) Move(offset);
    }

    protected virtual void Move(Vector3 offset)
    {
        var t = cachedTransform ?? transform;
        t.position += offset;
    }

    /// <summary>
    /// The movement of the finger on the drag plane since the last notification, in the object's allowed axes;
    /// zero on the first notification of a press. False when the notification is not this press's.
    /// </summary>
    protected bool TryDragOffset(out Vector3 offset, bool updateCurrent)
    {
        offset = Vector3.Zero;
        if (!isPressed || UICamera.currentTouchID != touchId || !enabled) return false;
        var touch = UICamera.currentTouch;
        if (touch != null) touch.clickNotification = UICamera.ClickNotification.BasedOnDelta;
        var cam = UICamera.currentCamera ?? Camera.main;
        if (cam == null || touch == null) return false;
        var ray = cam.ScreenPointToRay(new Vector3(touch.pos, 0f));
        if (!Raycast(dragPlane, ray, out var point)) return false;
        if (updateCurrent) _CurrentPos = point;
        offset = point - lastPosition;
        lastPosition = point;
        if (!dragStarted)
        {
            dragStarted = true;
            offset = Vector3.Zero;
        }
        if (offset.X != 0f || offset.Y != 0f)
        {
            var rot = transform.rotation;
            var local = Vector3.Transform(offset, Quaternion.Inverse(rot));
            local = new Vector3(local.X * _DragScale.X, local.Y * _DragScale.Y, 0f);
            offset = Vector3.Transform(local, rot);
        }
        return true;
    }

    protected static Plane PlaneThrough(Vector3 normal, Vector3 point)
    {
        var n = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : -Vector3.UnitZ;
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>Where the ray meets the plane in front of its origin; false for a parallel ray or one pointing away.</summary>
    protected static bool Raycast(Plane plane, Ray ray, out Vector3 point)
    {
        point = default;
        float denom = Vector3.Dot(plane.Normal, ray.direction);
        if (MathF.Abs(denom) < 1e-6f) return false;
        float t = -(Vector3.Dot(plane.Normal, ray.origin) + plane.D) / denom;
        if (t < 0f) return false;
        point = ray.GetPoint(t);
        return true;
    }
}
