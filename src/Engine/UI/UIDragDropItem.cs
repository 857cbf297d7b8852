namespace RoboSteps.Engine;

/// <summary>
/// An interface item that follows a drag (the delta in screen pixels, scaled to interface units by the
/// root) and, when released, goes back to where it started. Derived items react to the release in
/// <see cref="OnDragDropRelease"/>, which receives the object under the pointer (or null).
/// </summary>
public class UIDragDropItem : Behaviour
{
    [NonCloned] bool dragging;
    [NonCloned] Transform? startParent;
    [NonCloned] Vector3 startLocal;

    public bool isDragging => dragging;

    public virtual void OnDragStart()
    {
        dragging = true;
        startParent = transform.parent;
        startLocal = transform.localPosition;
    }

    public override void OnDrag(Vector2 delta)
    {
        if (!dragging) return;
        float k = UIRoot.GetPixelSizeAdjustment(gameObject);
        transform.localPosition += new Vector3(delta * k, 0);
    }

    public virtual void OnDragEnd()
    {
        if (!dragging) return;
        dragging = false;
        OnDragDropRelease(UICamera.hoveredObject);
    }

    /// <summary>The normal release: back under the first parent, at the first local position.</summary>
    protected virtual void OnDragDropRelease(GameObject? surface)
    {
        if (startParent != null && startParent) transform.SetParent(startParent, false);
        transform.localPosition = startLocal;
    }
}
