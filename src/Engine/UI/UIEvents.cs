using System.Reflection;

namespace RoboSteps.Engine;

/// <summary>
/// Sends interface events to an object: to every enabled behaviour on it, in component order. That reaches
/// the <see cref="UIEventListener"/> delegates, <see cref="UIButton.onClick"/> (clicks, while enabled) and the
/// behaviours' own OnPress(bool) / OnClick() / OnDrag(Vector2), and, by method name, OnHover(bool),
/// OnDragStart(), OnDragEnd(), OnDrop(GameObject), OnDragOver(GameObject) and OnDragOut(GameObject).
/// A failing handler is logged and the others still run.
/// </summary>
public static class UIEvents
{
    static readonly Dictionary<(Type, string), MethodInfo?> methods = new();

    public static void SendPress(GameObject? go, bool pressed) => Each(go, b => b.OnPress(pressed));
    public static void SendClick(GameObject? go) => Each(go, b => b.OnClick());
    public static void SendDrag(GameObject? go, Vector2 delta) => Each(go, b => b.OnDrag(delta));
    public static void SendHover(GameObject? go, bool isOver) => ByName(go, "OnHover", typeof(bool), isOver);
    public static void SendDragStart(GameObject? go) => ByName(go, "OnDragStart", null, null);
    public static void SendDragEnd(GameObject? go) => ByName(go, "OnDragEnd", null, null);
    /// <summary>Tells <paramref name="go"/> that <paramref name="dragged"/> was dropped on it.</summary>
    public static void SendDrop(GameObject? go, GameObject dragged) => ByName(go, "OnDrop", typeof(GameObject), dragged);
    /// <summary>Tells <paramref name="go"/> that <paramref name="dragged"/> is over it.</summary>
    public static void SendDragOver(GameObject? go, GameObject dragged) => ByName(go, "OnDragOver", typeof(GameObject), dragged);
    public static void SendDragOut(GameObject? go, GameObject dragged) => ByName(go, "OnDragOut", typeof(GameObject), dragged);

    static void Each(GameObject? go, Action<Behaviour> call)
    {
        if (go is null || !go || !go.activeInHierarchy) return;
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b || !b.isActiveAndEnabled) continue;
            try { call(b); } catch (Exception e) { Debug.LogException(e); }
        }
    }

    static void ByName(GameObject? go, string method, Type? argType, object? arg)
    {
        Each(go, b =>
        {
            var m = Find(b.GetType(), method, argType);
            if (m == null) return;
            try { m.Invoke(b, argType == null ? null : new[] { arg }); }
            catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
        });
    }

    static MethodInfo? Find(Type type, string name, Type? argType)
    {
        if (methods.TryGetValue((type, name), out var hit)) return hit;
        MethodInfo? found = null;
        var want = argType == null ? Type.EmptyTypes : new[] { argType };
        for (var t = type; t != null && t != typeof(Behaviour) && found == null; t = t.BaseType)
            found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, want, null);
        methods[(type, name)] = found;
        return found;
    }
}
