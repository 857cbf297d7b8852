namespace RoboSteps.Engine;

/// <summary>
/// Per-object interface event delegates. <see cref="Get"/> finds or adds the listener; handlers are
/// replaced with = and combined with +=. Each receives the object the listener is on.
/// </summary>
public sealed class UIEventListener : Behaviour
{
    public Action<GameObject>? onClick;
    public Action<GameObject, bool>? onPress;
    public Action<GameObject, bool>? onHover;
    public Action<GameObject, Vector2>? onDrag;
    public Action<GameObject>? onDragStart;
    public Action<GameObject>? onDragEnd;
    /// <summary>Something was dropped on this object: (this object, the dropped object).</summary>
    public Action<GameObject, GameObject>? onDrop;
    /// <summary>A dragged object moved over this one; the handler receives this object.</summary>
    public Action<GameObject>? onDragOver;
    public Action<GameObject>? onDragOut;
    /// <summary>Free data for the handlers.</summary>
    public object? parameter;

    public static UIEventListener Get(GameObject go) => go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();

    public override void OnClick() => onClick?.Invoke(gameObject);
    public override void OnPress(bool isPressed) => onPress?.Invoke(gameObject, isPressed);
    public override void OnDrag(Vector2 delta) => onDrag?.Invoke(gameObject, delta);
    public void OnHover(bool isOver) => onHover?.Invoke(gameObject, isOver);
    public void OnDragStart() => onDragStart?.Invoke(gameObject);
    public void OnDragEnd() => onDragEnd?.Invoke(gameObject);
    public void OnDrop(GameObject dropped) => onDrop?.Invoke(gameObject, dropped);
    public void OnDragOver(GameObject dragged) => onDragOver?.Invoke(gameObject);
    public void OnDragOut(GameObject dragged) => onDragOut?.Invoke(gameObject);
}
