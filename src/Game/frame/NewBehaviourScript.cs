namespace RoboSteps.Game;

/// <summary>
/// Test script for interface drags: follows the pointer while dragged (its collider off meanwhile) and, when
/// dropped, goes under the object under the pointer at its origin.
/// </summary>
public sealed class NewBehaviourScript : Behaviour
{
    public UIRoot? root;
    public BoxCollider2D? m_Collider;

    public override void Awake() => root = GetComponentInParent<UIRoot>();

    public void OnDragStart()
    {
        if (enabled && m_Collider != null) m_Collider.enabled = false;
    }

    public override void OnDrag(Vector2 delta)
    {
        float adjust = root != null ? root.pixelSizeAdjustment : 1f;
        transform.localPosition += new Vector3(delta * adjust, 0f);
    }

    public void OnDragEnd()
    {
        var under = UICamera.hoveredObject;
        if (under != null && under != gameObject) transform.SetParent(under.transform, true);
        transform.localPosition = Vector3.Zero;
        if (m_Collider != null) m_Collider.enabled = true;
    }
}
