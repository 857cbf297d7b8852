namespace RoboSteps.Game;

/// <summary>
/// Drags any object with a collider under the mouse or the first touch through a chosen camera: the object held
/// keeps the grabbed point under the pointer until the button goes up.
/// </summary>
public class DragNode : Behaviour
{
    /// <summary>The camera the pointer is projected through.</summary>
    public Camera? cam;
    /// <summary>Objects farther than this along the view are not grabbed.</summary>
    public const float MaxDistance = 100f;

    [NonCloned] GameObject? heldObject;
    [NonCloned] Vector3 heldScreenPoint;
    [NonCloned] Vector3 heldOffset;

    public override void Start() => StartCoroutine(DragRoutine());

    IEnumerator DragRoutine()
    {
        while (true)
        {
            Step();
            yield return null;
        }
    }

    void Step()
    {
        if (cam == null) return;
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            var hit = ObjectUnder(pointer);
            if (hit == null) return;
            heldObject = hit;
            heldScreenPoint = cam.WorldToScreenPoint(hit.transform.position);
            heldOffset = hit.transform.position - cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, heldScreenPoint.Z));
        }
        else if (Input.GetMouseButton(0) && heldObject)
        {
            heldObject!.transform.position = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, heldScreenPoint.Z)) + heldOffset;
        }
        else if (Input.GetMouseButtonUp(0))
        {
            heldObject = null;
        }
    }

    /// <summary>The nearest object along the camera's ray through the pointer, within <see cref="MaxDistance"/>.</summary>
    GameObject? ObjectUnder(Vector3 pointer)
    {
        var w = cam!.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f));
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var c in Physics2D.OverlapPointAll(new Vector2(w.X, w.Y), cam.cullingMask))
        {
            float d = cam.WorldToScreenPoint(c.transform.position).Z;
            if (d < 0f || d > MaxDistance || d >= bestDistance) continue;
            best = c.gameObject;
            bestDistance = d;
        }
        return best;
    }
}
